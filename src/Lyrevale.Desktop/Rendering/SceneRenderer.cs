using Lyrevale.Desktop.Platform;
using Lyrevale.Desktop.Text;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Lyrevale.Engine.Rendering.Color;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Vector2 = Microsoft.Xna.Framework.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Lyrevale.Desktop.Rendering;

/// <summary>How a frame sent to the window is shown: by a swap, or as the areas drawn again.</summary>
internal enum WindowShow
{
    Swap,
    Parts,
}

/// <summary>
/// Draws what the scene tree says, every frame, into the current render target: the bars black, the design area in
/// the camera's background, the room through the camera, then every canvas by sorting order. It decides nothing.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly EngineColor NoCameraBackground = new(0.16f, 0.13f, 0.12f);

    private readonly GraphicsDevice _device;
    private readonly GameLog _log;
    private readonly TextureCache _textures;
    private readonly Painter _painter;
    private readonly FrameCollector _collector = new();
    private readonly WorldPass _world;
    private readonly InterfacePass _interface;
    private RenderTarget2D? _canvas;
    private SpriteBatch? _copy;
    private readonly List<Rectangle> _dirty = new();
    private long _redrawnFrames, _wholeFrames, _redrawnPixels;

    // Drawing in place: what the back buffer holds, and when it was last swapped.
    private const double SwapInterval = 2;
    private const double LongestWithoutSwap = 60;
    private int _dropsAtSwap;
    private GlxSurface? _surface;
    private bool _backValid;
    private bool _swapped;
    private (int, int) _backSize;
    private double _lastSwap = double.NegativeInfinity;

    public SceneRenderer(GraphicsDevice device, ISpriteSource sprites, FontLibrary fonts, GameLog log)
    {
        _device = device;
        _log = log;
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
    /// Draws the window's frames into its back buffer in place and shows only what changed, when the surface allows
    /// it (a software renderer that can show part of the back buffer); otherwise frames go through a picture of
    /// the window's size and a swap.
    /// </summary>
    public void UseSurface(GlxSurface? surface) => _surface = surface is { IsSoftware: true, CanShowPart: true } ? surface : null;

    /// <summary>True when frames are drawn in place and shown in parts (see <see cref="UseSurface"/>).</summary>
    public bool DrawsInPlace => _surface is not null;

    /// <summary>
    /// Sends the frame last prepared to the window, drawing again only the areas that changed since the last
    /// frame, and says how it is to be shown: by a swap, or as the areas in <see cref="LastDirty"/>.
    /// <paramref name="showAll"/> asks for the whole window to be shown again (the window system lost its pixels).
    /// </summary>
    public WindowShow SubmitToWindow(bool showAll, double now)
    {
        var pp = _device.PresentationParameters;
        return _surface is null ? SubmitThroughCanvas(pp) : SubmitInPlace(pp, showAll, now);
    }

    private WindowShow SubmitInPlace(PresentationParameters pp, bool showAll, double now)
    {
        var size = (pp.BackBufferWidth, pp.BackBufferHeight);
        var target = new Rectangle(0, 0, size.BackBufferWidth, size.BackBufferHeight);
        if (_swapped)
        {
            // A swap may leave the back buffer with other pixels; the driver says whether it kept the last frame's.
            _swapped = false;
            _backValid = _surface!.Age() == 1;
        }

        var whole = !_backValid || size != _backSize || !DirtyAreas(target.Width, target.Height);
        if (whole)
        {
            _dirty.Clear();
            _dirty.Add(target);
        }

        SubmitAreas(whole);
        if (CheckRedraw && !whole)
        {
            Check(target);
        }

        // Swaps are still needed now and then: only a swap lets the driver take a new window size, and the
        // framework frees the textures given up since the last one at a swap (a swap costs a whole frame after it).
        var released = Texts.DropCount != _dropsAtSwap;
        var swap = size != _backSize || (released && now - _lastSwap >= SwapInterval) || now - _lastSwap >= LongestWithoutSwap;
        _backSize = size;
        _backValid = true;
        if (swap)
        {
            _lastSwap = now;
            _dropsAtSwap = Texts.DropCount;
            _swapped = true;
            return WindowShow.Swap;
        }

        if (showAll && !whole)
        {
            _dirty.Clear();
            _dirty.Add(target);
        }

        return WindowShow.Parts;
    }

    /// <summary>Compare every frame drawn only where it changed with the same frame drawn whole (slow: for checks).</summary>
    public bool CheckRedraw { get; set; }

    /// <summary>Frames drawn in part that came out different from the same frame drawn whole.</summary>
    public int RedrawMismatches { get; private set; }

    private void Check(Rectangle target)
    {
        var n = target.Width * target.Height;
        var part = new XnaColor[n];
        var whole = new XnaColor[n];
        _device.GetBackBufferData(part);
        _device.Clear(XnaColor.Black);
        _painter.SubmitLastAgain();
        _device.GetBackBufferData(whole);
        var differ = 0;
        var first = -1;
        for (var i = 0; i < n; i++)
        {
            if (part[i] != whole[i])
            {
                differ++;
                first = first < 0 ? i : first;
            }
        }

        if (differ > 0)
        {
            RedrawMismatches++;
            _log.Error($"Frame {_redrawnFrames} drawn again in {string.Join(", ", _dirty)} differs from the whole frame in {differ} pixels, the first at {first % target.Width},{first / target.Width}.");
        }
    }

    private WindowShow SubmitThroughCanvas(PresentationParameters pp)
    {
        var whole = true;
        if (_canvas is null || _canvas.Width != pp.BackBufferWidth || _canvas.Height != pp.BackBufferHeight)
        {
            _canvas?.Dispose();
            _canvas = new RenderTarget2D(_device, pp.BackBufferWidth, pp.BackBufferHeight, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        else
        {
            whole = !DirtyAreas(pp.BackBufferWidth, pp.BackBufferHeight);
        }

        _device.SetRenderTarget(_canvas);
        SubmitAreas(whole);
        _device.SetRenderTarget(null);
        _copy ??= new SpriteBatch(_device);
        _copy.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _copy.Draw(_canvas, Vector2.Zero, XnaColor.White);
        _copy.End();
        return WindowShow.Swap;
    }

    /// <summary>Frames drawn to the window, how many of them whole, and the pixels drawn again in all.</summary>
    public (long Frames, long Whole, long Pixels) Redrawn => (_redrawnFrames, _wholeFrames, _redrawnPixels);

    // Draws the frame prepared whole, or only in the dirty areas: everything drawn lies inside the design area,
    // whose first call fills it opaquely, so those need no clear.
    private void SubmitAreas(bool whole)
    {
        if (whole)
        {
            _device.Clear(XnaColor.Black);
            _painter.Submit();
        }
        else
        {
            _painter.Submit(_dirty);
        }

        Count(whole);
    }

    private void Count(bool whole)
    {
        _redrawnFrames++;
        _wholeFrames += whole ? 1 : 0;
        foreach (var r in _dirty)
        {
            _redrawnPixels += (long)r.Width * r.Height;
        }
    }

    /// <summary>Where the last frame drawn to the window was drawn again (the whole window when it was drawn whole).</summary>
    public IReadOnlyList<Rectangle> LastDirty => _dirty;

    // Works out where the frame prepared differs from the one on the target; false when it must be drawn whole.
    private bool DirtyAreas(int width, int height)
    {
        var target = new Rectangle(0, 0, width, height);
        if (!_painter.DirtyAreas(_dirty))
        {
            _dirty.Clear();
            _dirty.Add(target);
            return false;
        }

        long size = 0;
        for (var i = 0; i < _dirty.Count; i++)
        {
            _dirty[i] = Rectangle.Intersect(_dirty[i], target);
            size += (long)_dirty[i].Width * _dirty[i].Height;
        }

        _dirty.RemoveAll(r => r.Width <= 0 || r.Height <= 0);

        // Most of the window changed: one pass over everything costs less than several over parts of it.
        if (size * 10 >= (long)width * height * 7)
        {
            _dirty.Clear();
            _dirty.Add(target);
            return false;
        }

        return true;
    }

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
