/*
 * Draws two statues on their bases, each by one independent static method that paints from back to
 * front, so later shapes cover the joints of earlier ones. Widths mostly follow w, while the
 * figures rise from the top of their base by fixed canvas units, so a low h leaves them less
 * headroom.
 */
using Lyrevale.Art.Drawing;
using SkiaSharp;

namespace Lyrevale.Art.Products;

/// <summary>A marble bust (room 2) and a bronze guitarist (room 3).</summary>
internal static class Statues
{
    /// <summary>
    /// The caller's stone and shade give the whole colouring; the bronze flag adds nothing but a
    /// glint on the head.
    /// </summary>
    public static void Bust(SKCanvas c, float w, float h, SKColor stone, SKColor shade, bool bronze)
    {
        c.Shadow(w / 2, h - 6, w * 0.42f, 6, 0.25f);
        var cx = w / 2;
        // Pedestal: a short fluted column.
        var pedTop = h * 0.5f;
        c.Box(cx - w * 0.36f, h - 18, w * 0.72f, 12, 3, shade, 2.2f, 0.06f);
        // The shaft fills the gap between the 12 unit capital and the base: from pedTop + 12 down
        // to h - 18, hence the 30 taken off its height.
        c.Box(cx - w * 0.3f, pedTop + 12, w * 0.6f, h - pedTop - 30, 2, stone, 2.2f, 0.06f);
        // Four flutes split the shaft's 0.6 w into five strips of 0.12 w.
        for (var k = 1; k < 5; k++) c.Line(cx - w * 0.3f + k * w * 0.12f, pedTop + 16, cx - w * 0.3f + k * w * 0.12f, h - 22, shade, 1.6f);
        c.Box(cx - w * 0.38f, pedTop, w * 0.76f, 12, 3, shade.Lighten(0.2f), 2.2f, 0.06f);
        // The bust: shoulders, neck, head with curls.
        using var shoulders = new SKPath();
        shoulders.MoveTo(cx - w * 0.34f, pedTop);
        shoulders.CubicTo(cx - w * 0.34f, pedTop - 24, cx - w * 0.16f, pedTop - 28, cx - 6, pedTop - 32);
        shoulders.LineTo(cx + 6, pedTop - 32);
        shoulders.CubicTo(cx + w * 0.16f, pedTop - 28, cx + w * 0.34f, pedTop - 24, cx + w * 0.34f, pedTop);
        shoulders.Close();
        c.Blob(shoulders, stone, 2.2f, 0.1f);
        c.Curve(cx - w * 0.26f, pedTop - 16, cx, pedTop - 4, cx + w * 0.2f, pedTop - 22, shade, 1.8f);
        c.Box(cx - 7, pedTop - 44, 14, 16, 5, stone.Darken(0.04f), 2, 0.06f);
        c.Ellipse(cx, pedTop - 60, w * 0.17f, w * 0.2f, stone, 2.2f, 0.08f);
        for (var k = 0; k < 7; k++)
        {
            // Angles run from 1.05 to 1.83 pi, where the sine is negative; y grows downward, so
            // the seven curls arch over the top of the head.
            var a = MathF.PI * (1.05f + k * 0.13f);
            c.Disc(cx + MathF.Cos(a) * w * 0.15f, pedTop - 62 + MathF.Sin(a) * w * 0.17f, w * 0.06f, stone.Darken(0.03f), 1.6f, 0.05f);
        }
        // Serene closed eyes and a nose line.
        c.Curve(cx - 10, pedTop - 58, cx - 6, pedTop - 56, cx - 2, pedTop - 58, shade.Darken(0.2f), 1.4f);
        c.Curve(cx + 2, pedTop - 58, cx + 6, pedTop - 56, cx + 10, pedTop - 58, shade.Darken(0.2f), 1.4f);
        c.Line(cx, pedTop - 56, cx + 2, pedTop - 49, shade.Darken(0.1f), 1.4f);
        if (bronze) c.Glint(cx - w * 0.1f, pedTop - 70, cx - w * 0.04f, pedTop - 76, 3, 0.6f);
    }

    /// <summary>A bronze statue of a guitarist mid-strum on a marble plinth.</summary>
    public static void BronzeGuitarist(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.42f, 6, 0.25f);
        var cx = w / 2;
        var bronze = new SKColor(0xB8, 0x7A, 0x3E);
        var dark = new SKColor(0x7E, 0x4E, 0x26);
        var marble = new SKColor(0xEE, 0xEA, 0xE4);
        // The hair reaches almost 120 units above this line, so 0.74 h has to exceed that for the
        // figure to fit.
        var plinthTop = h * 0.74f;
        c.Box(cx - w * 0.42f, plinthTop, w * 0.84f, h - plinthTop - 8, 4, marble, 2.4f, 0.08f);
        c.Line(cx - w * 0.36f, plinthTop + 10, cx + w * 0.2f, plinthTop + 20, Pal.Stone.Alpha(0.6f), 1.4f);
        c.Box(cx - w * 0.18f, plinthTop + 14, w * 0.36f, 10, 2, Pal.Gold, 1.4f, 0.1f);
        // Legs apart, body leaning back, the guitar across.
        c.Line(cx - 8, plinthTop - 2, cx - 14, plinthTop - 44, dark, 9);
        c.Line(cx + 8, plinthTop - 2, cx + 16, plinthTop - 44, dark, 9);
        c.Line(cx - 8, plinthTop - 2, cx - 14, plinthTop - 44, bronze, 6);
        c.Line(cx + 8, plinthTop - 2, cx + 16, plinthTop - 44, bronze, 6);
        using (var torso = Ink.RR(cx - 14, plinthTop - 90, 30, 50, 12))
        {
            c.Blob(torso, bronze, 2.4f, 0.14f, dark);
        }
        c.Disc(cx + 2, plinthTop - 104, 13, bronze, 2.4f, 0.14f, dark);
        c.Curve(cx - 10, plinthTop - 110, cx + 2, plinthTop - 124, cx + 14, plinthTop - 110, dark, 4);
        // Guitar.
        c.Save();
        // A negative angle turns counterclockwise, so the neck leans left to where the first arm
        // reaches; the arms are drawn after the Restore to stay unrotated and in front.
        c.RotateDegrees(-30, cx, plinthTop - 60);
        c.Box(cx - 2, plinthTop - 118, 6, 52, 2, dark, 1.6f, 0);
        using var body = new SKPath();
        body.AddCircle(cx + 1, plinthTop - 54, 13);
        body.AddCircle(cx + 1, plinthTop - 70, 10);
        // The circles overlap (centres 16 apart, radii 13 and 10), so they are merged to keep the
        // outline from crossing the body; if merging yields null, a copy of the raw path is used.
        using var simple = body.Simplify() ?? new SKPath(body);
        c.Blob(simple, bronze.Lighten(0.1f), 2.2f, 0.12f, dark);
        c.Disc(cx + 1, plinthTop - 64, 3.5f, dark, 0, 0);
        c.Restore();
        // Arms: one on the neck, one strumming.
        c.Line(cx - 10, plinthTop - 80, cx - 26, plinthTop - 88, dark, 8);
        c.Line(cx - 10, plinthTop - 80, cx - 26, plinthTop - 88, bronze, 5);
        c.Line(cx + 12, plinthTop - 80, cx + 6, plinthTop - 56, dark, 8);
        c.Line(cx + 12, plinthTop - 80, cx + 6, plinthTop - 56, bronze, 5);
        c.Glint(cx - 8, plinthTop - 84, cx - 6, plinthTop - 64, 3, 0.5f);
        c.Glint(cx - 3, plinthTop - 110, cx + 2, plinthTop - 112, 2.5f, 0.6f);
    }
}
