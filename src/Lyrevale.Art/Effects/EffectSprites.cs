/*
 * Builds the recipes for the effect sprites and holds the vector drawing code behind them.
 * Register hands the registry a name, a size and a lambda per sprite; the lambda is stored and
 * paints when the recipe's Paint is invoked, by calling Cup, GiftBox, GiftBubble, TapNote or
 * Ribbons with the canvas and its size. Ribbons works out the timing of a frame and passes one
 * streamer after another to Ribbon. Shapes are layered back to front, so the order of the draw
 * calls decides what covers what. Nothing is remembered between frames: the frame number and fixed
 * seeds determine the picture.
 */
using Lyrevale.Art.Drawing;
using Lyrevale.Game.Art;
using Lyrevale.Game.Room;
using SkiaSharp;

namespace Lyrevale.Art.Effects;

/// <summary>The coffee cup, the gift box, confetti, the ribbon streamers and the tap sparkles.</summary>
internal static class EffectSprites
{
    /// <summary>
    /// Ribbons picks from this list with a stride of 3, so the order here decides which colours end
    /// up next to each other.
    /// </summary>
    private static readonly SKColor[] RibbonColours =
        [Pal.Coral, Pal.Teal, Pal.Mustard, Pal.Rose.Darken(0.05f), Pal.Plum, Pal.SkyDeep, Pal.Leaf];

    /// <summary>
    /// Call this once per registry: a second call would repeat the names and make the registry
    /// throw.
    /// </summary>
    public static void Register(SpriteRegistry r)
    {
        var cup = RoomLayout.CoffeeSize;
        // Both cup states share one size, so the full and the used sprite have the same bounds.
        r.World(SpriteNames.CoffeeCup, cup.X, cup.Y, (c, w, h) => Cup(c, w, h, false));
        r.World(SpriteNames.CoffeeUsed, cup.X, cup.Y, (c, w, h) => Cup(c, w, h, true));
        var gift = RoomLayout.GiftBoxSize;
        r.World(SpriteNames.GiftBox, gift.X, gift.Y, GiftBox);
        var bubble = RoomLayout.GiftBubbleSize;
        r.World(SpriteNames.GiftBubble, bubble.X, bubble.Y, GiftBubble);
        r.Ui(SpriteNames.ConfettiPaper, 24, 14, (c, w, h) =>
        {
            // The 1-unit inset on all sides keeps the antialiased edge of the paper inside the
            // sprite.
            using var p = Ink.RR(1, 1, w - 2, h - 2, 2.5f);
            c.FillLinear(p, new SKPoint(0, 0), new SKPoint(w, h), SKColors.White, new SKColor(0xF0, 0xF0, 0xF0), new SKColor(0xDA, 0xDA, 0xDA));
            c.Line(w * 0.45f, 2, w * 0.55f, h - 2, SKColors.White.Alpha(0.9f), 1.5f);
        });
        for (var f = 0; f < SpriteNames.RibbonFrames; f++)
        {
            // A for loop has one variable shared by its lambdas, and they run after the loop has
            // moved on. Without this copy, all ribbon sprites would paint the final value of f.
            // The name is built at once, so it can use f directly.
            var frame = f;
            r.Ui(SpriteNames.Ribbon(f), 720, 560, (c, w, h) => Ribbons(c, w, h, frame));
        }
        var fx = RoomLayout.TapEffectSize;
        for (var f = 0; f < SpriteNames.TapEffectFrames; f++)
        {
            var frame = f;
            r.World(SpriteNames.TapEffect(f), fx.X, fx.Y, (c, w, h) => TapNote(c, w, h, frame, false));
            r.World(SpriteNames.TapEffectBonus(f), fx.X, fx.Y, (c, w, h) => TapNote(c, w, h, frame, true));
        }
        r.World(SpriteNames.Sparkle, fx.X, fx.Y, (c, w, h) =>
        {
            // The glow reaches alpha 0 at its own radius of w / 2, so it ends without a visible
            // rim at the sides of the canvas.
            using var glow = Ink.Circle(w / 2, h / 2, w / 2);
            c.FillRadial(glow, w / 2, h / 2, w / 2, Pal.GoldLight.Alpha(0.6f), Pal.GoldLight.Alpha(0));
            c.Twinkle(w / 2, h / 2, w * 0.42f, Pal.GoldLight);
            c.Twinkle(w / 2, h / 2, w * 0.25f, SKColors.White);
        });
    }

    /// <summary>
    /// Positions mix fractions of w and h with fixed offsets: the body is 44 units wide at any
    /// size. A new CoffeeSize therefore moves the cup but does not scale it.
    /// </summary>
    private static void Cup(SKCanvas c, float w, float h, bool used)
    {
        var cx = w / 2;
        if (!used)
        {
            // A soft halo so the drifting cup catches the eye.
            using var halo = Ink.Circle(cx, h * 0.55f, w * 0.5f);
            // Both stops have the same colour and differ in alpha alone, so the halo fades out
            // without shifting in hue.
            c.FillRadial(halo, cx, h * 0.55f, w * 0.5f, new SKColor(0xFF, 0xF0, 0xC0).Alpha(0.85f), new SKColor(0xFF, 0xF0, 0xC0).Alpha(0));
        }
        // Pairs with the last Restore of the cup itself; the steam, motion lines and twinkles come
        // after it and stay upright.
        c.Save();
        if (used) c.RotateDegrees(-24, cx, h * 0.6f);
        var top = h * 0.42f;
        var bottom = h * 0.86f;
        // Handle.
        using (var handle = Ink.RR(cx + 14, top + 6, 20, 22, 9))
        {
            // The same path is stroked dark at 8.5 and then light at 4.5, which leaves a 2-unit
            // outline on both sides. The body is painted later and hides the inner half of the
            // loop.
            c.Stroke(handle, Pal.CoralDark.Darken(0.25f), 8.5f);
            c.Stroke(handle, Pal.Paper, 4.5f);
        }
        // Saucer.
        if (!used) c.Ellipse(cx, bottom + 1, 30, 6, Pal.Paper, 2.2f, 0.08f);
        // Cup body.
        using var body = new SKPath();
        body.MoveTo(cx - 22, top);
        body.LineTo(cx + 22, top);
        body.CubicTo(cx + 22, bottom - 8, cx + 16, bottom, cx, bottom);
        body.CubicTo(cx - 16, bottom, cx - 22, bottom - 8, cx - 22, top);
        body.Close();
        c.Blob(body, Pal.Paper, 2.4f, 0.06f);
        // The coral band is 48 wide and the body at most 44, so the clip trims the band to the
        // curved sides. This inner Save lets the clip go again while the tilt of the used cup
        // stays in force.
        c.Save();
        c.ClipPath(body, antialias: true);
        c.FillRect(cx - 24, top + 12, 48, 8, Pal.Coral);
        c.Restore();
        // Coffee surface (or the last drops).
        using (var rim = Ink.Oval(cx, top, 22, 6))
        {
            c.Blob(rim, Pal.Paper, 2, 0);
        }
        using (var coffee = Ink.Oval(cx, top + 0.5f, 18.5f, 4.2f))
        {
            // The coffee oval is 18.5 wide against 22 for the rim, leaving a pale lip. At alpha
            // 0.35 the paper colour shows through and reads as a stain.
            c.Fill(coffee, used ? Pal.WoodDeep.Alpha(0.35f) : Pal.WoodDeep);
        }
        if (!used)
        {
            c.Curve(cx - 8, top + 0.5f, cx - 2, top - 2, cx + 6, top + 1, Pal.WoodLight, 1.6f);
        }
        c.Glint(cx - 15, top + 8, cx - 14, bottom - 10, 3, 0.7f);
        c.Restore();

        if (used)
        {
            // Motion lines and a twinkle: the cup has done its job.
            c.Line(w * 0.06f, h * 0.5f, w * 0.22f, h * 0.5f, Pal.Stone, 2.4f);
            c.Line(w * 0.1f, h * 0.62f, w * 0.24f, h * 0.62f, Pal.Stone, 2.4f);
            c.Twinkle(w * 0.8f, h * 0.2f, 9, Pal.Mustard);
        }
        else
        {
            // Steam.
            var ink = SKColors.White.Alpha(0.95f);
            foreach (var dx in new[] { -9f, 5f })
            {
                // A translucent stroke of 5 under a white one of 3 gives the wisp a 1-unit edge,
                // so it stays visible on a pale background.
                using var steam = new SKPath();
                steam.MoveTo(cx + dx, top - 6);
                steam.CubicTo(cx + dx - 8, top - 14, cx + dx + 8, top - 20, cx + dx, top - 30);
                c.Stroke(steam, Pal.Stone.Alpha(0.6f), 5);
                c.Stroke(steam, ink, 3);
            }
            c.Twinkle(w * 0.84f, h * 0.22f, 7, Pal.Mustard);
            c.Twinkle(w * 0.16f, h * 0.34f, 5, Pal.Mustard);
        }
    }

    private static void GiftBox(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.4f, 5, 0.28f);
        var x = w * 0.14f;
        var bw = w * 0.72f;
        var top = h * 0.38f;
        using var front = Ink.RR(x, top, bw, h * 0.52f, 6);
        c.Blob(front, Pal.Coral, 2.4f, 0.1f);
        // The lid overhangs the box by 4 units on both sides and reaches from top - 12 to top + 4,
        // so it covers the upper edge of the front.
        c.Box(x - 4, top - 12, bw + 8, 16, 5, Pal.Coral.Lighten(0.12f), 2.4f, 0.08f);
        // The vertical ribbon starts 1 unit below the top of the lid and ends 1 unit above the
        // bottom of the box, within their outlines.
        c.FillRect(w / 2 - 6, top - 11, 12, h * 0.52f + 10, Pal.Mustard);
        c.Line(w / 2 - 6, top - 11, w / 2 - 6, top + h * 0.52f - 1, Pal.MustardDark, 1.4f);
        c.Line(w / 2 + 6, top - 11, w / 2 + 6, top + h * 0.52f - 1, Pal.MustardDark, 1.4f);
        // Polka dots.
        foreach (var (dx, dy) in new[] { (0.24f, 0.55f), (0.7f, 0.62f), (0.3f, 0.8f), (0.76f, 0.82f) })
        {
            c.Dot(w * dx, h * dy, 3.2f, Pal.Cream.Alpha(0.85f));
        }
        // Bow.
        using (var bowL = Ink.Oval(w / 2 - 13, top - 18, 13, 8))
        {
            c.Blob(bowL, Pal.Mustard, 2.2f, 0.06f);
        }
        using (var bowR = Ink.Oval(w / 2 + 13, top - 18, 13, 8))
        {
            c.Blob(bowR, Pal.Mustard, 2.2f, 0.06f);
        }
        c.Disc(w / 2, top - 15, 5.5f, Pal.MustardDark, 2, 0);
        c.Gloss(front, 0.25f, 0.4f);
    }

    private static void GiftBubble(SKCanvas c, float w, float h)
    {
        // The bubble ends at h - 13, which leaves the strip below it for the tail.
        using var bubble = Ink.RR(3, 3, w - 6, h - 16, 16);
        c.ShadowOf(bubble, 0, 3, 2.5f, 0.2f);
        c.Fill(bubble, SKColors.White);
        using var tail = Ink.Poly(w * 0.3f, h - 15, w * 0.22f, h - 3, w * 0.45f, h - 15);
        c.Fill(tail, SKColors.White);
        c.Stroke(bubble, new SKColor(0x9C, 0x84, 0x72), 2.2f);
        // An open polyline: it traces the two slanted sides of the tail in the bubble's outline
        // colour and adds no line across the joint.
        c.Polyline(new SKColor(0x9C, 0x84, 0x72), 2.2f, w * 0.3f, h - 13.5f, w * 0.22f, h - 3, w * 0.45f, h - 13.5f);
        c.FillRect(w * 0.3f + 1.5f, h - 17, w * 0.15f - 2, 3.5f, SKColors.White);
        // Play sign and a small diamond: a video for diamonds.
        var cx = w * 0.4f;
        // Half the bubble's height plus its top inset of 3, so the icons are centred in the bubble
        // and the tail is not counted.
        var cy = (h - 16) / 2 + 3;
        using var screen = Ink.RR(cx - 13, cy - 10, 26, 20, 6);
        c.Blob(screen, Pal.Coral, 1.8f, 0.08f);
        using var play = Ink.Poly(cx - 4, cy - 6, cx + 6, cy, cx - 4, cy + 6);
        c.Fill(play, SKColors.White);
        Ui.IconSprites.Gem(c, w * 0.76f, cy + 1, 9.5f);
    }

    private static void TapNote(SKCanvas c, float w, float h, int frame, bool bonus)
    {
        var cx = w / 2;
        var cy = h / 2;
        // The note swells over frames 0 to 2 and then settles slightly below full size.
        var pulse = frame switch { 0 => 0.9f, 1 => 1f, 2 => 1.06f, _ => 0.98f };
        var glowColour = bonus ? new SKColor(0xFF, 0xB0, 0x40) : new SKColor(0xFF, 0xF4, 0xC8);
        using (var glow = Ink.Circle(cx, cy, w * 0.48f))
        {
            c.FillRadial(glow, cx, cy, w * 0.48f, glowColour.Alpha(bonus ? 0.75f : 0.6f), glowColour.Alpha(0));
        }
        if (bonus)
        {
            // The pulse is multiplied in by hand because the canvas is not scaled until the note
            // is drawn.
            using var flame = Figures.PlayerSprites.FlamePath(cx, cy + h * 0.3f, w * 0.2f * pulse, h * 0.62f * pulse);
            c.FillV(flame, Pal.Mustard.Alpha(0.9f), new SKColor(0xF2, 0x5C, 0x2E).Alpha(0.9f));
        }
        // Turn and scale share the centre of the canvas and apply to the note alone; the Restore
        // comes before the twinkles so that they keep their own orbit.
        c.Save();
        c.RotateDegrees(frame switch { 0 => -8, 1 => 0, 2 => 8, _ => 2 }, cx, cy);
        c.Scale(pulse, pulse, cx, cy);
        c.Note(cx - 4, cy + 10, 26, bonus ? Pal.Gold : Pal.Coral, 1.4f);
        c.Restore();
        // The trio of twinkles turns 45 degrees per frame, with 120 degrees between neighbours.
        var rot = frame * MathF.PI / 4;
        for (var i = 0; i < 3; i++)
        {
            var a = rot + i * MathF.PI * 2 / 3;
            // Distance and size depend on frame + i. In frame 1 the first twinkle sits at 45
            // degrees, 0.35 w out, with size 5.5; the second is at 0.3 w with size 6.5.
            var rr = w * (0.3f + 0.05f * ((frame + i) % 2));
            c.Twinkle(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr, 4.5f + (frame + i) % 3, bonus ? Pal.GoldLight : SKColors.White);
        }
    }

    /// <summary>
    /// Curly streamers bursting from the two top corners and fanning out over the screen: each frame
    /// unrolls them further, the last frames fade them out.
    /// </summary>
    private static void Ribbons(SKCanvas c, float w, float h, int frame)
    {
        // Counting from frame + 1 means t is above 0 in the first frame and exactly 1 in the last.
        var t = (frame + 1) / (float)SpriteNames.RibbonFrames;
        // Growth is complete at t = 0.6. The cubic on the next line makes it fast at first: at t =
        // 0.3 the plain ratio is 0.5 and the eased one 0.875.
        var grow = MathF.Min(1, t / 0.6f);
        grow = 1 - (1 - grow) * (1 - grow) * (1 - grow);
        // Full strength up to t = 0.72, then a straight fall to 0.1 at t = 1, so the last frame is
        // faint but not empty.
        var fade = t < 0.72f ? 1f : 1 - (t - 0.72f) / 0.28f * 0.9f;
        using var layer = new SKPaint { Color = SKColors.White.Alpha(fade) };
        // The layer fades the finished picture as a whole. Fading the streamers one by one would
        // let them show through each other where they cross. The Restore below must keep the same
        // condition.
        if (fade < 1) c.SaveLayer(layer);
        // The fixed seed gives each frame the same streamers, so they appear to unroll. The number
        // and order of the Range calls must not depend on the frame, or the streamers would jump.
        var rng = new Rng(2024);
        const int perSide = 6;
        for (var i = 0; i < perSide * 2; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var k = i / 2;
            // Fan from steeply down to nearly across, toward the middle of the screen.
            var angle = (22 + k * 11 + rng.Range(-3, 3)) * MathF.PI / 180;
            var length = rng.Range(380, 560) * grow;
            var x0 = side < 0 ? rng.Range(-10, 30) : w - rng.Range(-10, 30);
            // Points inward: to the right for streamers from the left corner, to the left for
            // those from the right.
            var dirX = -side * MathF.Cos(angle);
            // The added 0.35 bends the fan downward and makes the vector longer than 1; Ribbon
            // normalises it.
            var dirY = MathF.Sin(angle) + 0.35f;
            // Curls grow in step with the length, so the spacing of the loops stays the same while
            // the ribbon unrolls.
            var curls = rng.Range(2.5f, 4f) * grow;
            var radius = rng.Range(12, 20);
            // Stride 3 over seven colours visits them all before repeating: indices 1, 4, 0, 3, 6,
            // 2, 5. A list length divisible by 3 would break that.
            var colour = RibbonColours[(i * 3 + 1) % RibbonColours.Length];
            Ribbon(c, x0, -8, dirX, dirY, length, curls, radius, colour, 10);
        }
        if (fade < 1) c.Restore();
        // A pop of sparkle at each corner as the streamers fly out.
        if (t < 0.5f)
        {
            var a = 1 - t / 0.5f;
            for (var i = 0; i < 6; i++)
            {
                var rr = 40 + 160 * t + i * 16;
                var ang = 0.25f + i * 0.22f;
                // Six twinkles along an arc that moves outward with t and fades to nothing at t =
                // 0.5; the next line mirrors them for the right corner.
                c.Twinkle(MathF.Cos(ang) * rr, MathF.Sin(ang) * rr, 11 - i, Pal.GoldLight.Alpha(a));
                c.Twinkle(w - MathF.Cos(ang) * rr, MathF.Sin(ang) * rr, 11 - i, Pal.GoldLight.Alpha(a));
            }
        }
    }

    private static void Ribbon(SKCanvas c, float x0, float y0, float dirX, float dirY, float length, float curls, float radius, SKColor colour, float width)
    {
        // Leaves before any path or paint exists, so there is nothing to dispose.
        if (length < 4) return;
        const int steps = 72;
        // The direction must not be the zero vector, or the divisions below would fill the points
        // with NaN. Ribbons passes a positive dirY.
        var norm = MathF.Sqrt(dirX * dirX + dirY * dirY);
        dirX /= norm;
        dirY /= norm;
        var pts = new SKPoint[steps + 1];
        for (var j = 0; j <= steps; j++)
        {
            var s = j / (float)steps;
            var phase = s * curls * MathF.PI * 2;
            // Along the direction, with a loop around it; the tail droops a little.
            var along = s * length;
            var across = MathF.Sin(phase) * radius;
            var back = (MathF.Cos(phase) - 1) * radius * 0.5f;
            // (-dirY, dirX) is the direction turned by a quarter, so across swings sideways while
            // back pulls along the ribbon, and together they form loops. At s = 0 all terms vanish
            // and the ribbon starts exactly at (x0, y0). The droop grows with the square of s, to
            // 0.18 of the length at the tip.
            pts[j] = new SKPoint(x0 + dirX * (along + back) - dirY * across, y0 + dirY * (along + back) + dirX * across + s * s * length * 0.18f);
        }
        var front = colour;
        var shade = colour.Darken(0.3f);
        using var outline = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width + 3, StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round, Color = colour.OutlineOf().Alpha(0.7f),
        };
        using (var path = new SKPath())
        {
            path.AddPoly(pts, false);
            // One continuous path, 3 units wider than the ribbon, goes underneath and leaves a rim
            // of 1.5 at the widest parts.
            c.DrawPath(path, outline);
        }
        // The ribbon twists: it shows its bright face and its shaded back in turn. Segments are
        // grouped into a few shades so each shade is one path.
        const int shades = 4;
        var paths = new SKPath[shades];
        for (var k = 0; k < shades; k++) paths[k] = new SKPath();
        for (var j = 0; j < steps; j++)
        {
            var phase = (j + 0.5f) / steps * curls * MathF.PI * 2;
            // Maps the sine from -1..1 to a shade from 0 to 3, so the index stays inside the
            // array. A sine of 0 gives 1.5, which rounds to the even 2.
            var k = (int)MathF.Round((MathF.Sin(phase) + 1) / 2 * (shades - 1));
            paths[k].MoveTo(pts[j]);
            paths[k].LineTo(pts[j + 1]);
        }
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        // Runs from dark to bright, so the bright face lies on top where loops cross. For a width
        // of 10 the strokes are 5, 6.7, 8.3 and 10 wide, which makes the ribbon look narrow as it
        // turns away.
        for (var k = 0; k < shades; k++)
        {
            var face = k / (float)(shades - 1);
            paint.Color = shade.Mix(front, face);
            paint.StrokeWidth = width * (0.5f + 0.5f * face);
            c.DrawPath(paths[k], paint);
            paths[k].Dispose();
        }
    }
}
