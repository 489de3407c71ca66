namespace Lyrevale.Art.Tests;

/// <summary>Draws the whole kit once for the tests that look at every sprite.</summary>
public sealed class DrawnKit
{
    public DrawnKit()
    {
        Kit = new ArtKit();
        Images = Kit.Names.ToDictionary(n => n, Kit.Draw, StringComparer.Ordinal);
    }

    public ArtKit Kit { get; }

    public IReadOnlyDictionary<string, ArtImage> Images { get; }
}
