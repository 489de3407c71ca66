using SkiaSharp;

namespace Lyrevale.ScreenCheck;

/// <summary>Decodes a screenshot and checks its format, its size and that it is more than a flat fill.</summary>
public static class ScreenshotCheck
{
    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>A picture has far more colours than this on a sparse grid; a blank or failed frame has one or two.</summary>
    public const int MinSampledColours = 17;

    public static CheckResult Run(string path)
    {
        if (!File.Exists(path))
        {
            return new CheckResult(false, "no such file");
        }

        using var codec = SKCodec.Create(path);
        if (codec is null)
        {
            return new CheckResult(false, "not an image");
        }

        if (codec.EncodedFormat != SKEncodedImageFormat.Png)
        {
            return new CheckResult(false, $"a {codec.EncodedFormat} image, not a PNG");
        }

        var (w, h) = (codec.Info.Width, codec.Info.Height);
        if ((w, h) != (Width, Height))
        {
            return new CheckResult(false, $"{w}x{h}, expected the {Width}x{Height} design space");
        }

        using var bitmap = SKBitmap.Decode(codec);
        if (bitmap is null)
        {
            return new CheckResult(false, "the PNG does not decode");
        }

        // Every eighth pixel of every sixteenth row, alpha ignored.
        var colours = new HashSet<uint>();
        for (var y = 0; y < h; y += 16)
        {
            for (var x = 0; x < w; x += 8)
            {
                var c = bitmap.GetPixel(x, y);
                colours.Add(((uint)c.Red << 16) | ((uint)c.Green << 8) | c.Blue);
            }
        }

        return colours.Count < MinSampledColours
            ? new CheckResult(false, $"looks like a single colour ({colours.Count} sampled colours)")
            : new CheckResult(true, $"{w}x{h}, {colours.Count} sampled colours");
    }
}
