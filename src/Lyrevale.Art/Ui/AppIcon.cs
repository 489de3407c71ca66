using Lyrevale.Art.Drawing;
using SkiaSharp;

namespace Lyrevale.Art.Ui;

/// <summary>
/// The game's own icon, drawn at any pixel size: a warm rounded tile with the cat's face peeking under a music
/// note. Used for the window, the desktop menu entry and notifications, so it is drawn at the size asked for rather
/// than scaled from one bitmap (small sizes keep their outlines crisp).
/// </summary>
public static class AppIcon
{
    /// <summary>The small notification icon's resource name.</summary>
    public const string SmallName = "icon_0";

    /// <summary>The large notification icon's resource name.</summary>
    public const string LargeName = "icon_1";

    /// <summary>Pixel sizes the freedesktop icon theme expects for an application.</summary>
    public static readonly IReadOnlyList<int> ThemeSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Draws the icon as straight (non-premultiplied) RGBA, <paramref name="size"/> pixels square.</summary>
    public static ArtImage Draw(int size)
    {
        using var bitmap = Render(size, SKAlphaType.Unpremul);
        return new ArtImage($"app-icon/{size}", size, size, bitmap.GetPixelSpan().ToArray(), 0, 0, 0, 0);
    }

    /// <summary>The icon as a PNG file's bytes.</summary>
    public static byte[] EncodePng(int size)
    {
        using var bitmap = Render(size, SKAlphaType.Premul);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static SKBitmap Render(int size, SKAlphaType alpha)
    {
        if (size < 8 || size > 1024)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "icon sizes run from 8 to 1024 pixels");
        }

        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, alpha));
        using var c = new SKCanvas(bitmap);
        c.Clear(SKColors.Transparent);
        c.Scale(size / 100f);
        Paint(c, size);
        c.Flush();
        return bitmap;
    }

    // Drawn on a 100 × 100 grid; thin details are left out below 32 pixels, where they would only blur.
    internal static void Paint(SKCanvas c, int pixels)
    {
        var detailed = pixels >= 32;
        var line = detailed ? 2.6f : 4f;
        using (var tile = Ink.RR(4, 4, 92, 92, 22))
        {
            c.FillLinear(tile, new SKPoint(0, 4), new SKPoint(0, 96), Pal.Mustard.Lighten(0.25f), Pal.Coral);
            c.Stroke(tile, Pal.CoralDark.Darken(0.25f), line);
        }

        // The cat's head, low in the tile, with its ears up.
        var fur = Pal.Charcoal.Lighten(0.15f);
        using (var head = Ink.SoftPoly(4, 22, 90, 22, 58, 28, 40, 38, 54, 62, 54, 72, 40, 78, 58, 78, 90))
        {
            c.Blob(head, fur, line, 0.1f);
        }

        if (detailed)
        {
            c.Disc(40, 70, 4.2f, Pal.Mustard, 0, 0);
            c.Disc(60, 70, 4.2f, Pal.Mustard, 0, 0);
            c.Dot(40.6f, 70, 1.8f, Pal.Night);
            c.Dot(60.6f, 70, 1.8f, Pal.Night);
            c.Dot(50, 78, 2f, Pal.CoralLight);
        }
        else
        {
            c.Dot(40, 70, 5f, Pal.Mustard);
            c.Dot(60, 70, 5f, Pal.Mustard);
        }

        // A note floating above the cat.
        c.Note(45, 39, 28, Pal.Paper, detailed ? 1.6f : 0);
        if (detailed)
        {
            c.Twinkle(74, 22, 6, Pal.Paper);
        }
    }
}
