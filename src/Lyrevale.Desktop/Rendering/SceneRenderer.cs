using Lyrevale.Desktop.Text;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Lyrevale.Engine.Rendering.Color;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Vector2 = Microsoft.Xna.Framework.Vector2;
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
    private RenderTarget2D? _canvas;
    private SpriteBatch? _copy;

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

    /// <summary>
    /// Sends the frame last prepared to the window: the scene is kept in a picture of the window's size, in which
    /// only the area that changed since the last frame is drawn again, and that picture is copied to the window.
    /// </summary>
    public void SubmitToWindow()
    {
        var pp = _device.PresentationParameters;
        Rectangle? dirty = null;
        if (_canvas is null || _canvas.Width != pp.BackBufferWidth || _canvas.Height != pp.BackBufferHeight)
        {
            _canvas?.Dispose();
            _canvas = new RenderTarget2D(_device, pp.BackBufferWidth, pp.BackBufferHeight, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        else
        {
            dirty = _painter.Dirty();
        }

        _device.SetRenderTarget(_canvas);
        if (dirty is null)
        {
            _device.Clear(XnaColor.Black);
            _painter.Submit();
        }
        else if (!dirty.Value.IsEmpty)
        {
            // Everything drawn lies inside the design area, whose first call fills it opaquely: no clear needed.
            _painter.Submit(dirty);
        }
        else
        {
            _painter.Submit(Rectangle.Empty);
        }

        LastDirty = dirty ?? new Rectangle(0, 0, _canvas.Width, _canvas.Height);
        _device.SetRenderTarget(null);
        _copy ??= new SpriteBatch(_device);
        _copy.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _copy.Draw(_canvas, Vector2.Zero, XnaColor.White);
        _copy.End();
    }

    /// <summary>The area of the window drawn again in the last <see cref="SubmitToWindow"/>.</summary>
    public Rectangle LastDirty { get; private set; }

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
        Texts.Dispose();
        _textures.Dispose();
        _canvas?.Dispose();
        _copy?.Dispose();
    }
}
