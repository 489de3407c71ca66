using Lyrevale.Game.Localization;

namespace Lyrevale.Game.Hosting;

/// <summary>How a run is started.</summary>
/// <param name="LanguageOverride">Forces a language instead of the system's (developers and tests).</param>
/// <param name="ReducedMotion">Skips camera glides, confetti and panel animations (their end states still apply).</param>
/// <param name="Debug">Builds the developer panel; without it the scene has no trace of it.</param>
public sealed record GameLaunchOptions(LangType? LanguageOverride = null, bool ReducedMotion = false, bool Debug = false);
