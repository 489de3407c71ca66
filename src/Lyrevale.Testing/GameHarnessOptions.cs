using Lyrevale.Game.Localization;

namespace Lyrevale.Testing;

/// <summary>How a headless run starts.</summary>
/// <param name="Language">The run's language (ja = 0, en = 1, zh = 2).</param>
/// <param name="Seed">Seed of every random draw.</param>
/// <param name="Now">Start of the local clock; 2026-01-01 12:00 when null.</param>
/// <param name="Saved">int, float or string values put in the store before start.</param>
public sealed record GameHarnessOptions(
    LangType Language = LangType.en,
    int Seed = 1,
    DateTime? Now = null,
    IReadOnlyDictionary<string, object>? Saved = null);
