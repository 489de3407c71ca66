/*
 * Draws three guitars as vector shapes on a Skia canvas: one leaning on the floor, one on a stand
 * and one hanging from a wall. The methods don't call each other and share no state; each works
 * out its layout from the width and height it is given, mixing fractions of that size with fixed
 * offsets. Painting runs from back to front, so the order of calls decides what hides what:
 * support or shadow first, then neck, body and hardware, with strings and gloss over them.
 */
using Lyrevale.Art.Drawing;
using SkiaSharp;

namespace Lyrevale.Art.Products;

/// <summary>The guitars of the four rooms: each room's is grander than the last.</summary>
internal static class Guitars
{
    /// <summary>An acoustic guitar leaning at <paramref name="tilt"/> degrees, its foot at the bottom centre.</summary>
    public static void Acoustic(SKCanvas c, float w, float h, SKColor top, float tilt)
    {
        // Painted before the canvas is rotated, so the shadow stays flat on the floor while the
        // guitar leans.
        c.Shadow(w * 0.4f, h - 6, w * 0.34f, 5, 0.25f);
        var footX = w * 0.34f;
        var footY = h - 8;
        // Dividing by the cosine makes the leaning guitar as tall on screen as an upright one: its
        // length shrinks back to h - 12 once tilted. With h = 150 and a tilt of 0 it is 138. The
        // tilt must stay well short of 90 degrees, where the cosine reaches zero.
        var len = (h - 12) / MathF.Cos(tilt * MathF.PI / 180);
        c.Save();
        // Turns about the foot, so everything below is laid out as if upright. A positive tilt
        // swings the neck to the right, where the off-centre foot leaves room.
        c.RotateDegrees(tilt, footX, footY);
        // The smaller limit wins, so the body fits both a narrow and a short picture. For w = 60
        // and len = 138 the limits are 38.4 and 49.68, giving bw = 38.4, lower = 19.2 and upper of
        // about 15.
        var bw = MathF.Min(w * 0.64f, len * 0.36f);
        var lower = bw / 2;
        var upper = lower * 0.78f;
        var lowerY = footY - lower;
        var upperY = lowerY - lower * 1.25f;
        // Neck and headstock.
        var neckTop = footY - len + 18;
        c.Box(footX - 5, neckTop, 10, upperY - neckTop, 2, Pal.WoodDeep, 2, 0.05f);
        c.Box(footX - 7, neckTop - 14, 14, 18, 3, Pal.WoodDeep.Darken(0.1f), 2, 0.05f);
        for (var k = 0; k < 3; k++)
        {
            c.Dot(footX - 9, neckTop - 10 + k * 5, 2, Pal.Stone);
            c.Dot(footX + 9, neckTop - 10 + k * 5, 2, Pal.Stone);
        }
        // Body: two bouts and a waist.
        using var body = new SKPath();
        body.AddCircle(footX, lowerY, lower);
        body.AddCircle(footX, upperY, upper);
        body.AddRect(new SKRect(footX - upper * 0.8f, upperY, footX + upper * 0.8f, lowerY));
        // Merges the overlapping circles and rectangle into one silhouette, otherwise their inner
        // edges would stay in the path as seams. If Simplify returns null, a copy of the unmerged
        // path is used.
        using var simple = body.Simplify() ?? new SKPath(body);
        c.Blob(simple, top, 2.4f, 0.06f, top.Darken(0.5f));
        using (var ring = Ink.Circle(footX, upperY + upper * 0.45f, upper * 0.42f))
        {
            c.Stroke(ring, top.Darken(0.3f), 3);
        }
        c.Disc(footX, upperY + upper * 0.45f, upper * 0.3f, Pal.WoodDeep.Darken(0.3f), 0, 0);
        c.Box(footX - lower * 0.4f, lowerY + lower * 0.3f, lower * 0.8f, 6, 2, Pal.WoodDeep, 1.4f, 0);
        // Five strings, 1.6 apart, reach 3.2 either side of the centre and so stay on the 10-wide
        // neck. They end at the top edge of the bridge.
        for (var k = -2; k <= 2; k++)
        {
            c.Line(footX + k * 1.6f, neckTop, footX + k * 1.6f, lowerY + lower * 0.3f, SKColors.White.Alpha(0.55f), 0.8f);
        }
        c.Gloss(simple, 0.2f, 0.5f);
        // Pairs with the Save above; without it the rotation would leak into whatever is drawn
        // next on this canvas.
        c.Restore();
    }

    /// <summary>An electric guitar standing in a stand.</summary>
    public static void Electric(SKCanvas c, float w, float h, SKColor body, SKColor guard, bool bass)
    {
        c.Shadow(w / 2, h - 6, w * 0.4f, 5, 0.25f);
        var cx = w / 2;
        // Stand.
        c.Line(cx, h - 10, cx - w * 0.34f, h - 8, Pal.Charcoal, 3.5f);
        c.Line(cx, h - 10, cx + w * 0.34f, h - 8, Pal.Charcoal, 3.5f);
        c.Line(cx, h - 10, cx, h * 0.35f, Pal.Charcoal, 3.5f);
        var bodyTop = h * 0.52f;
        var bodyBottom = h - 14;
        // Neck.
        var neckW = bass ? 9f : 8f;
        c.Box(cx - neckW / 2, 16, neckW, bodyTop - 10, 2, Pal.WoodLight.Darken(0.1f), 2, 0.05f);
        // Frets sit 9 apart from y = 24 and stop above the body. For h = 160, bodyTop is 83.2 and
        // the last of seven falls at 78.
        for (var y = 24f; y < bodyTop; y += 9) c.Line(cx - neckW / 2 + 1, y, cx + neckW / 2 - 1, y, Pal.Stone, 0.8f);
        using (var head = Ink.SoftPoly(3, cx - 6, 18, cx + 6, 18, cx + 9, 2, cx - 3, 2))
        {
            c.Blob(head, body.Darken(0.1f), 2, 0.05f);
        }
        // Offset double-cut body.
        using var shape = new SKPath();
        // Serves as a half-width, not a full one. Some control points reach 1.2 * bw, just past
        // the picture's edge, but the curves bulge only to about 0.97 * bw, or 0.41 of w, from the
        // centre.
        var bw = w * 0.42f;
        shape.MoveTo(cx - bw * 0.55f, bodyTop + 4);
        shape.CubicTo(cx - bw * 0.9f, bodyTop - 12, cx - bw * 1.05f, bodyTop + 18, cx - bw * 0.8f, bodyTop + 30);
        shape.CubicTo(cx - bw * 1.2f, bodyBottom - 20, cx - bw * 0.9f, bodyBottom + 4, cx, bodyBottom);
        shape.CubicTo(cx + bw * 0.9f, bodyBottom + 4, cx + bw * 1.15f, bodyBottom - 24, cx + bw * 0.78f, bodyTop + 28);
        shape.CubicTo(cx + bw * 1.1f, bodyTop + 12, cx + bw * 0.95f, bodyTop - 18, cx + bw * 0.45f, bodyTop + 6);
        shape.CubicTo(cx + bw * 0.2f, bodyTop + 12, cx - bw * 0.25f, bodyTop + 12, cx - bw * 0.55f, bodyTop + 4);
        shape.Close();
        c.Blob(shape, body, 2.4f, 0.1f);
        using (var plate = new SKPath())
        {
            plate.MoveTo(cx - bw * 0.6f, bodyTop + 14);
            plate.QuadTo(cx - bw * 0.9f, bodyBottom - 16, cx - bw * 0.2f, bodyBottom - 8);
            plate.LineTo(cx + bw * 0.2f, bodyTop + 18);
            plate.Close();
            c.Blob(plate, guard, 1.6f, 0.03f);
        }
        c.Box(cx - 9, bodyTop + 20, 18, 6, 2, Pal.Charcoal, 1.2f, 0);
        if (!bass) c.Box(cx - 9, bodyTop + 32, 18, 6, 2, Pal.Charcoal, 1.2f, 0);
        c.Box(cx - 8, bodyBottom - 16, 16, 5, 2, Pal.Stone, 1.2f, 0);
        c.Dot(cx + bw * 0.55f, bodyBottom - 16, 3, Pal.Cream);
        c.Dot(cx + bw * 0.4f, bodyBottom - 8, 3, Pal.Cream);
        // For a bass, k runs -1.5, -0.5, 0.5, 1.5: four strings 2 units apart. They end inside the
        // bridge box drawn above.
        for (var k = -1.5f; k <= 1.5f; k += bass ? 1 : 0.6f)
        {
            c.Line(cx + k * 2, 18, cx + k * 2, bodyBottom - 13, SKColors.White.Alpha(0.6f), 0.8f);
        }
        c.Gloss(shape, 0.25f, 0.4f);
    }

    /// <summary>A cherry-sunburst single-cut electric with gold hardware, on a wall hanger (room 3).</summary>
    public static void WallSunburst(SKCanvas c, float w, float h)
    {
        var cx = w / 2;
        c.Box(cx - 12, 2, 24, 9, 3, Pal.WoodDeep, 1.6f, 0.05f);
        // Headstock with gold tuners, neck with inlays.
        using (var head = Ink.SoftPoly(3, cx - 9, 30, cx + 9, 30, cx + 11, 8, cx - 11, 8))
        {
            c.Blob(head, new SKColor(0x2E, 0x22, 0x1E), 2, 0.05f);
        }
        for (var k = 0; k < 3; k++)
        {
            c.Dot(cx - 13, 12 + k * 6, 2.4f, Pal.Gold);
            c.Dot(cx + 13, 12 + k * 6, 2.4f, Pal.Gold);
        }
        var bodyTop = h * 0.5f;
        // Runs down to bodyTop + 12, below the body's upper edge at the centre, so the body
        // painted later covers the joint.
        c.Box(cx - 5, 28, 10, bodyTop - 16, 2, Pal.WoodDeep, 2, 0.05f);
        for (var y = 38f; y < bodyTop; y += 11) c.Box(cx - 2.5f, y, 5, 3, 1, Pal.Paper, 0, 0);
        // Single-cut body: a big lower bout, a smaller upper bout cut away on one side.
        var lower = MathF.Min(w * 0.46f, (h - bodyTop) * 0.4f);
        var lowerY = h - 8 - lower;
        using var body = new SKPath();
        body.MoveTo(cx - lower * 0.7f, bodyTop + 6);
        body.CubicTo(cx - lower * 0.2f, bodyTop - 6, cx + lower * 0.15f, bodyTop + 4, cx + lower * 0.2f, bodyTop + 14);
        body.CubicTo(cx + lower * 0.5f, bodyTop + 4, cx + lower * 0.8f, bodyTop + 10, cx + lower * 0.72f, bodyTop + lower * 0.55f);
        body.CubicTo(cx + lower * 1.1f, lowerY - lower * 0.2f, cx + lower * 1.05f, h - 8, cx, h - 8);
        body.CubicTo(cx - lower * 1.05f, h - 8, cx - lower * 1.1f, lowerY - lower * 0.2f, cx - lower * 0.78f, bodyTop + lower * 0.6f);
        body.CubicTo(cx - lower * 0.95f, bodyTop + lower * 0.3f, cx - lower * 0.95f, bodyTop + 10, cx - lower * 0.7f, bodyTop + 6);
        body.Close();
        c.ShadowOf(body, 4, 5, 4, 0.25f);
        c.FillRadial(body, cx, lowerY, lower * 1.3f, new SKColor(0xF6, 0xB8, 0x52), new SKColor(0xD2, 0x4A, 0x2E), new SKColor(0x6A, 0x1E, 0x1A));
        // The wide cream stroke must come before the thin dark one on the same path: about 1 unit
        // of cream then shows on each side as binding.
        c.Stroke(body, Pal.Cream, 3.2f);
        c.Stroke(body, new SKColor(0x4A, 0x1A, 0x16), 1.2f);
        // Two cream pickups, a gold bridge, four gold knobs.
        c.Box(cx - 11, lowerY - lower * 0.45f, 22, 9, 2, Pal.Cream, 1.4f, 0.05f);
        c.Box(cx - 11, lowerY - lower * 0.05f, 22, 9, 2, Pal.Cream, 1.4f, 0.05f);
        c.Box(cx - 9, lowerY + lower * 0.28f, 18, 4, 1.5f, Pal.Gold, 1, 0);
        // Offsets are fractions of lower, and 0.3 is then taken off the vertical one, so the first
        // knob sits 0.45 right of and 0.05 below the lower bout's centre.
        foreach (var (dx, dy) in new[] { (0.45f, 0.35f), (0.65f, 0.5f), (0.42f, 0.62f), (0.62f, 0.76f) })
        {
            c.Disc(cx + lower * dx, lowerY + lower * dy - lower * 0.3f, 3.2f, Pal.Gold, 1, 0.1f);
        }
        for (var k = -1.5f; k <= 1.5f; k += 0.6f)
        {
            c.Line(cx + k * 2, 28, cx + k * 2, lowerY + lower * 0.3f, SKColors.White.Alpha(0.6f), 0.8f);
        }
        c.Gloss(body, 0.3f, 0.45f);
    }
}
