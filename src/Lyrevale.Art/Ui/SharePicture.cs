using Lyrevale.Art.Drawing;
using Lyrevale.Game.Art;
using SkiaSharp;

namespace Lyrevale.Art.Ui;

/// <summary>The promotional picture a song share carries: the game's tile on a warm evening sky with a staff of notes.</summary>
internal static class SharePicture
{
    public const int Width = 600;
    public const int Height = 400;

    public static void Register(SpriteRegistry r) => r.Ui(SpriteNames.SharePromo, Width, Height, (c, w, h) => Paint(c, w, h));

    private static void Paint(SKCanvas c, float w, float h)
    {
        using (var sky = Ink.RR(0, 0, w, h, 28))
        {
            c.FillLinear(sky, new SKPoint(0, 0), new SKPoint(0, h), Pal.Sky.Lighten(0.2f), Pal.Rose.Lighten(0.25f), Pal.Mustard.Lighten(0.3f));
        }

        // A sun low behind the hills, and the hills.
        c.Disc(w * 0.78f, h * 0.62f, 70, Pal.GoldLight.Lighten(0.2f), 0, 0);
        using (var hills = Ink.Poly(0, h * 0.72f, w * 0.25f, h * 0.62f, w * 0.5f, h * 0.7f, w * 0.78f, h * 0.6f, w, h * 0.68f, w, h, 0, h))
        {
            c.Fill(hills, Pal.Sage.Lighten(0.15f));
        }

        using (var near = Ink.Poly(0, h * 0.84f, w * 0.35f, h * 0.78f, w * 0.7f, h * 0.86f, w, h * 0.8f, w, h, 0, h))
        {
            c.Fill(near, Pal.SageDark.Lighten(0.1f));
        }

        // A five-line staff sweeping across, with notes riding on it.
        for (var i = 0; i < 5; i++)
        {
            var y = 92 + (i * 12);
            c.Curve(40, y + 30, w * 0.45f, y - 40, w - 40, y + 10, Pal.Paper.WithAlpha(170), 2.4f);
        }

        c.Note(118, 96, 34, Pal.Coral, 1.6f);
        c.Note(232, 66, 30, Pal.Teal, 1.6f);
        c.Note(356, 58, 36, Pal.Plum, 1.6f);
        c.Note(470, 78, 30, Pal.CoralDark, 1.6f);
        c.Twinkle(300, 40, 9, Pal.Paper);
        c.Twinkle(520, 150, 7, Pal.Paper);
        c.Twinkle(70, 180, 6, Pal.Paper);

        // The game's tile, large, in the middle of the lower half.
        const float tile = 170;
        c.Shadow(w / 2, h * 0.9f, 90, 16, 0.25f, 4);
        c.Save();
        c.Translate((w - tile) / 2, h - tile - 44);
        c.Scale(tile / 100f);
        AppIcon.Paint(c, (int)tile);
        c.Restore();
    }
}
