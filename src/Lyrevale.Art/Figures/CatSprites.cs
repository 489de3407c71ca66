/*
 * Paints the sitting cat in two variants, idle and on fire, from one drawing routine. Register
 * stores a lambda per frame; the fire lambdas first paint PlayerSprites.Flames and then the cat
 * over it. Cat works in fixed coordinates on a 100 by 100 canvas and builds the figure from back
 * to front: shadow, tail, body, paws, ears, head, face. The frame number moves the tail and, in
 * the idle variant, closes the eyes; the fire flag changes the fur colours, the eyes and the
 * cheeks.
 */
using Lyrevale.Art.Drawing;
using Lyrevale.Game.Art;
using Lyrevale.Game.Room;
using SkiaSharp;

namespace Lyrevale.Art.Figures;

/// <summary>The ginger cat, sitting; and the fire cat of the coffee bonus. Canvas 100 × 100 (1 world unit).</summary>
internal static class CatSprites
{
    /// <summary>
    /// Fur and FurDark give way to hotter tones in the fire variant, while Belly serves both.
    /// </summary>
    private static readonly SKColor Fur = new(0xF2, 0xA8, 0x5E);
    private static readonly SKColor FurDark = new(0xD9, 0x82, 0x3E);
    private static readonly SKColor Belly = new(0xFF, 0xF1, 0xDE);

    public static void Register(SpriteRegistry r)
    {
        var size = RoomLayout.CatSize;
        for (var f = 0; f < SpriteNames.CatIdleFrames; f++)
        {
            // Captured by the lambda in place of the shared loop variable, which would have its
            // final value by the time the cat is painted.
            var frame = f;
            r.World(SpriteNames.CatIdle(f), size.X, size.Y, (c, w, h) => Cat(c, frame, false));
        }
        for (var f = 0; f < SpriteNames.CatFireFrames; f++)
        {
            var frame = f;
            r.World(SpriteNames.CatFire(f), size.X, size.Y, (c, w, h) =>
            {
                // The offset of 7 goes into the random seed of Flames, so cat frame 0 flickers
                // like frame 7 there, not like the player's frame 0. The flames must come before
                // the cat to stay behind it.
                PlayerSprites.Flames(c, w, h, frame + 7, 0.95f);
                Cat(c, frame, true);
            });
        }
    }

    /// <summary>
    /// Takes no width or height: the numbers below assume 100 units each way, so another CatSize
    /// would crop the cat or leave a margin, not scale it.
    /// </summary>
    private static void Cat(SKCanvas c, int frame, bool fire)
    {
        var fur = fire ? new SKColor(0xF5, 0x8E, 0x4A) : Fur;
        var furDark = fire ? new SKColor(0xD8, 0x5A, 0x2E) : FurDark;
        c.Shadow(50, 93, 30, 5, 0.25f);

        // Tail curling round from behind; it sways with the frames.
        var sway = frame switch { 0 => 0f, 1 => 5f, 2 => 8f, _ => 4f };
        using (var tail = new SKPath())
        {
            tail.MoveTo(68, 86);
            tail.CubicTo(88, 86, 92 + sway * 0.3f, 70, 86 + sway, 56 - sway * 0.5f);
            // Stroked at 11 and then at 7.5, the tail gets an outline of 1.75 per side. Its root
            // at (68, 86) is hidden by the body painted afterwards.
            c.Stroke(tail, fur.OutlineOf(), 11);
            c.Stroke(tail, fur, 7.5f);
            c.Dot(86 + sway, 56 - sway * 0.5f, 4.2f, furDark);
        }

        // Body.
        using var body = new SKPath();
        body.MoveTo(50, 44);
        body.CubicTo(70, 44, 76, 70, 74, 88);
        body.QuadTo(50, 94, 26, 88);
        body.CubicTo(24, 70, 30, 44, 50, 44);
        body.Close();
        c.Blob(body, fur, 2.4f, 0.07f);
        using (var belly = new SKPath())
        {
            belly.MoveTo(50, 56);
            belly.CubicTo(60, 58, 62, 76, 60, 90);
            belly.LineTo(40, 90);
            belly.CubicTo(38, 76, 40, 58, 50, 56);
            belly.Close();
            c.Fill(belly, Belly);
        }
        // Stripes on the flanks.
        c.Curve(29, 66, 34, 64, 36, 70, furDark, 2.6f);
        c.Curve(28, 74, 33, 72, 35, 78, furDark, 2.6f);
        c.Curve(71, 66, 66, 64, 64, 70, furDark, 2.6f);
        c.Curve(72, 74, 67, 72, 65, 78, furDark, 2.6f);
        // Front paws.
        c.Ellipse(42, 88, 7, 4.5f, Belly, 2, 0.03f);
        c.Ellipse(58, 88, 7, 4.5f, Belly, 2, 0.03f);

        // Head.
        using (var earL = Ink.SoftPoly(3, 28, 34, 32, 10, 46, 26))
        {
            c.Blob(earL, fur, 2.2f, 0.05f);
        }
        using (var earR = Ink.SoftPoly(3, 72, 34, 68, 10, 54, 26))
        {
            c.Blob(earR, fur, 2.2f, 0.05f);
        }
        using (var inL = Ink.Poly(32, 30, 34, 16, 42, 27))
        {
            c.Fill(inL, Pal.Rose);
        }
        using (var inR = Ink.Poly(68, 30, 66, 16, 58, 27))
        {
            c.Fill(inR, Pal.Rose);
        }
        // Painted after the ears, so the head covers their lower edges and they seem to grow from
        // behind it.
        using var head = Ink.Oval(50, 38, 24, 19);
        c.Blob(head, fur, 2.4f, 0.06f);
        c.Line(50, 20, 50, 27, furDark, 2.6f);
        c.Line(44, 21, 45, 27, furDark, 2.2f);
        c.Line(56, 21, 55, 27, furDark, 2.2f);
        using (var muzzle = Ink.Oval(50, 46, 10, 7))
        {
            c.Fill(muzzle, Belly);
        }

        var ink = new SKColor(0x3B, 0x2C, 0x26);
        // Burning eyes take precedence over the blink, so the fire cat keeps its eyes open in
        // frame 2 as well.
        if (fire)
        {
            foreach (var side in new[] { -1, 1 })
            {
                var x = 50 + side * 10;
                c.Line(x - side * 6, 29, x + side * 5, 33, ink, 2.6f);
                c.Ellipse(x, 38, 4.6f, 4.2f, SKColors.White, 1.6f, 0, ink);
                // FlamePath puts the base at y 41 and the tip at 33.5, which nearly fills the
                // white of the eye. The path belongs to the caller, hence the using.
                using var flame = PlayerSprites.FlamePath(x, 41, 3.2f, 7.5f);
                c.FillV(flame, Pal.Mustard, new SKColor(0xF2, 0x5C, 0x2E));
            }
        }
        else if (frame == 2)
        {
            // The blink: two sagging arcs stand in for the eyes.
            c.Curve(36, 38, 40, 41, 44, 38, ink, 2.2f);
            c.Curve(56, 38, 60, 41, 64, 38, ink, 2.2f);
        }
        else
        {
            foreach (var side in new[] { -1, 1 })
            {
                var x = 50 + side * 10;
                c.Ellipse(x, 37, 4, 5, new SKColor(0x7A, 0xB0, 0x5C), 1.6f, 0, ink);
                c.Ellipse(x, 37.5f, 1.6f, 3.8f, ink, 0, 0);
                // The highlight is shifted to the right in both eyes, not mirrored, so the light
                // seems to come from one side.
                c.Dot(x + 1.3f, 35, 1.2f, SKColors.White);
            }
        }
        // Nose, mouth, whiskers.
        using (var nose = Ink.Poly(47, 43, 53, 43, 50, 46.5f))
        {
            c.Blob(nose, Pal.Rose.Darken(0.1f), 1.2f, 0);
        }
        c.Curve(46, 48, 48, 50.5f, 50, 47, ink, 1.5f);
        c.Curve(50, 47, 52, 50.5f, 54, 48, ink, 1.5f);
        foreach (var side in new[] { -1, 1 })
        {
            // Multiplying the offsets by side mirrors the whiskers about the centre line at x 50.
            c.Line(50 + side * 11, 45, 50 + side * 26, 42, ink.Alpha(0.5f), 1.1f);
            c.Line(50 + side * 11, 47.5f, 50 + side * 26, 48.5f, ink.Alpha(0.5f), 1.1f);
        }
        if (!fire)
        {
            c.Ellipse(36, 44, 4, 2.5f, Pal.Blush.Alpha(0.5f), 0, 0);
            c.Ellipse(64, 44, 4, 2.5f, Pal.Blush.Alpha(0.5f), 0, 0);
        }
    }
}
