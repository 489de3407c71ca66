namespace Lyrevale.Game.Ads;

/// <summary>
/// The attribution service's API key (32 upper-case letters and digits); empty turns attribution off. The key
/// is a secret of the app's account: it is never printed, logged or written.
/// </summary>
public sealed class AttributionSettings
{
    public AttributionSettings(string apiKey)
    {
        ApiKey = apiKey;
    }

    public static AttributionSettings Default { get; } = new(string.Empty);

    public string ApiKey { get; }

    public bool HasKey => ApiKey.Length > 0;

    /// <summary>The form the service issues keys in.</summary>
    public static bool IsWellFormed(string key) =>
        key.Length == 32 && key.All(c => c is (>= 'A' and <= 'Z') or (>= '0' and <= '9'));

    public override string ToString() => HasKey ? "AttributionSettings { ApiKey = (set) }" : "AttributionSettings { ApiKey = (none) }";
}
