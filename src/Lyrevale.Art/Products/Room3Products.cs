/*
 * Paints room furnishings with Skia onto a canvas the caller supplies, filling a box of w by h
 * units with y growing downwards. Some pieces hand over to shared painters such as Plants and
 * Guitars; the others are built here from paths, gradients and strokes. Later calls cover earlier
 * ones, so the order of statements sets what stands in front and hides the joints between parts.
 * Positions mix fractions of w and h with fixed unit offsets, so a piece does not scale evenly.
 * Where a clip is set, Save and Restore bracket it so that later strokes are not cut.
 */
using Lyrevale.Art.Drawing;
using SkiaSharp;

namespace Lyrevale.Art.Products;

/// <summary>Furniture of the new construction: brass, marble, a piano and a pool.</summary>
internal static class Room3Products
{
    /// <summary>38: a sunburst archtop on a wall hanger.</summary>
    public static void WallGuitar(SKCanvas c, float w, float h) => Guitars.WallSunburst(c, w, h);

    /// <summary>39: a large round rug in cream and gold.</summary>
    public static void RoundRug(SKCanvas c, float w, float h)
    {
        // The insets of 4 and 5 units recur in the ring and dot radii below; change them together
        // or the pattern drifts off the rug's centre lines and edge.
        using var rug = Ink.Oval(w / 2, h / 2, w / 2 - 4, h / 2 - 5);
        c.ShadowOf(rug, 0, 3, 3, 0.15f);
        c.Blob(rug, new SKColor(0xF4, 0xEA, 0xD8), 2.2f, 0.04f, new SKColor(0xC8, 0xB0, 0x88));
        // Rings shrink to 0.8, 0.6 and 0.4 of the rug's radii. Odd k gives gold, so the colours
        // run gold, teal, gold, and only the outermost is 5 wide.
        for (var k = 1; k <= 3; k++)
        {
            using var ring = Ink.Oval(w / 2, h / 2, (w / 2 - 4) * (1 - k * 0.2f), (h / 2 - 5) * (1 - k * 0.2f));
            c.Stroke(ring, k % 2 == 1 ? Pal.Gold : Pal.Teal.Lighten(0.2f), k == 1 ? 5 : 3);
        }
        for (var k = 0; k < 16; k++)
        {
            // Sixteen steps of 22.5 degrees. The factor 0.9 below puts the dots midway between the
            // rug's edge and the first ring at 0.8.
            var a = k * MathF.PI * 2 / 16;
            var x = w / 2 + MathF.Cos(a) * (w / 2 - 4) * 0.9f;
            var y = h / 2 + MathF.Sin(a) * (h / 2 - 5) * 0.9f;
            c.Dot(x, y, 3, Pal.Coral.Lighten(0.2f));
        }
        c.Twinkle(w / 2, h / 2, h * 0.18f, Pal.Gold);
    }

    /// <summary>41: an arc floor lamp on a marble base, its brass dome over the sofa corner.</summary>
    public static void ArcLamp(SKCanvas c, float w, float h)
    {
        c.Shadow(w * 0.2f, h - 6, w * 0.18f, 5, 0.25f);
        var baseX = w * 0.2f;
        // The glow goes down before the arm and dome so that it lies behind them. Its gradient
        // reaches zero alpha at the circle's own radius, which leaves no visible rim.
        using (var glow = Ink.Circle(w * 0.72f, h * 0.34f, w * 0.34f))
        {
            c.FillRadial(glow, w * 0.72f, h * 0.34f, w * 0.34f, new SKColor(0xFF, 0xF1, 0xC4).Alpha(0.7f), new SKColor(0xFF, 0xF1, 0xC4).Alpha(0));
        }
        using var arc = new SKPath();
        arc.MoveTo(baseX, h - 20);
        // The arm ends at 0.16h, a little below the dome's top at 0.14h, so the dome painted later
        // covers the tip. Move the two together.
        arc.CubicTo(baseX - 6, h * 0.2f, w * 0.5f, -4, w * 0.72f, h * 0.16f);
        c.Stroke(arc, Pal.GoldDark, 5);
        // Stroking the same path again, narrower, leaves 1.2 units of dark gold showing on either
        // side as an outline.
        c.Stroke(arc, Pal.Gold, 2.6f);
        // The marble spans h - 22 to h - 6 and is drawn after the arm, hiding the arm's blunt
        // start at h - 20.
        c.Box(baseX - 18, h - 22, 36, 16, 5, new SKColor(0xEE, 0xEA, 0xE4), 2.2f, 0.08f);
        using var dome = new SKPath();
        // Starting at 180 degrees and sweeping 180 traces the upper half of a 52 by 44 oval. Close
        // adds the flat lower edge at 0.14h + 22, where the pale ellipse is then centred to
        // suggest the open underside.
        dome.AddArc(new SKRect(w * 0.72f - 26, h * 0.14f, w * 0.72f + 26, h * 0.14f + 44), 180, 180);
        dome.Close();
        c.Blob(dome, Pal.Gold, 2.2f, 0.14f);
        c.Ellipse(w * 0.72f, h * 0.14f + 22, 26, 5, new SKColor(0xFF, 0xF4, 0xD6), 1.6f, 0, Pal.GoldDark);
    }

    /// <summary>42: an olive tree in a white ceramic pot.</summary>
    public static void OliveTree(SKCanvas c, float w, float h) => Plants.Potted(c, w, h, Plants.Kind.Olive, new SKColor(0xF4, 0xF1, 0xEA), 42);

    /// <summary>44: a big bean bag and two floor cushions.</summary>
    public static void Cushions(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.48f, 6, 0.22f);
        using var bag = new SKPath();
        // The outline runs up the left side, over the top at 0.4w and down the right; Close
        // supplies the flat base at h - 10.
        bag.MoveTo(w * 0.12f, h - 10);
        bag.CubicTo(w * 0.02f, h * 0.5f, w * 0.2f, h * 0.08f, w * 0.4f, h * 0.1f);
        bag.CubicTo(w * 0.6f, h * 0.1f, w * 0.7f, h * 0.5f, w * 0.66f, h - 10);
        bag.Close();
        c.Blob(bag, Pal.Mustard, 2.4f, 0.1f);
        c.Curve(w * 0.18f, h * 0.5f, w * 0.38f, h * 0.66f, w * 0.6f, h * 0.48f, Pal.MustardDark, 2);
        c.Gloss(bag, 0.3f, 0.4f);
        // This cushion starts at 0.63w, inside the bag's right foot at 0.66w, so painting it after
        // the bag puts it in front.
        c.Ellipse(w * 0.8f, h * 0.72f, w * 0.17f, h * 0.2f, Pal.Coral, 2.2f, 0.1f);
        c.Ellipse(w * 0.8f, h * 0.66f, w * 0.15f, h * 0.1f, Pal.Coral.Lighten(0.2f), 1.6f, 0);
        c.Dot(w * 0.8f, h * 0.66f, 3, Pal.CoralDark);
        // The teal cushion reaches down to 0.56h while the coral one begins at 0.52h. Drawn last,
        // it overlaps that strip and appears to rest on top.
        c.Ellipse(w * 0.84f, h * 0.42f, w * 0.12f, h * 0.14f, Pal.Teal, 2.2f, 0.1f);
        c.Dot(w * 0.84f, h * 0.42f, 2.6f, Pal.TealDark);
    }

    /// <summary>45: a bronze guitarist on a marble plinth.</summary>
    public static void BronzeStatue(SKCanvas c, float w, float h) => Statues.BronzeGuitarist(c, w, h);

    /// <summary>46: a large TV with a sound bar.</summary>
    public static void BigTv(SKCanvas c, float w, float h) => Screens.Tv(c, w, h, 6, new SKColor(0x2E, 0x2C, 0x34), true);

    /// <summary>47: a brass chandelier hanging from the ceiling.</summary>
    public static void Chandelier(SKCanvas c, float w, float h)
    {
        var cx = w / 2;
        using (var glow = Ink.Circle(cx, h * 0.6f, w * 0.5f))
        {
            c.FillRadial(glow, cx, h * 0.6f, w * 0.5f, new SKColor(0xFF, 0xF0, 0xC0).Alpha(0.6f), new SKColor(0xFF, 0xF0, 0xC0).Alpha(0));
        }
        c.Box(cx - 12, 0, 24, 6, 2, Pal.Gold, 1.6f, 0.1f);
        c.Line(cx, 4, cx, h * 0.4f, Pal.GoldDark, 3);
        var hubY = h * 0.58f;
        // Arms curling out to six candles, the back three a little higher.
        for (var k = 0; k < 6; k++)
        {
            // Maps k to evenly spaced positions between -1 and 1, taken at the middle of six
            // slots: k = 0 gives -0.83 and k = 5 gives 0.83, so the outer candles stand 0.35w from
            // the centre.
            var t = (k + 0.5f) / 6 * 2 - 1;
            var x = cx + t * w * 0.42f;
            var back = k % 2 == 1;
            // Odd arms are raised 12 units more, and arms near the middle gain up to 6. For k = 0
            // the result is hubY - 5, for k = 2 it is hubY - 9 and for k = 3 it is hubY - 21.
            var y = hubY - (back ? 16 : 4) - (1 - MathF.Abs(t)) * 6;
            c.Curve(cx, hubY + 6, (cx + x) / 2, hubY + 22, x, y + 12, Pal.GoldDark, 4);
            c.Curve(cx, hubY + 6, (cx + x) / 2, hubY + 22, x, y + 12, Pal.Gold, 2);
            c.Ellipse(x, y + 12, 7, 3, Pal.Gold, 1.4f, 0);
            // The candle ends at y + 10, inside the pan centred on y + 12, and follows it in
            // drawing order so that it stands in the pan.
            c.Box(x - 3, y - 4, 6, 14, 2, Pal.Paper, 1.2f, 0);
            using var flame = Figures.PlayerSprites.FlamePath(x, y - 3, 3, 9);
            c.FillV(flame, new SKColor(0xFF, 0xF4, 0xC0), Pal.Mustard);
        }
        // Painted after the arms because they start together at hubY + 6; the hub covers that
        // crossing.
        c.Ellipse(cx, hubY + 8, 12, 10, Pal.Gold, 2, 0.14f);
        // Crystal drops.
        for (var k = 0; k < 5; k++)
        {
            var x = cx + (k - 2) * w * 0.14f;
            // Odd drops hang 6 units lower, giving offsets of 26, 32, 26, 32 and 26 below hubY.
            var y = hubY + 26 + (k % 2) * 6;
            c.Line(x, y - 10, x, y - 2, Pal.GoldDark.Alpha(0.6f), 1);
            using var drop = Ink.Poly(x, y - 3, x + 3.5f, y + 3, x, y + 10, x - 3.5f, y + 3);
            c.Blob(drop, Pal.Diamond.Lighten(0.4f), 1, 0, Pal.DiamondDark);
        }
        c.Twinkle(cx - w * 0.3f, hubY + 30, 5, SKColors.White);
    }

    /// <summary>48: a kentia palm in a tall dark pot.</summary>
    public static void Palm(SKCanvas c, float w, float h) => Plants.Potted(c, w, h, Plants.Kind.Palm, new SKColor(0x4E, 0x55, 0x5E), 48);

    /// <summary>49: a fluted marble column with a gold urn of flowers on top.</summary>
    public static void Pillar(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.48f, 6, 0.25f);
        var marble = new SKColor(0xF2, 0xEE, 0xE8);
        var shade = new SKColor(0xD6, 0xCF, 0xC4);
        var outline = shade.Darken(0.3f);
        var cx = w / 2;
        var shaftW = w * 0.56f;
        var capital = h * 0.3f;
        // The shaft ends at h - 34. It runs 2 units under the capital above and the base block
        // below, both painted later, so no gap shows. Its height stays positive only while 0.7h
        // exceeds 46.
        using var shaft = Ink.Rect(cx - shaftW / 2, capital + 12, shaftW, h - capital - 46);
        // Shade at both sides with the lightest tone nearer the left makes the flat rectangle read
        // as a round column lit from that side.
        c.FillLinear(shaft, new SKPoint(cx - shaftW / 2, 0), new SKPoint(cx + shaftW / 2, 0), shade, marble.Lighten(0.5f), marble, shade);
        for (var k = 1; k < 4; k++)
        {
            // Flutes fall at the quarter points of the shaft and stop 2 units short of the blocks
            // at either end.
            var x = cx - shaftW / 2 + shaftW * k / 4;
            c.Line(x, capital + 16, x, h - 38, shade.Darken(0.08f), 2.2f);
        }
        c.Stroke(shaft, outline, 2);
        c.Box(cx - shaftW / 2 - 6, capital, shaftW + 12, 14, 4, marble, 2.2f, 0.06f, outline);
        c.Line(cx - shaftW / 2 - 2, capital + 7, cx + shaftW / 2 + 2, capital + 7, Pal.Gold, 2.4f);
        c.Box(cx - shaftW / 2 - 6, h - 36, shaftW + 12, 12, 4, marble, 2.2f, 0.06f, outline);
        c.Box(3, h - 26, w - 6, 18, 3, marble, 2.2f, 0.06f, outline);
        c.Line(8, h - 18, w - 8, h - 18, Pal.Gold, 2);
        // The urn and its flowers.
        var urnTop = capital - 34;
        using var urn = new SKPath();
        // The outline is symmetrical about cx: a rim 28 wide, a neck 16 wide at capital - 4 and a
        // foot 24 wide resting on the capital's top edge. Mirror any change to one side on the
        // other.
        urn.MoveTo(cx - 14, urnTop);
        urn.LineTo(cx + 14, urnTop);
        urn.CubicTo(cx + 26, urnTop + 8, cx + 20, capital - 8, cx + 8, capital - 4);
        urn.LineTo(cx + 12, capital);
        urn.LineTo(cx - 12, capital);
        urn.LineTo(cx - 8, capital - 4);
        urn.CubicTo(cx - 20, capital - 8, cx - 26, urnTop + 8, cx - 14, urnTop);
        urn.Close();
        c.Blob(urn, Pal.Gold, 2.2f, 0.14f);
        c.Glint(cx - 12, urnTop + 8, cx - 10, urnTop + 20, 2.5f, 0.6f);
        // The generator is created anew with a constant seed, so no random state passes between
        // calls. Each flower takes a length and then a dot size; an extra draw in the loop would
        // alter the flowers after it.
        var rng = new Rng(4949);
        for (var i = 0; i < 7; i++)
        {
            // Straight up is -PI/2 because y grows downwards. The seven stems fan out 0.38 radians
            // apart, about 65 degrees to either side, so even the outermost flowers stay above the
            // rim.
            var a = -MathF.PI / 2 + (i - 3) * 0.38f;
            var len = rng.Range(26, 44);
            var ex = cx + MathF.Cos(a) * len;
            var ey = urnTop + MathF.Sin(a) * len;
            c.Curve(cx, urnTop + 2, (cx + ex) / 2, ey + 10, ex, ey, Pal.LeafDark, 2);
            Plants.Leaf(c, (cx + ex) / 2 + (i - 3) * 2, (urnTop + ey) / 2, 7, 3, (i - 3) * 25, Pal.Leaf, false);
            // The remainder of i by 3 cycles the colours: rose for 0, 3 and 6, paper for 1 and 4,
            // coral for 2 and 5.
            c.Dot(ex, ey, rng.Range(5, 7), i % 3 == 0 ? Pal.Rose : i % 3 == 1 ? Pal.Paper : Pal.Coral.Lighten(0.2f));
            c.Dot(ex, ey, 2, Pal.Mustard);
        }
    }

    /// <summary>50: an aquarium on a cabinet stand; water plants, gravel and bubbles (the fish come separately).</summary>
    public static void WaterTank(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.48f, 6, 0.25f);
        var standTop = h * 0.64f;
        var stand = new SKColor(0x3E, 0x3A, 0x44);
        c.Box(6, standTop, w - 12, h - standTop - 8, 4, stand, 2.4f, 0.06f);
        c.Line(w / 2, standTop + 6, w / 2, h - 14, stand.Lighten(0.15f), 1.6f);
        c.Box(w / 2 - 12, standTop + 16, 6, 12, 2, Pal.Gold, 1, 0);
        c.Box(w / 2 + 6, standTop + 16, 6, 12, 2, Pal.Gold, 1, 0);
        // The glass ends exactly at standTop. The lid and lower trim, drawn last, cover its top
        // and bottom edges.
        using var glass = Ink.RR(4, 6, w - 8, standTop - 6, 4);
        c.FillV(glass, new SKColor(0x9A, 0xE0, 0xF0), new SKColor(0x3F, 0x9E, 0xC4));
        c.Save();
        // Everything up to Restore is held inside the glass. The gravel needs this: its oval is
        // 1.2w wide and dips 12 units below standTop.
        c.ClipPath(glass);
        // Light rays from the lid lamp.
        for (var k = 0; k < 4; k++)
        {
            // Spreads four rays from 20 to w - 20; with w = 160 they start at 20, 60, 100 and 140.
            // Their lower ends shift right and widen from 12 to 16 units.
            var x = 20 + k * (w - 40) / 3;
            using var ray = Ink.Poly(x - 6, 10, x + 6, 10, x + 22, standTop, x + 6, standTop);
            c.Fill(ray, SKColors.White.Alpha(0.12f));
        }
        // Gravel, a rock and swaying plants.
        using (var gravel = Ink.Oval(w / 2, standTop - 2, w * 0.6f, 14))
        {
            c.Fill(gravel, new SKColor(0xE8, 0xD6, 0xB0));
        }
        var rng = new Rng(50);
        // Three draws per pebble come from the generator the bubbles use later, so changing the
        // count of 40 also moves the bubbles.
        for (var i = 0; i < 40; i++) c.Dot(rng.Range(8, w - 8), standTop - rng.Range(2, 10), rng.Range(1.2f, 2.4f), new SKColor(0xC8, 0xB0, 0x88));
        using (var rock = Ink.Oval(w * 0.68f, standTop - 12, 22, 14))
        {
            c.Blob(rock, new SKColor(0x8E, 0x9A, 0xA0), 1.6f, 0.1f);
        }
        // The first number is a fraction of w and the second a fraction of standTop: 0.7 puts the
        // blade tips at 0.3 of standTop.
        foreach (var (x, tall, colour) in new[] { (0.12f, 0.7f, Pal.Leaf), (0.2f, 0.5f, Pal.LeafDark), (0.86f, 0.62f, Pal.Leaf), (0.44f, 0.4f, Pal.Sage) })
        {
            for (var k = -1; k <= 1; k++)
            {
                using var blade = new SKPath();
                blade.MoveTo(w * x + k * 4, standTop - 4);
                blade.QuadTo(w * x + k * 10 + 8, standTop - tall * standTop * 0.5f, w * x + k * 6, standTop - tall * standTop);
                c.Stroke(blade, colour, 3.5f);
            }
        }
        for (var i = 0; i < 9; i++)
        {
            // Bubbles climb in equal steps and grow from radius 1.5 to 3.5. With standTop = 130
            // the step is 10, taking them from y = 106 up to 26.
            using var bubble = Ink.Circle(w * 0.74f + rng.Range(-4, 4), standTop - 24 - i * (standTop - 40) / 9, 1.5f + i * 0.25f);
            c.Stroke(bubble, SKColors.White.Alpha(0.8f), 1.2f);
        }
        c.Restore();
        // Stroked after Restore, since the clip would have cut away the outer half of this line.
        c.Stroke(glass, new SKColor(0x2E, 0x5E, 0x76), 2.4f);
        using (var sheen = Ink.Poly(12, standTop - 10, 36, 10, 48, 10, 20, standTop - 10))
        {
            c.Fill(sheen, SKColors.White.Alpha(0.22f));
        }
        c.Box(2, 2, w - 4, 10, 3, stand, 2.2f, 0.06f);
        c.Box(2, standTop - 4, w - 4, 8, 2, stand, 2, 0.04f);
    }

    /// <summary>51: a little school of tropical fish (they swim in the water tank).</summary>
    public static void Fish(SKCanvas c, float w, float h)
    {
        Fishy(c, w * 0.3f, h * 0.32f, 17, Pal.Coral, true, 1);
        Fishy(c, w * 0.72f, h * 0.5f, 14, Pal.Mustard, false, -1);
        Fishy(c, w * 0.45f, h * 0.74f, 12, Pal.Diamond, false, 1);
        Fishy(c, w * 0.82f, h * 0.2f, 9, Pal.Rose, false, -1);
        c.Dot(w * 0.12f, h * 0.25f, 2, SKColors.White.Alpha(0.8f));
        c.Dot(w * 0.16f, h * 0.14f, 1.5f, SKColors.White.Alpha(0.8f));
    }

    /// <summary>
    /// Builds one fish around its centre, with sizes as multiples of r, the body's half length. dir
    /// must be 1 to face right or -1 to face left: it multiplies the offsets of tail, fin tip and
    /// eye, so another value would stretch them. The tail is painted first so that the body covers
    /// its point; with r = 17 and dir = 1 it runs from x - 13.6 back to x - 25.5.
    /// </summary>
    private static void Fishy(SKCanvas c, float x, float y, float r, SKColor colour, bool stripes, int dir)
    {
        using var tail = Ink.Poly(x - dir * r * 0.8f, y, x - dir * r * 1.5f, y - r * 0.6f, x - dir * r * 1.5f, y + r * 0.6f);
        c.Blob(tail, colour.Darken(0.1f), 1.6f, 0);
        using var body = Ink.Oval(x, y, r, r * 0.62f);
        c.Blob(body, colour, 1.8f, 0.1f);
        if (stripes)
        {
            c.Save();
            // The stripes run r above and below the centre, but the body reaches only 0.62r, so
            // the clip trims them to its curve.
            c.ClipPath(body, antialias: true);
            c.Line(x - r * 0.2f, y - r, x - r * 0.3f, y + r, SKColors.White, r * 0.22f);
            c.Line(x + r * 0.35f, y - r, x + r * 0.3f, y + r, SKColors.White, r * 0.18f);
            c.Restore();
        }
        // The fin's base sits at 0.55r, just inside the body's top at 0.62r, which keeps the two
        // joined; its tip leans towards the tail.
        using var fin = Ink.Poly(x - r * 0.2f, y - r * 0.55f, x + r * 0.2f, y - r * 0.55f, x - dir * r * 0.3f, y - r * 0.95f);
        c.Blob(fin, colour.Darken(0.1f), 1.2f, 0);
        c.Dot(x + dir * r * 0.55f, y - r * 0.1f, r * 0.14f, Pal.Ink);
        c.Dot(x + dir * r * 0.58f, y - r * 0.16f, r * 0.05f, SKColors.White);
    }

    /// <summary>52: a black grand piano, side on, lid up, with its bench.</summary>
    public static void GrandPiano(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.48f, 7, 0.3f);
        var black = new SKColor(0x2E, 0x2B, 0x33);
        var bodyTop = h * 0.42f;
        var bodyBottom = h * 0.66f;
        // Open lid with its prop.
        using (var lid = Ink.Poly(w * 0.22f, bodyTop, w * 0.96f, bodyTop - h * 0.05f, w * 0.62f, h * 0.04f))
        {
            c.Blob(lid, black.Lighten(0.08f), 2.4f, 0.08f);
            c.Glint(w * 0.4f, bodyTop - h * 0.04f, w * 0.6f, h * 0.1f, 3, 0.35f);
        }
        // The prop's foot starts at bodyTop, slightly below the sloping upper edge of the case
        // there, so the body drawn next hides it.
        c.Line(w * 0.62f, bodyTop, w * 0.6f, h * 0.12f, Pal.Gold, 2.4f);
        // Body: the curved case.
        using var body = new SKPath();
        body.MoveTo(w * 0.14f, bodyTop);
        body.LineTo(w * 0.96f, bodyTop - h * 0.04f);
        body.CubicTo(w * 1f, bodyTop + 8, w * 0.96f, bodyBottom, w * 0.86f, bodyBottom);
        body.LineTo(w * 0.14f, bodyBottom);
        body.Close();
        c.Blob(body, black, 2.4f, 0.1f);
        c.Line(w * 0.16f, bodyTop + 6, w * 0.92f, bodyTop + 2, Pal.Gold.Alpha(0.8f), 2);
        c.Glint(w * 0.2f, bodyTop + 14, w * 0.8f, bodyTop + 12, 3, 0.25f);
        // Keyboard end at the left with keys showing.
        c.Box(w * 0.04f, bodyTop + 8, w * 0.16f, h * 0.14f, 3, black, 2.2f, 0.05f);
        c.FillRect(w * 0.05f, bodyTop + 10, w * 0.14f, 7, SKColors.White);
        // Seven black keys 0.02w apart end at 0.183w, within the white strip that stops at 0.19w.
        // They are 4 tall against its 7, leaving white below.
        for (var k = 0; k < 7; k++) c.FillRect(w * 0.055f + k * w * 0.02f, bodyTop + 10, w * 0.008f, 4, black);
        // Music stand with a score.
        using (var score = Ink.Poly(w * 0.18f, bodyTop - 2, w * 0.3f, bodyTop - 4, w * 0.3f, bodyTop - 30, w * 0.18f, bodyTop - 28))
        {
            c.Blob(score, Pal.Paper, 1.6f, 0);
        }
        for (var k = 0; k < 3; k++) c.Line(w * 0.19f, bodyTop - 24 + k * 7, w * 0.29f, bodyTop - 26 + k * 7, Pal.StoneDark, 1);
        c.Note(w * 0.23f, bodyTop - 12, 7, Pal.Ink);
        // Legs with brass castors, pedals.
        foreach (var x in new[] { 0.17f, 0.82f })
        {
            // The leg begins 2 units inside the case and ends at h - 14, where the castor centred
            // on h - 12 overlaps it.
            c.Box(w * x - 6, bodyBottom - 2, 12, h - bodyBottom - 12, 4, black, 2, 0.05f);
            c.Dot(w * x, h - 12, 4, Pal.Gold);
        }
        c.Line(w * 0.5f, bodyBottom, w * 0.5f, h - 16, black, 4);
        c.Box(w * 0.45f, h - 18, w * 0.1f, 6, 2, Pal.Gold, 1.4f, 0.1f);
        // Bench.
        c.Box(w * 0.0f + 4, h * 0.7f, w * 0.14f, 10, 3, black.Lighten(0.05f), 2, 0.05f);
        // Both bench legs end at h - 8, level with the bottom of the piano's castors. Keep the 10
        // and 18 in step with the seat's thickness.
        c.Box(w * 0.0f + 6, h * 0.7f + 10, 5, h * 0.3f - 18, 2, black, 1.6f, 0);
        c.Box(w * 0.14f - 3, h * 0.7f + 10, 5, h * 0.3f - 18, 2, black, 1.6f, 0);
    }

    /// <summary>53: a pool set into the floor, with a ladder and a floating ring.</summary>
    public static void Pool(SKCanvas c, float w, float h)
    {
        var tile = new SKColor(0xF4, 0xF1, 0xEA);
        // The deck is narrower at the top than at the bottom, as is the water, so the pool appears
        // to recede from the viewer.
        using var deck = Ink.SoftPoly(8, w * 0.06f, 2, w * 0.94f, 2, w - 2, h - 4, 2, h - 4);
        c.Blob(deck, tile, 2.2f, 0.04f, Pal.Stone);
        using var water = Ink.SoftPoly(6, w * 0.1f, 12, w * 0.9f, 12, w - 16, h - 16, 16, h - 16);
        c.FillV(water, new SKColor(0x4F, 0xB8, 0xD8), new SKColor(0x8A, 0xDE, 0xEE));
        c.Save();
        // The tile lines, ripples and shaded band overrun the water's slanted sides and rely on
        // this clip.
        c.ClipPath(water, antialias: true);
        // Tiles seen through the water and caustic ripples.
        for (var x = 0f; x < w; x += 24) c.Line(x, 0, x + (x - w / 2) * 0.12f, h, SKColors.White.Alpha(0.14f), 1.2f);
        var rng = new Rng(53);
        for (var i = 0; i < 22; i++)
        {
            var x = rng.Range(20, w - 20);
            var y = rng.Range(18, h - 20);
            var r = rng.Range(8, 18);
            c.Curve(x - r, y, x, y - r * 0.35f, x + r, y, SKColors.White.Alpha(0.55f), 2);
        }
        // A 12-unit band from the water's top edge fades to nothing, reading as shade under the
        // far rim.
        using (var inner = Ink.Rect(0, 12, w, 12))
        {
            c.FillV(inner, new SKColor(0x2E, 0x7E, 0xA0).Alpha(0.5f), new SKColor(0x2E, 0x7E, 0xA0).Alpha(0));
        }
        c.Restore();
        c.Stroke(water, new SKColor(0x3B, 0x8E, 0xAE), 2.2f);
        // Ladder at the right, ring floating in the middle.
        foreach (var dx in new[] { -10f, 10f })
        {
            // The rails start at y = 4, above the water's edge at 12, so they must be drawn after
            // the clip is lifted.
            c.Curve(w * 0.82f + dx, 4, w * 0.82f + dx, -4, w * 0.82f + dx + 8, 2, Pal.Stone, 3.5f);
            c.Line(w * 0.82f + dx, 4, w * 0.82f + dx, 30, Pal.Stone, 3.5f);
        }
        c.Line(w * 0.82f - 10, 20, w * 0.82f + 10, 20, Pal.Stone, 2.4f);
        using var ring = Ink.Oval(w * 0.38f, h * 0.5f, 22, 10);
        using var hole = Ink.Oval(w * 0.38f, h * 0.5f, 10, 4);
        // Op returns null when the path operation fails. The fallback is a copy of the ring, so
        // drawing continues with a solid oval, and the copy can be disposed separately from ring.
        using var donut = ring.Op(hole, SKPathOp.Difference) ?? new SKPath(ring);
        c.Blob(donut, Pal.Coral, 2, 0.1f);
        c.Save();
        c.ClipPath(donut, antialias: true);
        for (var k = 0; k < 4; k++)
        {
            var a = k * MathF.PI / 2 + 0.4f;
            // Bands run from the centre out past the ring's 22 by 10 radii; the clip removes the
            // parts over the hole and beyond the rim.
            c.Line(w * 0.38f, h * 0.5f, w * 0.38f + MathF.Cos(a) * 30, h * 0.5f + MathF.Sin(a) * 14, SKColors.White, 5);
        }
        c.Restore();
        // The outline is stroked again because the white bands painted over its inner half.
        c.Stroke(donut, Pal.CoralDark, 1.6f);
    }
}
