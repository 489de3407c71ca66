using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Lyrevale.Desktop.Rendering;

/// <summary>
/// Draws textured quads of local rectangles through a <see cref="DrawFrame"/>, with a stack of scissor rectangles.
/// Every quad outside the current clip is skipped before it reaches the batch.
/// </summary>
internal sealed class Painter : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly RasterizerState _scissor = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private readonly Stack<PixelBox> _clips = new();
    private bool _begun;

    public Painter(GraphicsDevice device, TextureCache textures)
    {
        _device = device;
        Textures = textures;
        Batch = new SpriteBatch(device);
    }

    public SpriteBatch Batch { get; }

    public TextureCache Textures { get; }

    public PixelBox Clip { get; private set; }

    /// <summary>Quads sent to the batch since <see cref="Begin"/> (culled ones not counted).</summary>
    public int QuadCount { get; private set; }

    public void Begin(PixelBox clip)
    {
        _clips.Clear();
        Clip = clip;
        QuadCount = 0;
        StartBatch();
    }

    public void End()
    {
        if (_begun)
        {
            Batch.End();
            _begun = false;
        }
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
        Batch.Draw(texture, new XnaVector2(position.X, position.Y), source, color, rotation, XnaVector2.Zero, scale, effects, 0);
        QuadCount++;
    }

    /// <summary>Fills a window-pixel box (no frame), e.g. the background of the design area.</summary>
    public void Fill(in PixelBox box, XnaColor color)
    {
        var (x, y, w, h) = box.ToPixels();
        Batch.Draw(Textures.White, new Rectangle(x, y, w, h), color);
    }

    public void Solid(in DrawFrame frame, float x0, float y0, float x1, float y1, XnaColor color) =>
        Quad(Textures.White, new Rectangle(0, 0, 1, 1), frame, x0, y0, x1, y1, color);

    /// <summary>
    /// Nine-slice: the texture's border texels keep their size (<paramref name="borderScale"/> local units per texel),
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

    private void SetClip(PixelBox box)
    {
        if (box == Clip)
        {
            return;
        }

        End();
        Clip = box;
        StartBatch();
    }

    private void StartBatch()
    {
        var (x, y, w, h) = Clip.ToPixels();
        var target = _device.Viewport.Bounds;
        var r = Rectangle.Intersect(new Rectangle(x, y, w, h), target);
        _device.ScissorRectangle = r.Width > 0 && r.Height > 0 ? r : new Rectangle(0, 0, 0, 0);
        Batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _scissor);
        _begun = true;
    }

    public void Dispose()
    {
        Batch.Dispose();
        _scissor.Dispose();
    }
}
