using Lyrevale.Engine.Services;
using Lyrevale.Game.Localization;

namespace Lyrevale.Testing;

/// <summary>How a headless run starts.</summary>
/// <param name="Language">The run's language (ja = 0, en = 1, zh = 2).</param>
/// <param name="Seed">Seed of every random draw.</param>
/// <param name="Now">Start of the local clock; 2026-01-01 12:00 when null.</param>
/// <param name="Saved">int, float or string values put in the store before start.</param>
/// <param name="PromotionUrl">The cross-promotion document's address; null or empty turns the promotion off.</param>
/// <param name="AttributionApiKey">The attribution key; null or empty turns attribution off.</param>
/// <param name="StorePageUrl">The game's page the review prompt offers; null or empty: no page, no prompt.</param>
/// <param name="SetUp">Arranges the fakes before the scene is built (adverts that never load, say).</param>
/// <param name="ShareUrl">The game's page every share carries; null or empty: shares go without one.</param>
/// <param name="Replace">Puts real services in place of fakes before the scene is built (the house adverts, say).</param>
/// <param name="FirstRun">Starts as a new player, on the first-run tutorial. Otherwise the run starts past it ("tutoClearFlag" = 1)
/// unless <paramref name="Saved"/> holds that key.</param>
/// <param name="Debug">Builds the developer panel, as the debug switch does.</param>
public sealed record GameHarnessOptions(
    LangType Language = LangType.en,
    int Seed = 1,
    DateTime? Now = null,
    IReadOnlyDictionary<string, object>? Saved = null,
    string? PromotionUrl = GameHarnessOptions.TestPromotionUrl,
    string? AttributionApiKey = GameHarnessOptions.TestAttributionApiKey,
    Action<FakeServices>? SetUp = null,
    string? StorePageUrl = GameHarnessOptions.TestStorePageUrl,
    string? ShareUrl = GameHarnessOptions.TestShareUrl,
    Action<ServiceRegistry>? Replace = null,
    bool FirstRun = false,
    bool Debug = false)
{
    /// <summary>The promotion address of the harness's test host; <see cref="FakeServices.Web"/> answers it only when told to.</summary>
    public const string TestPromotionUrl = "https://promo.test/myAppAd/LyrevaleAd";

    /// <summary>The game's page on the harness's test host.</summary>
    public const string TestStorePageUrl = "https://store.test/lyrevale";

    /// <summary>The game's page that shares carry in the harness.</summary>
    public const string TestShareUrl = "https://game.test/Lyrevale";

    /// <summary>A well-formed key that belongs to no account.</summary>
    public const string TestAttributionApiKey = "TESTKEY0000000000000000000000000";
}
