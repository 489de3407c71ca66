/*
 * Draws a television with a concert on it in a single call: body and shadow first, then the stage
 * scene inside a clip cut to the screen, and last the parts that sit on the body itself. The scene
 * is placed by fractions of the screen size left over after the bezel, so it scales with the set.
 */
using Lyrevale.Art.Drawing;
using SkiaSharp;

namespace Lyrevale.Art.Products;

/// <summary>Television screens: a concert on stage, with lights.</summary>
internal static class Screens
{
    public static void Tv(SKCanvas c, float w, float h, float bezel, SKColor body, bool large)
    {
        // A large set gives up 10 units at the bottom to the sound bar: the frame then ends at h -
        // 12, exactly where the bar starts, and otherwise at h - 2.
        using var frame = Ink.RR(2, 2, w - 4, h - 4 - (large ? 10 : 0), 6);
        c.ShadowOf(frame, 2, 5, 4, 0.28f);
        c.Blob(frame, body, 2.4f, 0.06f);
        var sx = 2 + bezel;
        var sy = 2 + bezel;
        var sw = w - 4 - bezel * 2;
        var sh = h - 4 - bezel * 2 - (large ? 10 : 0);
        using var screen = Ink.RR(sx, sy, sw, sh, 2);
        c.FillV(screen, new SKColor(0x3A, 0x2C, 0x5A), new SKColor(0x8A, 0x4C, 0x7A));
        c.Save();
        // The crowd's heads are centred 2 units below the screen, so this clip leaves just their
        // tops; it must hold until the sheen is drawn.
        c.ClipPath(screen);
        // Spotlight beams.
        foreach (var (fx, colour) in new[] { (0.2f, Pal.Mustard), (0.5f, Pal.Teal), (0.8f, Pal.Coral) })
        {
            using var beam = Ink.Poly(sx + sw * fx - 4, sy, sx + sw * fx + 4, sy, sx + sw * fx + sw * 0.16f, sy + sh, sx + sw * fx - sw * 0.16f, sy + sh);
            c.FillV(beam, colour.Alpha(0.75f), colour.Alpha(0.1f));
        }
        // Stage and performer.
        c.FillRect(sx, sy + sh * 0.8f, sw, sh * 0.2f, new SKColor(0x2A, 0x20, 0x3A));
        var px = sx + sw * 0.5f;
        var py = sy + sh * 0.8f;
        c.Dot(px, py - sh * 0.42f, sh * 0.08f, new SKColor(0x2A, 0x20, 0x3A));
        using (var figure = Ink.RR(px - sh * 0.08f, py - sh * 0.34f, sh * 0.16f, sh * 0.34f, sh * 0.05f))
        {
            c.Fill(figure, new SKColor(0x2A, 0x20, 0x3A));
        }
        c.Line(px - sh * 0.12f, py - sh * 0.2f, px + sh * 0.16f, py - sh * 0.12f, new SKColor(0x2A, 0x20, 0x3A), sh * 0.05f);
        // Crowd.
        for (var k = 0; k < 12; k++)
        {
            var x = sx + (k + 0.5f) * sw / 12;
            c.Dot(x, sy + sh + 2, sh * 0.1f, new SKColor(0x1E, 0x18, 0x2C));
            // Raises an arm for k = 1, 4, 7 and 10.
            if (k % 3 == 1) c.Line(x, sy + sh * 0.9f, x + 3, sy + sh * 0.72f, new SKColor(0x1E, 0x18, 0x2C), sh * 0.04f);
        }
        c.Note(sx + sw * 0.78f, sy + sh * 0.32f, sh * 0.16f, SKColors.White.Alpha(0.9f));
        c.Twinkle(sx + sw * 0.2f, sy + sh * 0.25f, sh * 0.06f, SKColors.White);
        using var sheen = Ink.Poly(sx, sy + sh * 0.6f, sx + sw * 0.4f, sy, sx + sw * 0.5f, sy, sx, sy + sh * 0.75f);
        c.Fill(sheen, SKColors.White.Alpha(0.12f));
        c.Restore();
        if (large)
        {
            // Sound bar below the screen.
            c.Box(w * 0.2f, h - 12, w * 0.6f, 10, 4, body.Lighten(0.1f), 2, 0.06f);
            for (var x = w * 0.22f; x < w * 0.78f; x += 5) c.Dot(x, h - 7, 1, body.Lighten(0.35f));
        }
        // Sits in the middle of the lower bezel, outside the screen, so it has to follow the
        // Restore.
        c.Dot(w - 2 - bezel / 2 - 4, h - 2 - bezel / 2 - (large ? 10 : 0), 1.6f, Pal.Leaf);
    }
}
