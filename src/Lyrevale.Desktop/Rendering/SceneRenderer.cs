using Lyrevale.Desktop.Text;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Lyrevale.Engine.Rendering.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Lyrevale.Desktop.Rendering;

/// <summary>
/// Draws what the scene tree says, every frame, into the current render target: the bars black, the design area in
/// the camera's background, the room through the camera, then every canvas by sorting order. It decides nothing.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly EngineColor NoCameraBackground = new(0.16f, 0.13f, 0.12f);

    private readonly GraphicsDevice _device;
    private readonly TextureCache _textures;
    private readonly Painter _painter;
    private readonly FrameCollector _collector = new();
    private readonly WorldPass _world;
    private readonly InterfacePass _interface;

    public SceneRenderer(GraphicsDevice device, ISpriteSource sprites, FontLibrary fonts, GameLog log)
    {
        _device = device;
        _textures = new TextureCache(device, sprites, log);
        _painter = new Painter(device, _textures);
        Texts = new TextDrawer(fonts);
        _world = new WorldPass(_painter, Texts);
        _interface = new InterfacePass(_painter, Texts);
    }

    public TextDrawer Texts { get; }

    /// <summary>Quads drawn in the last frame (culled ones not counted).</summary>
    public int LastQuadCount { get; private set; }

    /// <summary>True when the frame last prepared differs from the one on screen (see <see cref="Painter.Changed"/>).</summary>
    public bool Changed => _painter.Changed;

    /// <summary>Bytes of sprite texels uploaded to the GPU.</summary>
    public long TextureBytes => _textures.UploadedBytes;

    /// <summary>What the last submitted frame cost the GPU.</summary>
    public FrameCost LastCost => _painter.LastCost;

    /// <summary>Draws the scene into the current render target.</summary>
    public void Draw(Scene scene, in ViewMapping view)
    {
        Prepare(scene, view);
        Submit();
    }

    /// <summary>Clears the target and sends it the frame last prepared.</summary>
    public void Submit()
    {
        _device.Clear(XnaColor.Black);
        _painter.Submit();
    }

    /// <summary>The next frame must be drawn even if it shows what the last one did (the window lost its pixels).</summary>
    public void Forget() => _painter.Forget();

    /// <summary>Works out the frame the scene shows now, without drawing it yet.</summary>
    public void Prepare(Scene scene, in ViewMapping view)
    {
        _collector.Collect(scene);
        var (x, y, w, h) = view.Viewport;
        var design = new PixelBox(x, y, x + w, y + h);
        _painter.Begin(design);
        _painter.Fill(design, ColorMath.Premultiply(_collector.Camera?.Background ?? NoCameraBackground));
        if (_collector.Camera is { } camera)
        {
            _world.Draw(_collector.World, camera, view);
        }

        foreach (var (_, _, canvas) in _collector.Canvases)
        {
            _interface.Draw(canvas, view);
        }

        LastQuadCount = _painter.QuadCount;
        _painter.End();
    }

    public void Dispose()
    {
        _painter.Dispose();
        _textures.Dispose();
    }
}
