/*
 * Builds vector paths and paints them on a Skia canvas in flat, graded, outlined or blurred
 * styles. The helpers that return a path hand over a new SKPath that the caller must dispose,
 * while the painting helpers only borrow the path they are given. Blob is the central painter: it
 * fills, then outlines through Stroke, and Box, Disc and Ellipse build a temporary path and pass
 * it on to Blob. Coordinates follow the canvas, with y growing downward, so "top" means the
 * smaller y. Colours are derived through the Pal extensions.
 */
using SkiaSharp;

namespace Lyrevale.Art.Drawing;

/// <summary>
/// The shared brush work: every shape is a flat fill with a gentle top-to-bottom gradient and a
/// soft outline in a darker shade of its own colour.
/// </summary>
internal static class Ink
{
    /// <summary>Default outline width in drawer units.</summary>
    public const float Lw = 2.4f;

    // ---- paths ----

    public static SKPath RR(float x, float y, float w, float h, float r)
    {
        // Takes a corner and a size, while SKRect wants four edges, hence x + w and y + h.
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>Rounded rectangle with separate top and bottom radii.</summary>
    public static SKPath RR(float x, float y, float w, float h, float rTop, float rBottom)
    {
        var rr = new SKRoundRect();
        // Skia reads the four radii clockwise from the upper left, so the first two are the top
        // corners and the last two the bottom ones.
        rr.SetRectRadii(new SKRect(x, y, x + w, y + h),
            [new SKPoint(rTop, rTop), new SKPoint(rTop, rTop), new SKPoint(rBottom, rBottom), new SKPoint(rBottom, rBottom)]);
        var p = new SKPath();
        p.AddRoundRect(rr);
        return p;
    }

    public static SKPath Rect(float x, float y, float w, float h)
    {
        var p = new SKPath();
        p.AddRect(new SKRect(x, y, x + w, y + h));
        return p;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        // The radii are half sizes: rx 10 gives an oval 20 wide, centred on cx.
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    public static SKPath Poly(params float[] xy)
    {
        // Takes x, y pairs: at least one pair is needed for the starting point, and an odd count
        // runs past the end of the array.
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    /// <summary>A polygon with its corners rounded by <paramref name="r"/>.</summary>
    public static SKPath SoftPoly(float r, params float[] xy)
    {
        using var sharp = Poly(xy);
        // A path effect normally acts only while drawing. GetFillPath bakes the rounding into real
        // geometry, so the result can be filled, outlined or clipped like any other path.
        using var effect = SKPathEffect.CreateCorner(r);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var p = new SKPath();
        paint.GetFillPath(sharp, p);
        return p;
    }

    // ---- colour shapes ----

    /// <summary>Fills <paramref name="p"/> with <paramref name="fill"/> (shaded top to bottom) and outlines it.</summary>
    public static void Blob(this SKCanvas c, SKPath p, SKColor fill, float line = Lw, float shade = 0.07f, SKColor? outline = null)
    {
        var b = p.Bounds;
        using (var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill })
        {
            // A path with no height would put both gradient ends on the same point, so it takes
            // the flat colour, as does a shade of 0.
            if (shade > 0 && b.Height > 0)
            {
                // The gradient spans the path's own bounds, so the shading looks the same wherever
                // the shape stands. The default shade of 0.07 goes from 7 % lighter at the top to
                // 5.6 % darker at the bottom.
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                    [fill.Lighten(shade), fill.Darken(shade * 0.8f)], SKShaderTileMode.Clamp);
            }
            else
            {
                paint.Color = fill;
            }
            c.DrawPath(p, paint);
        }
        // Drawn after the fill so that the inner half of the line stays visible. The stroke is
        // centred on the edge, so the default 2.4 reaches 1.2 units outside the path; leave that
        // margin at sprite borders. A line of 0 leaves the outline out.
        if (line > 0) c.Stroke(p, outline ?? fill.OutlineOf(), line);
    }

    /// <summary>A flat fill, no outline.</summary>
    public static void Fill(this SKCanvas c, SKPath p, SKColor fill)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = fill };
        c.DrawPath(p, paint);
    }

    /// <summary>A fill with a vertical gradient between two colours.</summary>
    public static void FillV(this SKCanvas c, SKPath p, SKColor top, SKColor bottom)
    {
        var b = p.Bounds;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        c.DrawPath(p, paint);
    }

    /// <summary>A fill with a gradient between two points.</summary>
    public static void FillLinear(this SKCanvas c, SKPath p, SKPoint a, SKPoint b, params SKColor[] colours)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        // The points a and b are canvas coordinates, not relative to the path. The colours are
        // spread evenly between them, and Clamp continues the end colours beyond.
        paint.Shader = SKShader.CreateLinearGradient(a, b, colours, SKShaderTileMode.Clamp);
        c.DrawPath(p, paint);
    }

    /// <summary>A radial fill.</summary>
    public static void FillRadial(this SKCanvas c, SKPath p, float cx, float cy, float r, params SKColor[] colours)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        // Colours run evenly from the centre to r; parts of the path farther out keep the last
        // colour.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, colours, SKShaderTileMode.Clamp);
        c.DrawPath(p, paint);
    }

    public static void Stroke(this SKCanvas c, SKPath p, SKColor colour, float width)
    {
        // Round joins and caps keep corners from spiking and give open paths soft ends.
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, Color = colour, StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };
        c.DrawPath(p, paint);
    }

    public static void Line(this SKCanvas c, float x1, float y1, float x2, float y2, SKColor colour, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, Color = colour, StrokeWidth = width, StrokeCap = SKStrokeCap.Round,
        };
        c.DrawLine(x1, y1, x2, y2, paint);
    }

    /// <summary>A round-capped open polyline.</summary>
    public static void Polyline(this SKCanvas c, SKColor colour, float width, params float[] xy)
    {
        // Takes pairs as Poly does, but is not closed, so no line runs back from the last point to
        // the first.
        using var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        c.Stroke(p, colour, width);
    }

    /// <summary>A quadratic curve stroke.</summary>
    public static void Curve(this SKCanvas c, float x1, float y1, float cx, float cy, float x2, float y2, SKColor colour, float width)
    {
        using var p = new SKPath();
        p.MoveTo(x1, y1);
        // The curve is only pulled toward (cx, cy) and does not pass through it: from (0, 0) by
        // (10, 20) to (20, 0) it peaks at y = 10.
        p.QuadTo(cx, cy, x2, y2);
        c.Stroke(p, colour, width);
    }

    // ---- convenience shapes ----

    public static void Box(this SKCanvas c, float x, float y, float w, float h, float r, SKColor fill, float line = Lw, float shade = 0.07f, SKColor? outline = null)
    {
        using var p = RR(x, y, w, h, r);
        c.Blob(p, fill, line, shade, outline);
    }

    public static void Disc(this SKCanvas c, float cx, float cy, float r, SKColor fill, float line = Lw, float shade = 0.07f, SKColor? outline = null)
    {
        using var p = Circle(cx, cy, r);
        c.Blob(p, fill, line, shade, outline);
    }

    public static void Ellipse(this SKCanvas c, float cx, float cy, float rx, float ry, SKColor fill, float line = Lw, float shade = 0.07f, SKColor? outline = null)
    {
        using var p = Oval(cx, cy, rx, ry);
        c.Blob(p, fill, line, shade, outline);
    }

    public static void Dot(this SKCanvas c, float cx, float cy, float r, SKColor fill)
    {
        using var p = Circle(cx, cy, r);
        c.Fill(p, fill);
    }

    public static void FillRect(this SKCanvas c, float x, float y, float w, float h, SKColor fill)
    {
        using var p = Rect(x, y, w, h);
        c.Fill(p, fill);
    }

    /// <summary>A soft blurred ellipse, for contact shadows.</summary>
    public static void Shadow(this SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.22f, float blur = 0)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Pal.Ink.Darken(0.3f).Alpha(alpha) };
        // Without a given blur, softness follows the oval's height: ry 10 gives a sigma of 4.5.
        // The blur spreads past the oval's edge, so the shadow covers more than rx and ry say.
        var sigma = blur > 0 ? blur : ry * 0.45f;
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        c.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), paint);
    }

    /// <summary>A soft blurred copy of a path, for drop shadows.</summary>
    public static void ShadowOf(this SKCanvas c, SKPath p, float dx, float dy, float sigma, float alpha)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Pal.Ink.Darken(0.35f).Alpha(alpha) };
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        // Moves the canvas rather than the path, which belongs to the caller; Restore undoes the
        // shift for later drawing.
        c.Save();
        c.Translate(dx, dy);
        c.DrawPath(p, paint);
        c.Restore();
    }

    /// <summary>A white sheen over the top part of a shape.</summary>
    public static void Gloss(this SKCanvas c, SKPath p, float alpha = 0.35f, float portion = 0.5f)
    {
        var b = p.Bounds;
        c.Save();
        // The clip keeps the sheen inside the shape, since what is drawn below is the whole
        // bounding rectangle. It has to be lifted by Restore, or later drawing would be cut to
        // this path too.
        c.ClipPath(p, antialias: true);
        using var paint = new SKPaint { IsAntialias = true };
        // White fades to nothing at the given portion of the height, and Clamp keeps it at nothing
        // below: for a shape 40 high and a portion of 0.5, the lower 20 units are unchanged.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Top + b.Height * portion),
            [SKColors.White.Alpha(alpha), SKColors.White.Alpha(0)], SKShaderTileMode.Clamp);
        c.DrawRect(b, paint);
        c.Restore();
    }

    /// <summary>A short white highlight stroke (the glint on glossy things).</summary>
    public static void Glint(this SKCanvas c, float x1, float y1, float x2, float y2, float width, float alpha = 0.7f) =>
        c.Line(x1, y1, x2, y2, SKColors.White.Alpha(alpha), width);

    /// <summary>A four-pointed twinkle star.</summary>
    public static void Twinkle(this SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        using var p = new SKPath();
        // The control points sit close to the centre, which bends the four sides inward. With r 10
        // they lie 2.2 from the centre on each axis; a larger factor makes a fatter star.
        var k = r * 0.22f;
        p.MoveTo(cx, cy - r);
        p.QuadTo(cx + k, cy - k, cx + r, cy);
        p.QuadTo(cx + k, cy + k, cx, cy + r);
        p.QuadTo(cx - k, cy + k, cx - r, cy);
        p.QuadTo(cx - k, cy - k, cx, cy - r);
        p.Close();
        c.Fill(p, colour);
    }

    /// <summary>A five-pointed star path.</summary>
    public static SKPath Star(float cx, float cy, float r, float inner = 0.48f, int points = 5, float rotation = -MathF.PI / 2)
    {
        // Each point needs an outer tip and an inner notch, two vertices of two coordinates: 5
        // points make 10 vertices and 20 floats.
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            // Even steps are tips and odd steps notches, half a point apart (36° for 5 points).
            // The default rotation of -90° puts the first tip straight up.
            var a = rotation + i * MathF.PI / points;
            var rr = i % 2 == 0 ? r : r * inner;
            xy[i * 2] = cx + MathF.Cos(a) * rr;
            xy[i * 2 + 1] = cy + MathF.Sin(a) * rr;
        }
        return Poly(xy);
    }

    /// <summary>An eighth note (♪) with its head centred at (x, y).</summary>
    public static void Note(this SKCanvas c, float x, float y, float size, SKColor colour, float line = 0)
    {
        using var p = NotePath(x, y, size);
        // The stroke is centred on the edge and the fill then covers its inner half, so doubling
        // the width leaves an outline of exactly the asked width outside. Drawing it first also
        // hides the lines where head, stem and flag overlap.
        if (line > 0) c.Stroke(p, colour.OutlineOf(), line * 2);
        c.Fill(p, colour);
    }

    public static SKPath NotePath(float x, float y, float s)
    {
        var p = new SKPath();
        var head = new SKRect(x - s * 0.34f, y - s * 0.24f, x + s * 0.34f, y + s * 0.24f);
        using (var h = new SKPath())
        {
            h.AddOval(head);
            // The head is tilted in a path of its own, about its centre, so that the stem stays
            // upright. A negative angle raises the right side, where the stem joins.
            h.Transform(SKMatrix.CreateRotationDegrees(-22, x, y));
            p.AddPath(h);
        }
        var stemX = x + s * 0.26f;
        // The stem ends 0.05 s above the head's centre, inside the tilted oval, so no gap shows
        // between them.
        p.AddRect(new SKRect(stemX, y - s * 1.05f, stemX + s * 0.11f, y - s * 0.05f));
        using var flag = new SKPath();
        flag.MoveTo(stemX + s * 0.05f, y - s * 1.05f);
        flag.CubicTo(stemX + s * 0.2f, y - s * 0.8f, stemX + s * 0.62f, y - s * 0.72f, stemX + s * 0.42f, y - s * 0.3f);
        // The second curve runs back to the stem below the first one's start, which gives the flag
        // its thickness of 0.27 s at the stem.
        flag.CubicTo(stemX + s * 0.48f, y - s * 0.62f, stemX + s * 0.2f, y - s * 0.68f, stemX + s * 0.05f, y - s * 0.78f);
        flag.Close();
        p.AddPath(flag);
        return p;
    }

    /// <summary>Two beamed eighth notes (♫) with the left head at (x, y).</summary>
    public static SKPath BeamedNotesPath(float x, float y, float s)
    {
        var p = new SKPath();
        // The right head sits 0.9 s along and 0.18 s higher, and each stem is placed from its own
        // head, so the right stem's top is at y - 1.13 s.
        foreach (var (hx, hy) in new[] { (x, y), (x + s * 0.9f, y - s * 0.18f) })
        {
            using var h = new SKPath();
            h.AddOval(new SKRect(hx - s * 0.3f, hy - s * 0.21f, hx + s * 0.3f, hy + s * 0.21f));
            h.Transform(SKMatrix.CreateRotationDegrees(-22, hx, hy));
            p.AddPath(h);
            p.AddRect(new SKRect(hx + s * 0.2f, hy - s * 0.95f, hx + s * 0.3f, hy - s * 0.05f));
        }
        // The beam's upper corners meet the outer stem tops, at y - 0.95 s on the left and y -
        // 1.13 s on the right. Changing the head offset or the stem height means changing these
        // numbers too.
        p.AddPath(Poly(x + s * 0.2f, y - s * 0.95f, x + s * 1.2f, y - s * 1.13f, x + s * 1.2f, y - s * 0.95f, x + s * 0.2f, y - s * 0.77f));
        return p;
    }
}
