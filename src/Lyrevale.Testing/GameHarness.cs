using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.Randomness;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.Timing;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Ads;
using Lyrevale.Game.Device;
using Lyrevale.Game.Hosting;
using Lyrevale.Game.Shop;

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

    private GameHarness(GameHarnessOptions options, IPreferenceStore prefs, DateTime now, bool newProcess = true)
    {
        if (newProcess)
        {
            // What lasts for a process (the promotion shown once) starts afresh with each run.
            MyAppAd.ResetForNewProcess();
        }

        _options = options;
        Prefs = prefs;
        _clock = new ManualLocalClock(now);
        _log = new GameLog();
        Fakes = new FakeServices();
        if (prefs is MemoryPreferenceStore memory)
        {
            Fakes.Backups.Attach(memory, _clock);
        }
        var services = new ServiceRegistry();
        options.SetUp?.Invoke(Fakes);
        Fakes.Register(services);
        options.Replace?.Invoke(services);
        services.Set<ITextMeasurer>(new ApproximateTextMeasurer());
        services.Set(new MyAppAdSettings(options.PromotionUrl ?? string.Empty));
        services.Set(new AttributionSettings(options.AttributionApiKey ?? string.Empty));
        services.Set(DiamondStoreSettings.Default with { StorePageUrl = string.IsNullOrEmpty(options.StorePageUrl) ? null : options.StorePageUrl });
        services.Set(new ShareSettings(options.ShareUrl ?? string.Empty));
        var platform = new GamePlatform(prefs, _clock, new SeededRandom(options.Seed), _log, services);
        Director = GameLauncher.CreateDirector(
            platform,
            new GameLaunchOptions(LanguageOverride: options.Language, ReducedMotion: false, Debug: options.Debug),
            scene => scene.RethrowExceptions = true);
        Director.Start();
    }

    /// <summary>Builds the Main scene with an in-memory store and fakes, and runs set-up and start.</summary>
    public static GameHarness Start(GameHarnessOptions? options = null)
    {
        options ??= new GameHarnessOptions();
        var saved = new Dictionary<string, object>(options.Saved ?? new Dictionary<string, object>());
        if (!options.FirstRun)
        {
            // Most runs test the game past its first-run tutorial, which would otherwise take over the screen.
            saved.TryAdd(Lyrevale.Game.State.SaveKeys.TutoClearFlag, 1);
        }

        var prefs = new MemoryPreferenceStore(saved);
        return new GameHarness(options, prefs, options.Now ?? DefaultNow);
    }

    /// <summary>The scene now running; a reload the game asks for replaces it at the end of that frame.</summary>
    public Scene Scene => Director.Current;

    /// <summary>Holds the running scene and carries out the game's scene loads.</summary>
    public SceneDirector Director { get; }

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
            NextPointerFrame();
            _clock.Advance(TimeSpan.FromSeconds(dt));
            Director.Step(Scene.Clock.TimeScale == 0 ? dt : dt / Scene.Clock.TimeScale);
        }
    }

    // A scripted pointer frame when one waits; otherwise the pointer stays where it is, held or not.
    private void NextPointerFrame()
    {
        if (_pointerScript.Count > 0)
        {
            _pointerScript.Dequeue()();
        }
        else
        {
            Scene.Input.SetPointer(Scene.Input.PointerPosition, _held);
        }
    }

    /// <summary>
    /// Runs frames of <paramref name="dt"/> seconds of real time each, as the window's loop does: the local clock
    /// moves by the real time and the game by the real time times the clock's time scale.
    /// </summary>
    public void StepRealTime(int frames, float dt = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            NextPointerFrame();
            _clock.Advance(TimeSpan.FromSeconds(dt));
            Director.Step(dt);
        }
    }

    /// <summary>Frames of pointer input already scripted (a tap's release, a hold) that the next steps will play.</summary>
    public int PendingPointerFrames => _pointerScript.Count;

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

    /// <summary>
    /// Presses the primary pointer at a design-space point (origin lower left) in the next frame and releases it the
    /// frame after, as a player's tap on whatever is drawn there (a cup in the room, say).
    /// </summary>
    public void TapAt(Vector2 screenPoint)
    {
        _pointerScript.Enqueue(() => Scene.Input.SetPointer(screenPoint, true));
        _pointerScript.Enqueue(() => Scene.Input.SetPointer(screenPoint, _held));
    }

    /// <summary>Types <paramref name="text"/> in the next frame, as the keyboard would ('\b' a backspace, '\r' Enter).</summary>
    public void Type(string text)
    {
        _pointerScript.Enqueue(() =>
        {
            Scene.Input.SetPointer(Scene.Input.PointerPosition, _held);
            Scene.Input.SetTypedText(text);
        });
        _pointerScript.Enqueue(() =>
        {
            Scene.Input.SetPointer(Scene.Input.PointerPosition, _held);
            Scene.Input.SetTypedText(string.Empty);
        });
        Step(2);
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

    /// <summary>
    /// Clicks the button at that scene path as a player would: the pointer goes down at the button's centre in one
    /// frame and up there in the next, through the scene's input. Throws, naming the reason, when a player could not
    /// press it there (hidden, disabled, off screen, scrolled or masked out of view, or covered by another element).
    /// </summary>
    public void Click(string path) => Click(ClickableButton(path));

    /// <summary>Clicks that button as a player would (see <see cref="Click(string)"/>), in two frames of <paramref name="dt"/> seconds.</summary>
    public void Click(Button button, float dt = 1f / 60f) => Press(button, dt, missThrows: true);

    /// <summary>
    /// Presses that button as <see cref="Click(Button, float)"/> does, but when it moves away or is covered while the
    /// pointer is down the finger still comes up and nothing is clicked, as for a player: returns whether it was clicked.
    /// It must be reachable when the press starts.
    /// </summary>
    public bool TryClick(Button button, float dt = 1f / 60f) => Press(button, dt, missThrows: false);

    private bool Press(Button button, float dt, bool missThrows)
    {
        if (_held)
        {
            throw new InvalidOperationException($"Cannot click {button.Owner.Path} while the pointer is held.");
        }

        // Frames already scripted (a tap) happen first, as they would for a player.
        Step(_pointerScript.Count, dt);
        RequireClickable(button);
        var p = ScreenCentre(button);
        RequireReachable(button, p);

        _pointerScript.Enqueue(() => Scene.Input.SetPointer(p, true));
        Step(1, dt);
        if (!button.IsPressed)
        {
            throw new InvalidOperationException($"{button.Owner.Path} did not take the press at {Describe(p)}.");
        }

        // The button may have moved or been covered during the press frame; the release must land on it too.
        var moved = ScreenCentre(button);
        var miss = Unreachable(button, p);
        if (miss is not null && missThrows)
        {
            var how = Vector2.Distance(moved, p) > 0.5f ? $"moved from {Describe(p)} to {Describe(moved)} while pressed" : "changed while pressed";
            throw new InvalidOperationException($"{button.Owner.Path} {how}, so the release missed it: {miss}.");
        }

        _pointerScript.Enqueue(() => Scene.Input.SetPointer(p, false));
        Step(1, dt);
        return miss is null;
    }

    /// <summary>
    /// Drags the scroll list that holds the button, as a finger would, until the whole button is inside the list's
    /// visible area. Throws when the list cannot be grabbed or does not scroll that far.
    /// </summary>
    public void ScrollIntoView(string path) => ScrollIntoView(Find(path)?.GetComponent<Button>() ?? throw new InvalidOperationException($"No button at {path}."));

    /// <inheritdoc cref="ScrollIntoView(string)"/>
    public void ScrollIntoView(Button button)
    {
        var scroll = button.Owner.GetComponentInParent<ScrollRect>()
            ?? throw new InvalidOperationException($"{button.Owner.Path} is not in a scroll list.");
        var viewport = scroll.Viewport?.Rect ?? throw new InvalidOperationException($"{scroll.Owner.Path} has no viewport.");
        Step(_pointerScript.Count);
        for (var stroke = 0; stroke < 40; stroke++)
        {
            var (vMin, vMax) = ClickReach.ScreenBounds(viewport);
            var (bMin, bMax) = ClickReach.ScreenBounds(button.Owner.Rect!);
            if (bMin.Y >= vMin.Y && bMax.Y <= vMax.Y)
            {
                return;
            }

            // Bring the button's centre to the middle of the list, at most most of a list's height per stroke.
            var height = vMax.Y - vMin.Y;
            var want = Math.Clamp(((vMin.Y + vMax.Y) / 2) - ((bMin.Y + bMax.Y) / 2), -0.8f * height, 0.8f * height);
            if (Math.Abs(want) < 4)
            {
                want = MathF.CopySign(4, want);
            }

            var x = (vMin.X + vMax.X) / 2;
            var from = new Vector2(x, want > 0 ? vMin.Y + (0.1f * height) : vMax.Y - (0.1f * height));
            if (Scene.RaycastInterface(from)?.Owner.GetComponentInParent<ScrollRect>() != scroll)
            {
                var cover = Scene.RaycastInterface(from)?.Owner.Path ?? "nothing";
                throw new InvalidOperationException($"Cannot grab {scroll.Owner.Path} at {Describe(from)} to scroll to {button.Owner.Path}: {cover} is there.");
            }

            var before = scroll.Content?.Rect?.AnchoredPosition.Y;
            Drag(from, from + new Vector2(0, want));
            if (scroll.Content?.Rect?.AnchoredPosition.Y == before)
            {
                throw new InvalidOperationException($"{scroll.Owner.Path} does not scroll any further towards {button.Owner.Path}.");
            }
        }

        throw new InvalidOperationException($"{button.Owner.Path} did not come into view in {scroll.Owner.Path}.");
    }

    /// <summary>Presses the pointer at <paramref name="from"/>, moves it to <paramref name="to"/> over some frames and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        if (_held)
        {
            throw new InvalidOperationException("Cannot drag while the pointer is held.");
        }

        Step(_pointerScript.Count);
        _pointerScript.Enqueue(() => Scene.Input.SetPointer(from, true));

        // Each move is more than a few pixels, so a row pressed on the way is let go as a drag, not clicked.
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / 40f));
        for (var i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, (float)i / steps);
            _pointerScript.Enqueue(() => Scene.Input.SetPointer(p, true));
        }

        _pointerScript.Enqueue(() => Scene.Input.SetPointer(to, false));
        Step(_pointerScript.Count);
    }

    /// <summary>
    /// Runs the button's click handlers without any pointer, bypassing what a player could reach. Only for tests of
    /// a guard that must hold even when a handler is called at a moment a player could not click (a double call, a
    /// button under a notice); every other test clicks with <see cref="Click(string)"/>.
    /// </summary>
    public void InvokeHandlersDirectly(string path)
    {
        var button = Find(path)?.GetComponent<Button>() ?? throw new InvalidOperationException($"No button at {path}.");
        button.Click();
    }

    /// <summary>Why a player could not click that button now, or null when they could.</summary>
    public string? WhyNotClickable(Button button)
    {
        if (!button.IsClickable)
        {
            return "it is hidden, disabled or not interactable";
        }

        return button.Owner.Rect is null ? "it has no rectangle on the screen" : Unreachable(button, ScreenCentre(button));
    }

    /// <summary>The button's centre in screen design points (origin lower left, y up).</summary>
    public static Vector2 ScreenCentre(Button button) =>
        ClickReach.ScreenCentre(button.Owner.Rect ?? throw new InvalidOperationException($"{button.Owner.Path} has no rectangle to click."));

    private Button ClickableButton(string path)
    {
        var o = Find(path) ?? throw new InvalidOperationException($"No object at {path}.");
        var button = o.GetComponent<Button>() ?? throw new InvalidOperationException($"{o.Path} is not a button.");
        RequireClickable(button);
        return button;
    }

    private static void RequireClickable(Button button)
    {
        if (!button.IsClickable)
        {
            throw new InvalidOperationException($"{button.Owner.Path} cannot be clicked now (hidden, disabled or not interactable).");
        }
    }

    private void RequireReachable(Button button, Vector2 p)
    {
        if (Unreachable(button, p) is { } why)
        {
            throw new InvalidOperationException($"{button.Owner.Path} cannot be clicked where a player would: {why}.");
        }
    }

    private string? Unreachable(Button button, Vector2 p) => ClickReach.Unreachable(Scene, button, p);

    private static string Describe(Vector2 p) => ClickReach.Describe(p);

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

    /// <summary>
    /// Leaves the main scene and loads it again in the same process, on the same store: what lasts for the process
    /// (the promotion once closed) stays. The new run has fresh fakes.
    /// </summary>
    public GameHarness ReloadMainScene()
    {
        Scene.Pause();
        Prefs.Save();
        var now = _clock.Now;
        Dispose();
        return new GameHarness(_options, Prefs, now, newProcess: false);
    }

    public SceneObject? Find(string path) => Scene.Find(path);

    public void Dispose()
    {
        Director.Dispose();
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
