using Lyrevale.Engine.UI;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Localization;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Compose;

/// <summary>A player's steps through the compose cycle, by the scene's own buttons.</summary>
internal static class ComposeSteps
{
    public static CreateManager Create => CreateManager.instance!;

    public static GameDataManager Data => GameDataManager.instance!;

    public static GameHarness Start(float level = 0, LangType lang = LangType.en, IReadOnlyDictionary<string, object>? saved = null, int seed = 1, Action<FakeServices>? setUp = null)
    {
        var values = new Dictionary<string, object>(saved ?? new Dictionary<string, object>())
        {
            [SaveKeys.CreateLevelNum] = level,
        };
        return GameHarness.Start(new GameHarnessOptions(Language: lang, Seed: seed, Saved: values, SetUp: setUp));
    }

    /// <summary>Opens the compose panel, picks cards <paramref name="first"/> and <paramref name="second"/> and starts composing.</summary>
    public static void BeginSong(GameHarness h, int first = 0, int second = 1)
    {
        h.Click("CreateBtn");
        h.Click("InspiBtn" + first);
        h.Click("InspiBtn" + second);
        h.Click("StartCreateBtn");
    }

    /// <summary>Runs frames until the song completes (at most <paramref name="limit"/> seconds).</summary>
    public static void RunToCompletion(GameHarness h, float limit = 4000)
    {
        var frames = (int)(limit * 60);
        for (var i = 0; i < frames && Create.CreatingFlag; i++)
        {
            h.Step();
        }

        Assert.False(Create.CreatingFlag, "the song did not complete");
    }

    /// <summary>Waits for the stop button, stops both words and confirms the title.</summary>
    public static void NameSong(GameHarness h)
    {
        h.Run(0.5f);
        h.Click("StopBtn");
        h.Step(3);
        h.Click("StopBtn");
        h.Run(1.05f);
        h.Click("CreateTitleOKBtn");
    }

    public static void Release(GameHarness h, bool bonus = false) =>
        h.Click(bonus ? "BonusReleaseBtn" : "NormalReleaseBtn");

    /// <summary>A whole song from the compose button to its release.</summary>
    public static void ComposeAndRelease(GameHarness h, bool bonus = false)
    {
        BeginSong(h);
        RunToCompletion(h);
        NameSong(h);
        Release(h, bonus);
    }

    /// <summary>Back after more than a minute away: the welcome back comes first, and OK closes it.</summary>
    public static void CloseWelcomeBack(GameHarness h)
    {
        h.Step();
        Assert.True(Shown(h, "WelcomeBackPanel"));
        h.Click("WelcomeBackOKBtn");
        h.Run(0.5f);
    }

    public static string TextOf(GameHarness h, string path) => h.Find(path)!.GetComponent<Text>()!.Value;

    /// <summary>On screen: shown, and not inside a panel that is playing its close animation.</summary>
    public static bool Shown(GameHarness h, string path) => PanelAnim.IsShown(h.Find(path)!);
}
