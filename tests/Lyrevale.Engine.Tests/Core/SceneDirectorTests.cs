/*
 * Checks how SceneDirector replaces and disposes scenes, using a real Scene filled with work that
 * would be noticed if it outlived its scene. Build makes each scene with a BusyManager, which
 * starts a routine, a repeating call, two tweens and two audio sources, and publishes itself
 * through InstanceSlot. The tests take the manager from that slot before a reload or disposal,
 * then read its counters and handles afterwards to see what stopped. The preference store, service
 * registry and audio recorder belong to the test and are shared by the scenes it builds, so they
 * carry over a reload.
 */
using System.Numerics;
using Lyrevale.Engine.Audio;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.Randomness;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.Timing;
using Lyrevale.Engine.Tweening;

namespace Lyrevale.Engine.Tests.Core;

public class SceneDirectorTests
{
    private readonly MemoryPreferenceStore _store = new();
    private readonly ServiceRegistry _services = new();
    private readonly RecordingAudio _audio = new();
    private readonly List<Scene> _built = new();

    /// <summary>
    /// The audio service must be registered before a scene wakes, because BusyManager.Awake casts
    /// and uses the sources it gets without a null check.
    /// </summary>
    public SceneDirectorTests() => _services.Set<IAudioService>(_audio);

    /// <summary>
    /// The callback sets up each scene the director builds, not just the first; the reload test
    /// checks the flag again on the replacement. With it set, an exception in a callback fails the
    /// test.
    /// </summary>
    private SceneDirector CreateDirector() => new(Build, "Main", s => s.RethrowExceptions = true);

    /// <summary>
    /// Returns null for a name it does not know, which is how the director learns that a requested
    /// scene does not exist.
    /// </summary>
    private Scene? Build(string name)
    {
        if (name != "Main")
        {
            return null;
        }

        // A fixed clock and seed keep runs repeatable.
        var scene = new Scene(name, _services, _store, new ManualLocalClock(new DateTime(2026, 1, 1)), new SeededRandom(1), new GameLog());
        scene.CreateObject("Manager").AddComponent(new BusyManager());
        scene.CreateObject("Mover");
        _built.Add(scene);
        return scene;
    }

    [Fact]
    public void A_load_waits_for_the_end_of_the_frame_then_nothing_of_the_old_scene_runs_on()
    {
        using var director = CreateDirector();
        director.Start();
        director.Step(TestScene.Frame);
        var old = director.Current;
        // Taken now because the replacement's manager claims the same slot during the reload.
        var oldManager = InstanceSlot<BusyManager>.Value!;
        Assert.Same(old, oldManager.Scene);

        // The manager asks for the load in its update; the routines and tweens of that frame still run.
        oldManager.ReloadNextUpdate = true;
        var routineStepsBefore = oldManager.RoutineSteps;
        director.Step(TestScene.Frame);
        // One more step shows that the frame which asked for the load still ran its routines after
        // the update; the scene is swapped only after that.
        Assert.Equal(routineStepsBefore + 1, oldManager.RoutineSteps);

        Assert.NotSame(old, director.Current);
        Assert.True(old.IsDisposed);
        Assert.Equal(1, director.Loads);
        Assert.Equal(1, oldManager.Destroys);
        Assert.Empty(old.Roots);
        Assert.Equal(0, old.Routines.RunningCount);
        Assert.Equal(0, old.Routines.ScheduledCount);
        Assert.Equal(0, old.Tweens.ActiveCount);
        Assert.True(oldManager.TargetedTween!.IsKilled);
        Assert.True(oldManager.FreeTween!.IsKilled);
        Assert.All(oldManager.Sources, s => Assert.True(s.Disposed && !s.IsPlaying));

        var newManager = InstanceSlot<BusyManager>.Value!;
        Assert.NotSame(oldManager, newManager);
        Assert.Same(director.Current, newManager.Scene);
        Assert.Same(_store, director.Current.Prefs);
        Assert.Same(_services, director.Current.Services);
        Assert.True(director.Current.RethrowExceptions);
        // The new scene has already been started by the time the Step that swapped it in returns.
        Assert.Equal(1, newManager.Starts);

        // The old manager's counters are frozen here and compared after 120 more frames, so a
        // routine, call or update that still reached it would show up as a difference.
        var (steps, calls, updates) = (oldManager.RoutineSteps, oldManager.Calls, oldManager.Updates);
        for (var i = 0; i < 120; i++)
        {
            director.Step(TestScene.Frame);
        }

        Assert.Equal((steps, calls, updates), (oldManager.RoutineSteps, oldManager.Calls, oldManager.Updates));
        Assert.True(newManager.RoutineSteps > 100);
        Assert.True(newManager.Calls > 0);
        // Two managers created four sources in all; the old scene's two are disposed, leaving the
        // new scene's two.
        Assert.Equal(2, _audio.Live);
    }

    [Fact]
    public void A_load_of_an_unknown_scene_builds_the_running_one_again_and_says_so()
    {
        using var director = CreateDirector();
        director.Start();
        var old = director.Current;
        // Build returns null for this name, so the next Step disposes the old scene and builds
        // Main again. The message is looked for in the old scene's log, since that scene made the
        // request.
        old.LoadScene("Elsewhere");
        director.Step(TestScene.Frame);

        Assert.True(old.IsDisposed);
        Assert.Equal("Main", director.Current.Name);
        Assert.Contains(old.Log.Lines, l => l.Contains("There is no scene Elsewhere to load."));
        // A request left pending here would cause another reload on the next frame.
        Assert.Null(director.Current.PendingLoad);
    }

    [Fact]
    public void Disposing_a_scene_runs_the_destroy_callbacks_of_every_object()
    {
        using var director = CreateDirector();
        director.Start();
        var manager = InstanceSlot<BusyManager>.Value!;
        // Disposed by hand so the results can be checked; the using disposes it again on leaving
        // the test, so Dispose has to accept a second call.
        director.Dispose();

        Assert.Equal(1, manager.Destroys);
        // The slot is emptied as well, so a destroyed manager cannot be reached through it.
        Assert.Null(InstanceSlot<BusyManager>.Value);
        Assert.Equal(0, _audio.Live);
    }

    /// <summary>A manager that keeps everything the engine runs busy: a routine, a repeating call, tweens and two sources.</summary>
    private sealed class BusyManager : Behaviour
    {
        public bool ReloadNextUpdate { get; set; }

        public int Starts { get; private set; }

        public int Updates { get; private set; }

        public int RoutineSteps { get; private set; }

        public int Calls { get; private set; }

        public int Destroys { get; private set; }

        public Tween? TargetedTween { get; private set; }

        /// <summary>
        /// Has no target object, so destroying Mover cannot be what ends it; the scene's own
        /// teardown must.
        /// </summary>
        public Tween? FreeTween { get; private set; }

        public List<RecordingAudio.Source> Sources { get; } = new();

        protected override void Awake()
        {
            ClaimInstance<BusyManager>();
            RegisterCall("Tick", () => Calls++);
            foreach (var name in new[] { "SE", "BGM" })
            {
                // The cast holds because the registered service is RecordingAudio, whose
                // CreateSource returns its own Source type.
                var s = (RecordingAudio.Source)Scene.CreateAudioSource(name)!;
                s.Clip = name;
                s.Play();
                Sources.Add(s);
            }
        }

        protected override void Start()
        {
            Starts++;
            // The repeating call below finds its action by the name registered in Awake, so that
            // registration has to come first.
            StartRoutine(Forever());
            InvokeRepeating("Tick", 0.1f, 0.1f);
            // The duration of 60 is far longer than the few frames before a reload, so the tween
            // is still running when the scene goes and must be killed rather than found complete.
            TargetedTween = Scene.Find("Mover")!.Transform.TweenMove(new Vector3(100, 0, 0), 60f);
            FreeTween = Scene.Tweens.Create(null, 60f, () => _ => { });
        }

        protected override void Update()
        {
            Updates++;
            if (ReloadNextUpdate)
            {
                // Cleared before the request so that one flag leads to one load.
                ReloadNextUpdate = false;
                Scene.LoadScene("Main");
            }
        }

        protected override void OnDestroy() => Destroys++;

        /// <summary>
        /// Never finishes by itself and counts one step per resume, so the count stands still only
        /// once the scene has stopped running it.
        /// </summary>
        private IEnumerator<Wait> Forever()
        {
            while (true)
            {
                RoutineSteps++;
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>
    /// Makes no sound; it keeps the sources it hands out so that Live can count those not yet
    /// disposed.
    /// </summary>
    private sealed class RecordingAudio : IAudioService
    {
        private readonly List<Source> _sources = new();

        public bool IsAvailable => true;

        public int Live => _sources.Count(s => !s.Disposed);

        public void PlayOneShot(string clip, float volume = 1f)
        {
        }

        public void PlayScore(string name, Score score, float volume = 1f)
        {
        }

        public IAudioSource CreateSource(string name)
        {
            var s = new Source();
            _sources.Add(s);
            return s;
        }

        public sealed class Source : IAudioSource
        {
            public string? Clip { get; set; }

            public bool Loop { get; set; }

            public float Volume { get; set; } = 1f;

            public bool IsPlaying { get; private set; }

            public bool Disposed { get; private set; }

            public void Play() => IsPlaying = true;

            public void Stop() => IsPlaying = false;

            /// <summary>
            /// Also ends playback, so a disposed source never reports that it is playing unless
            /// Play is called again.
            /// </summary>
            public void Dispose()
            {
                IsPlaying = false;
                Disposed = true;
            }
        }
    }
}
