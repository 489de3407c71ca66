using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.Randomness;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.Timing;
using Lyrevale.Game.Hosting;
using Lyrevale.Game.Localization;

namespace Lyrevale.Game.Tests.Localization;

/// <summary>
/// The main scene built as the desktop builds it but with a fake system language, so the language decision
/// itself runs (the harness always forces a language). Extra labels can be authored before it starts.
/// </summary>
internal sealed class MainSceneRun : IDisposable
{
    private sealed class FakeSystemLanguage(CultureInfo? culture) : ISystemLanguage
    {
        public CultureInfo? UiCulture { get; } = culture;
    }

    public MainSceneRun(string? systemCulture, LangType? forced = null, Action<Scene>? author = null)
    {
        var services = new ServiceRegistry();
        services.Set<ISystemLanguage>(new FakeSystemLanguage(systemCulture is null ? null : CultureInfo.GetCultureInfo(systemCulture)));
        var platform = new GamePlatform(new MemoryPreferenceStore(), new ManualLocalClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)), new SeededRandom(1), Log, services);
        Scene = GameLauncher.CreateMain(platform, new GameLaunchOptions(LanguageOverride: forced));
        Scene.RethrowExceptions = true;
        author?.Invoke(Scene);
        Scene.Start();
    }

    public GameLog Log { get; } = new();

    public Scene Scene { get; }

    public void Dispose() => Scene.Dispose();
}
