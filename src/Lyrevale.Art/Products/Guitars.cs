using Lyrevale.Art.Drawing;
using SkiaSharp;

namespace Lyrevale.Art.Products;

/// <summary>The guitars of the four rooms: each room's is grander than the last.</summary>
internal static class Guitars
{
    /// <summary>An acoustic guitar leaning at <paramref name="tilt"/> degrees, its foot at the bottom centre.</summary>
    public static void Acoustic(SKCanvas c, float w, float h, SKColor top, float tilt)
    {
        c.Shadow(w / 2 - 4, h - 6, w * 0.34f, 5, 0.25f);
        var footX = w / 2 - 6;
        var footY = h - 8;
        var len = (h - 10) / MathF.Cos(tilt * MathF.PI / 180);
        c.Save();
        c.RotateDegrees(tilt, footX, footY);
        var bw = MathF.Min(w * 0.9f, len * 0.36f);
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
        using var simple = body.Simplify() ?? new SKPath(body);
        c.Blob(simple, top, 2.4f, 0.06f, top.Darken(0.5f));
        using (var ring = Ink.Circle(footX, upperY + upper * 0.45f, upper * 0.42f))
        {
            c.Stroke(ring, top.Darken(0.3f), 3);
        }
        c.Disc(footX, upperY + upper * 0.45f, upper * 0.3f, Pal.WoodDeep.Darken(0.3f), 0, 0);
        c.Box(footX - lower * 0.4f, lowerY + lower * 0.3f, lower * 0.8f, 6, 2, Pal.WoodDeep, 1.4f, 0);
        for (var k = -2; k <= 2; k++)
        {
            c.Line(footX + k * 1.6f, neckTop, footX + k * 1.6f, lowerY + lower * 0.3f, SKColors.White.Alpha(0.55f), 0.8f);
        }
        c.Gloss(simple, 0.2f, 0.5f);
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
        for (var y = 24f; y < bodyTop; y += 9) c.Line(cx - neckW / 2 + 1, y, cx + neckW / 2 - 1, y, Pal.Stone, 0.8f);
        using (var head = Ink.SoftPoly(3, cx - 6, 18, cx + 6, 18, cx + 9, 2, cx - 3, 2))
        {
            c.Blob(head, body.Darken(0.1f), 2, 0.05f);
        }
        // Offset double-cut body.
        using var shape = new SKPath();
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
        for (var k = -1.5f; k <= 1.5f; k += bass ? 1 : 0.6f)
        {
            c.Line(cx + k * 2, 18, cx + k * 2, bodyBottom - 13, SKColors.White.Alpha(0.6f), 0.8f);
        }
        c.Gloss(shape, 0.25f, 0.4f);
    }

    /// <summary>A sunburst archtop on a wall hanger (room 3).</summary>
    public static void WallSunburst(SKCanvas c, float w, float h)
    {
        var cx = w / 2;
        c.Box(cx - 10, 2, 20, 10, 3, Pal.WoodDeep, 1.6f, 0.05f);
        c.Box(cx - 7, 8, 14, 20, 3, Pal.WoodDeep.Darken(0.1f), 2, 0.05f);
        for (var k = 0; k < 3; k++)
        {
            c.Dot(cx - 10, 12 + k * 5, 2.2f, Pal.Gold);
            c.Dot(cx + 10, 12 + k * 5, 2.2f, Pal.Gold);
        }
        var bodyTop = h * 0.48f;
        c.Box(cx - 5, 26, 10, bodyTop - 20, 2, Pal.WoodDeep, 2, 0.05f);
        for (var y = 34f; y < bodyTop; y += 10) c.Dot(cx, y, 1.4f, Pal.Paper);
        var lower = MathF.Min(w * 0.46f, (h - bodyTop) * 0.42f);
        var upper = lower * 0.8f;
        var lowerY = h - 6 - lower;
        var upperY = bodyTop + upper * 0.9f;
        using var body = new SKPath();
        body.AddCircle(cx, lowerY, lower);
        body.AddCircle(cx, upperY, upper);
        body.AddRect(new SKRect(cx - upper * 0.85f, upperY, cx + upper * 0.85f, lowerY));
        using var simple = body.Simplify() ?? new SKPath(body);
        c.ShadowOf(simple, 4, 5, 4, 0.25f);
        c.FillRadial(simple, cx, (upperY + lowerY) / 2 + 4, lower * 1.2f, new SKColor(0xF8, 0xC2, 0x5A), new SKColor(0xD8, 0x6A, 0x2E), new SKColor(0x5A, 0x2A, 0x1E));
        c.Stroke(simple, Pal.Cream, 3);
        c.Stroke(simple, new SKColor(0x3A, 0x22, 0x18), 1.2f);
        // f-holes, bridge, tailpiece.
        foreach (var side in new[] { -1, 1 })
        {
            var fx = cx + side * lower * 0.58f;
            c.Curve(fx - side * 2, upperY + 4, fx + side * 4, (upperY + lowerY) / 2, fx - side * 2, lowerY - 4, new SKColor(0x3A, 0x22, 0x18), 2.2f);
            c.Dot(fx - side * 2, upperY + 4, 2, new SKColor(0x3A, 0x22, 0x18));
            c.Dot(fx - side * 2, lowerY - 4, 2, new SKColor(0x3A, 0x22, 0x18));
        }
        c.Box(cx - lower * 0.35f, (upperY + lowerY) / 2 + 6, lower * 0.7f, 5, 2, Pal.Charcoal, 1, 0);
        using (var tail = Ink.Poly(cx - 6, lowerY + lower * 0.3f, cx + 6, lowerY + lower * 0.3f, cx + 9, lowerY + lower * 0.85f, cx - 9, lowerY + lower * 0.85f))
        {
            c.Blob(tail, Pal.Gold, 1.4f, 0.1f);
        }
        using (var guard = Ink.Poly(cx + 8, upperY + 8, cx + lower * 0.7f, lowerY - 4, cx + lower * 0.4f, lowerY + 6, cx + 10, upperY + 22))
        {
            c.Fill(guard, new SKColor(0x3A, 0x22, 0x18).Alpha(0.8f));
        }
        for (var k = -1.5f; k <= 1.5f; k += 0.6f)
        {
            c.Line(cx + k * 2, 26, cx + k * 2, lowerY + lower * 0.4f, SKColors.White.Alpha(0.6f), 0.8f);
        }
        c.Gloss(simple, 0.3f, 0.45f);
    }
}
