using System.Runtime.InteropServices;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Lyrevale.Desktop.Rendering;

/// <summary>
/// Draws textured quads of local rectangles through a <see cref="DrawFrame"/>, with a stack of scissor rectangles.
/// Every quad outside the current clip is skipped. A frame is first written down as a list of batch calls
/// (<see cref="Begin"/> … <see cref="End"/>), which <see cref="Submit"/> then sends to the GPU; a frame whose list
/// equals the last submitted one (<see cref="Changed"/> false) shows exactly the same picture and need not be drawn.
/// </summary>
internal sealed class Painter : IDisposable, IFontStashRenderer
{
    // Quads below this many pixels are not worth a batch of their own to skip blending.
    private const double OpaqueMinPixels = 16384;

    private readonly GraphicsDevice _device;
    private readonly RasterizerState _scissor = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private readonly Stack<PixelBox> _clips = new();
    private readonly SpriteBatch _batch;
    private List<PaintCommand> _frame = new();
    private List<PaintCommand> _submitted = new();
    private bool _anySubmitted;
    private readonly FrameDiff _diff;
    private Rectangle[] _bounds = [];
    private FrameCost _cost;

    public Painter(GraphicsDevice device, TextureCache textures)
    {
        _device = device;
        Textures = textures;
        _diff = new FrameDiff(textures.ChangedTexels);
        _batch = new SpriteBatch(device);
    }

    /// <summary>The device text is drawn for (what the font library uploads its glyph atlases to).</summary>
    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>
    /// True when the frame written since <see cref="Begin"/> differs from the last one submitted (or none was).
    /// Textures are never changed in place, so equal calls mean equal pixels.
    /// </summary>
    public bool Changed => !_anySubmitted || !CollectionsMarshal.AsSpan(_frame).SequenceEqual(CollectionsMarshal.AsSpan(_submitted));

    /// <summary>What the last submitted frame cost: batches (draw calls at least), texture switches and pixels covered.</summary>
    public FrameCost LastCost { get; private set; }

    public TextureCache Textures { get; }

    public PixelBox Clip { get; private set; }

    /// <summary>Quads sent to the batch since <see cref="Begin"/> (culled ones not counted).</summary>
    public int QuadCount { get; private set; }

    public void Begin(PixelBox clip)
    {
        _clips.Clear();
        _frame.Clear();
        Clip = clip;
        QuadCount = 0;
        StartBatch();
    }

    /// <summary>Ends the frame being written (nothing reaches the GPU before <see cref="Submit"/>).</summary>
    public void End()
    {
    }

    /// <summary>
    /// Fills <paramref name="areas"/> with where the frame written since <see cref="Begin"/> differs from the last one
    /// submitted, in target pixels (empty when nowhere); false when nothing was submitted yet and the whole frame
    /// must be drawn.
    /// </summary>
    public bool DirtyAreas(List<Rectangle> areas)
    {
        areas.Clear();
        if (!_anySubmitted)
        {
            return false;
        }

        _diff.Areas(CollectionsMarshal.AsSpan(_frame), CollectionsMarshal.AsSpan(_submitted), areas);
        return true;
    }

    /// <summary>
    /// Sends the frame written since <see cref="Begin"/> to the current render target; with <paramref name="only"/>
    /// just those areas of it are drawn (the rest of the target must already show the last frame submitted).
    /// </summary>
    public void Submit(IReadOnlyList<Rectangle>? only = null)
    {
        _cost = default;
        if (only is null)
        {
            Pass(null);
        }
        else
        {
            if (_bounds.Length < _frame.Count)
            {
                _bounds = new Rectangle[_frame.Count * 2];
            }

            for (var i = 0; i < _frame.Count; i++)
            {
                _bounds[i] = _frame[i].Kind == PaintKind.Clip ? default : Bounds(_frame[i]);
            }

            foreach (var area in only)
            {
                Pass(area);
            }
        }

        LastCost = new FrameCost(_cost.Batches, _cost.TextureSwitches, _cost.PixelsCovered, _frame.Count);
        (_frame, _submitted) = (_submitted, _frame);
        _frame.Clear();
        _anySubmitted = true;
    }

    // Draws the calls in order, or only those that reach into one area, scissored to it.
    private void Pass(Rectangle? only)
    {
        var begun = false;
        Texture2D? last = null;
        int batches = 0, switches = 0;
        double pixels = 0;
        var opaque = false;
        var first = only is { } pass ? LastCovering(pass) : 0;
        for (var i = 0; i < _frame.Count; i++)
        {
            var c = _frame[i];
            if (c.Kind == PaintKind.Clip)
            {
                if (begun)
                {
                    _batch.End();
                }

                _device.ScissorRectangle = only is { } area ? Rectangle.Intersect(c.Dest, area) : c.Dest;
                _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _scissor);
                begun = true;
                opaque = false;
                batches++;
                last = null;
                continue;
            }

            if (only is { } within && (i < first || !_bounds[i].Intersects(within)))
            {
                continue;
            }

            var covered = c.Kind switch
            {
                PaintKind.Fill => (double)c.Dest.Width * c.Dest.Height,
                PaintKind.Plain => (double)c.Source.Width * c.Source.Height,
                _ => Math.Abs(c.Source.Width * c.Scale.X * c.Source.Height * c.Scale.Y),
            };
            pixels += only is { } part ? Math.Min(covered, Size(Rectangle.Intersect(_bounds[i], part))) : covered;

            // Large opaque quads go without blending (the same pixels, less work for a software rasteriser);
            // small ones stay in the blended batch, where a batch switch would cost more than it saves.
            var solid = covered >= OpaqueMinPixels && c.Color.A == 255 && Textures.IsOpaque(c.Texture);
            if (solid != opaque && begun)
            {
                _batch.End();
                _batch.Begin(SpriteSortMode.Deferred, solid ? BlendState.Opaque : BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _scissor);
                opaque = solid;
                batches++;
                last = null;
            }

            if (c.Texture != last)
            {
                switches++;
                last = c.Texture;
            }

            switch (c.Kind)
            {
                case PaintKind.Fill:
                    _batch.Draw(c.Texture, c.Dest, c.Color);
                    break;
                case PaintKind.Plain:
                    _batch.Draw(c.Texture, c.Position, c.Source, c.Color);
                    break;
                default:
                    _batch.Draw(c.Texture, c.Position, c.Source, c.Color, c.Rotation, XnaVector2.Zero, c.Scale, c.Effects, 0);
                    break;
            }
        }

        if (begun)
        {
            _batch.End();
        }

        _cost = new FrameCost(_cost.Batches + batches, _cost.TextureSwitches + switches, _cost.PixelsCovered + (long)pixels, 0);
    }

    private static double Size(Rectangle r) => (double)r.Width * r.Height;

    // The last call that paints every pixel of the area opaquely (what is drawn before it there cannot show), or 0.
    private int LastCovering(Rectangle area)
    {
        var last = 0;
        var clip = Rectangle.Empty;
        for (var i = 0; i < _frame.Count; i++)
        {
            var c = _frame[i];
            if (c.Kind == PaintKind.Clip)
            {
                clip = c.Dest;
            }
            else if (c.Color.A == 255 && clip.Contains(area) && _bounds[i].Contains(area) && Solid(c).Contains(area))
            {
                last = i;
            }
        }

        return last;
    }

    // The pixels an unturned quad covers wholly with opaque texels (a pixel in from their edges), else nothing.
    private Rectangle Solid(in PaintCommand c)
    {
        if (c.Kind == PaintKind.Fill)
        {
            return c.Dest;
        }

        // Filtering blends each pixel from the texels around it: a core inside a texture keeps a texel clear of its edge.
        var core = Textures.OpaqueCore(c.Texture);
        if (c.Texture is { } texture && core != texture.Bounds)
        {
            core.Inflate(-1, -1);
        }

        core = Rectangle.Intersect(core, c.Source);
        if (c.Rotation != 0 || c.Scale.X <= 0 || c.Scale.Y <= 0 || core.IsEmpty)
        {
            return Rectangle.Empty;
        }

        var (x0, y0, x1, y1) = OnTarget(c, core);
        return Whole(MathF.Ceiling(x0) + 1, MathF.Ceiling(y0) + 1, MathF.Floor(x1) - 1, MathF.Floor(y1) - 1);
    }

    /// <summary>
    /// Where texels of an unturned sprite call's picture land on the target: the quad's span over them, mirrored as
    /// the quad is (the texels lie inside the call's source).
    /// </summary>
    internal static (float X0, float Y0, float X1, float Y1) OnTarget(in PaintCommand c, Rectangle texels)
    {
        var u = (c.Effects & SpriteEffects.FlipHorizontally) != 0 ? c.Source.Right - texels.Right : texels.Left - c.Source.Left;
        var v = (c.Effects & SpriteEffects.FlipVertically) != 0 ? c.Source.Bottom - texels.Bottom : texels.Top - c.Source.Top;
        return (c.Position.X + (u * c.Scale.X), c.Position.Y + (v * c.Scale.Y), c.Position.X + ((u + texels.Width) * c.Scale.X), c.Position.Y + ((v + texels.Height) * c.Scale.Y));
    }

    /// <summary>The whole-pixel box [x0, x1) × [y0, y1), or empty when it is empty or lies absurdly far off.</summary>
    internal static Rectangle Whole(float x0, float y0, float x1, float y1) =>
        x1 > x0 && y1 > y0 && x0 > -(1 << 20) && y0 > -(1 << 20) && x1 < 1 << 20 && y1 < 1 << 20
            ? new Rectangle((int)x0, (int)y0, (int)(x1 - x0), (int)(y1 - y0))
            : Rectangle.Empty;

    /// <summary>Draws the last submitted frame again, whole (to check a frame drawn only where it changed).</summary>
    public void SubmitLastAgain()
    {
        (_frame, _submitted) = (_submitted, _frame);
        var cost = LastCost;
        Pass(null);
        (_frame, _submitted) = (_submitted, _frame);
        LastCost = cost;
    }

    /// <summary>Clips further drawing to the intersection with <paramref name="box"/>; undo with <see cref="PopClip"/>.</summary>
    public void PushClip(PixelBox box)
    {
        _clips.Push(Clip);
        SetClip(Clip.Intersect(box));
    }

    public void PopClip() => SetClip(_clips.Pop());

    public bool IsVisible(in PixelBox box) => !Clip.IsEmpty && box.Intersects(Clip);

    /// <summary>The local rectangle [x0, x1] × [y0, y1] filled with the <paramref name="source"/> texels.</summary>
    public void Quad(Texture2D texture, Rectangle source, in DrawFrame frame, float x0, float y0, float x1, float y1, XnaColor color, bool flipX = false)
    {
        if (x1 <= x0 || y1 <= y0 || source.Width <= 0 || source.Height <= 0 || color.PackedValue == 0)
        {
            return;
        }

        if (frame.IsFlat || !IsVisible(frame.Bounds(x0, y0, x1, y1)))
        {
            return;
        }

        var mirrored = frame.IsMirrored;
        var position = mirrored ? frame[x1, y1] : frame[x0, y1];
        var axis = mirrored ? -frame.AxisX : frame.AxisX;
        var rotation = MathF.Atan2(axis.Y, axis.X);
        var scale = new XnaVector2(frame.ScaleX * (x1 - x0) / source.Width, frame.ScaleY * (y1 - y0) / source.Height);
        var effects = mirrored != flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None;
        _frame.Add(new PaintCommand(PaintKind.Sprite, texture, new XnaVector2(position.X, position.Y), source, color, rotation, scale, effects, default));
        QuadCount++;
    }

    /// <summary>Fills a window-pixel box (no frame), e.g. the background of the design area.</summary>
    public void Fill(in PixelBox box, XnaColor color)
    {
        var (x, y, w, h) = box.ToPixels();
        _frame.Add(new PaintCommand(PaintKind.Fill, Textures.White, default, default, color, 0, default, SpriteEffects.None, new Rectangle(x, y, w, h)));
    }

    public void Solid(in DrawFrame frame, float x0, float y0, float x1, float y1, XnaColor color) =>
        Quad(Textures.White, new Rectangle(0, 0, 1, 1), frame, x0, y0, x1, y1, color);

    /// <summary>
    /// Nine-slice: the texture's border texels keep their size (<paramref name="borderScaleX"/> and <paramref name="borderScaleY"/> local units per texel),
    /// shrunk together when the rectangle is smaller than the borders; edges and centre stretch.
    /// </summary>
    public void Sliced(SpriteTexture sprite, in DrawFrame frame, float x0, float y0, float x1, float y1, float borderScaleX, float borderScaleY, XnaColor color, bool flipX = false)
    {
        if (frame.IsFlat || !float.IsFinite(borderScaleX) || !float.IsFinite(borderScaleY) || !IsVisible(frame.Bounds(x0, y0, x1, y1)))
        {
            return;
        }

        int w = sprite.Width, h = sprite.Height;
        int tl = sprite.SliceLeft, tr = sprite.SliceRight, tt = sprite.SliceTop, tb = sprite.SliceBottom;

        // A mirrored picture shows its right border on the left.
        var (localLeft, localRight) = flipX ? (tr, tl) : (tl, tr);
        float l = localLeft * borderScaleX, r = localRight * borderScaleX, t = tt * borderScaleY, b = tb * borderScaleY;
        var fitX = l + r > x1 - x0 && l + r > 0 ? (x1 - x0) / (l + r) : 1;
        var fitY = t + b > y1 - y0 && t + b > 0 ? (y1 - y0) / (t + b) : 1;
        l *= fitX;
        r *= fitX;
        t *= fitY;
        b *= fitY;

        // Columns left to right and rows top to bottom, in local units and in texels (cells pulled apart when spread).
        var texture = sprite.Cells ?? sprite.Texture;
        var gap = sprite.Cells is null ? 0 : SpriteTexture.CellGap;
        Span<float> xs = [x0, x0 + l, x1 - r, x1];
        Span<float> ys = [y1, y1 - t, y0 + b, y0];
        Span<int> us = [0, tl, w - tr, w];
        Span<int> vs = [0, tt, h - tb, h];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var tc = flipX ? 2 - col : col;
                var source = new Rectangle(us[tc] + (tc * gap), vs[row] + (row * gap), us[tc + 1] - us[tc], vs[row + 1] - vs[row]);
                Quad(texture, source, frame, xs[col], ys[row + 1], xs[col + 1], ys[row], color, flipX);
            }
        }
    }

    // The pixels a call may touch: its quad's bounding box, a pixel wider on each side for rounding and filtering.
    internal static Rectangle Bounds(in PaintCommand c)
    {
        float x0, y0, x1, y1;
        switch (c.Kind)
        {
            case PaintKind.Fill:
                return c.Dest;
            case PaintKind.Plain:
                (x0, y0, x1, y1) = (c.Position.X, c.Position.Y, c.Position.X + c.Source.Width, c.Position.Y + c.Source.Height);
                break;
            default:
                var (cos, sin) = (MathF.Cos(c.Rotation), MathF.Sin(c.Rotation));
                var u = new XnaVector2(cos, sin) * (c.Source.Width * c.Scale.X);
                var v = new XnaVector2(-sin, cos) * (c.Source.Height * c.Scale.Y);
                x0 = c.Position.X + MathF.Min(0, u.X) + MathF.Min(0, v.X);
                x1 = c.Position.X + MathF.Max(0, u.X) + MathF.Max(0, v.X);
                y0 = c.Position.Y + MathF.Min(0, u.Y) + MathF.Min(0, v.Y);
                y1 = c.Position.Y + MathF.Max(0, u.Y) + MathF.Max(0, v.Y);
                break;
        }

        if (!float.IsFinite(x0) || !float.IsFinite(y0) || !float.IsFinite(x1) || !float.IsFinite(y1))
        {
            return new Rectangle(-(1 << 20), -(1 << 20), 1 << 21, 1 << 21);
        }

        var left = (int)MathF.Floor(Math.Clamp(x0, -(1 << 20), 1 << 20)) - 1;
        var top = (int)MathF.Floor(Math.Clamp(y0, -(1 << 20), 1 << 20)) - 1;
        var right = (int)MathF.Ceiling(Math.Clamp(x1, -(1 << 20), 1 << 20)) + 1;
        var bottom = (int)MathF.Ceiling(Math.Clamp(y1, -(1 << 20), 1 << 20)) + 1;
        return new Rectangle(left, top, right - left, bottom - top);
    }

    /// <summary>A glyph quad of the font library, written down like every other quad (text draws through here).</summary>
    void IFontStashRenderer.Draw(Texture2D texture, XnaVector2 pos, Rectangle? src, XnaColor color, float rotation, XnaVector2 scale, float depth)
    {
        var source = src ?? new Rectangle(0, 0, texture.Width, texture.Height);

        // The font library's own batch path takes the short call for unturned, unscaled glyphs: the same here.
        _frame.Add(rotation == 0 && scale == XnaVector2.One && depth == 0
            ? new PaintCommand(PaintKind.Plain, texture, pos, source, color, 0, XnaVector2.One, SpriteEffects.None, default)
            : new PaintCommand(PaintKind.Sprite, texture, pos, source, color, rotation, scale, SpriteEffects.None, default));
    }

    private void SetClip(PixelBox box)
    {
        if (box == Clip)
        {
            return;
        }

        Clip = box;
        StartBatch();
    }

    private void StartBatch()
    {
        var (x, y, w, h) = Clip.ToPixels();
        var target = _device.Viewport.Bounds;
        var r = Rectangle.Intersect(new Rectangle(x, y, w, h), target);
        _frame.Add(new PaintCommand(PaintKind.Clip, null, default, default, default, 0, default, SpriteEffects.None, r.Width > 0 && r.Height > 0 ? r : new Rectangle(0, 0, 0, 0)));
    }

    public void Dispose()
    {
        _batch.Dispose();
        _scissor.Dispose();
    }

    internal enum PaintKind : byte
    {
        Clip,
        Sprite,
        Plain,
        Fill,
    }

    /// <summary>One batch call: a clip starts a new batch with its scissor rectangle (<see cref="Dest"/>).</summary>
    internal readonly record struct PaintCommand(PaintKind Kind, Texture2D? Texture, XnaVector2 Position, Rectangle Source, XnaColor Color, float Rotation, XnaVector2 Scale, SpriteEffects Effects, Rectangle Dest)
    {
        // Field by field, without the generic comparers a record would go through: every frame compares hundreds.
        public bool Equals(PaintCommand other) =>
            Kind == other.Kind && ReferenceEquals(Texture, other.Texture) && Position == other.Position && Source == other.Source
            && Color == other.Color && Rotation == other.Rotation && Scale == other.Scale && Effects == other.Effects && Dest == other.Dest;

        public override int GetHashCode() =>
            HashCode.Combine(Kind, Texture is null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Texture), Position, Source, Color.PackedValue, Rotation, Scale, Dest);
    }
}
