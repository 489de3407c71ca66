/*
 * Draws furniture, wall pieces and a balcony view, one static method to an item, on the SkiaSharp
 * canvas it is given. An item is sized by w and h alone; the methods share no fields and do not
 * rely on one another's results. Depth comes from the order of painting: shadows and far parts
 * first, then the body, then fittings and highlights. The bass, the monstera and the bust are
 * handed to shared drawing classes with their colours and options. Random numbers are used just
 * for the skyline behind the balcony, from a generator made on the spot with a constant seed.
 */
using Lyrevale.Art.Drawing;
using SkiaSharp;

namespace Lyrevale.Art.Products;

/// <summary>Furniture of the rebar apartment: warmer woods, soft fabrics, a balcony.</summary>
internal static class Room2Products
{
    /// <summary>22: a pair of framed paintings, a landscape and a still life.</summary>
    public static void Paintings(SKCanvas c, float w, float h)
    {
        // Landscape in a gold frame.
        var lw = w * 0.6f;
        // The second picture takes its place from lw, so widening this one narrows that one.
        var lh = h * 0.78f;
        using (var frame = Ink.RR(3, 4, lw, lh, 3))
        {
            c.ShadowOf(frame, 3, 5, 3, 0.25f);
            c.Blob(frame, Pal.Gold, 2.4f, 0.12f);
        }
        // Inset by 8 on all sides of the frame, whose corner is at (3, 4). Positions inside are
        // written as 11 + (lw - 16) * f, a fraction f across the canvas: at w = 200 the canvas is
        // 104 wide and the sun at 0.7 lands on x = 83.8.
        using var canvas = Ink.Rect(11, 12, lw - 16, lh - 16);
        c.FillV(canvas, new SKColor(0xF9, 0xD7, 0xA8), new SKColor(0xF3, 0xB8, 0x8E));
        c.Save();
        c.ClipPath(canvas);
        c.Disc(11 + (lw - 16) * 0.7f, 12 + (lh - 16) * 0.35f, 9, new SKColor(0xFF, 0xF2, 0xD0), 0, 0);
        // The centre lies exactly on the canvas's lower edge, and that of the second hill 6 below
        // it, so the clip leaves only the upper parts of the ovals as rounded hills.
        using (var hill1 = Ink.Oval(11 + (lw - 16) * 0.25f, 12 + lh - 16, lw * 0.5f, lh * 0.36f))
        {
            c.Fill(hill1, Pal.SageDark);
        }
        using (var hill2 = Ink.Oval(11 + (lw - 16) * 0.85f, 12 + lh - 10, lw * 0.45f, lh * 0.3f))
        {
            c.Fill(hill2, Pal.Sage);
        }
        c.Dot(11 + (lw - 16) * 0.35f, 12 + (lh - 16) * 0.62f, 6, Pal.LeafDark);
        c.Line(11 + (lw - 16) * 0.35f, 12 + (lh - 16) * 0.62f, 11 + (lw - 16) * 0.35f, 12 + (lh - 16) * 0.8f, Pal.WoodDeep, 2);
        c.Restore();
        // Stroked after Restore so that the clip does not cut away the outer part of the line.
        c.Stroke(canvas, Pal.GoldDark, 1.4f);
        // Still life in a slim dark frame.
        var sx = lw + 10;
        // Whatever width is left after the first frame, a gap of 7 and a right margin of 3. At w =
        // 200, sx is 130 and sw is 67. The picture inside is 12 narrower, so w has to be above
        // about 63 for it to have any width.
        var sw = w - sx - 3;
        var sh = h * 0.6f;
        var sy = h * 0.2f;
        using (var frame2 = Ink.RR(sx, sy, sw, sh, 3))
        {
            c.ShadowOf(frame2, 3, 5, 3, 0.25f);
            c.Blob(frame2, Pal.WoodDeep, 2.2f, 0.08f);
        }
        using var canvas2 = Ink.Rect(sx + 6, sy + 6, sw - 12, sh - 12);
        c.Fill(canvas2, new SKColor(0x5E, 0x8A, 0x8C));
        // The still life is not clipped. The flowers reach 49 above the frame's foot, so sh should
        // be at least 55, or h about 92, to keep them on the canvas.
        c.Box(sx + sw / 2 - 8, sy + sh - 30, 16, 20, 5, Pal.Cream, 1.2f, 0.05f);
        c.Dot(sx + sw / 2 - 5, sy + sh - 36, 5, Pal.Coral);
        c.Dot(sx + sw / 2 + 5, sy + sh - 38, 5, Pal.Mustard);
        c.Dot(sx + sw / 2, sy + sh - 44, 5, Pal.Rose);
    }

    /// <summary>23: a coral bass on a stand.</summary>
    public static void Bass(SKCanvas c, float w, float h) => Guitars.Electric(c, w, h, Pal.Coral, Pal.Charcoal.Lighten(0.1f), true);

    /// <summary>24: a mid-century sideboard with a record player on top.</summary>
    public static void Sideboard(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.48f, 6, 0.25f);
        var wood = new SKColor(0xB8, 0x7A, 0x4A);
        var top = h * 0.34f;
        // Record player.
        c.Box(w * 0.12f, top - 16, w * 0.4f, 16, 3, Pal.WoodDeep, 2, 0.08f);
        c.Ellipse(w * 0.27f, top - 16, w * 0.12f, 4, Pal.Charcoal, 1.6f, 0);
        c.Dot(w * 0.27f, top - 16, 2.4f, Pal.Coral);
        c.Line(w * 0.46f, top - 18, w * 0.36f, top - 14, Pal.Stone, 2);
        // A stack of records and a small speaker.
        for (var k = 0; k < 3; k++) c.Box(w * 0.62f + k * 2, top - 6 - k * 5, w * 0.2f, 5, 1.5f, new[] { Pal.Teal, Pal.Mustard, Pal.Rose }[k], 1.2f, 0);
        c.Box(2, top, w - 4, 8, 3, wood.Lighten(0.1f), 2.2f, 0.05f);
        c.Box(6, top + 8, w - 12, h - top - 26, 3, wood, 2.2f, 0.06f);
        var doors = 3;
        // The middle door (k = 1) is plain teal and the others are slatted wood. At w = 140 a door
        // takes 40, starting at 10, 50 and 90, with 2 left free on both sides.
        for (var k = 0; k < doors; k++)
        {
            var x = 10 + k * (w - 20) / doors;
            using var door = Ink.RR(x + 2, top + 13, (w - 20) / doors - 4, h - top - 36, 3);
            var colour = k == 1 ? Pal.Teal.Lighten(0.05f) : wood.Lighten(0.06f);
            c.Blob(door, colour, 1.6f, 0.05f);
            if (k != 1)
            {
                // The slats stop before h - 26, just inside the door's lower edge at h - 23. At h
                // = 150, top is 51 and eleven slats run from y = 69 to 119.
                for (var y = top + 18; y < h - 26; y += 5) c.Line(x + 6, y, x + (w - 20) / doors - 6, y, colour.Darken(0.1f), 1);
            }
            // Follows the slats so that they do not run across the handle.
            c.Box(x + (w - 20) / doors / 2 - 2, top + 18, 4, 12, 2, Pal.Gold, 0.8f, 0);
        }
        // Splayed legs.
        c.Line(w * 0.14f, h - 18, w * 0.1f, h - 6, Pal.WoodDeep, 4);
        c.Line(w * 0.86f, h - 18, w * 0.9f, h - 6, Pal.WoodDeep, 4);
    }

    /// <summary>25: a patterned rug lying on the floor.</summary>
    public static void Rug(SKCanvas c, float w, float h)
    {
        // The far edge spans 0.8w and the near edge w - 8, which lays the rug flat in perspective.
        // The cream field repeats the shape 10 further in, so the two sets of corners have to be
        // kept in step.
        using var rug = Ink.SoftPoly(8, w * 0.1f, 6, w * 0.9f, 6, w - 4, h - 8, 4, h - 8);
        c.ShadowOf(rug, 0, 3, 3, 0.15f);
        c.Blob(rug, new SKColor(0xE2, 0x8E, 0x6C), 2.2f, 0.05f);
        c.Save();
        c.ClipPath(rug, antialias: true);
        using var inner = Ink.SoftPoly(6, w * 0.15f, 16, w * 0.85f, 16, w - 18, h - 18, 18, h - 18);
        c.Blob(inner, Pal.Cream, 1.6f, 0.03f, new SKColor(0xC8, 0x70, 0x52));
        // A row of diamonds and a border of teal.
        for (var k = 0; k < 7; k++)
        {
            // Steps of (k + 0.5) / 7 centre the row: x runs from about 0.19w to 0.81w, some 0.103w
            // apart. A diamond is 0.08w wide, so neighbours keep a small gap. More diamonds would
            // need a smaller width as well.
            var t = (k + 0.5f) / 7;
            var x = w * (0.14f + t * 0.72f);
            var y = h * 0.5f;
            using var d = Ink.Poly(x, y - h * 0.18f, x + w * 0.04f, y, x, y + h * 0.18f, x - w * 0.04f, y);
            c.Blob(d, k % 2 == 0 ? Pal.Teal : Pal.Mustard, 1.4f, 0);
        }
        // The fringe hangs from h - 8 to h - 2, below the rug's edge, and would vanish if the clip
        // were still in force.
        c.Restore();
        // Fringe.
        for (var x = 8f; x < w - 8; x += 7) c.Line(x, h - 8, x - 1, h - 2, Pal.Cream.Darken(0.1f), 1.6f);
    }

    /// <summary>26: a monstera in a terracotta pot.</summary>
    public static void Monstera(SKCanvas c, float w, float h) => Plants.Potted(c, w, h, Plants.Kind.Monstera, new SKColor(0xD3, 0x7D, 0x58), 26);

    /// <summary>29: a marble bust on a pedestal.</summary>
    public static void StoneStatue(SKCanvas c, float w, float h) => Statues.Bust(c, w, h, new SKColor(0xEA, 0xE6, 0xE0), new SKColor(0xC9, 0xC3, 0xBA), false);

    /// <summary>30: a round walnut coffee table with books and a cup.</summary>
    public static void CoffeeTable(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.46f, 6, 0.25f);
        var wood = new SKColor(0xA8, 0x6E, 0x44);
        // The legs start at 0.5h, within the table top's lower half, and are drawn first so that
        // the top hides their upper ends.
        c.Line(w * 0.2f, h * 0.5f, w * 0.14f, h - 6, Pal.WoodDeep, 4);
        c.Line(w * 0.8f, h * 0.5f, w * 0.86f, h - 6, Pal.WoodDeep, 4);
        c.Line(w * 0.4f, h * 0.5f, w * 0.38f, h - 10, Pal.WoodDeep, 3.5f);
        c.Line(w * 0.6f, h * 0.5f, w * 0.62f, h - 10, Pal.WoodDeep, 3.5f);
        c.Ellipse(w / 2, h * 0.4f, w * 0.47f, h * 0.24f, wood.Lighten(0.1f), 2.4f, 0.06f);
        // The band is as wide as the ellipse (0.94w is twice 0.47w) and starts at its centre line.
        // The ellipse drawn again after it covers the middle, so the band shows only where it
        // sticks out past the curve.
        c.Box(w * 0.03f, h * 0.4f, w * 0.94f, 7, 3, wood.Darken(0.1f), 2, 0.05f);
        c.Ellipse(w / 2, h * 0.4f, w * 0.47f, h * 0.24f, wood.Lighten(0.1f), 2.4f, 0.06f);
        c.Box(w * 0.2f, h * 0.3f, w * 0.22f, 7, 2, Pal.Teal, 1.4f, 0);
        c.Box(w * 0.22f, h * 0.22f, w * 0.18f, 7, 2, Pal.Mustard, 1.4f, 0);
        c.Box(w * 0.62f, h * 0.24f, 12, 12, 3, Pal.Paper, 1.4f, 0.05f);
        // Centred on the cup, which is 12 wide, by the + 6; the two move together only because
        // both start from 0.62w.
        c.Ellipse(w * 0.62f + 6, h * 0.24f + 1, 5, 1.6f, Pal.WoodDeep, 0, 0);
    }

    /// <summary>31: a glass door onto the balcony: sky, rail, deck.</summary>
    public static void Balcony(SKCanvas c, float w, float h)
    {
        var frame = new SKColor(0xF6, 0xF2, 0xEA);
        using (var outer = Ink.Rect(2, 2, w - 4, h - 10))
        {
            c.ShadowOf(outer, 0, 3, 3, 0.2f);
            c.Blob(outer, frame, 2.4f, 0.04f);
        }
        var gx = 10f;
        var gy = 10f;
        var gw = w - 20;
        // Glass from y = 10 to h - 16 inside a frame from 2 to h - 8 leaves a border of 8, the
        // same as at the sides.
        var gh = h - 26;
        using var glass = Ink.Rect(gx, gy, gw, gh);
        c.FillV(glass, new SKColor(0x8E, 0xCC, 0xEA), new SKColor(0xDF, 0xF2, 0xF6));
        c.Save();
        c.ClipPath(glass);
        // Distant town and trees.
        var horizon = gy + gh * 0.62f;
        // The constant seed gives the generator the same start on every call. Draws go height,
        // width, then the step to the next building; changing that order changes the whole
        // skyline.
        var rng = new Rng(31);
        // The step (12 to 22) and the width (10 to 20) are drawn separately, so buildings may
        // overlap or stand apart. The last may run past the glass, where the clip cuts it.
        for (var x = gx; x < gx + gw; x += rng.Range(12, 22))
        {
            var bh = rng.Range(10, 34);
            c.FillRect(x, horizon - bh, rng.Range(10, 20), bh, new SKColor(0xB9, 0xCF, 0xD8));
        }
        c.Dot(gx + gw * 0.2f, horizon - 4, 14, Pal.Sage.Lighten(0.1f));
        c.Dot(gx + gw * 0.8f, horizon - 2, 18, Pal.Sage);
        c.Ellipse(gx + gw * 0.3f, gy + gh * 0.16f, 22, 8, SKColors.White, 0, 0);
        c.Ellipse(gx + gw * 0.42f, gy + gh * 0.13f, 14, 8, SKColors.White, 0, 0);
        // Deck floor and the railing.
        using (var deck = Ink.Rect(gx, horizon + 20, gw, gh))
        {
            c.FillV(deck, new SKColor(0xC6, 0xB3, 0x9C), new SKColor(0xB0, 0x9A, 0x80));
        }
        // Boards that fall below the glass are clipped. With gh = 200 there are 76 between horizon
        // and lower edge, so the boards at 32, 46, 60 and 74 show and the one at 88 does not.
        for (var k = 0; k < 5; k++) c.Line(gx, horizon + 32 + k * 14, gx + gw, horizon + 32 + k * 14, new SKColor(0x9E, 0x88, 0x6E), 1.2f);
        // Rail, lower bar and posts follow the town and the deck so that they stand in front. The
        // posts run exactly between the two bars, and the planter's foot, at horizon - 14, rests
        // on the rail.
        c.Line(gx, horizon - 14, gx + gw, horizon - 14, Pal.Charcoal.Lighten(0.2f), 4);
        c.Line(gx, horizon + 20, gx + gw, horizon + 20, Pal.Charcoal.Lighten(0.2f), 3);
        for (var x = gx + 6; x < gx + gw; x += 10) c.Line(x, horizon - 14, x, horizon + 20, Pal.Charcoal.Lighten(0.2f), 1.8f);
        // A planter on the rail.
        c.Box(gx + gw * 0.06f, horizon - 26, 22, 12, 2, Pal.Coral, 1.4f, 0);
        c.Dot(gx + gw * 0.06f + 5, horizon - 28, 5, Pal.Leaf);
        c.Dot(gx + gw * 0.06f + 15, horizon - 29, 5, Pal.Rose);
        // The open pane: a sliding door pushed to the right.
        using var pane = Ink.Rect(gx + gw * 0.55f, gy, gw * 0.45f, gh);
        c.Fill(pane, Pal.Sky.Alpha(0.25f));
        c.Restore();
        c.Line(gx + gw * 0.55f, gy, gx + gw * 0.55f, gy + gh, frame, 6);
        c.Stroke(glass, frame.OutlineOf(), 1.6f);
        // Needs no clip: its corners lie between 0.6 and 0.95 of the glass's width and no higher
        // than its top, so it stays on the sliding pane.
        using (var sheen = Ink.Poly(gx + gw * 0.6f, gy + gh * 0.4f, gx + gw * 0.85f, gy, gx + gw * 0.95f, gy, gx + gw * 0.6f, gy + gh * 0.55f))
        {
            c.Fill(sheen, SKColors.White.Alpha(0.3f));
        }
        c.Box(gx + gw * 0.58f, gy + gh * 0.45f, 5, 22, 2, Pal.StoneDark, 1.2f, 0);
        // Threshold.
        c.Box(0, h - 12, w, 10, 2, new SKColor(0xB9, 0xB1, 0xA6), 1.8f, 0.05f);
    }

    /// <summary>32: long curtains with a valance, framing the balcony door.</summary>
    public static void Curtain(SKCanvas c, float w, float h)
    {
        var cloth = new SKColor(0x6A, 0xA9, 0xA0);
        c.Line(4, 14, w - 4, 14, Pal.GoldDark, 4);
        c.Disc(6, 14, 6, Pal.Gold, 1.6f, 0.1f);
        c.Disc(w - 6, 14, 6, Pal.Gold, 1.6f, 0.1f);
        foreach (var side in new[] { -1, 1 })
        {
            var outer = side < 0 ? 6f : w - 6f;
            // The curtain's inner edge at the top: at w = 200 it is 48 on the left and 152 on the
            // right, with outer at 6 and 194.
            var inner = side < 0 ? w * 0.24f : w * 0.76f;
            using var drape = new SKPath();
            drape.MoveTo(outer, 16);
            drape.LineTo(inner, 16);
            drape.CubicTo(inner - side * 6, h * 0.4f, outer + side * 30, h * 0.5f, outer + side * 14, h * 0.6f);
            drape.CubicTo(outer + side * 24, h * 0.75f, outer + side * 30, h * 0.9f, outer + side * 34, h - 4);
            drape.LineTo(outer - side * 2, h - 4);
            drape.Close();
            c.ShadowOf(drape, side * 2, 4, 3, 0.2f);
            c.Blob(drape, cloth, 2.4f, 0.1f);
            for (var k = 1; k < 4; k++)
            {
                // inner - outer is negative on the right, so one formula spaces the folds inwards
                // on both sides. On the left at w = 200 they start at x = 16.5, 27 and 37.5. The
                // values are floats, so k / 4 loses nothing.
                var x = outer + (inner - outer) * k / 4;
                c.Curve(x, 20, x + side * 4, h * 0.4f, outer + side * (8 + k * 6), h * 0.58f, cloth.Darken(0.15f), 1.8f);
                c.Line(outer + side * (10 + k * 6), h * 0.64f, outer + side * (14 + k * 6), h - 8, cloth.Darken(0.15f), 1.8f);
            }
            // Tie-back with a tassel.
            c.Box(outer + side * 14 - 12, h * 0.58f, 24, 8, 3, Pal.Gold, 1.6f, 0.1f);
            c.Line(outer + side * 14, h * 0.62f, outer + side * 14, h * 0.68f, Pal.GoldDark, 2);
            using var tassel = Ink.Poly(outer + side * 14 - 4, h * 0.68f, outer + side * 14 + 4, h * 0.68f, outer + side * 14 + 6, h * 0.74f, outer + side * 14 - 6, h * 0.74f);
            c.Blob(tassel, Pal.Gold, 1.2f, 0);
        }
        // Scalloped valance across the top.
        using var valance = new SKPath();
        valance.MoveTo(2, 4);
        valance.LineTo(w - 2, 4);
        valance.LineTo(w - 2, 30);
        var scallops = 7;
        // The path stands at the right edge when the loop begins, so k counts down and the arcs
        // run leftwards; counting up would make the outline cross itself. x0 is always the point
        // the path has reached and only helps to find the middle. At w = 144 an arc is 20 wide,
        // the first going from 142 to 122.
        for (var k = scallops; k > 0; k--)
        {
            var x0 = 2 + (w - 4) * k / scallops;
            var x1 = 2 + (w - 4) * (k - 1) / scallops;
            // A control point at 48 between ends at 30 brings the curve down to 39, not 48, since
            // a quadratic curve goes only half the way to its control point.
            valance.QuadTo((x0 + x1) / 2, 48, x1, 30);
        }
        valance.Close();
        c.Blob(valance, cloth.Darken(0.08f), 2.4f, 0.08f);
        c.Line(6, 10, w - 6, 10, Pal.Gold.Alpha(0.8f), 2);
    }

    /// <summary>33: a three-seat sofa in teal velvet, with cushions.</summary>
    public static void Sofa(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.48f, 6, 0.28f);
        var velvet = new SKColor(0x4F, 0x9C, 0x98);
        c.Box(w * 0.07f, h * 0.08f, w * 0.86f, h * 0.5f, 18, velvet.Lighten(0.06f), 2.4f, 0.08f);
        // The two seams divide the backrest, 0.86w wide from 0.07w, into thirds at about 0.36w and
        // 0.64w.
        for (var k = 1; k < 3; k++) c.Line(w * (0.07f + 0.86f * k / 3), h * 0.14f, w * (0.07f + 0.86f * k / 3), h * 0.52f, velvet.Darken(0.18f), 1.8f);
        // Seat cushions.
        for (var k = 0; k < 3; k++)
        {
            // Three cushions of 0.25w stand side by side from 0.13w to 0.88w, without gaps. Their
            // upper edge covers the foot of the backrest, which reaches 0.58h.
            c.Box(w * (0.13f + k * 0.25f), h * 0.5f, w * 0.25f, h * 0.2f, 8, velvet, 2.2f, 0.08f);
        }
        // Arms.
        c.Box(2, h * 0.32f, w * 0.13f, h * 0.5f, 14, velvet.Darken(0.04f), 2.4f, 0.08f);
        c.Box(w - 2 - w * 0.13f, h * 0.32f, w * 0.13f, h * 0.5f, 14, velvet.Darken(0.04f), 2.4f, 0.08f);
        // Covers the lower edge of the cushions, from 0.68h to 0.7h, and ends at 0.82h, where the
        // legs begin.
        c.Box(w * 0.06f, h * 0.68f, w * 0.88f, h * 0.14f, 6, velvet.Darken(0.1f), 2.2f, 0.05f);
        // Throw cushions.
        using (var c1 = Ink.SoftPoly(6, w * 0.18f, h * 0.26f, w * 0.36f, h * 0.22f, w * 0.38f, h * 0.52f, w * 0.16f, h * 0.54f))
        {
            c.Blob(c1, Pal.Mustard, 2.2f, 0.08f);
        }
        // Mirrors the first cushion: x becomes 1 - x with the same heights, and the emblems at
        // 0.27w and 0.73w follow the same rule.
        using (var c2 = Ink.SoftPoly(6, w * 0.64f, h * 0.22f, w * 0.82f, h * 0.26f, w * 0.84f, h * 0.54f, w * 0.62f, h * 0.52f))
        {
            c.Blob(c2, Pal.Coral.Lighten(0.1f), 2.2f, 0.08f);
        }
        c.Twinkle(w * 0.27f, h * 0.38f, 5, Pal.Cream);
        c.Dot(w * 0.73f, h * 0.38f, 4, Pal.Cream);
        c.Box(w * 0.1f, h * 0.82f, 8, h * 0.18f - 8, 2, Pal.WoodDeep, 1.6f, 0);
        c.Box(w * 0.9f - 8, h * 0.82f, 8, h * 0.18f - 8, 2, Pal.WoodDeep, 1.6f, 0);
    }

    /// <summary>34: a ceiling fan with wooden blades and a light bowl, hanging from the top.</summary>
    public static void CeilingFan(SKCanvas c, float w, float h)
    {
        var cx = w / 2;
        c.Box(cx - 10, 0, 20, 6, 2, Pal.Gold, 1.6f, 0.1f);
        c.Line(cx, 4, cx, h * 0.42f, Pal.GoldDark, 4);
        var hubY = h * 0.48f;
        // Blades in perspective: two to the sides, two toward and away from us.
        var wood = new SKColor(0xB0, 0x78, 0x4A);
        // The blades are painted from far to near: back, sides, hub, front. The rear blade is 8
        // deep and the front one 16 and wider at its end, which suggests that it points at the
        // viewer; another order would break the effect.
        using (var back = Ink.Poly(cx - 8, hubY - 2, cx + 8, hubY - 2, cx + 22, hubY - 10, cx - 22, hubY - 10))
        {
            c.Blob(back, wood.Darken(0.1f), 1.8f, 0);
        }
        using (var left = Ink.SoftPoly(6, cx - 10, hubY - 4, cx - w * 0.48f, hubY - 10, cx - w * 0.48f, hubY + 6, cx - 10, hubY + 4))
        {
            c.Blob(left, wood, 2.2f, 0.1f);
        }
        using (var right = Ink.SoftPoly(6, cx + 10, hubY - 4, cx + w * 0.48f, hubY - 10, cx + w * 0.48f, hubY + 6, cx + 10, hubY + 4))
        {
            c.Blob(right, wood, 2.2f, 0.1f);
        }
        c.Box(cx - 16, hubY - 8, 32, 16, 7, Pal.Gold, 2, 0.12f);
        using (var front = Ink.Poly(cx - 8, hubY + 6, cx + 8, hubY + 6, cx + 26, hubY + 22, cx - 26, hubY + 22))
        {
            c.Blob(front, wood.Lighten(0.08f), 2, 0.06f);
        }
        // Light bowl below the hub.
        using (var glow = Ink.Circle(cx, h * 0.8f, w * 0.22f))
        {
            c.FillRadial(glow, cx, h * 0.8f, w * 0.22f, new SKColor(0xFF, 0xF3, 0xC8).Alpha(0.7f), new SKColor(0xFF, 0xF3, 0xC8).Alpha(0));
        }
        using var bowl = new SKPath();
        // A sweep from 0 to 180 degrees is the lower half of the oval, as y grows downwards. Its
        // flat side is the middle of the rectangle, (0.62h + 0.86h) / 2 = 0.74h, where the gold
        // rim is drawn.
        bowl.AddArc(new SKRect(cx - 18, h * 0.62f, cx + 18, h * 0.86f), 0, 180);
        bowl.Close();
        c.Blob(bowl, new SKColor(0xFF, 0xF6, 0xDE), 2, 0.05f, Pal.GoldDark);
        c.Line(cx - 18, h * 0.74f, cx + 18, h * 0.74f, Pal.Gold, 3);
    }

    /// <summary>35: a white bistro table with two chairs, for the balcony.</summary>
    public static void TableSet(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.46f, 5, 0.22f);
        var metal = new SKColor(0xF7, 0xF4, 0xEE);
        var line = Pal.StoneDark;
        foreach (var side in new[] { -1, 1 })
        {
            // The chairs stand 0.33w to either side of the middle, at x = 34 and 166 for w = 200.
            // They are drawn before the table, so it stands in front of them.
            var x = w / 2 + side * w * 0.33f;
            // Chair back with a loop pattern.
            using var back = Ink.RR(x - w * 0.12f, h * 0.18f, w * 0.24f, h * 0.36f, 10);
            // A dark stroke of 4.5 under a pale one of 2.6 leaves a rim of nearly 1 on both sides.
            // The back is stroked and not filled, so whatever is behind stays visible through it.
            c.Stroke(back, line, 4.5f);
            c.Stroke(back, metal, 2.6f);
            c.Line(x, h * 0.22f, x, h * 0.5f, metal, 2);
            c.Ellipse(x, h * 0.56f, w * 0.13f, 5, Pal.Coral.Lighten(0.1f), 2, 0.05f);
            c.Line(x - w * 0.1f, h * 0.58f, x - w * 0.12f, h - 8, line, 2.6f);
            c.Line(x + w * 0.1f, h * 0.58f, x + w * 0.12f, h - 8, line, 2.6f);
        }
        c.Line(w / 2, h * 0.46f, w / 2, h - 10, line, 3.5f);
        c.Ellipse(w / 2, h - 9, w * 0.1f, 3, line, 1.2f, 0);
        c.Ellipse(w / 2, h * 0.44f, w * 0.22f, 7, metal, 2.2f, 0.05f, line);
        // A small vase and two cups on the table.
        c.Box(w / 2 - 4, h * 0.3f, 8, 12, 3, Pal.Teal, 1.2f, 0.05f);
        c.Dot(w / 2, h * 0.28f, 4, Pal.Rose);
        c.Box(w / 2 - 18, h * 0.38f, 7, 6, 2, Pal.Paper, 1, 0);
        c.Box(w / 2 + 11, h * 0.38f, 7, 6, 2, Pal.Paper, 1, 0);
    }

    /// <summary>36: a double bed, side on: a tall tufted headboard, stacked pillows, a quilted duvet and a throw.</summary>
    public static void DoubleBed(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.48f, 6, 0.25f);
        var fabric = new SKColor(0xB9, 0x82, 0x92);
        var wood = new SKColor(0x9A, 0x66, 0x42);
        // Headboard, tall and tufted.
        using (var head = Ink.RR(4, 4, 30, h - 12, 14, 4))
        {
            c.Blob(head, fabric, 2.4f, 0.1f);
        }
        // The second column sits 6 lower, about half the step of 13, which staggers the buttons.
        // At h = 120 there are five rows, from y = 18 to 70, as the loop ends before 0.62h = 74.4.
        for (var y = 18f; y < h * 0.62f; y += 13)
        {
            c.Dot(13, y, 2, fabric.Darken(0.25f));
            c.Dot(25, y + 6, 2, fabric.Darken(0.25f));
        }
        // Footboard.
        c.Box(w - 20, h * 0.5f, 16, h * 0.5f - 8, 6, wood, 2.4f, 0.08f);
        // Frame rail and mattress.
        c.Box(26, h * 0.68f, w - 40, h * 0.18f, 4, wood, 2.2f, 0.08f);
        // Overlaps the rail by 0.02h, and the line that follows marks the middle of the mattress,
        // at 0.61h.
        c.Box(28, h * 0.52f, w - 46, h * 0.18f, 7, Pal.Paper, 2.2f, 0.04f);
        c.Line(34, h * 0.61f, w - 26, h * 0.61f, Pal.Stone.Alpha(0.6f), 1.4f);
        // Pillows stacked against the headboard.
        using (var p1 = Ink.RR(32, h * 0.24f, w * 0.17f, h * 0.26f, 12))
        {
            c.Blob(p1, Pal.Paper, 2.2f, 0.06f);
        }
        // Lower and 8 further from the headboard than the first pillow, and painted over it, so
        // the two read as a stack.
        using (var p2 = Ink.RR(40, h * 0.34f, w * 0.15f, h * 0.2f, 10))
        {
            c.Blob(p2, Pal.Teal.Lighten(0.35f), 2.2f, 0.06f);
        }
        // Duvet: a soft blue quilt folded back at the top, hanging over the side.
        var duvet = new SKColor(0xA9, 0xC8, 0xD8);
        using var body = new SKPath();
        body.MoveTo(w * 0.36f, h * 0.44f);
        body.QuadTo(w * 0.64f, h * 0.36f, w - 22, h * 0.44f);
        body.LineTo(w - 20, h * 0.82f);
        body.QuadTo(w * 0.62f, h * 0.88f, w * 0.36f, h * 0.82f);
        body.QuadTo(w * 0.32f, h * 0.62f, w * 0.36f, h * 0.44f);
        body.Close();
        c.Blob(body, duvet, 2.4f, 0.08f);
        // The quilting lines cross the whole box with a slight slant, and the clip trims them to
        // the curved duvet. At h = 200 the cross seams start at y = 100 and step by 14; those
        // below the hem do not show.
        c.Save();
        c.ClipPath(body, antialias: true);
        for (var x = w * 0.36f + 16; x < w; x += 20) c.Line(x, 0, x - 4, h, duvet.Darken(0.14f), 1.4f);
        for (var y = h * 0.5f; y < h; y += 14) c.Line(0, y, w, y + 3, duvet.Darken(0.14f), 1.4f);
        c.Restore();
        // Shares its left edge, 0.36w from 0.44h to 0.82h, with the corner points of the duvet. It
        // has to follow the quilting, or the seams would run across the folded part.
        using (var fold = Ink.Poly(w * 0.36f, h * 0.44f, w * 0.46f, h * 0.42f, w * 0.44f, h * 0.82f, w * 0.36f, h * 0.82f))
        {
            c.Blob(fold, Pal.Paper, 1.8f, 0.04f);
        }
        // A mustard throw across the foot.
        using var throwBlanket = Ink.Poly(w * 0.72f, h * 0.39f, w * 0.84f, h * 0.41f, w * 0.84f, h * 0.86f, w * 0.72f, h * 0.86f);
        c.Blob(throwBlanket, Pal.Mustard, 2, 0.06f);
        // Both sides of the throw are vertical, so ribs from 0.72w to 0.84w fit without a clip.
        // They start at 0.46h, clear of the slanted upper edge, which goes down to 0.41h.
        for (var y = h * 0.46f; y < h * 0.84f; y += 8) c.Line(w * 0.72f, y, w * 0.84f, y, Pal.MustardDark.Alpha(0.5f), 1.2f);
        // The threads continue from the throw's lower edge. Their number depends on the width: at
        // w = 200 six of them fit, from x = 146 to 166.
        for (var x = w * 0.73f; x < w * 0.84f; x += 4) c.Line(x, h * 0.86f, x, h * 0.9f, Pal.MustardDark, 1.2f);
        c.Box(30, h * 0.86f, 8, h * 0.14f - 8, 2, Pal.WoodDeep, 1.6f, 0);
    }
}
