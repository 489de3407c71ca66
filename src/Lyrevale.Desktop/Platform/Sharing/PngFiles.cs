using SkiaSharp;

namespace Lyrevale.Desktop.Platform.Sharing;

/// <summary>PNG encoding and writing: written beside the target under an unguessable name and renamed over it.</summary>
internal static class PngFiles
{
    public static byte[] Encode(byte[] rgba, int width, int height, SKAlphaType alpha)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, alpha);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), Math.Min(rgba.Length, info.BytesSize));
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100) ?? throw new InvalidDataException("the picture could not be encoded");
        return png.ToArray();
    }

    public static void Write(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        // The pictures live in the game's own (private) folders; a folder made for them is private too.
        Engine.Persistence.PrivateFolder.Create(folder);
        var temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Path.GetRandomFileName()}.tmp");
        using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
        }

        File.Move(temp, path, overwrite: true);
    }
}
