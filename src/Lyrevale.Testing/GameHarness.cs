using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.Randomness;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.Timing;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Ads;
using Lyrevale.Game.Hosting;

namespace Lyrevale.Testing;

/// <summary>
/// Runs the main scene headless, as the desktop builds it, with an in-memory store, a manual local clock and
/// fake platform services. A harness owns the managers' instance slots while it lives: do not run two at once.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public static readonly DateTime DefaultNow = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    private readonly ManualLocalClock _clock;
    private readonly GameLog _log;
    private readonly GameHarnessOptions _options;
    private readonly Queue<Action> _pointerScript = new();
    private bool _held;

    private GameHarness(GameHarnessOptions options, IPreferenceStore prefs, DateTime now)
    {
        _options = options;
        Prefs = prefs;
        _clock = new ManualLocalClock(now);
        _log = new GameLog();
        Fakes = new FakeServices();
        var services = new ServiceRegistry();
        Fakes.Register(services);
        services.Set<ITextMeasurer>(new ApproximateTextMeasurer());
        services.Set(new MyAppAdSettings(options.PromotionUrl ?? string.Empty));
        services.Set(new AttributionSettings(options.AttributionApiKey ?? string.Empty));
        var platform = new GamePlatform(prefs, _clock, new SeededRandom(options.Seed), _log, services);
        Scene = GameLauncher.CreateMain(platform, new GameLaunchOptions(LanguageOverride: options.Language, ReducedMotion: false));
        Scene.RethrowExceptions = true;
        Scene.Start();
    }

    /// <summary>Builds the Main scene with an in-memory store and fakes, and runs set-up and start.</summary>
    public static GameHarness Start(GameHarnessOptions? options = null)
    {
        options ??= new GameHarnessOptions();
        var prefs = options.Saved is null ? new MemoryPreferenceStore() : new MemoryPreferenceStore(options.Saved);
        return new GameHarness(options, prefs, options.Now ?? DefaultNow);
    }

    public Scene Scene { get; }

    public IPreferenceStore Prefs { get; }

    /// <summary>The fake platform services of this run (ads, store, notifications, ...).</summary>
    public FakeServices Fakes { get; }

    /// <summary>The fake local clock; stepping frames advances it by the frame time.</summary>
    public DateTime Now
    {
        get => _clock.Now;
        set => _clock.Now = value;
    }

    public IReadOnlyList<string> Log => _log.Lines.ToList();

    public GameLog LogEntries => _log;

    /// <summary>Runs frames of <paramref name="dt"/> seconds of game time each.</summary>
    public void Step(int frames = 1, float dt = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            if (_pointerScript.Count > 0)
            {
                _pointerScript.Dequeue()();
            }
            else
            {
                Scene.Input.SetPointer(Scene.Input.PointerPosition, _held);
            }

            _clock.Advance(TimeSpan.FromSeconds(dt));
            Scene.Step(Scene.Clock.TimeScale == 0 ? dt : dt / Scene.Clock.TimeScale);
        }
    }

    /// <summary>Steps until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds, float dt = 1f / 60f)
    {
        var frames = (int)Math.Ceiling((seconds / dt) - 1e-4);
        Step(Math.Max(0, frames), dt);
    }

    /// <summary>Presses the primary pointer over the room (not on a button) in the next frame and releases it the frame after.</summary>
    public void TapScreen()
    {
        var p = FindRoomPoint();
        _pointerScript.Enqueue(() => Scene.Input.SetPointer(p, true));
        _pointerScript.Enqueue(() => Scene.Input.SetPointer(p, _held));
    }

    /// <summary>Holds the primary pointer down over the room, or releases it.</summary>
    public void HoldPointer(bool down)
    {
        _held = down;
        if (down)
        {
            var p = FindRoomPoint();
            _pointerScript.Enqueue(() => Scene.Input.SetPointer(p, true));
        }
    }

    /// <summary>Presses the button at that scene path as a player's click would; throws when it could not be clicked.</summary>
    public void Click(string path)
    {
        var o = Find(path) ?? throw new InvalidOperationException($"No object at {path}.");
        var button = o.GetComponent<Button>() ?? throw new InvalidOperationException($"{o.Path} is not a button.");
        if (!button.IsClickable)
        {
            throw new InvalidOperationException($"{o.Path} cannot be clicked now (hidden, disabled or not interactable).");
        }

        button.Click();
    }

    public void Pause() => Scene.Pause();

    public void Resume() => Scene.Resume();

    /// <summary>Ends this run as quitting would (pause handlers, store persisted), moves the clock and starts a new run on the same store.</summary>
    public GameHarness Restart(TimeSpan away)
    {
        Scene.Pause();
        Prefs.Save();
        var now = _clock.Now + away;
        Dispose();
        return new GameHarness(_options, Prefs, now);
    }

    public SceneObject? Find(string path) => Scene.Find(path);

    public void Dispose()
    {
        Scene.Dispose();
        Fakes.Dispose();
    }

    /// <summary>A design-space point over the room that no interface element catches, or the centre.</summary>
    private Vector2 FindRoomPoint()
    {
        for (var y = 640f; y >= 200; y -= 40)
        {
            foreach (var x in new[] { 360f, 200f, 520f, 100f, 620f })
            {
                var p = new Vector2(x, y);
                if (Scene.RaycastInterface(p) is null)
                {
                    return p;
                }
            }
        }

        return new Vector2(360, 640);
    }
}
