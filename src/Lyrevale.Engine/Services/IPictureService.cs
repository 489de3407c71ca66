namespace Lyrevale.Engine.Services;

/// <summary>
/// Pictures made at run time: decoded downloads and files shown as sprites, and drawn sprites written as
/// files. Decoding and encoding run off the main thread.
/// </summary>
public interface IPictureService
{
    /// <summary>Decodes PNG or JPEG bytes into the sprite <paramref name="spriteName"/>; fails for anything else or a picture larger than <paramref name="maxPixels"/>.</summary>
    PlatformJob LoadPicture(string spriteName, byte[] encoded, long maxPixels);

    /// <summary>Reads the picture file at <paramref name="path"/> into the sprite <paramref name="spriteName"/>.</summary>
    PlatformJob LoadPictureFile(string spriteName, string path, long maxPixels);

    /// <summary>Writes the drawn sprite <paramref name="spriteName"/> as a PNG file at <paramref name="path"/>.</summary>
    PlatformJob SaveSprite(string spriteName, string path);
}
