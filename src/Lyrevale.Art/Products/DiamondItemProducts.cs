using Lyrevale.Art.Drawing;
using SkiaSharp;

namespace Lyrevale.Art.Products;

/// <summary>The four diamond items: a gold record, a speaker stack, a neon sign and a robot finger.</summary>
internal static class DiamondItemProducts
{
    /// <summary>54 "Price rising": a gold record in a frame, with a price tag.</summary>
    public static void GoldRecord(SKCanvas c, float w, float h)
    {
        using var frame = Ink.RR(3, 3, w - 6, h - 6, 4);
        c.ShadowOf(frame, 3, 5, 3, 0.28f);
        c.Blob(frame, Pal.WoodDeep, 2.4f, 0.08f);
        using var mat = Ink.Rect(10, 10, w - 20, h - 20);
        c.FillV(mat, new SKColor(0x3A, 0x34, 0x44), new SKColor(0x2A, 0x26, 0x32));
        var r = (w - 28) / 2;
        var cx = w / 2;
        var cy = 12 + r + 4;
        using (var disc = Ink.Circle(cx, cy, r))
        {
            c.FillRadial(disc, cx - r * 0.3f, cy - r * 0.3f, r * 1.4f, Pal.GoldLight, Pal.Gold, Pal.GoldDark);
        }
        for (var k = 1; k < 4; k++)
        {
            using var groove = Ink.Circle(cx, cy, r * (1 - k * 0.16f));
            c.Stroke(groove, Pal.GoldDark.Alpha(0.5f), 1);
        }
        c.Disc(cx, cy, r * 0.3f, Pal.Coral, 1.2f, 0);
        c.Dot(cx, cy, 2, Pal.Ink);
        c.Curve(cx - r * 0.7f, cy - r * 0.2f, cx - r * 0.6f, cy - r * 0.7f, cx - r * 0.1f, cy - r * 0.8f, SKColors.White.Alpha(0.8f), 2.4f);
        // Plaque with an up arrow for the price.
        c.Box(cx - 18, h - 26, 36, 12, 2, Pal.Gold, 1.4f, 0.1f);
        using var arrow = Ink.Poly(cx, h - 24, cx + 5, h - 19, cx + 2, h - 19, cx + 2, h - 16, cx - 2, h - 16, cx - 2, h - 19, cx - 5, h - 19);
        c.Fill(arrow, Pal.CoralDark);
        c.Twinkle(w - 16, 18, 6, SKColors.White);
    }

    /// <summary>55 "Equipment performance": a tall studio monitor stack with glowing cones.</summary>
    public static void SpeakerStack(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.44f, 5, 0.28f);
        var body = new SKColor(0x35, 0x33, 0x3C);
        c.Box(4, 4, w - 8, h - 12, 6, body, 2.4f, 0.08f);
        c.Line(8, h * 0.36f, w - 8, h * 0.36f, body.Lighten(0.15f), 2);
        // Tweeter and two woofers with teal light rings.
        foreach (var (cy, r) in new[] { (h * 0.16f, w * 0.14f), (h * 0.5f, w * 0.3f), (h * 0.76f, w * 0.3f) })
        {
            using var ring = Ink.Circle(w / 2, cy, r + 3);
            c.Stroke(ring, Pal.Teal.Lighten(0.3f), 2.4f);
            c.Disc(w / 2, cy, r, body.Lighten(0.18f), 1.6f, 0.1f);
            c.Disc(w / 2, cy, r * 0.4f, body.Lighten(0.35f), 1.2f, 0.1f);
        }
        // Level meter on the side.
        for (var k = 0; k < 5; k++) c.FillRect(w - 14, h * 0.3f - k * 5, 5, 3, k < 3 ? Pal.Leaf : k == 3 ? Pal.Mustard : Pal.Red);
        using var glow = Ink.Circle(w / 2, h * 0.5f, w * 0.5f);
        c.FillRadial(glow, w / 2, h * 0.5f, w * 0.5f, Pal.Teal.Lighten(0.4f).Alpha(0.25f), Pal.Teal.Alpha(0));
        c.Twinkle(w * 0.78f, h * 0.1f, 5, Pal.Mustard);
    }

    /// <summary>56 "Music trend": a neon sign of a note over a rising chart line.</summary>
    public static void NeonSign(SKCanvas c, float w, float h)
    {
        using var board = Ink.RR(3, 3, w - 6, h - 6, 10);
        c.ShadowOf(board, 3, 5, 3, 0.3f);
        c.Blob(board, new SKColor(0x33, 0x30, 0x42), 2.4f, 0.06f);
        using var glowPaint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4),
        };
        // Rising chart line.
        using var chart = new SKPath();
        chart.MoveTo(14, h - 16);
        chart.LineTo(w * 0.34f, h * 0.58f);
        chart.LineTo(w * 0.5f, h * 0.7f);
        chart.LineTo(w - 24, h * 0.24f);
        glowPaint.Color = Pal.Teal.Lighten(0.3f).Alpha(0.8f);
        c.DrawPath(chart, glowPaint);
        c.Stroke(chart, Pal.TealLight.Lighten(0.5f), 3);
        using var head = Ink.Poly(w - 16, h * 0.16f, w - 18, h * 0.36f, w - 32, h * 0.22f);
        c.Fill(head, Pal.TealLight.Lighten(0.5f));
        // The note.
        using var note = Ink.BeamedNotesPath(w * 0.14f, h * 0.5f, h * 0.34f);
        glowPaint.Color = Pal.Rose.Alpha(0.9f);
        glowPaint.StrokeWidth = 7;
        c.DrawPath(note, glowPaint);
        c.Stroke(note, new SKColor(0xFF, 0xD0, 0xE0), 2.2f);
        c.Twinkle(w * 0.56f, h * 0.3f, 5, SKColors.White);
        c.Dot(10, 10, 2, Pal.StoneDark);
        c.Dot(w - 10, 10, 2, Pal.StoneDark);
    }

    /// <summary>57 "Auto finger": a little robot arm tapping with a white-gloved finger.</summary>
    public static void AutoFinger(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.44f, 5, 0.28f);
        var shell = new SKColor(0xE8, 0xEE, 0xF0);
        // Base with a big button.
        c.Box(6, h * 0.68f, w - 12, h * 0.32f - 8, 8, shell, 2.4f, 0.1f);
        c.Ellipse(w * 0.68f, h * 0.7f, w * 0.16f, 6, Pal.Red, 2, 0.1f);
        c.Dot(w * 0.2f, h * 0.82f, 3, Pal.Leaf);
        c.Dot(w * 0.32f, h * 0.82f, 3, Pal.Mustard);
        // Arm segments and joints.
        c.Line(w * 0.3f, h * 0.7f, w * 0.3f, h * 0.36f, Pal.StoneDark, 10);
        c.Line(w * 0.3f, h * 0.7f, w * 0.3f, h * 0.36f, shell, 6.5f);
        c.Line(w * 0.3f, h * 0.36f, w * 0.64f, h * 0.3f, Pal.StoneDark, 10);
        c.Line(w * 0.3f, h * 0.36f, w * 0.64f, h * 0.3f, shell, 6.5f);
        c.Disc(w * 0.3f, h * 0.36f, 7, Pal.Teal, 1.8f, 0.1f);
        c.Disc(w * 0.3f, h * 0.68f, 7, Pal.Teal, 1.8f, 0.1f);
        // Gloved hand pointing down at the button.
        c.Disc(w * 0.66f, h * 0.34f, 10, SKColors.White, 2, 0.05f, Pal.StoneDark);
        c.Box(w * 0.66f - 3.5f, h * 0.36f, 7, h * 0.24f, 3.5f, SKColors.White, 1.8f, 0.04f, Pal.StoneDark);
        c.Line(w * 0.6f, h * 0.3f, w * 0.72f, h * 0.3f, Pal.StoneDark.Alpha(0.5f), 1.2f);
        // A smiley face on the base, and tap marks.
        c.Curve(w * 0.16f, h * 0.88f, w * 0.26f, h * 0.92f, w * 0.36f, h * 0.88f, Pal.InkSoft, 1.8f);
        c.Line(w * 0.82f, h * 0.58f, w * 0.9f, h * 0.54f, Pal.Mustard, 2.4f);
        c.Line(w * 0.84f, h * 0.66f, w * 0.94f, h * 0.66f, Pal.Mustard, 2.4f);
        c.Twinkle(w * 0.82f, h * 0.16f, 5, Pal.Mustard);
    }
}
