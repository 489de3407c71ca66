using System.Runtime.CompilerServices;
using FontStashSharp.Interfaces;
using Lyrevale.Desktop.Text;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Lyrevale.Desktop.Rendering;

/// <summary>
/// Keeps each outlined line of text as one picture: its outline copies and the line itself are drawn once into a
/// texture, and every frame draws only that texture. In the software rasteriser the copies were most of the pixels
/// filled. The glyph quads of a line are written down each frame (cheap) and compared with the ones the picture was
/// drawn from, relative to its whole-pixel corner, so any change of text, size, colour or outline draws it again and
/// a line that only moves by whole pixels keeps its picture with the same sub-pixel sampling.
/// </summary>
internal sealed class OutlineBaker : IFontStashRenderer, IDisposable
{
    // Unused pictures are let go after this long (a list scrolled away, a text changed).
    private const long KeepMs = 3000;

    private readonly GraphicsDevice _device;
    private readonly ConditionalWeakTable<TextBlock, Baked?[]> _byBlock = new();
    private readonly List<Baked> _all = new();
    private readonly List<Glyph> _glyphs = new();
    private SpriteBatch? _batch;
    private long _lastSweep;

    public OutlineBaker(GraphicsDevice device)
    {
        _device = device;
    }

    /// <summary>Pictures drawn since start-up (a steady frame draws none).</summary>
    public int BakeCount { get; private set; }

    /// <summary>Pictures given up so far (the framework frees their memory at the next swap).</summary>
    public int DropCount { get; private set; }

    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>Starts writing down the glyph quads of one line (outline copies first, as they are to be drawn).</summary>
    public void BeginLine() => _glyphs.Clear();

    /// <summary>Draws the line written down since <see cref="BeginLine"/> into <paramref name="painter"/> as one picture.</summary>
    public void EndLine(Painter painter, TextBlock block, int line)
    {
        var now = Environment.TickCount64;
        Sweep(now);
        IFontStashRenderer target = painter;
        if (_glyphs.Count == 0)
        {
            return;
        }

        // Turned or mirrored text keeps its copies: its picture would be filtered differently.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var g in _glyphs)
        {
            if (g.Rotation != 0 || g.Scale.X <= 0 || g.Scale.Y <= 0 || !float.IsFinite(g.Position.X) || !float.IsFinite(g.Position.Y))
            {
                foreach (var each in _glyphs)
                {
                    target.Draw(each.Texture, each.Position, each.Source, each.Color, each.Rotation, each.Scale, 0);
                }

                return;
            }

            x0 = MathF.Min(x0, g.Position.X);
            y0 = MathF.Min(y0, g.Position.Y);
            x1 = MathF.Max(x1, g.Position.X + (g.Source.Width * g.Scale.X));
            y1 = MathF.Max(y1, g.Position.Y + (g.Source.Height * g.Scale.Y));
        }

        // A texel of empty border on each side, so the edges filter as they did over the scene.
        var left = (int)MathF.Floor(x0) - 1;
        var top = (int)MathF.Floor(y0) - 1;
        var width = (int)MathF.Ceiling(x1) + 1 - left;
        var height = (int)MathF.Ceiling(y1) + 1 - top;
        var corner = new XnaVector2(left, top);
        for (var i = 0; i < _glyphs.Count; i++)
        {
            _glyphs[i] = _glyphs[i] with { Position = _glyphs[i].Position - corner };
        }

        var lines = _byBlock.GetValue(block, b => new Baked?[b.Lines.Length]);
        if (line >= lines.Length)
        {
            return;
        }

        var baked = lines[line];
        var same = baked is not null && baked.Width == width && baked.Height == height && Same(baked.Glyphs, _glyphs);
        if (!same)
        {
            // A line that changed is drawn as copies until it holds still for a frame: a counter that changes
            // every frame would otherwise make a new picture every frame.
            if (baked is not null)
            {
                Drop(baked);
            }

            baked = new Baked(null, _glyphs.ToArray(), width, height, lines, line) { LastUsed = now };
            lines[line] = baked;
            _all.Add(baked);
            foreach (var g in _glyphs)
            {
                target.Draw(g.Texture, g.Position + corner, g.Source, g.Color, g.Rotation, g.Scale, 0);
            }

            return;
        }

        baked!.Texture ??= Bake(width, height);
        baked.LastUsed = now;
        target.Draw(baked.Texture, corner, null, XnaColor.White, 0, XnaVector2.One, 0);
    }

    void IFontStashRenderer.Draw(Texture2D texture, XnaVector2 pos, Rectangle? src, XnaColor color, float rotation, XnaVector2 scale, float depth) =>
        _glyphs.Add(new Glyph(texture, pos, src ?? new Rectangle(0, 0, texture.Width, texture.Height), color, rotation, scale));

    public void Dispose()
    {
        foreach (var baked in _all)
        {
            baked.Texture?.Dispose();
        }

        _all.Clear();
        _batch?.Dispose();
    }

    // Positions equal to well under a 256th of a pixel sample the same texels the same way.
    private static bool Same(Glyph[] before, List<Glyph> now)
    {
        if (before.Length != now.Count)
        {
            return false;
        }

        for (var i = 0; i < before.Length; i++)
        {
            var (a, b) = (before[i], now[i]);
            if (a.Texture != b.Texture || a.Source != b.Source || a.Color != b.Color || a.Scale != b.Scale
                || MathF.Abs(a.Position.X - b.Position.X) > 1e-3f || MathF.Abs(a.Position.Y - b.Position.Y) > 1e-3f)
            {
                return false;
            }
        }

        return true;
    }

    private RenderTarget2D Bake(int width, int height)
    {
        var bindings = _device.GetRenderTargets();
        var viewport = _device.Viewport;
        var scissor = _device.ScissorRectangle;
        var texture = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        _device.SetRenderTarget(texture);
        _device.Clear(XnaColor.Transparent);
        _batch ??= new SpriteBatch(_device);

        // The same blending and sampling as the frame's own batches, so the picture holds what the copies drew.
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (var g in _glyphs)
        {
            if (g.Scale == XnaVector2.One)
            {
                _batch.Draw(g.Texture, g.Position, g.Source, g.Color);
            }
            else
            {
                _batch.Draw(g.Texture, g.Position, g.Source, g.Color, 0, XnaVector2.Zero, g.Scale, SpriteEffects.None, 0);
            }
        }

        _batch.End();
        _device.SetRenderTargets(bindings);
        _device.Viewport = viewport;
        _device.ScissorRectangle = scissor;
        BakeCount++;
        return texture;
    }

    private void Sweep(long now)
    {
        if (now - _lastSweep < 1000)
        {
            return;
        }

        _lastSweep = now;
        for (var i = _all.Count - 1; i >= 0; i--)
        {
            if (now - _all[i].LastUsed > KeepMs)
            {
                Drop(_all[i]);
            }
        }
    }

    // A picture is never drawn into again once made: the painter tells frames apart by their textures.
    private void Drop(Baked baked)
    {
        if (baked.Lines[baked.Line] == baked)
        {
            baked.Lines[baked.Line] = null;
        }

        _all.Remove(baked);
        if (baked.Texture is not null)
        {
            baked.Texture.Dispose();
            DropCount++;
        }
    }

    private readonly record struct Glyph(Texture2D Texture, XnaVector2 Position, Rectangle Source, XnaColor Color, float Rotation, XnaVector2 Scale);

    private sealed class Baked(RenderTarget2D? texture, Glyph[] glyphs, int width, int height, Baked?[] lines, int line)
    {
        /// <summary>The picture, once the line has held still for a frame.</summary>
        public RenderTarget2D? Texture { get; set; } = texture;

        public Glyph[] Glyphs { get; } = glyphs;

        public int Width { get; } = width;

        public int Height { get; } = height;

        public Baked?[] Lines { get; } = lines;

        public int Line { get; } = line;

        public long LastUsed { get; set; }
    }
}
