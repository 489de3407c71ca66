namespace Lyrevale.Art;

/// <summary>
/// One drawn sprite: <paramref name="Rgba"/> holds Width × Height pixels, rows top to bottom, 8 bits
/// per channel in R, G, B, A order with premultiplied alpha. Slice* are 9-slice borders in pixels
/// (0 when the sprite is not sliced).
/// </summary>
public sealed record ArtImage(string Name, int Width, int Height, byte[] Rgba, int SliceLeft, int SliceTop, int SliceRight, int SliceBottom)
{
    public bool IsSliced => SliceLeft > 0 || SliceTop > 0 || SliceRight > 0 || SliceBottom > 0;
}
