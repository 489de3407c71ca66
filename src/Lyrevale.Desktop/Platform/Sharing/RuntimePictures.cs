using System.Collections.Concurrent;
using Lyrevale.Art;
using Lyrevale.Desktop.Rendering;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Services;
using SkiaSharp;

namespace Lyrevale.Desktop.Platform.Sharing;

/// <summary>
/// Pictures made while the game runs: downloads and files decoded into sprites (checked against a pixel cap
/// before they are decoded), and drawn sprites written as PNG files. The work runs off the game thread; the
/// renderer finds a picture by its sprite name once its job is done.
/// </summary>
internal sealed class RuntimePictures : IPictureService, ISpriteSource
{
    private readonly ConcurrentDictionary<string, SpriteImage> _pictures = new(StringComparer.Ordinal);
    private readonly ISpriteSource _drawn;
    private readonly Func<string, ArtImage?> _draw;
    private readonly GameLog _log;

    /// <param name="drawn">Where every other sprite comes from (the art kit).</param>
    /// <param name="draw">Draws a kit sprite for writing to a file.</param>
    public RuntimePictures(ISpriteSource drawn, Func<string, ArtImage?> draw, GameLog log)
    {
        _drawn = drawn;
        _draw = draw;
        _log = log;
    }

    public SpriteImage? TryGet(string name) => _pictures.TryGetValue(name, out var p) ? p : _drawn.TryGet(name);

    public PlatformJob LoadPicture(string spriteName, byte[] encoded, long maxPixels) =>
        Run(() => _pictures[spriteName] = Decode(spriteName, encoded, maxPixels));

    public PlatformJob LoadPictureFile(string spriteName, string path, long maxPixels) =>
        Run(() => _pictures[spriteName] = Decode(spriteName, File.ReadAllBytes(path), maxPixels));

    public PlatformJob SaveSprite(string spriteName, string path) => Run(() =>
    {
        var art = _draw(spriteName) ?? throw new InvalidDataException($"no sprite named {spriteName}");
        PngFiles.Write(path, PngFiles.Encode(art.Rgba, art.Width, art.Height, SKAlphaType.Premul));
    });

    /// <summary>Decodes PNG or JPEG bytes to premultiplied RGBA; refuses other formats and pictures over the cap.</summary>
    public static SpriteImage Decode(string name, byte[] encoded, long maxPixels)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("not a picture");
        if (codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg))
        {
            throw new InvalidDataException($"a {codec.EncodedFormat} picture, not PNG or JPEG");
        }

        var (w, h) = (codec.Info.Width, codec.Info.Height);
        if (w <= 0 || h <= 0 || (long)w * h > maxPixels)
        {
            throw new InvalidDataException($"a picture of {w} x {h} pixels is over the cap of {maxPixels}");
        }

        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
        {
            throw new InvalidDataException($"the picture could not be decoded ({result})");
        }

        return new SpriteImage(name, w, h, bitmap.GetPixelSpan().ToArray(), 0, 0, 0, 0);
    }

    private PlatformJob Run(Action work)
    {
        var job = new PlatformJob();
        _ = Task.Run(() =>
        {
            try
            {
                work();
                job.Succeed();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
            {
                _log.Debug($"A picture could not be made: {e.Message}");
                job.Fail(e.Message);
            }
        });
        return job;
    }
}
