/*
 * Draws the interface icons on a fixed 72-unit grid and the diamond packs on a 128-unit one.
 * Register builds a table from icon name to drawer, walks SpriteNames.Icons and gives the registry
 * one callback per name, then does the same for the packs by index. The drawers keep no state:
 * each builds its paths, paints them back to front and disposes them, so the order of calls inside
 * a drawer decides what covers what. Coin, Gem, Cd and Gift take a centre and a size and can be
 * reused elsewhere; the other icons use literal coordinates.
 */
using Lyrevale.Art.Drawing;
using Lyrevale.Game.Art;
using SkiaSharp;

namespace Lyrevale.Art.Ui;

/// <summary>The 72 × 72 icons and the diamond pack pictures.</summary>
internal static class IconSprites
{
    /// <summary>
    /// Outline width shared by the icons; smaller parts use a fraction of it, such as L * 0.7f. It
    /// does not grow with a drawer's radius, while Gem and Cd derive their strokes from r instead.
    /// </summary>
    private const float L = 2.6f;

    /// <summary>
    /// Needs a drawer in the table for every name in SpriteNames.Icons. A table entry whose name is
    /// not in that list is simply not registered.
    /// </summary>
    public static void Register(SpriteRegistry r)
    {
        var drawers = new Dictionary<string, Action<SKCanvas>>
        {
            ["icon/money"] = c => Coin(c, 36, 36, 27),
            ["icon/diamond"] = c => Gem(c, 36, 38, 30),
            ["icon/note"] = c => Notes(c, Pal.Coral),
            ["icon/clock"] = Clock,
            ["icon/share"] = Share,
            ["icon/settings"] = Gear,
            ["icon/close"] = Close,
            ["icon/shop"] = Bag,
            ["icon/room"] = Sofa,
            ["icon/compose"] = Compose,
            ["icon/history"] = History,
            ["icon/video"] = Video,
            ["icon/gift"] = c => Gift(c, 36, 40, 26),
            ["icon/check"] = Check,
            ["icon/lock"] = Lock,
            ["icon/sound"] = c => Speaker(c, false),
            ["icon/sound/off"] = c => Speaker(c, true),
            ["icon/music"] = c => Notes(c, Pal.Teal),
            ["icon/music/off"] = c =>
            {
                // The slash goes on after the notes so that it crosses over them.
                Notes(c, Pal.Stone);
                Slash(c);
            },
            ["icon/star"] = c =>
            {
                using var s = Ink.Star(36, 38, 30, 0.48f);
                c.ShadowOf(s, 0, 2, 2, 0.2f);
                c.Blob(s, Pal.Gold, L, 0.12f);
                c.Gloss(s, 0.4f, 0.4f);
            },
            ["icon/cd"] = c => Cd(c, 36, 36, 29),
            ["icon/coffee"] = Mug,
            ["icon/arrow"] = c =>
            {
                using var p = Ink.SoftPoly(4, 12, 26, 38, 26, 38, 12, 62, 36, 38, 60, 38, 46, 12, 46);
                c.Blob(p, Pal.Teal, L, 0.1f);
                c.Gloss(p, 0.35f, 0.45f);
            },
            ["icon/upgrade"] = c =>
            {
                using var p = Ink.SoftPoly(4, 36, 8, 63, 35, 46, 35, 46, 64, 26, 64, 26, 35, 9, 35);
                c.Blob(p, new SKColor(0x86, 0xC3, 0x73), L, 0.1f);
                c.Gloss(p, 0.35f, 0.45f);
            },
            ["icon/plus"] = c =>
            {
                using var p = Ink.SoftPoly(5, 28, 8, 44, 8, 44, 28, 64, 28, 64, 44, 44, 44, 44, 64, 28, 64, 28, 44, 8, 44, 8, 28, 28, 28);
                c.Blob(p, new SKColor(0x86, 0xC3, 0x73), L, 0.1f);
                c.Gloss(p, 0.35f, 0.45f);
            },
            ["icon/redraw"] = Redraw,
            ["icon/skip"] = Skip,
            ["icon/sales"] = Sales,
            ["icon/move"] = House,
            ["icon/play"] = Play,
            ["icon/grade/0"] = RainCloud,
            ["icon/grade/1"] = c => Notes(c, Pal.Teal),
            ["icon/grade/2"] = c =>
            {
                // Uses the same star numbers as icon/star, with Mustard in place of Gold, so a
                // change to the star's shape has to be made in both entries.
                using var s = Ink.Star(36, 38, 30, 0.48f);
                c.ShadowOf(s, 0, 2, 2, 0.2f);
                c.Blob(s, Pal.Mustard, L, 0.12f);
                c.Gloss(s, 0.4f, 0.4f);
            },
            ["icon/grade/3"] = Crown,
        };
        foreach (var name in SpriteNames.Icons)
        {
            // The lookup happens here rather than inside the callback, so a name without a drawer
            // throws KeyNotFoundException during registration and not at the first draw.
            var draw = drawers[name];
            // The callback ignores w and h because the drawers assume 72 by 72; registering
            // another size would leave the picture at its old scale.
            r.Ui(name, 72, 72, (c, w, h) => draw(c));
        }
        for (var i = 0; i < SpriteNames.DiamondPackCount; i++)
        {
            // Copied for the lambda, which would otherwise share i with the other packs and see
            // its final value once the loop has ended.
            var size = i;
            r.Ui(SpriteNames.DiamondPack(i), 128, 128, (c, w, h) => DiamondPack(c, size));
        }
    }

    /// <summary>
    /// Positions and radii scale with r, but the outlines stay tied to L. The first disc sits r *
    /// 0.12f lower, 3.24 units at r = 27, and shows below the face as the coin's thickness.
    /// </summary>
    public static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        c.Disc(cx, cy + r * 0.12f, r, Pal.GoldDark, L, 0);
        c.Disc(cx, cy, r, Pal.Gold, L, 0.12f);
        c.Disc(cx, cy, r * 0.74f, Pal.Gold.Lighten(0.2f), L * 0.7f, 0.08f, Pal.GoldDark);
        c.Note(cx - r * 0.08f, cy + r * 0.28f, r * 0.62f, Pal.GoldDark.Darken(0.05f));
        c.Glint(cx - r * 0.55f, cy - r * 0.25f, cx - r * 0.3f, cy - r * 0.58f, r * 0.12f, 0.75f);
    }

    /// <summary>
    /// The gem is 2r wide, but cy is not its vertical middle: it reaches from cy - 0.62r to cy +
    /// 0.82r. With cy = 38 and r = 30 the top is at 19.4, the widest line at 32.6 and the point at
    /// 62.6.
    /// </summary>
    public static void Gem(SKCanvas c, float cx, float cy, float r)
    {
        var top = cy - r * 0.62f;
        var mid = cy - r * 0.18f;
        var bottom = cy + r * 0.82f;
        using var outline = Ink.Poly(cx - r * 0.55f, top, cx + r * 0.55f, top, cx + r, mid, cx, bottom, cx - r, mid);
        c.ShadowOf(outline, 0, r * 0.08f, r * 0.08f, 0.22f);
        // A base coat under the facets, so that any thin gap along their shared edges shows gem
        // colour and not the background.
        c.Fill(outline, Pal.Diamond);
        using (var crown = Ink.Poly(cx - r * 0.55f, top, cx + r * 0.55f, top, cx + r, mid, cx - r, mid))
        {
            c.FillV(crown, Pal.Diamond.Lighten(0.55f), Pal.Diamond.Lighten(0.2f));
        }
        using (var left = Ink.Poly(cx - r, mid, cx - r * 0.3f, mid, cx, bottom))
        {
            c.Fill(left, Pal.Diamond.Lighten(0.1f));
        }
        using (var right = Ink.Poly(cx + r, mid, cx + r * 0.3f, mid, cx, bottom))
        {
            c.Fill(right, Pal.DiamondDark);
        }
        using (var centre = Ink.Poly(cx - r * 0.3f, mid, cx + r * 0.3f, mid, cx, bottom))
        {
            c.Fill(centre, Pal.Diamond);
        }
        var line = Pal.DiamondDark.Darken(0.35f);
        c.Line(cx - r * 0.25f, top, cx - r * 0.3f, mid, line.Alpha(0.5f), r * 0.05f);
        c.Line(cx + r * 0.25f, top, cx + r * 0.3f, mid, line.Alpha(0.5f), r * 0.05f);
        c.Line(cx - r, mid, cx + r, mid, line.Alpha(0.5f), r * 0.05f);
        // Stroked after the facets to cover their outer edges. The 1.5 floor takes over when r is
        // below about 17.6: r = 17 would give 1.445, while r = 30 gives 2.55.
        c.Stroke(outline, line, Math.Max(1.5f, r * 0.085f));
        c.Twinkle(cx - r * 0.35f, top + r * 0.2f, r * 0.2f, SKColors.White);
    }

    /// <summary>
    /// Every measure here, strokes included, is a fraction of r, so the disc keeps its proportions
    /// at any size.
    /// </summary>
    public static void Cd(SKCanvas c, float cx, float cy, float r)
    {
        using var disc = Ink.Circle(cx, cy, r);
        c.ShadowOf(disc, 0, r * 0.06f, r * 0.08f, 0.22f);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            // The first and last colours are equal, so the sweep closes on itself without a
            // visible seam where the full turn ends.
            paint.Shader = SKShader.CreateSweepGradient(new SKPoint(cx, cy),
                [new SKColor(0xE8, 0xEE, 0xF2), new SKColor(0xF6, 0xD6, 0xE8), new SKColor(0xD4, 0xEC, 0xF6),
                 new SKColor(0xF4, 0xF0, 0xC8), new SKColor(0xE8, 0xEE, 0xF2)]);
            c.DrawPath(disc, paint);
        }
        c.Stroke(disc, new SKColor(0x8F, 0x97, 0xA3), r * 0.08f);
        c.Disc(cx, cy, r * 0.34f, Pal.Coral, r * 0.06f, 0.05f);
        c.Disc(cx, cy, r * 0.12f, SKColors.White, r * 0.05f, 0, new SKColor(0x8F, 0x97, 0xA3));
        c.Curve(cx - r * 0.7f, cy - r * 0.1f, cx - r * 0.62f, cy - r * 0.62f, cx - r * 0.1f, cy - r * 0.72f, SKColors.White.Alpha(0.8f), r * 0.09f);
    }

    /// <summary>
    /// The box runs from cy - 0.35r to cy + 0.9r, and the wider lid is painted over its top 0.1r.
    /// The ribbon is 1.56r tall, which stops it 0.02r short of the lid's top and the box's bottom:
    /// at cy = 40 and r = 26 it spans 22.32 to 62.88.
    /// </summary>
    public static void Gift(SKCanvas c, float cx, float cy, float r)
    {
        c.Box(cx - r, cy - r * 0.35f, r * 2, r * 1.25f, r * 0.14f, Pal.Coral, L, 0.1f);
        c.Box(cx - r * 1.1f, cy - r * 0.7f, r * 2.2f, r * 0.45f, r * 0.12f, Pal.Coral.Lighten(0.1f), L, 0.1f);
        c.FillRect(cx - r * 0.18f, cy - r * 0.68f, r * 0.36f, r * 1.56f, Pal.Mustard);
        c.Line(cx - r * 0.18f, cy - r * 0.68f, cx - r * 0.18f, cy + r * 0.88f, Pal.MustardDark, 1.2f);
        c.Line(cx + r * 0.18f, cy - r * 0.68f, cx + r * 0.18f, cy + r * 0.88f, Pal.MustardDark, 1.2f);
        using var bowL = Ink.Oval(cx - r * 0.4f, cy - r * 0.9f, r * 0.38f, r * 0.22f);
        using var bowR = Ink.Oval(cx + r * 0.4f, cy - r * 0.9f, r * 0.38f, r * 0.22f);
        c.Blob(bowL, Pal.Mustard, L * 0.8f, 0.05f);
        c.Blob(bowR, Pal.Mustard, L * 0.8f, 0.05f);
        c.Disc(cx, cy - r * 0.82f, r * 0.16f, Pal.MustardDark, L * 0.7f, 0);
    }

    /// <summary>
    /// Shared by the note, music, muted music and grade 1 icons, which differ in colour, with a
    /// slash added when muted.
    /// </summary>
    private static void Notes(SKCanvas c, SKColor colour)
    {
        using var p = Ink.BeamedNotesPath(20, 54, 32);
        c.ShadowOf(p, 0, 2, 2, 0.2f);
        // Stroked before the fill, which then covers the inner half of the 4.5 line and leaves
        // about 2.25 units of outline outside the shape.
        c.Stroke(p, colour.OutlineOf(), 4.5f);
        c.Fill(p, colour);
        c.Dot(16, 50, 3, SKColors.White.Alpha(0.6f));
    }

    private static void Play(SKCanvas c)
    {
        c.Disc(36, 36, 29, Pal.Teal, L, 0.1f);
        // The corners average to (36, 36), the disc's centre. Centring the triangle by its bounds
        // instead would move it 4 units left and make it look off balance.
        using var p = Ink.SoftPoly(3, 28, 22, 52, 36, 28, 50);
        c.Fill(p, Pal.Paper);
    }

    // A grey cloud with falling drops: the darkest of the grade marks, and the only one with parts below it.
    private static void RainCloud(SKCanvas c)
    {
        var grey = Pal.StoneDark;
        using (var cloud = new SKPath())
        {
            cloud.AddCircle(24, 36, 12);
            cloud.AddCircle(38, 28, 15);
            cloud.AddCircle(50, 37, 11);
            // Fills the dips between the circles and gives a flat base at y = 48, level with the
            // lowest points of the two outer circles.
            cloud.AddRoundRect(new SKRect(13, 34, 61, 48), 7, 7);
            // Merging the overlapping parts lets Blob outline the cloud as one shape, without
            // lines across its inside. Simplify can return null, and the fallback is a copy so
            // that each using owns a separate path.
            using var merged = cloud.Simplify() ?? new SKPath(cloud);
            c.ShadowOf(merged, 0, 2, 2, 0.2f);
            c.Blob(merged, grey, L, 0.1f);
        }

        // Each drop starts 6 units below the cloud's base and drifts 3 units left over a fall of
        // 10.
        foreach (var x in (float[])[24, 37, 50])
        {
            c.Line(x, 54, x - 3, 64, Pal.TealDark, 4.5f);
        }
    }

    // A crown of three points with jewels: wider than tall, unlike the star.
    private static void Crown(SKCanvas c)
    {
        using var p = Ink.SoftPoly(2.5f, 8, 24, 22, 38, 36, 14, 50, 38, 64, 24, 58, 56, 14, 56);
        c.ShadowOf(p, 0, 2, 2, 0.2f);
        c.Blob(p, Pal.Gold, L, 0.12f);
        // The band stays inside the crown's base, which spans x 14 to 58 and ends at y = 56, so it
        // does not cover the outline.
        c.FillRect(15, 50, 42, 4, Pal.GoldDark);
        c.Dot(36, 44, 4.5f, Pal.Coral);
        c.Dot(23, 46, 3.5f, Pal.Teal);
        c.Dot(49, 46, 3.5f, Pal.Teal);
        c.Gloss(p, 0.35f, 0.4f);
    }

    private static void Clock(SKCanvas c)
    {
        c.Disc(36, 38, 29, Pal.Coral, L, 0.1f);
        c.Disc(36, 38, 22, Pal.Paper, L * 0.7f, 0.03f, Pal.CoralDark);
        // Ticks are 30 degrees apart, starting at three o'clock. Every third one starts further
        // in, at radius 15.5 instead of 17.5, so the quarter marks are 3.5 units long and the
        // others 1.5.
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            var r0 = i % 3 == 0 ? 15.5f : 17.5f;
            c.Line(36 + MathF.Cos(a) * r0, 38 + MathF.Sin(a) * r0, 36 + MathF.Cos(a) * 19, 38 + MathF.Sin(a) * 19, Pal.InkSoft, 1.6f);
        }
        // The 14-unit hand points straight up and the next, about 11 units long, points near four.
        // The dot after them hides their joint.
        c.Line(36, 38, 36, 24, Pal.Ink, 3.2f);
        c.Line(36, 38, 46, 43, Pal.Ink, 3.2f);
        c.Dot(36, 38, 3, Pal.Coral);
        c.Box(30, 3, 12, 7, 3, Pal.CoralDark, L * 0.7f, 0);
    }

    private static void Share(SKCanvas c)
    {
        var col = Pal.Teal;
        // Both wide outlines are drawn before either light core. Finishing one link at a time
        // would put the second link's outline across the first where they meet at (22, 37). The
        // discs come last and hide the ends.
        c.Line(22, 37, 50, 20, col.OutlineOf(), 8);
        c.Line(22, 37, 50, 54, col.OutlineOf(), 8);
        c.Line(22, 37, 50, 20, col.Lighten(0.3f), 4);
        c.Line(22, 37, 50, 54, col.Lighten(0.3f), 4);
        c.Disc(20, 37, 11, col, L, 0.1f);
        c.Disc(51, 19, 11, col, L, 0.1f);
        c.Disc(51, 55, 11, col, L, 0.1f);
        c.Dot(17, 33, 3, SKColors.White.Alpha(0.6f));
        c.Dot(48, 15, 3, SKColors.White.Alpha(0.6f));
        c.Dot(48, 51, 3, SKColors.White.Alpha(0.6f));
    }

    /// <summary>
    /// Joins eight teeth and a hub into one outline, then cuts the middle out.
    /// </summary>
    private static void Gear(SKCanvas c)
    {
        using var gear = new SKPath();
        const int teeth = 8;
        for (var i = 0; i < teeth; i++)
        {
            var a = i * MathF.PI * 2 / teeth;
            // The tooth is built pointing up around the origin, reaching from radius 17 to 31. The
            // hub's radius is 23, so 6 units are buried in it and 8 stick out.
            using var tooth = Ink.RR(-6, -31, 12, 14, 3);
            // Rotation has to come before the move to (36, 36); in the other order the teeth would
            // swing around the canvas corner. The extra quarter turn makes tooth 0 point right,
            // matching a = 0.
            tooth.Transform(SKMatrix.CreateRotation(a + MathF.PI / 2).PostConcat(SKMatrix.CreateTranslation(36, 36)));
            gear.AddPath(tooth);
        }
        gear.AddCircle(36, 36, 23);
        using var shape = gear.Simplify() ?? new SKPath(gear);
        using var hole = Ink.Circle(36, 36, 9);
        // Subtracting the circle makes a real hole, so the background shows through and the shadow
        // and outline follow the inner edge too. Op can return null, in which case a copy without
        // the hole is used.
        using var ring = shape.Op(hole, SKPathOp.Difference) ?? new SKPath(shape);
        c.ShadowOf(ring, 0, 2, 2, 0.2f);
        c.Blob(ring, new SKColor(0xA8, 0xB4, 0xB8), L, 0.14f);
        c.Gloss(ring, 0.35f, 0.45f);
    }

    private static void Close(SKCanvas c)
    {
        // The points alternate between pairs of arm ends and four notches, each notch 14 units
        // from the centre at (36, 36).
        using var x = Ink.SoftPoly(4, 14, 22, 22, 14, 36, 28, 50, 14, 58, 22, 44, 36, 58, 50, 50, 58, 36, 44, 22, 58, 14, 50, 28, 36);
        c.ShadowOf(x, 0, 2, 2, 0.25f);
        c.Stroke(x, Pal.Ink, 5);
        c.Fill(x, SKColors.White);
    }

    private static void Bag(SKCanvas c)
    {
        // The two curves meet at (36, 6) to form one handle. They are painted before the bag,
        // whose top edge at y = 22 hides the handle's ends at y = 26.
        c.Curve(24, 26, 24, 6, 36, 6, Pal.CoralDark.Darken(0.2f), 4.5f);
        c.Curve(36, 6, 48, 6, 48, 26, Pal.CoralDark.Darken(0.2f), 4.5f);
        using var bag = Ink.SoftPoly(6, 12, 22, 60, 22, 64, 64, 8, 64);
        c.ShadowOf(bag, 0, 2, 2, 0.2f);
        c.Blob(bag, Pal.Coral, L, 0.1f);
        c.Gloss(bag, 0.3f, 0.4f);
        c.Dot(24, 30, 3, Pal.CoralDark.Darken(0.3f));
        c.Dot(48, 30, 3, Pal.CoralDark.Darken(0.3f));
        using var star = Ink.Star(36, 45, 10, 0.5f);
        c.Fill(star, Pal.Cream);
    }

    /// <summary>
    /// Painted from back to front: backrest, seat, arms, then feet. The seam starts at y = 38, just
    /// under the cushion, which ends at 36.
    /// </summary>
    private static void Sofa(SKCanvas c)
    {
        var col = Pal.Teal;
        c.Box(12, 16, 48, 26, 9, col.Lighten(0.1f), L, 0.1f);
        c.Box(8, 36, 56, 18, 7, col, L, 0.1f);
        c.Box(4, 28, 14, 28, 6, col.Darken(0.05f), L, 0.1f);
        c.Box(54, 28, 14, 28, 6, col.Darken(0.05f), L, 0.1f);
        c.Box(12, 54, 6, 8, 2, Pal.WoodDark, L * 0.6f, 0);
        c.Box(54, 54, 6, 8, 2, Pal.WoodDark, L * 0.6f, 0);
        c.Line(36, 38, 36, 50, col.OutlineOf().Alpha(0.6f), 2);
        c.Box(26, 22, 20, 14, 5, Pal.Mustard, L * 0.8f, 0.1f);
    }

    private static void Compose(SKCanvas c)
    {
        using var sheet = Ink.RR(10, 8, 42, 54, 6);
        c.ShadowOf(sheet, 0, 2, 2, 0.2f);
        c.Blob(sheet, Pal.Paper, L, 0.03f, Pal.InkSoft);
        for (var i = 0; i < 4; i++) c.Line(16, 22 + i * 6, 46, 22 + i * 6, Pal.Sand.Darken(0.1f), 1.4f);
        c.Note(24, 42, 16, Pal.Coral);
        // Pencil across the corner.
        c.Save();
        // The pencil is laid out upright around x = 48 and turned 42 degrees clockwise about a
        // point on its own axis, which carries its tip from (48, 64) to about (32, 58). Save and
        // Restore keep the turn from affecting later drawing on the same canvas.
        c.RotateDegrees(42, 48, 40);
        c.Box(42, 14, 12, 38, 2, Pal.Mustard, L, 0.1f);
        using (var tip = Ink.Poly(42, 52, 54, 52, 48, 64))
        {
            c.Blob(tip, Pal.WoodLight, L * 0.8f, 0);
        }
        // Drawn after the shaft, which starts at y = 14, so this end piece, from 10 to 17, covers
        // the shaft's top edge.
        c.Box(42, 10, 12, 7, 2, Pal.Rose, L * 0.8f, 0);
        c.Restore();
    }

    private static void History(SKCanvas c)
    {
        c.Disc(30, 38, 26, Pal.Charcoal, L, 0.05f);
        for (var i = 0; i < 3; i++)
        {
            // The radii are 20, 15.5 and 11, all clear of the label's 8; a further step would give
            // 6.5 and fall under the label.
            using var groove = Ink.Circle(30, 38, 20 - i * 4.5f);
            c.Stroke(groove, SKColors.White.Alpha(0.12f), 1.2f);
        }
        c.Disc(30, 38, 8, Pal.Coral, 1.5f, 0);
        c.Dot(30, 38, 2, Pal.Charcoal);
        // The card comes last because it overlaps the record, which reaches x = 56 while the card
        // begins at 38.
        using var card = Ink.RR(38, 16, 28, 40, 5);
        c.Blob(card, Pal.Paper, L, 0.03f, Pal.InkSoft);
        for (var i = 0; i < 4; i++) c.Line(44, 25 + i * 8, 60, 25 + i * 8, Pal.Teal, 3);
    }

    private static void Video(SKCanvas c)
    {
        using var screen = Ink.RR(6, 14, 60, 44, 11);
        c.ShadowOf(screen, 0, 2, 2, 0.2f);
        c.Blob(screen, Pal.Coral, L, 0.1f);
        c.Gloss(screen, 0.3f, 0.45f);
        // As in Play, the corners average to the screen's centre at (36, 36).
        using var play = Ink.SoftPoly(3, 29, 25, 50, 36, 29, 47);
        c.Blob(play, SKColors.White, L * 0.8f, 0, Pal.CoralDark);
    }

    private static void Check(SKCanvas c)
    {
        using var p = Ink.SoftPoly(4, 8, 38, 18, 28, 30, 40, 56, 12, 66, 22, 30, 60);
        c.ShadowOf(p, 0, 2, 2, 0.2f);
        // The upgrade and plus icons repeat this green as a literal, so all three need changing
        // together to stay matched.
        c.Blob(p, new SKColor(0x86, 0xC3, 0x73), L, 0.1f);
        c.Gloss(p, 0.35f, 0.5f);
    }

    private static void Lock(SKCanvas c)
    {
        // A complete rounded ring, of which only the arch shows: the body is painted over
        // everything from y = 30 down. The 5.5 stroke on top of the 10 leaves 2.25 units of dark
        // edge on each side.
        using var shackle = Ink.RR(20, 8, 32, 40, 16);
        c.Stroke(shackle, Pal.StoneDark.Darken(0.3f), 10);
        c.Stroke(shackle, Pal.Stone.Lighten(0.2f), 5.5f);
        c.Box(12, 30, 48, 36, 8, Pal.Gold, L, 0.12f);
        c.Dot(36, 44, 5, Pal.GoldDark.Darken(0.3f));
        c.FillRect(34, 46, 4, 10, Pal.GoldDark.Darken(0.3f));
        c.Glint(18, 36, 18, 46, 3, 0.6f);
    }

    /// <summary>
    /// Both states share the body shape. Off turns it grey and adds a red cross, on adds two sound
    /// waves.
    /// </summary>
    private static void Speaker(SKCanvas c, bool off)
    {
        using var body = Ink.SoftPoly(3, 8, 26, 22, 26, 38, 10, 42, 10, 42, 62, 38, 62, 22, 46, 8, 46);
        c.Blob(body, off ? Pal.Stone : Pal.Teal, L, 0.1f);
        if (off)
        {
            // Both dark strokes go under both red ones, so no outline cuts through the cross where
            // its arms meet at (58, 36).
            c.Line(50, 26, 66, 46, Pal.Red.OutlineOf(), 7);
            c.Line(66, 26, 50, 46, Pal.Red.OutlineOf(), 7);
            c.Line(50, 26, 66, 46, Pal.Red, 4);
            c.Line(66, 26, 50, 46, Pal.Red, 4);
        }
        else
        {
            c.Curve(50, 26, 57, 36, 50, 46, Pal.TealDark, 4.5f);
            c.Curve(57, 18, 70, 36, 57, 54, Pal.TealDark, 4.5f);
        }
    }

    private static void Slash(SKCanvas c)
    {
        // The wider dark stroke leaves a 1.75 unit edge on each side, which keeps the red readable
        // over the icon below.
        c.Line(12, 12, 60, 60, Pal.Red.OutlineOf(), 8);
        c.Line(12, 12, 60, 60, Pal.Red, 4.5f);
    }

    private static void Mug(SKCanvas c)
    {
        // The handle is a closed ring painted first, so the cup, which reaches x = 50, hides its
        // left side at x = 42.
        using var handle = Ink.RR(42, 30, 22, 22, 10);
        c.Stroke(handle, Pal.CoralDark.Darken(0.2f), 8);
        c.Stroke(handle, Pal.Coral, 4);
        c.Box(12, 24, 38, 38, 9, Pal.Coral, L, 0.1f);
        using (var coffee = Ink.Oval(31, 26, 17, 4))
        {
            c.Fill(coffee, Pal.WoodDeep);
        }
        c.Box(8, 60, 46, 6, 3, Pal.Cream, L * 0.8f, 0);
        c.Curve(24, 18, 18, 12, 24, 6, Pal.Stone, 3);
        c.Curve(36, 18, 30, 12, 36, 4, Pal.Stone, 3);
        // A plain circle of radius 6, slightly see-through so that the cup's colour tints it.
        using var heart = Ink.Circle(31, 42, 6);
        c.Fill(heart, Pal.Cream.Alpha(0.8f));
    }

    private static void Redraw(SKCanvas c)
    {
        using var arc1 = new SKPath();
        // Angles are in degrees, clockwise from three o'clock. The arcs cover 200 to 340 and 20 to
        // 160, leaving two 40 degree gaps, at the right and the left, for the arrowheads.
        arc1.AddArc(new SKRect(12, 12, 60, 60), 200, 140);
        using var arc2 = new SKPath();
        arc2.AddArc(new SKRect(12, 12, 60, 60), 20, 140);
        foreach (var arc in new[] { arc1, arc2 })
        {
            c.Stroke(arc, Pal.TealDark.Darken(0.2f), 11);
            c.Stroke(arc, Pal.Teal, 6.5f);
        }
        using var head1 = Ink.Poly(52, 10, 62, 28, 44, 26);
        // This is head1 turned half a circle about (36, 36): each coordinate is 72 minus its
        // partner, so (52, 10) becomes (20, 62). Move the two together to keep the symmetry.
        using var head2 = Ink.Poly(20, 62, 10, 44, 28, 46);
        c.Blob(head1, Pal.Teal, L, 0);
        c.Blob(head2, Pal.Teal, L, 0);
    }

    private static void Skip(SKCanvas c)
    {
        using var a = Ink.SoftPoly(3, 8, 16, 36, 36, 8, 56);
        // The first triangle moved 26 units right. The bar is drawn after it and covers its tip,
        // which reaches x = 62 while the bar begins at 60.
        using var b = Ink.SoftPoly(3, 34, 16, 62, 36, 34, 56);
        c.Blob(a, Pal.Mustard, L, 0.1f);
        c.Blob(b, Pal.Mustard, L, 0.1f);
        c.Box(60, 16, 7, 40, 3, Pal.Mustard, L, 0.1f);
    }

    private static void Sales(SKCanvas c)
    {
        // In each bar, top plus height makes 64, which keeps the three on one baseline while each
        // stands 10 units taller than the last.
        c.Box(8, 40, 12, 24, 3, Pal.Teal.Lighten(0.2f), L, 0.1f);
        c.Box(26, 30, 12, 34, 3, Pal.Teal, L, 0.1f);
        c.Box(44, 20, 12, 44, 3, Pal.TealDark, L, 0.1f);
        // The two polylines must keep identical points, since the wide dark one serves as the
        // outline of the narrow one. The arrowhead is added last, over the line's end.
        c.Polyline(Pal.CoralDark.Darken(0.15f), 7, 8, 34, 28, 22, 40, 28, 62, 8);
        c.Polyline(Pal.Coral, 3.5f, 8, 34, 28, 22, 40, 28, 62, 8);
        using var head = Ink.Poly(66, 4, 64, 20, 52, 8);
        c.Blob(head, Pal.Coral, 2, 0);
    }

    private static void House(SKCanvas c)
    {
        // Built first but painted after the wall, so the eaves at y = 34 cover the wall's top edge
        // at 30 and overhang it by 8 units on each side.
        using var roof = Ink.SoftPoly(3, 36, 6, 68, 34, 4, 34);
        c.Box(12, 30, 48, 34, 4, Pal.Cream, L, 0.05f);
        c.Blob(roof, Pal.Coral, L, 0.1f);
        c.Box(30, 42, 12, 22, 3, Pal.Wood, L * 0.8f, 0.05f);
        c.Box(46, 38, 10, 10, 2, Pal.Sky, L * 0.8f, 0.05f);
        c.Box(16, 38, 10, 10, 2, Pal.Sky, L * 0.8f, 0.05f);
    }

    /// <summary>
    /// Draws on a 128-unit grid, with a fuller picture for each higher index. Any index other than
    /// 0 or 1 gets the chest, so a fourth pack would look like the third until it has its own case.
    /// </summary>
    private static void DiamondPack(SKCanvas c, int size)
    {
        switch (size)
        {
            case 0:
                c.Shadow(64, 104, 40, 8, 0.2f);
                Gem(c, 44, 70, 22);
                Gem(c, 84, 72, 20);
                // The largest gem is drawn last so that it stands in front of its neighbours; the
                // other two sizes keep the same order.
                Gem(c, 64, 58, 30);
                break;
            case 1:
                c.Shadow(64, 108, 52, 9, 0.2f);
                using (var pile = Ink.Oval(64, 96, 50, 14))
                {
                    c.Blob(pile, Pal.DiamondDark, 2.5f, 0.1f);
                }
                Gem(c, 30, 80, 18);
                Gem(c, 98, 82, 17);
                Gem(c, 48, 66, 22);
                Gem(c, 82, 64, 22);
                Gem(c, 64, 46, 28);
                break;
            default:
                c.Shadow(64, 114, 56, 9, 0.22f);
                c.Box(14, 62, 100, 48, 8, Pal.WoodDark, 2.5f, 0.08f);
                c.FillRect(14, 78, 100, 8, Pal.Gold);
                c.Line(14, 78, 114, 78, Pal.GoldDark, 1.5f);
                c.Line(14, 86, 114, 86, Pal.GoldDark, 1.5f);
                // These follow the chest and overlap its front. The lowest points reach about y =
                // 68.8, below the rim at 62 but clear of the gold band at 78.
                Gem(c, 32, 54, 18);
                Gem(c, 96, 54, 18);
                Gem(c, 50, 44, 22);
                Gem(c, 78, 42, 22);
                Gem(c, 64, 30, 26);
                // Placed after the band because it straddles it, from y = 74 to 92 against the
                // band's 78 to 86.
                c.Box(56, 74, 16, 18, 3, Pal.Gold, 2, 0.1f);
                c.Dot(64, 82, 3, Pal.GoldDark.Darken(0.3f));
                c.Twinkle(22, 26, 8, SKColors.White);
                c.Twinkle(108, 30, 6, SKColors.White);
                break;
        }
    }
}
