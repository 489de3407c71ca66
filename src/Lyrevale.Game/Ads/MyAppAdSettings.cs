namespace Lyrevale.Game.Ads;

/// <summary>Where the cross-promotion document is read from; an empty address turns the promotion off.</summary>
/// <param name="DocumentUrl">The document's https address, without the language query.</param>
public sealed record MyAppAdSettings(string DocumentUrl)
{
    public static MyAppAdSettings Default { get; } = new(string.Empty);
}
