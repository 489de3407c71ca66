using Lyrevale.Art.Drawing;
using Lyrevale.Game.Art;
using SkiaSharp;

namespace Lyrevale.Art.Ui;

/// <summary>The house adverts' own pictures: the poster behind a full-screen advert and the banner's strip.</summary>
internal static class AdvertSprites
{
    public static void Register(SpriteRegistry r)
    {
        r.Ui(SpriteNames.AdPoster, 360, 640, Poster);
        r.Ui(SpriteNames.AdBannerStrip, 640, 96, BannerStrip, 40, 30, 40, 30);
    }

    /// <summary>A warm sunburst with a stave of notes across it; the advert's pictures and words stand on it.</summary>
    private static void Poster(SKCanvas c, float w, float h)
    {
        using (var back = Ink.Rect(0, 0, w, h))
        {
            c.FillV(back, Pal.Mustard.Lighten(0.25f), Pal.Coral);
        }

        var cx = w / 2;
        var cy = h * 0.42f;
        const int rays = 18;
        for (var i = 0; i < rays; i += 2)
        {
            var a0 = (i * MathF.PI * 2 / rays) - 0.02f;
            var a1 = ((i + 1) * MathF.PI * 2 / rays) + 0.02f;
            const float far = 900;
            using var ray = Ink.Poly(cx, cy, cx + (far * MathF.Cos(a0)), cy + (far * MathF.Sin(a0)), cx + (far * MathF.Cos(a1)), cy + (far * MathF.Sin(a1)));
            c.Fill(ray, SKColors.White.Alpha(0.13f));
        }

        using (var glow = Ink.Circle(cx, cy, w * 0.42f))
        {
            c.FillRadial(glow, cx, cy, w * 0.42f, SKColors.White.Alpha(0.55f), SKColors.White.Alpha(0f));
        }

        // A stave across the foot, with a few notes riding it.
        for (var k = 0; k < 5; k++)
        {
            var y = h * 0.86f + (k * 7);
            c.Line(0, y, w, y - 18, SKColors.White.Alpha(0.35f), 1.6f);
        }

        c.Note(w * 0.16f, h * 0.84f, 26, SKColors.White.Alpha(0.7f));
        c.Note(w * 0.52f, h * 0.82f, 22, SKColors.White.Alpha(0.6f));
        c.Note(w * 0.82f, h * 0.8f, 28, SKColors.White.Alpha(0.7f));
        c.Twinkle(w * 0.18f, h * 0.12f, 10, SKColors.White.Alpha(0.8f));
        c.Twinkle(w * 0.86f, h * 0.2f, 7, SKColors.White.Alpha(0.8f));
        c.Twinkle(w * 0.74f, h * 0.62f, 6, SKColors.White.Alpha(0.7f));

        using var frame = Ink.RR(8, 8, w - 16, h - 16, 18);
        c.Stroke(frame, SKColors.White.Alpha(0.6f), 3);
    }

    /// <summary>The banner: a cream strip with a teal edge, a little gloss and notes at both ends.</summary>
    private static void BannerStrip(SKCanvas c, float w, float h)
    {
        using var strip = Ink.RR(3, 3, w - 6, h - 6, 18);
        c.FillV(strip, Pal.Paper, Pal.CreamDeep);
        c.Stroke(strip, Pal.Teal, 3);
        c.Gloss(strip, 0.25f, 0.45f);
        c.Note(22, h * 0.62f, 18, Pal.Teal.Alpha(0.45f));
        c.Note(w - 34, h * 0.62f, 18, Pal.Teal.Alpha(0.45f));
    }
}
