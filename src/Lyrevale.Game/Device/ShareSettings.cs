namespace Lyrevale.Game.Device;

/// <summary>The game's web page, the address every share carries.</summary>
public sealed record ShareSettings(string ShareUrl)
{
    public static ShareSettings Default { get; } = new("https://example.com/Lyrevale");
}
