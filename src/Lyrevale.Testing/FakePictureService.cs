using Lyrevale.Engine.Services;

namespace Lyrevale.Testing;

/// <summary>
/// Takes PNG and JPEG bytes (told by their signature) as decodable pictures, files that exist as readable ones,
/// and writes a one-pixel PNG for a drawn sprite. Lists the sprites it made.
/// </summary>
public sealed class FakePictureService : IPictureService
{
    private readonly List<string> _loaded = new();
    private readonly List<string> _saved = new();

    /// <summary>The sprite names made from downloads or files, oldest first.</summary>
    public IReadOnlyList<string> Loaded => _loaded;

    /// <summary>The files written from drawn sprites, oldest first.</summary>
    public IReadOnlyList<string> Saved => _saved;

    public PlatformJob LoadPicture(string spriteName, byte[] encoded, long maxPixels)
    {
        if (!IsPicture(encoded))
        {
            return PlatformJob.FailedWith("not a PNG or JPEG picture");
        }

        _loaded.Add(spriteName);
        return PlatformJob.Done();
    }

    public PlatformJob LoadPictureFile(string spriteName, string path, long maxPixels)
    {
        if (!File.Exists(path))
        {
            return PlatformJob.FailedWith("no such file");
        }

        return LoadPicture(spriteName, File.ReadAllBytes(path), maxPixels);
    }

    public PlatformJob SaveSprite(string spriteName, string path)
    {
        File.WriteAllBytes(path, TinyPng.Bytes);
        _saved.Add(path);
        return PlatformJob.Done();
    }

    private static bool IsPicture(byte[] b) =>
        (b.Length > 8 && b[0] == 0x89 && b[1] == 0x50 && b[2] == 0x4E && b[3] == 0x47) || (b.Length > 3 && b[0] == 0xFF && b[1] == 0xD8 && b[2] == 0xFF);
}
