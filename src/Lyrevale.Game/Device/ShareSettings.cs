namespace Lyrevale.Game.Device;

/// <summary>The game's web page, the address every share carries; empty when none is set (the share goes without one).</summary>
public sealed record ShareSettings(string ShareUrl)
{
    public static ShareSettings Default { get; } = new(string.Empty);
}
