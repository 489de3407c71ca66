using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Hosting;

/// <summary>Builds the "Main" scene the same way for the desktop and the test harness.</summary>
public static class GameLauncher
{
    public const string MainSceneName = "Main";

    /// <summary>
    /// The director of a run: it builds "Main" now and again whenever the game reloads it, always on the same
    /// platform (store, services, clocks). <paramref name="prepare"/> runs on each new scene before its start-up.
    /// </summary>
    public static SceneDirector CreateDirector(GamePlatform platform, GameLaunchOptions options, Action<Scene>? prepare = null) =>
        new(name => name == MainSceneName ? CreateMain(platform, options) : null, MainSceneName, prepare);

    /// <summary>Creates and authors the main scene; the caller starts it (set-up, then start steps).</summary>
    public static Scene CreateMain(GamePlatform platform, GameLaunchOptions options)
    {
        var scene = new Scene(MainSceneName, platform.Services, platform.Prefs, platform.LocalClock, platform.Random, platform.Log);
        scene.Services.Set(options);
        MainScene.Build(scene, options);
        return scene;
    }
}
