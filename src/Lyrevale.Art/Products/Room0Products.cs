/*
 * Paints household objects as vector pictures, one static method to a piece, straight onto the
 * SkiaSharp canvas passed in. The methods hold no state and do not call one another, so they can
 * run in any order. Inside a method the order of calls matters: paint goes on back to front, and
 * later shapes cover earlier ones. Positions mix fractions of w and h, which stretch with the
 * size, with fixed offsets, which do not, so a much smaller box shifts the proportions. Clips set
 * for surface details are lifted with Restore before outlines and edges are added.
 */
using Lyrevale.Art.Drawing;
using SkiaSharp;

namespace Lyrevale.Art.Products;

/// <summary>The first room's furniture: cheap, cheerful and a little worn.</summary>
internal static class Room0Products
{
    /// <summary>0: a round wall mirror on a string.</summary>
    public static void Mirror(SKCanvas c, float w, float h)
    {
        var cx = w / 2;
        // With r = 36 the frame's edge above cx ± 16 lies at about y = 16, so the cords, which end
        // at 18, tuck under the frame painted later.
        c.Line(cx, 2, cx - 16, 18, Pal.WoodDark, 1.6f);
        c.Line(cx, 2, cx + 16, 18, Pal.WoodDark, 1.6f);
        c.Dot(cx, 3, 3, Pal.StoneDark);
        // The height gives up 14 to the cords before the smaller side sets the radius, and 4 stays
        // as a margin. For w = 80 and h = 100, r = 80 / 2 - 4 = 36 and cy = 52; the vertical
        // radius is 1.12r, so the frame spans y from about 12 to 92.
        var r = MathF.Min(w, h - 14) / 2 - 4;
        var cy = 14 + r + 2;
        using var frame = Ink.Oval(cx, cy, r, r * 1.12f);
        c.ShadowOf(frame, 2, 4, 3, 0.2f);
        c.Blob(frame, Pal.Coral.Lighten(0.15f), 2.4f, 0.08f);
        using var glass = Ink.Oval(cx, cy, r - 6, r * 1.12f - 6);
        c.FillLinear(glass, new SKPoint(cx - r, cy - r), new SKPoint(cx + r, cy + r), new SKColor(0xE4, 0xF3, 0xF6), new SKColor(0xB6, 0xD9, 0xE4));
        // The sheen starts 1.2r above the centre, higher than the glass reaches (1.12r - 6), so
        // without the clip it would spill over the frame. Restore has to come before the rim is
        // stroked, or the part of the line outside the glass would be cut off.
        c.Save();
        c.ClipPath(glass, antialias: true);
        using var sheen = Ink.Poly(cx - r, cy + 4, cx + 2, cy - r * 1.2f, cx + 12, cy - r * 1.2f, cx - r, cy + 18);
        c.Fill(sheen, SKColors.White.Alpha(0.55f));
        c.Restore();
        c.Stroke(glass, Pal.Coral.Darken(0.2f), 1.6f);
    }

    /// <summary>1: an acoustic guitar leaning on the wall.</summary>
    public static void AcousticGuitar(SKCanvas c, float w, float h) => Guitars.Acoustic(c, w, h, new SKColor(0xE5, 0xA4, 0x5C), 14);

    /// <summary>2: a futon rolled out on the floor, seen from above.</summary>
    public static void Futon(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h * 0.62f, w * 0.48f, h * 0.34f, 0.2f);
        // Mattress in perspective.
        using var mattress = Ink.SoftPoly(10, 12, h * 0.12f, w - 12, h * 0.12f, w - 2, h - 14, 2, h - 14);
        // The far edge runs from 12 to w - 12 and the near edge from 2 to w - 2; this widening
        // towards the viewer makes the shape read as lying flat. The box drawn next overlaps the
        // near edge by 4 and forms the front side.
        c.Blob(mattress, new SKColor(0xFA, 0xF4, 0xE8), 2.4f, 0.04f);
        c.Box(2, h - 18, w - 4, 12, 5, new SKColor(0xE8, 0xDE, 0xCC), 2, 0.04f);
        // Pillow at the back, quilt over the front two thirds.
        using (var pillow = Ink.RR(w * 0.36f, h * 0.14f, w * 0.28f, h * 0.2f, 8))
        {
            c.Blob(pillow, Pal.Sky.Lighten(0.2f), 2, 0.05f);
        }
        // The near corners lie at -2 and w + 2, wider than the mattress and 2 outside the nominal
        // box, so the quilt hangs over both sides.
        using var quilt = Ink.SoftPoly(8, 8, h * 0.38f, w - 8, h * 0.38f, w + 2, h - 10, -2, h - 10);
        c.Blob(quilt, Pal.Teal.Lighten(0.1f), 2.4f, 0.08f);
        c.Save();
        c.ClipPath(quilt, antialias: true);
        // Quilt squares.
        for (var k = 1; k < 5; k++)
        {
            // Both ends use the same fraction k / 5, x0 on the quilt's far edge and x1 on its near
            // edge, so the seams fan out with the perspective. At w = 100 and k = 1 that gives x0
            // = 24.8 and x1 = 18.8. The lines run on to y = h and rely on the clip to end them at
            // the hem.
            var x0 = 8 + (w - 16) * k / 5f;
            var x1 = -2 + (w + 4) * k / 5f;
            c.Line(x0, h * 0.38f, x1, h, Pal.TealDark.Alpha(0.5f), 1.6f);
        }
        c.Line(0, h * 0.66f, w, h * 0.66f, Pal.TealDark.Alpha(0.5f), 1.6f);
        for (var k = 0; k < 5; k++)
        {
            // The half step places the stars midway between seams: at w = 100 the first is at 8 +
            // 84 * 0.1 = 16.4, between the edge at 8 and the seam at 24.8.
            var x = 8 + (w - 16) * (k + 0.5f) / 5f;
            c.Twinkle(x, h * 0.52f, 4, Pal.Cream.Alpha(0.8f));
            c.Twinkle(x - 2, h * 0.8f, 4, Pal.Cream.Alpha(0.8f));
        }
        c.Restore();
        // Drawn after Restore because its control point, at 0.34h, lies above the quilt's edge at
        // 0.38h and the clip would trim the bulge.
        c.Curve(10, h * 0.4f, w / 2, h * 0.34f, w - 10, h * 0.4f, Pal.Cream, 4);
    }

    /// <summary>3: a denim jacket on a wall hook.</summary>
    public static void Jacket(SKCanvas c, float w, float h)
    {
        var denim = new SKColor(0x6E, 0x8F, 0xBE);
        var cx = w / 2;
        c.Box(cx - 6, 2, 12, 8, 3, Pal.WoodDark, 1.6f, 0);
        c.Line(cx, 8, cx, 16, Pal.StoneDark, 3);
        using var body = new SKPath();
        // One closed outline, clockwise from the left of the collar. The left half mirrors the
        // right (x becomes w - x), so a change to one sleeve has to be repeated on the other.
        body.MoveTo(cx - 10, 14);
        body.LineTo(cx + 10, 14);
        body.CubicTo(cx + 22, 16, w - 6, 22, w - 4, 34);
        body.LineTo(w - 2, h - 8);
        body.LineTo(w - 14, h - 8);
        // The path climbs to y = 46 and comes back down 4 further in, which leaves a thin wedge
        // between sleeve and torso: closed at the armpit, widest at the hem.
        body.LineTo(w - 14, 46);
        body.LineTo(w - 18, h - 4);
        body.LineTo(18, h - 4);
        body.LineTo(14, 46);
        body.LineTo(14, h - 8);
        body.LineTo(2, h - 8);
        body.LineTo(4, 34);
        body.CubicTo(6, 22, cx - 22, 16, cx - 10, 14);
        body.Close();
        c.ShadowOf(body, 3, 4, 3, 0.2f);
        c.Blob(body, denim, 2.4f, 0.08f);
        // Collar and seams.
        using var collarL = Ink.Poly(cx - 10, 14, cx - 2, 34, cx - 16, 26);
        using var collarR = Ink.Poly(cx + 10, 14, cx + 2, 34, cx + 16, 26);
        c.Blob(collarL, denim.Lighten(0.15f), 1.8f, 0);
        c.Blob(collarR, denim.Lighten(0.15f), 1.8f, 0);
        c.Line(cx, 34, cx, h - 6, denim.Darken(0.25f), 1.6f);
        c.Line(20, h - 16, w - 20, h - 16, Pal.Mustard.Alpha(0.8f), 1.4f);
        c.Box(cx - 22, 42, 14, 10, 2, denim.Darken(0.08f), 1.4f, 0);
        c.Box(cx + 8, 42, 14, 10, 2, denim.Darken(0.08f), 1.4f, 0);
        // The number of buttons follows the height: h = 100 gives y = 42, 54, 66 and 78, since the
        // loop stops before h - 16 = 84.
        for (var y = 42; y < h - 16; y += 12) c.Dot(cx + 4, y, 1.8f, Pal.Gold);
        c.Box(cx - 20, 30, 9, 9, 2, Pal.Coral, 1.2f, 0);
    }

    /// <summary>4: an umbrella stand with two umbrellas.</summary>
    public static void UmbrellaStand(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.4f, 5, 0.25f);
        // Umbrellas first, then the stand in front.
        c.Line(w * 0.38f, h * 0.5f, w * 0.3f, 12, Pal.Charcoal, 3);
        c.Curve(w * 0.3f, 12, w * 0.26f, 2, w * 0.18f, 8, Pal.WoodDark, 3.5f);
        using (var folded = Ink.Poly(w * 0.3f, 20, w * 0.46f, h * 0.56f, w * 0.26f, h * 0.56f))
        {
            c.Blob(folded, Pal.Coral, 2, 0.08f);
        }
        c.Line(w * 0.64f, h * 0.5f, w * 0.72f, 18, Pal.Charcoal, 3);
        c.Curve(w * 0.72f, 18, w * 0.78f, 6, w * 0.86f, 12, Pal.WoodDark, 3.5f);
        using (var folded = Ink.Poly(w * 0.72f, 26, w * 0.8f, h * 0.56f, w * 0.6f, h * 0.56f))
        {
            c.Blob(folded, Pal.Teal, 2, 0.08f);
        }
        var top = h * 0.5f;
        using var pot = new SKPath();
        pot.MoveTo(w * 0.14f, top);
        pot.LineTo(w * 0.86f, top);
        pot.LineTo(w * 0.8f, h - 8);
        pot.LineTo(w * 0.2f, h - 8);
        pot.Close();
        // Painted after the umbrellas so that it hides the ends of the shafts at 0.5h and the tips
        // of the folded cloth, which reach down to 0.56h.
        c.Blob(pot, new SKColor(0xB9, 0xA4, 0x8A), 2.4f, 0.1f);
        c.Ellipse(w / 2, top, w * 0.36f, 5, new SKColor(0x8D, 0x7A, 0x64), 2, 0);
        // The bands are inset from 0.17w to 0.19w to follow the pot's sides, which narrow from
        // 0.14w to 0.2w.
        c.Line(w * 0.17f, top + 16, w * 0.83f, top + 16, new SKColor(0x9D, 0x88, 0x6E), 2);
        c.Line(w * 0.19f, h - 20, w * 0.81f, h - 20, new SKColor(0x9D, 0x88, 0x6E), 2);
    }

    /// <summary>5: a small two-door refrigerator with magnets.</summary>
    public static void Refrigerator(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.46f, 6, 0.25f);
        var body = new SKColor(0xEE, 0xF2, 0xEE);
        using var shape = Ink.RR(4, 4, w - 8, h - 12, 10);
        c.Blob(shape, body, 2.4f, 0.08f);
        // Handles, magnets and memo are placed at fixed distances from this line and move with it.
        // The upper handle starts 24 above it, so h needs to be about 78 or more for it to stay
        // inside the body, whose top is at 4.
        var split = h * 0.36f;
        c.Line(6, split, w - 6, split, Pal.StoneDark, 2);
        c.Box(w - 18, split - 24, 6, 18, 3, Pal.Stone, 1.4f, 0);
        c.Box(w - 18, split + 10, 6, 30, 3, Pal.Stone, 1.4f, 0);
        // Magnets and a note.
        c.Disc(20, split + 24, 5, Pal.Coral, 1.4f, 0);
        c.Disc(34, split + 46, 5, Pal.Mustard, 1.4f, 0);
        using (var memo = Ink.Poly(14, split + 56, 40, split + 52, 42, split + 80, 16, split + 84))
        {
            c.Blob(memo, Pal.Paper, 1.4f, 0);
        }
        c.Line(19, split + 64, 36, split + 62, Pal.SkyDeep, 1.2f);
        c.Line(20, split + 71, 34, split + 69, Pal.SkyDeep, 1.2f);
        c.Note(28, split + 20, 11, Pal.Teal);
        c.Glint(10, 14, 10, split - 10, 3, 0.5f);
        c.Box(10, h - 14, 12, 6, 2, Pal.StoneDark, 1, 0);
        c.Box(w - 22, h - 14, 12, 6, 2, Pal.StoneDark, 1, 0);
    }

    /// <summary>6: a microwave (it stands on the refrigerator).</summary>
    public static void Microwave(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 4, w * 0.46f, 3, 0.25f);
        var body = new SKColor(0xF3, 0xEB, 0xDC);
        c.Box(3, 4, w - 6, h - 8, 6, body, 2.2f, 0.08f);
        using var door = Ink.RR(8, 9, w * 0.64f, h - 18, 4);
        c.Blob(door, new SKColor(0x4E, 0x55, 0x5E), 2, 0.05f);
        using (var glow = Ink.RR(12, 13, w * 0.64f - 8, h - 26, 3))
        {
            // The gradient is centred on the door (8 + half of 0.64w) and ends in the door's own
            // colour at zero alpha, so the light fades out without a visible edge.
            c.FillRadial(glow, 8 + w * 0.32f, h / 2, w * 0.3f, new SKColor(0xFF, 0xD8, 0x8A).Alpha(0.7f), new SKColor(0x4E, 0x55, 0x5E).Alpha(0));
        }
        c.Glint(14, 14, 24, 14, 2, 0.5f);
        c.Box(w * 0.76f, 10, w * 0.16f, 8, 2, Pal.Teal.Lighten(0.3f), 1.2f, 0);
        // The dots sit at y = 24, 31 and 38 whatever the height, so the body, which ends at h - 4,
        // has to reach below about 40.
        for (var k = 0; k < 3; k++) c.Dot(w * 0.84f, 24 + k * 7, 2.2f, Pal.StoneDark);
    }

    /// <summary>7: a kitchenette: cabinet with sink and a two-ring hob, a shelf of jars above.</summary>
    public static void Kitchen(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.48f, 6, 0.25f);
        // Shelf with jars.
        c.Box(w * 0.08f, 20, w * 0.84f, 7, 2, Pal.WoodLight, 1.8f, 0.05f);
        // Centres as fractions of the width. The gap between 0.4 and 0.74 leaves room for the
        // cream box drawn after the loop at 0.52w.
        var jars = new[] { (0.16f, Pal.Mustard), (0.28f, Pal.Coral), (0.4f, Pal.Leaf), (0.74f, Pal.Teal), (0.84f, Pal.Rose) };
        foreach (var (x, colour) in jars)
        {
            c.Box(w * x - 6, 4, 12, 17, 3, Pal.Paper.Alpha(0.9f), 1.4f, 0);
            c.FillRect(w * x - 4.5f, 10, 9, 10, colour);
            c.Box(w * x - 6, 2, 12, 4, 1.5f, Pal.WoodDark, 1, 0);
        }
        c.Box(w * 0.52f, 6, 22, 14, 3, Pal.Cream, 1.4f, 0);
        // Tiled splashback.
        var counterTop = h * 0.42f;
        using (var tiles = Ink.Rect(w * 0.06f, 34, w * 0.88f, counterTop - 34))
        {
            c.Fill(tiles, new SKColor(0xE7, 0xF1, 0xEE));
            for (var x = w * 0.06f; x < w * 0.94f; x += 12) c.Line(x, 34, x, counterTop, new SKColor(0xC8, 0xDA, 0xD6), 1);
            for (var y = 34f; y < counterTop; y += 12) c.Line(w * 0.06f, y, w * 0.94f, y, new SKColor(0xC8, 0xDA, 0xD6), 1);
        }
        // Kettle on the hob, a tap over the sink.
        c.Curve(w * 0.3f, counterTop - 6, w * 0.3f, counterTop - 26, w * 0.38f, counterTop - 26, Pal.StoneDark, 4);
        c.Line(w * 0.38f, counterTop - 26, w * 0.38f, counterTop - 20, Pal.StoneDark, 3);
        c.Box(w * 0.66f, counterTop - 24, 24, 20, 9, Pal.Coral, 2, 0.1f);
        c.Curve(w * 0.66f + 4, counterTop - 22, w * 0.66f + 12, counterTop - 34, w * 0.66f + 20, counterTop - 22, Pal.CoralDark, 2.4f);
        // Counter and cabinet doors.
        c.Box(2, counterTop, w - 4, 10, 3, new SKColor(0xD9, 0xD3, 0xCB), 2.2f, 0.06f);
        using (var sink = Ink.RR(w * 0.18f, counterTop + 2, w * 0.26f, 5, 2))
        {
            c.Fill(sink, Pal.StoneDark);
        }
        c.Disc(w * 0.62f, counterTop + 4.5f, 4, Pal.Charcoal, 1, 0);
        c.Disc(w * 0.8f, counterTop + 4.5f, 4, Pal.Charcoal, 1, 0);
        var cab = new SKColor(0xF6, 0xEF, 0xE2);
        c.Box(6, counterTop + 10, w - 12, h - counterTop - 20, 3, cab, 2.2f, 0.06f);
        var doors = 3;
        for (var k = 0; k < doors; k++)
        {
            // w is a float, so the division keeps its fraction. At w = 140 the doors start at 10,
            // 50 and 90; a door is 36 wide with 2 free on both sides, and its handle is centred at
            // x + 20.
            var x = 10 + k * (w - 20) / doors;
            using var door = Ink.RR(x + 2, counterTop + 16, (w - 20) / doors - 4, h - counterTop - 32, 3);
            c.Blob(door, cab.Darken(0.03f), 1.6f, 0.04f, cab.Darken(0.2f));
            c.Box(x + (w - 20) / doors / 2 - 6, counterTop + 22, 12, 3, 1.5f, Pal.WoodDark, 0.8f, 0);
        }
        c.Curve(w * 0.44f, counterTop, w * 0.44f, counterTop - 18, w * 0.36f, counterTop - 16, Pal.Stone.Darken(0.1f), 3.5f);
    }
}
