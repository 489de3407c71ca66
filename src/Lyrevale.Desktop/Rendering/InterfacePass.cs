/*
 * Turns the object tree of a canvas into painter calls. Draw stores the view mapping for the whole
 * walk, then Visit handles one object at a time: it reads the components for fade, mask, button
 * and hole, draws the object's own graphics, then goes down into its children, so a child lands on
 * top of its parent. Images go through DrawImage to DrawImageAs and on to the painter, texts
 * through DrawText to the text drawer. The painter's clip is shared by the whole walk, so each
 * PushClip needs its PopClip before Visit returns.
 */
using System.Numerics;
using Lyrevale.Desktop.Text;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Lyrevale.Desktop.Rendering;

/// <summary>
/// Draws one canvas depth first in child order: images and texts, faded by canvas groups, clipped by rect masks.
/// Canvas space has its origin at the design centre, y up.
/// </summary>
internal sealed class InterfacePass
{
    /// <summary>
    /// Added to canvas positions, which count from the centre, to get the design coordinates the
    /// view mapping takes.
    /// </summary>
    private static readonly Vector2 DesignCentre = new(ViewMapping.DesignWidth / 2, ViewMapping.DesignHeight / 2);

    private readonly Painter _painter;
    private readonly TextDrawer _texts;
    /// <summary>
    /// Set by each Draw and read all through the walk by Visit, HoleBox and DrawText, so those may
    /// only run beneath a Draw call.
    /// </summary>
    private ViewMapping _view;

    public InterfacePass(Painter painter, TextDrawer texts)
    {
        _painter = painter;
        _texts = texts;
    }

    public void Draw(Canvas canvas, in ViewMapping view)
    {
        _view = view;
        Visit(canvas.Owner, 1f, null);
    }

    /// <summary>
    /// Alpha and listContent are passed by value: what an object changes reaches its own graphics
    /// and its descendants, but not its siblings. The early returns all come before PushClip, which
    /// keeps the clip stack balanced; a new return further down would have to pop first.
    /// </summary>
    private void Visit(SceneObject o, float alpha, SceneObject? listContent)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }

        // The layout is the engine's, cached there: the world matrix and the rect in its own space.
        var rect = o.Rect;
        var world = o.Transform.WorldMatrix;
        // An object without a rect gets zero sizes here and draws nothing itself, yet its children
        // are still visited and its canvas group still fades them.
        var size = rect?.Size ?? Vector2.Zero;
        var (min, max) = rect?.LocalRect ?? default;
        var frame = DrawFrame.From(world, 1, DesignCentre, _view);

        // Rows of a scroll list are taken to draw inside their own rect: one test skips a whole row.
        if (rect is not null && listContent is not null && o.Parent == listContent && !_painter.IsVisible(frame.Bounds(min.X, min.Y, max.X, max.Y)))
        {
            return;
        }

        var components = o.Components;
        var masked = false;
        Button? button = null;
        HoleMask? hole = null;
        // All components are read before anything is drawn, so a canvas group or mask counts even
        // when it is listed after the image it affects. Fades multiply: a group at 0.5 under a
        // parent at 0.5 gives 0.25.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup group:
                    alpha *= Math.Clamp(group.Alpha, 0, 1);
                    break;
                case RectMask { Enabled: true } when rect is not null:
                    masked = true;
                    break;
                case Button b:
                    button = b;
                    break;
                case ScrollRect scroll:
                    // Takes effect for descendants only, as the row test for this object has
                    // already run. A nested scroll list replaces the outer one for everything
                    // beneath it.
                    listContent = scroll.Content;
                    break;
                case HoleMask { IsCutting: true } cut:
                    hole = cut;
                    break;
            }
        }

        if (alpha <= 0.002f)
        {
            return;
        }

        if (masked)
        {
            var box = frame.Bounds(min.X, min.Y, max.X, max.Y);
            if (!_painter.IsVisible(box))
            {
                return;
            }

            // Stays pushed until the children are done, so the mask clips this object's own
            // graphics and its whole subtree.
            _painter.PushClip(box);
        }

        if (rect is not null && hole is null)
        {
            DrawGraphics(components, button, frame, min, max, size, alpha);
        }
        else if (rect is not null && hole is not null)
        {
            // The graphics are drawn in the four bands around the hole, which leave it untouched.
            var cut = HoleBox(hole);
            // The clip is read once, after the mask was pushed, so the bands stay inside the mask.
            // With a clip of 0,0 to 100,100 and a hole of 40,30 to 60,50 they are 0,0 to 100,30;
            // 0,50 to 100,100; 0,30 to 40,50; and 60,30 to 100,50. A hole at or beyond an edge
            // yields empty or inverted bands, hence the test before each push. Only the object's
            // own graphics are cut; its children are drawn without the hole.
            foreach (var band in Around(_painter.Clip, cut))
            {
                if (!_painter.IsVisible(band))
                {
                    continue;
                }

                _painter.PushClip(band);
                DrawGraphics(components, button, frame, min, max, size, alpha);
                _painter.PopClip();
            }
        }

        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], alpha, listContent);
        }

        if (masked)
        {
            _painter.PopClip();
        }
    }

    private void DrawGraphics(IReadOnlyList<Component> components, Button? button, in DrawFrame frame, Vector2 min, Vector2 max, Vector2 size, float alpha)
    {
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Enabled: true } image:
                    DrawImage(image, button, frame, min, max, alpha);
                    break;
                case Lyrevale.Engine.UI.Text { Enabled: true } text:
                    DrawText(text, frame, min, max, size, alpha);
                    break;
            }
        }
    }

    /// <summary>The hole in window pixels, snapped to whole pixels so the bands around it neither overlap nor leave a seam.</summary>
    private PixelBox HoleBox(HoleMask hole)
    {
        var (min, max) = hole.HoleBounds();
        var a = _view.DesignToWindow(min + DesignCentre);
        var b = _view.DesignToWindow(max + DesignCentre);
        // Minimum and maximum are taken again per axis because canvas y runs up and window y runs
        // down, which swaps the two corners vertically.
        return new PixelBox(
            MathF.Round(MathF.Min(a.X, b.X)),
            MathF.Round(MathF.Min(a.Y, b.Y)),
            MathF.Round(MathF.Max(a.X, b.X)),
            MathF.Round(MathF.Max(a.Y, b.Y)));
    }

    /// <summary>The parts of <paramref name="area"/> outside <paramref name="hole"/>: above, below, left and right of it.</summary>
    internal static PixelBox[] Around(in PixelBox area, in PixelBox hole) =>
    [
        new(area.Left, area.Top, area.Right, MathF.Min(area.Bottom, hole.Top)),
        new(area.Left, MathF.Max(area.Top, hole.Bottom), area.Right, area.Bottom),
        new(area.Left, MathF.Max(area.Top, hole.Top), MathF.Min(area.Right, hole.Left), MathF.Min(area.Bottom, hole.Bottom)),
        new(MathF.Max(area.Left, hole.Right), MathF.Max(area.Top, hole.Top), area.Right, MathF.Min(area.Bottom, hole.Bottom)),
    ];

    private void DrawImage(Image image, Button? button, in DrawFrame frame, Vector2 min, Vector2 max, float alpha)
    {
        var look = button is not null && button.Owner == image.Owner
            ? ButtonLook.Resolve(image.Sprite, image.Color, button.IsPressed, button.IsHovered, button.PressedSprite, button.HoverOverlaySprite)
            : new ButtonLook(image.Sprite, image.Color, null);
        DrawImageAs(image, look.Sprite, look.Color, frame, min, max, alpha);
        if (look.Overlay is not null)
        {
            // The overlay takes the same path as the image, so it follows the same fill, aspect
            // and fade, but in white, so the image's tint does not colour it.
            DrawImageAs(image, look.Overlay, Engine.Rendering.Color.White, frame, min, max, alpha);
        }
    }

    private void DrawImageAs(Image image, string? spriteName, Engine.Rendering.Color color, in DrawFrame frame, Vector2 min, Vector2 max, float alpha)
    {
        var tint = ColorMath.Premultiply(color, alpha);
        // Colours are premultiplied, so a packed value of zero adds nothing to the target and the
        // draw can be skipped.
        if (tint.PackedValue == 0)
        {
            return;
        }

        float x0 = min.X, y0 = min.Y, x1 = max.X, y1 = max.Y;
        var fill = Math.Clamp(image.FillAmount, 0, 1);
        if (spriteName is null)
        {
            // The rectangle is cut before its corners are rounded, so the filled part has round
            // corners of its own. Horizontal fill keeps the left side, the other keeps the bottom:
            // a width of 200 at 0.25 leaves the left 50.
            if (image.Type == ImageType.Filled)
            {
                (x1, y1) = image.FillMethod == FillMethod.Horizontal ? (x0 + ((x1 - x0) * fill), y1) : (x1, y0 + ((y1 - y0) * fill));
            }

            DrawPlain(frame, x0, y0, x1, y1, image.CornerRadius, tint);
            return;
        }

        var sprite = _painter.Textures.Sprite(spriteName);
        if (sprite is null)
        {
            // An unknown sprite shows the placeholder in white, keeping only the alpha of the
            // image's colour.
            _painter.Sliced(_painter.Textures.Placeholder, frame, x0, y0, x1, y1, 1 / frame.ScaleX, 1 / frame.ScaleY, ColorMath.Premultiply(Engine.Rendering.Color.White, color.A * alpha));
            return;
        }

        if (image.PreserveAspect && image.Type != ImageType.Sliced)
        {
            // Done before the fill below, so a partial fill is a part of the fitted rectangle, not
            // of the full one.
            FitAspect(sprite.Width / (float)sprite.Height, ref x0, ref y0, ref x1, ref y1);
        }

        switch (image.Type)
        {
            case ImageType.Sliced when sprite.IsSliced:
                _painter.Sliced(sprite, frame, x0, y0, x1, y1, 1, 1, tint);
                break;
            case ImageType.Filled when image.FillMethod == FillMethod.Horizontal:
                // The picture is cut rather than squeezed: source and target shrink together. At
                // 0.25 a sprite 64 texels wide shows its first 16 in the left quarter.
                var u = (int)MathF.Round(sprite.Width * fill);
                _painter.Quad(sprite.Texture, new Rectangle(0, 0, u, sprite.Height), frame, x0, y0, x0 + ((x1 - x0) * fill), y1, tint);
                break;
            case ImageType.Filled:
                // Fills from the bottom. Texture rows count down from the top while canvas y runs
                // up, so the source starts at Height - v: 40 rows at 0.25 give rows 30 to 39,
                // drawn in the lowest quarter.
                var v = (int)MathF.Round(sprite.Height * fill);
                _painter.Quad(sprite.Texture, new Rectangle(0, sprite.Height - v, sprite.Width, v), frame, x0, y0, x1, y0 + ((y1 - y0) * fill), tint);
                break;
            default:
                _painter.Quad(sprite.Texture, new Rectangle(0, 0, sprite.Width, sprite.Height), frame, x0, y0, x1, y1, tint);
                break;
        }
    }

    /// <summary>A spriteless image: a rectangle in its colour, rounded when it has a corner radius.</summary>
    private void DrawPlain(in DrawFrame frame, float x0, float y0, float x1, float y1, float cornerRadius, XnaColor tint)
    {
        var scale = MathF.Min(frame.ScaleX, frame.ScaleY);
        // The radius is capped at half the shorter side in pixels so that opposite corners cannot
        // overlap: 100 by 20 at scale 2 with radius 16 asks for 32 and gets 20. Whatever passes
        // the 0.75 test rounds to at least 1, so no mask of radius 0 is requested.
        var radiusPx = MathF.Min(cornerRadius * scale, MathF.Min((x1 - x0) * frame.ScaleX, (y1 - y0) * frame.ScaleY) / 2);
        if (radiusPx < 0.75f)
        {
            _painter.Solid(frame, x0, y0, x1, y1, tint);
            return;
        }

        var mask = _painter.Textures.Rounded((int)MathF.Round(radiusPx));
        _painter.Sliced(mask, frame, x0, y0, x1, y1, 1 / frame.ScaleX, 1 / frame.ScaleY, tint);
    }

    private void DrawText(Lyrevale.Engine.UI.Text text, in DrawFrame frame, Vector2 min, Vector2 max, Vector2 size, float alpha)
    {
        if (text.Value.Length == 0 || text.FontSize <= 0)
        {
            return;
        }

        var (value, markupColour) = ColorMarkup.Split(text.Value);
        // Markup replaces only the hue; the alpha still comes from the text component.
        var colour = markupColour is { } mc ? mc.WithAlpha(text.Color.A) : text.Color;
        var request = new TextBlockRequest(value, text.FontSize, text.MinFontSize, text.BestFit, text.Wrap, text.LineSpacing, size.X, size.Y, _view.Scale);
        var block = _texts.Block(text, text.Font, text.Bold, request);
        var height = block.PixelHeight / _view.Scale;
        var (h, v) = Anchors.Fractions(text.Alignment);
        // This is the upper edge of the text block, in canvas units with y up. For a rect from -50
        // to 50 and a height of 20, the three cases give 50, 10 and -30.
        var top = v switch
        {
            0 => max.Y,
            1 => ((min.Y + max.Y) / 2) + (height / 2),
            _ => min.Y + height,
        };
        var outline = text.Owner.GetComponent<CircleOutline>();
        var a = colour.A * alpha;
        _texts.Draw(_painter, block, text.Font, text.Bold, frame, min.X, max.X, top, h, ColorMath.Premultiply(colour, alpha), outline, a);
    }

    /// <summary>Shrinks the rectangle to the picture's aspect ratio, centred.</summary>
    internal static void FitAspect(float aspect, ref float x0, ref float y0, ref float x1, ref float y1)
    {
        var w = x1 - x0;
        var h = y1 - y0;
        if (w <= 0 || h <= 0 || aspect <= 0)
        {
            return;
        }

        // A rectangle wider than the picture keeps its height and loses width, otherwise the
        // reverse: 200 by 100 at aspect 1 becomes 100 by 100, moved in by 50 on each side.
        if (w / h > aspect)
        {
            var nw = h * aspect;
            x0 += (w - nw) / 2;
            x1 = x0 + nw;
        }
        else
        {
            var nh = w / aspect;
            y0 += (h - nh) / 2;
            y1 = y0 + nh;
        }
    }
}
