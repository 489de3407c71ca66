/*
 * Draws a potted plant in one of several species, choosing the foliage by kind and then painting
 * the same tapered pot over the base of the stems. Potted is the entry point and places stems and
 * leaves; Leaf, MonsteraLeaf and Frond each draw a single piece at the position they are handed.
 * Variation comes from one random generator built from the seed, so adding, removing or reordering
 * its calls moves whatever is drawn after them. Later shapes cover earlier ones.
 */
using Lyrevale.Art.Drawing;
using SkiaSharp;

namespace Lyrevale.Art.Products;

/// <summary>Potted plants: one kind per room so each room's greenery is its own.</summary>
internal static class Plants
{
    public enum Kind { Rubber, Monstera, Palm, Olive, Strelitzia }

    /// <summary>
    /// The seed has no effect on Rubber, whose leaves come from a fixed table; the other kinds draw
    /// random numbers.
    /// </summary>
    public static void Potted(SKCanvas c, float w, float h, Kind kind, SKColor pot, ulong seed)
    {
        c.Shadow(w / 2, h - 6, w * 0.36f, 5, 0.25f);
        var potTop = h * 0.7f;
        var potW = w * 0.5f;
        var rng = new Rng(seed);
        var cx = w / 2;
        switch (kind)
        {
            case Kind.Rubber:
            {
                c.Line(cx, potTop, cx - 4, h * 0.2f, Pal.WoodDark, 3.5f);
                c.Line(cx, potTop - 10, cx + 10, h * 0.32f, Pal.WoodDark, 3);
                // Each entry is a sideways offset as a fraction of w, a height as a fraction of h
                // (10 is added later) and an angle in degrees. With w = 60 and h = 100 the first
                // leaf is centred at (16.8, 28).
                var leaves = new[] { (-0.22f, 0.18f, -30f), (0.2f, 0.22f, 30f), (-0.28f, 0.38f, -55f), (0.3f, 0.4f, 50f), (-0.18f, 0.55f, -70f), (0.22f, 0.58f, 70f), (0f, 0.08f, 0f) };
                foreach (var (dx, dy, ang) in leaves)
                {
                    Leaf(c, cx + dx * w, h * dy + 10, w * 0.16f, h * 0.08f, ang, Pal.LeafDark.Darken(0.1f), true);
                }
                break;
            }
            case Kind.Monstera:
            {
                for (var i = 0; i < 7; i++)
                {
                    // Leaves fan out from -70 to 68 degrees in steps of 23, each nudged by up to
                    // 6.
                    var ang = -70 + i * 23 + rng.Range(-6, 6);
                    var len = h * rng.Range(0.42f, 0.6f);
                    // Angles count from straight up, hence the 90 taken off: 0 gives a cosine of 0
                    // and a sine of -1, a tip directly above the pot.
                    var a = (ang - 90) * MathF.PI / 180;
                    // The 0.75 squeezes the fan sideways only, keeping wide leaves nearer the pot;
                    // the height uses the full length.
                    var ex = cx + MathF.Cos(a) * len * 0.75f;
                    var ey = potTop + MathF.Sin(a) * len;
                    // The middle point lies 30% of the way across but 70% of the way up, so the
                    // stem climbs first and then leans out.
                    c.Curve(cx, potTop, cx + (ex - cx) * 0.3f, ey + (potTop - ey) * 0.3f, ex, ey, Pal.LeafDark, 2.5f);
                    MonsteraLeaf(c, ex, ey, w * 0.2f, ang);
                }
                break;
            }
            case Kind.Palm:
            {
                // Several stems, each ending in an arching frond.
                for (var i = 0; i < 8; i++)
                {
                    // Spreads the fronds evenly from -0.875 to 0.875 in steps of 0.25. It skips 0,
                    // so no frond stands dead centre.
                    var t = (i + 0.5f) / 8 * 2 - 1;
                    var sx = cx + t * 4;
                    var sy = potTop;
                    var tipX = cx + t * w * 0.46f;
                    var tipY = h * (0.08f + MathF.Abs(t) * 0.32f) + rng.Range(-4, 4);
                    var peakX = cx + t * w * 0.2f;
                    // This control point sits higher than the tip, which makes the frond rise and
                    // then droop. For t = 0.875 it is at 0.125 of h, while the tip is near 0.36.
                    var peakY = h * 0.02f + MathF.Abs(t) * h * 0.12f;
                    Frond(c, sx, sy, tipX, tipY, peakX, peakY);
                }
                break;
            }
            case Kind.Olive:
            {
                c.Line(cx, potTop, cx - 6, h * 0.45f, Pal.WoodDeep, 5);
                c.Line(cx - 6, h * 0.45f, cx + 4, h * 0.25f, Pal.WoodDeep, 4);
                // Positions scale with both sides of the picture but the radius with w alone, so
                // crowns stay round. They come before the loose leaves and fruit, which would
                // otherwise be hidden.
                foreach (var (dx, dy, r) in new[] { (-0.18f, 0.22f, 0.22f), (0.16f, 0.2f, 0.2f), (0f, 0.1f, 0.2f), (-0.05f, 0.34f, 0.22f), (0.2f, 0.36f, 0.16f) })
                {
                    using var crown = Ink.Circle(cx + dx * w, h * dy, w * r);
                    c.Blob(crown, Pal.Sage, 2.2f, 0.1f, Pal.SageDark.Darken(0.2f));
                }
                for (var i = 0; i < 26; i++)
                {
                    var x = cx + rng.Range(-0.35f, 0.35f) * w;
                    var y = h * rng.Range(0.02f, 0.48f);
                    Leaf(c, x, y, 5, 2.2f, rng.Range(-60, 60), Pal.SageDark, false);
                }
                for (var i = 0; i < 6; i++) c.Dot(cx + rng.Range(-0.3f, 0.3f) * w, h * rng.Range(0.1f, 0.44f), 2.6f, Pal.Plum);
                break;
            }
            // Takes Strelitzia and any kind without a case of its own, so a new enum member gets
            // this plant until it has one.
            default:
            {
                for (var i = 0; i < 6; i++)
                {
                    var ang = -40 + i * 16 + rng.Range(-4, 4);
                    var a = (ang - 90) * MathF.PI / 180;
                    var len = h * rng.Range(0.5f, 0.68f);
                    var ex = cx + MathF.Cos(a) * len * 0.5f;
                    var ey = potTop + MathF.Sin(a) * len;
                    c.Line(cx, potTop, ex, ey + 14, Pal.LeafDark, 2.5f);
                    Leaf(c, ex, ey, w * 0.1f, h * 0.12f, ang, Pal.Leaf.Darken(0.05f), true);
                }
                // A bird-of-paradise flower.
                using var flower = Ink.Poly(cx + 6, h * 0.24f, cx + 30, h * 0.18f, cx + 34, h * 0.22f, cx + 12, h * 0.28f);
                c.Blob(flower, Pal.Coral, 1.6f, 0);
                using var crest = Ink.Poly(cx + 16, h * 0.2f, cx + 24, h * 0.06f, cx + 28, h * 0.2f);
                c.Blob(crest, Pal.Mustard, 1.6f, 0);
                break;
            }
        }
        // The pot.
        using var shape = new SKPath();
        // Drawn after the foliage so that the pot and its rim, which starts 4 above potTop, cover
        // the stem ends. The base is 0.76 of the top width.
        shape.MoveTo(cx - potW / 2, potTop);
        shape.LineTo(cx + potW / 2, potTop);
        shape.LineTo(cx + potW * 0.38f, h - 8);
        shape.LineTo(cx - potW * 0.38f, h - 8);
        shape.Close();
        c.Blob(shape, pot, 2.4f, 0.1f);
        c.Box(cx - potW / 2 - 3, potTop - 4, potW + 6, 10, 3, pot.Lighten(0.1f), 2.2f, 0.06f);
        // Only Rubber gets rows of weave, 7 apart: for h = 120 they fall at about 94, 101 and 108.
        // Other pots get a single band.
        if (kind == Kind.Rubber)
        {
            // Woven basket.
            for (var y = potTop + 10; y < h - 10; y += 7) c.Line(cx - potW * 0.45f, y, cx + potW * 0.45f, y, pot.Darken(0.18f), 1.4f);
        }
        else
        {
            c.Line(cx - potW * 0.43f, potTop + 18, cx + potW * 0.43f, potTop + 18, pot.Darken(0.15f), 2);
        }
        c.Gloss(shape, 0.2f, 0.5f);
    }

    /// <summary>
    /// Centred on (x, y) and lying flat at angle 0, with rx as half its length. A quadratic curve
    /// reaches half its control height, so the half-thickness is 0.8 * ry, not ry. The vein flag
    /// also sets the width passed to Blob, 1.8 or 0.
    /// </summary>
    public static void Leaf(SKCanvas c, float x, float y, float rx, float ry, float angle, SKColor colour, bool vein)
    {
        c.Save();
        c.RotateDegrees(angle, x, y);
        using var leaf = new SKPath();
        leaf.MoveTo(x - rx, y);
        leaf.QuadTo(x, y - ry * 1.6f, x + rx, y);
        leaf.QuadTo(x, y + ry * 1.6f, x - rx, y);
        leaf.Close();
        c.Blob(leaf, colour, vein ? 1.8f : 0, 0.1f);
        if (vein) c.Line(x - rx * 0.8f, y, x + rx * 0.8f, y, colour.Lighten(0.3f), 1.2f);
        c.Restore();
    }

    /// <summary>
    /// Points up at angle 0, matching the fan angles in Potted. It turns about (x, y), which lies
    /// inside the leaf, 0.7 * r above its base.
    /// </summary>
    private static void MonsteraLeaf(SKCanvas c, float x, float y, float r, float angle)
    {
        c.Save();
        c.RotateDegrees(angle, x, y);
        using var leaf = new SKPath();
        leaf.MoveTo(x, y + r * 0.7f);
        leaf.CubicTo(x - r * 1.2f, y + r * 0.4f, x - r * 1.1f, y - r * 0.9f, x, y - r);
        leaf.CubicTo(x + r * 1.1f, y - r * 0.9f, x + r * 1.2f, y + r * 0.4f, x, y + r * 0.7f);
        leaf.Close();
        // Splits cut into the edges.
        using var cuts = new SKPath();
        for (var k = -2; k <= 2; k++)
        {
            // Leaves out the middle slot, so the pairs sit at -0.54, -0.32, 0.12 and 0.34 of r
            // from y. Slots run out to 1.3 * r, past the leaf's edge, so they open outwards, and
            // stop 0.35 * r short of the centre to spare the midrib.
            if (k == 0) continue;
            var yy = y - r * 0.1f + k * r * 0.22f;
            cuts.AddRect(new SKRect(x - r * 1.3f, yy - 1.6f, x - r * 0.35f, yy + 1.6f));
            cuts.AddRect(new SKRect(x + r * 0.35f, yy - 1.6f, x + r * 1.3f, yy + 1.6f));
        }
        // Falls back to an uncut copy of the leaf if the path operation returns null.
        using var cut = leaf.Op(cuts, SKPathOp.Difference) ?? new SKPath(leaf);
        c.Blob(cut, Pal.Leaf.Darken(0.08f), 1.8f, 0.1f);
        c.Line(x, y + r * 0.6f, x, y - r * 0.85f, Pal.Leaf.Lighten(0.3f), 1.2f);
        c.Restore();
    }

    /// <summary>
    /// Here cx and cy are the curve's control point, not the picture's centre; the spine bends
    /// towards it without touching it.
    /// </summary>
    private static void Frond(SKCanvas c, float x0, float y0, float x1, float y1, float cx, float cy)
    {
        using var spine = new SKPath();
        spine.MoveTo(x0, y0);
        spine.QuadTo(cx, cy, x1, y1);
        using var measure = new SKPathMeasure(spine);
        var len = measure.Length;
        // The first 40% of the spine stays bare as a stalk. A length of 100 gives 15 pairs of
        // leaflets, at 40, 44 and so on to 96.
        for (var d = len * 0.4f; d < len; d += 4f)
        {
            measure.GetPositionAndTangent(d, out var p, out var t);
            // A half sine wave over the leafy part: 3 at its start, 17 at 70% of the spine and
            // back towards 3 at the tip.
            var leaf = MathF.Sin((d / len - 0.4f) / 0.6f * MathF.PI) * 14 + 3;
            var nx = -t.Y;
            var ny = t.X;
            // Adding 0.6 of the tangent to the normal sweeps both leaflets towards the tip. The
            // line is therefore about 1.17 times leaf long.
            c.Line(p.X, p.Y, p.X + (nx + t.X * 0.6f) * leaf, p.Y + (ny + t.Y * 0.6f) * leaf, Pal.Leaf, 2.6f);
            c.Line(p.X, p.Y, p.X + (-nx + t.X * 0.6f) * leaf, p.Y + (-ny + t.Y * 0.6f) * leaf, Pal.LeafDark, 2.6f);
        }
        // Comes last so the spine covers the roots of the leaflets.
        c.Stroke(spine, Pal.LeafDark.Darken(0.1f), 2);
    }
}
