using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Hosting;

/// <summary>Builds the "Title" and "Main" scenes the same way for the desktop and the test harness.</summary>
public static class GameLauncher
{
    public const string MainSceneName = "Main";
    public const string TitleSceneName = "Title";

    /// <summary>Creates the title scene, which asks for "Main" as soon as it starts.</summary>
    public static Scene CreateTitle(GamePlatform platform)
    {
        var scene = new Scene(TitleSceneName, platform.Services, platform.Prefs, platform.LocalClock, platform.Random, platform.Log);
        TitleScene.Build(scene);
        return scene;
    }

    /// <summary>
    /// The director of a run: it builds <paramref name="firstScene"/> ("Main", or "Title", which loads "Main") now,
    /// and "Main" again whenever the game reloads it, always on the same platform (store, services, clocks).
    /// <paramref name="prepare"/> runs on each new scene before its start-up.
    /// </summary>
    public static SceneDirector CreateDirector(GamePlatform platform, GameLaunchOptions options, Action<Scene>? prepare = null, string firstScene = MainSceneName) =>
        new(
            name => name switch
            {
                MainSceneName => CreateMain(platform, options),
                TitleSceneName => CreateTitle(platform),
                _ => null,
            },
            firstScene,
            prepare);

    /// <summary>Creates and authors the main scene; the caller starts it (set-up, then start steps).</summary>
    public static Scene CreateMain(GamePlatform platform, GameLaunchOptions options)
    {
        var scene = new Scene(MainSceneName, platform.Services, platform.Prefs, platform.LocalClock, platform.Random, platform.Log);
        scene.Services.Set(options);
        MainScene.Build(scene, options);
        return scene;
    }
}
