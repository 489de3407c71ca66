namespace Lyrevale.Desktop.Rendering;

/// <summary>
/// A drawn sprite: <paramref name="Rgba"/> holds Width × Height pixels (and may be longer), rows top to bottom, R, G, B, A bytes with
/// premultiplied alpha. Slice* are the 9-slice borders in pixels (0 when not sliced); one sprite pixel is one
/// design pixel when the sprite is sliced.
/// </summary>
internal sealed record SpriteImage(string Name, int Width, int Height, byte[] Rgba, int SliceLeft, int SliceTop, int SliceRight, int SliceBottom)
{
    public bool IsSliced => SliceLeft > 0 || SliceTop > 0 || SliceRight > 0 || SliceBottom > 0;
}
