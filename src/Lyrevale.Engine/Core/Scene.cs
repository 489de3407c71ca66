using System.Numerics;
using System.Reflection;
using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Audio;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Input;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.Randomness;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.Timing;
using Lyrevale.Engine.Tweening;
using Lyrevale.Engine.UI;

namespace Lyrevale.Engine.Core;

/// <summary>
/// The one scene of a run: the object tree, its clock, routines, tweens, input and platform services.
/// <para>Start-up runs in two phases: every behaviour's <see cref="Behaviour.Awake"/>, then every <see cref="Behaviour.Start"/>.</para>
/// <para>Each <see cref="Step"/> runs one frame in this order: interface input (button presses and clicks) →
/// pending starts → behaviour updates in ascending update order → routines and delayed calls → tweens and
/// flip-book animations → end-of-frame routines → destroys. The host draws afterwards.</para>
/// </summary>
public sealed class Scene : IDisposable
{
    private static readonly Predicate<Canvas> IsDestroyedCanvas = static c => c.Owner.IsDestroyed;
    private static readonly Comparison<Canvas> TopFirst = static (a, b) => b.SortingOrder.CompareTo(a.SortingOrder);

    private readonly List<SceneObject> _roots = new();
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<SceneObject> _pendingDestroy = new();
    private readonly List<FrameAnimation> _frameAnimations = new();
    private readonly List<Canvas> _canvases = new();
    private readonly List<Behaviour> _updateSnapshot = new();
    private readonly List<IAudioSource> _audioSources = new();
    private long _registrations;
    private bool _cloning;
    private Button? _pressedButton;
    private Button? _hovered;
    private Graphic? _lastHit;
    private long _hitTestVersion = 1;
    private long _hitTestedVersion;
    private bool _hitTestedInside;
    private Vector2 _hitTestedPosition;
    private ScrollRect? _draggedScroll;

    public Scene(string name, ServiceRegistry services, IPreferenceStore prefs, ILocalClock localClock, IRandomSource random, GameLog log)
    {
        Name = name;
        Services = services;
        Prefs = prefs;
        LocalClock = localClock;
        Random = random;
        Log = log;
        Routines = new RoutineScheduler(Clock);
        Tweens = new TweenRunner(Clock, OnTweenFailure);
    }

    public string Name { get; }

    public GameClock Clock { get; } = new();

    public ILocalClock LocalClock { get; }

    public IRandomSource Random { get; }

    public GameLog Log { get; }

    public IPreferenceStore Prefs { get; }

    public ServiceRegistry Services { get; }

    public InputState Input { get; } = new();

    public RoutineScheduler Routines { get; }

    public TweenRunner Tweens { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>The camera the room is seen through; set by whoever builds the scene (none: the room is not drawn).</summary>
    public Camera? MainCamera { get; set; }

    public bool IsStarted { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The scene asked for by <see cref="LoadScene"/> this frame, or null.</summary>
    public string? PendingLoad { get; private set; }

    /// <summary>
    /// Asks the host's <see cref="SceneDirector"/> to replace this scene by a new one of that name: this frame
    /// runs to its end, then this scene is disposed and the new one is built on the same store and services.
    /// </summary>
    public void LoadScene(string name) => PendingLoad = name;

    /// <summary>
    /// A playing channel of the platform's audio that belongs to this scene: it is stopped and released when the
    /// scene is disposed. Null when the run has no audio service.
    /// </summary>
    public IAudioSource? CreateAudioSource(string name)
    {
        if (Services.TryGet<IAudioService>() is not { } audio)
        {
            return null;
        }

        var source = audio.CreateSource(name);
        _audioSources.Add(source);
        return source;
    }

    /// <summary>When true, an exception in game code propagates (tests); otherwise it is logged and the frame goes on.</summary>
    public bool RethrowExceptions { get; set; }

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        if (parent is null)
        {
            _roots.Add(o);
        }
        else
        {
            o.SetParentInitial(parent);
        }

        return o;
    }

    /// <summary>
    /// Finds an object by name anywhere in the scene, or by a path whose first name is found anywhere and whose
    /// other names are children ("CompletePanel/Title"). Inactive objects are included; the first in tree order wins.
    /// </summary>
    public SceneObject? Find(string path)
    {
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return null;
        }

        foreach (var root in _roots)
        {
            foreach (var o in root.SelfAndDescendants())
            {
                if (o.Name != parts[0] || o.IsDestroyed)
                {
                    continue;
                }

                // An object on its way out (itself or an ancestor destroyed this frame) is no longer found.
                var hit = parts.Length == 1 ? o : o.Find(parts[1]);
                if (hit is not null && !IsGoing(hit))
                {
                    return hit;
                }
            }
        }

        return null;
    }

    /// <summary>Deep copy of <paramref name="template"/> (components and children) under <paramref name="parent"/>, keeping its local placement.
    /// References of the copy's behaviours that point into the template's subtree are pointed at the copy.</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        _cloning = true;
        SceneObject copy;
        try
        {
            copy = CloneTree(template, parent, map);
        }
        finally
        {
            _cloning = false;
        }

        foreach (var c in copy.GetComponentsInChildren<Component>())
        {
            if (c is not Transform)
            {
                CloneRemapper.Remap(c, map);
            }
        }

        foreach (var o in copy.SelfAndDescendants())
        {
            foreach (var c in o.Components)
            {
                OnComponentAdded(c);
            }
        }

        return copy;
    }

    private SceneObject CloneTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map)
    {
        var o = CreateObject(source.Name, parent);
        o.SetActiveSilently(source.ActiveSelf);
        o.Tag = source.Tag;
        o.CopyTransformFrom(source.Transform);
        map[source] = o;
        map[source.Transform] = o.Transform;
        foreach (var c in source.Components)
        {
            if (c is Transform)
            {
                continue;
            }

            var cc = c.CloneFor(o);
            o.AddClonedComponent(cc);
            map[c] = cc;
        }

        foreach (var child in source.Children)
        {
            if (!child.IsDestroyed)
            {
                CloneTree(child, o, map);
            }
        }

        return o;
    }

    /// <summary>Destroys the object and its subtree at the end of the frame, ending their routines, calls and tweens.</summary>
    public void Destroy(SceneObject o)
    {
        if (!o.IsDestroyed && !_pendingDestroy.Contains(o))
        {
            _pendingDestroy.Add(o);
        }
    }

    public bool IsPendingDestroy(SceneObject o) => _pendingDestroy.Contains(o);

    /// <summary>True when the object or an ancestor is destroyed or waits for the end of the frame to be.</summary>
    private bool IsGoing(SceneObject o)
    {
        if (o.IsDestroyed)
        {
            return true;
        }

        if (_pendingDestroy.Count == 0)
        {
            return false;
        }

        for (var p = o; p is not null; p = p.Parent)
        {
            if (_pendingDestroy.Contains(p))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Phase one (every set-up) and phase two (every start) of the scene's start-up.</summary>
    public void Start()
    {
        if (IsStarted)
        {
            return;
        }

        // Objects created by a set-up step are set up in this phase too, before any start step.
        Behaviour[] waiting;
        while ((waiting = _behaviours.Where(b => !b.Awoken).ToArray()).Length > 0)
        {
            foreach (var b in waiting)
            {
                RunAwake(b);
            }
        }

        IsStarted = true;
        foreach (var b in _behaviours.ToArray())
        {
            // A second manager copy destroys itself during set-up; it must not run its start step.
            if (b.Owner.ActiveInHierarchy && !IsGoing(b.Owner))
            {
                RunStart(b);
            }
        }

        _pendingStart.RemoveAll(b => b.Started);
    }

    /// <summary>Runs one frame of <paramref name="unscaledSeconds"/>.</summary>
    public void Step(float unscaledSeconds)
    {
        if (!IsStarted)
        {
            Start();
        }

        Clock.Advance(Math.Max(0, unscaledSeconds));
        ProcessInterfaceInput();

        // Most frames start nothing: skip the copy then.
        if (_pendingStart.Count > 0)
        {
            foreach (var b in _pendingStart.ToArray())
            {
                if (!b.Started && b.Owner.ActiveInHierarchy && !IsGoing(b.Owner))
                {
                    RunStart(b);
                }
            }

            _pendingStart.RemoveAll(b => b.Started || b.Owner.IsDestroyed);
        }

        _updateSnapshot.Clear();
        _updateSnapshot.AddRange(_behaviours);
        foreach (var b in _updateSnapshot)
        {
            if (b.Started && b.Enabled && b.Owner.ActiveInHierarchy && !b.Owner.IsDestroyed)
            {
                UpdateGuarded(b);
            }
        }

        Routines.Tick();
        Tweens.Tick();
        foreach (var fa in _frameAnimations)
        {
            if (fa.Owner.ActiveInHierarchy)
            {
                fa.Advance(Clock.DeltaTime);
            }
        }

        Routines.TickEndOfFrame();
        FlushDestroys();
        Input.EndFrame();
    }

    public void Pause()
    {
        if (IsPaused)
        {
            return;
        }

        IsPaused = true;
        foreach (var b in _behaviours.ToArray())
        {
            if (b.Awoken && !b.Owner.IsDestroyed)
            {
                Guard(b, "OnApplicationPause", () => b.RunOnApplicationPause(true));
            }
        }
    }

    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }

        IsPaused = false;
        foreach (var b in _behaviours.ToArray())
        {
            if (b.Awoken && !b.Owner.IsDestroyed)
            {
                Guard(b, "OnApplicationPause", () => b.RunOnApplicationPause(false));
            }
        }
    }

    public IEnumerable<SceneObject> AllObjects() => _roots.ToArray().SelectMany(r => r.SelfAndDescendants());

    public IEnumerable<T> FindAll<T>()
        where T : class => _roots.ToArray().SelectMany(r => r.GetComponentsInChildren<T>());

    /// <summary>Topmost interface graphic under a design-space point (origin lower left), honouring groups, masks and holes.</summary>
    public Graphic? RaycastInterface(Vector2 screenPoint)
    {
        var canvasPoint = screenPoint - new Vector2(Canvas.DesignWidth / 2, Canvas.DesignHeight / 2);
        _canvases.RemoveAll(IsDestroyedCanvas);
        _canvases.Sort(TopFirst);
        foreach (var canvas in _canvases)
        {
            if (canvas.Owner.ActiveInHierarchy && RaycastSubtree(canvas.Owner, canvasPoint) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private static Graphic? RaycastSubtree(SceneObject o, Vector2 p)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return null;
        }

        // This runs for every shown object whenever the hit is found again: it reads what the object noted of
        // its components instead of walking them.
        if (o.RaycastGroup is { BlocksRaycasts: false })
        {
            return null;
        }

        var rect = o.Rect;
        if (o.HasRectMask && rect is not null && !rect.Contains(p))
        {
            return null;
        }

        var children = o.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = RaycastSubtree(children[i], p);
            if (hit is not null)
            {
                return hit;
            }
        }

        // A hole in this object's graphics lets the pointer through to what lies below.
        if (o.RaycastHole is { } hole && hole.Cuts(p))
        {
            return null;
        }

        var target = o.HasManyGraphics ? FirstTarget(o) : o.FirstGraphic is { Enabled: true, RaycastTarget: true } g ? g : null;
        return target is not null && rect is not null && rect.Contains(p) ? target : null;
    }

    private static Graphic? FirstTarget(SceneObject o)
    {
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, RaycastTarget: true } g)
            {
                return g;
            }
        }

        return null;
    }

    private void ProcessInterfaceInput()
    {
        // The hit is found again whenever the pointer did something or anything it could land on changed
        // (see InvalidateHitTest), so the hover follows what opens, closes or moves under a still pointer in
        // the same frame; a still pointer over a still interface costs nothing.
        // The position is compared with the last tested one, not the frame's delta: a host may set the pointer
        // more than once before a frame.
        var pos = Input.PointerPosition;
        var pointerActive = Input.PrimaryPressed || Input.PrimaryReleased || Input.PrimaryHeld || Input.ScrollDelta != 0;
        if (pointerActive || _hitTestedVersion != _hitTestVersion || pos != _hitTestedPosition || Input.PointerInside != _hitTestedInside)
        {
            _lastHit = Input.PointerInside ? RaycastInterface(pos) : null;
            _hitTestedVersion = _hitTestVersion;
            _hitTestedPosition = pos;
            _hitTestedInside = Input.PointerInside;
        }

        var hit = _lastHit;
        var hoverButton = hit?.Owner.GetComponentInParent<Button>();
        Input.PointerOverUI = hit is not null;
        Input.PressedOverUI = Input.PrimaryPressed && hit is not null;

        if (_hovered is not null && _hovered != hoverButton)
        {
            _hovered.IsHovered = false;
        }

        _hovered = hoverButton;
        if (hoverButton is not null)
        {
            hoverButton.IsHovered = hoverButton.IsClickable;
        }

        if (Input.ScrollDelta != 0 && hit?.Owner.GetComponentInParent<ScrollRect>() is { } wheelScroll)
        {
            wheelScroll.ScrollBy(-Input.ScrollDelta * 80);
            Input.SetScroll(0);
        }

        if (Input.PrimaryPressed)
        {
            _pressedButton = hoverButton is not null && hoverButton.IsClickable ? hoverButton : null;
            if (_pressedButton is not null)
            {
                _pressedButton.IsPressed = true;
            }

            _draggedScroll = hit?.Owner.GetComponentInParent<ScrollRect>();
        }
        else if (Input.PrimaryHeld && _draggedScroll is not null && Input.PointerDelta.Y != 0)
        {
            _draggedScroll.ScrollBy(Input.PointerDelta.Y);
            if (Math.Abs(Input.PointerDelta.Y) > 2 && _pressedButton is not null)
            {
                // A drag of the list is not a click on the row under the finger.
                _pressedButton.IsPressed = false;
                _pressedButton = null;
            }
        }

        if (Input.PrimaryReleased)
        {
            var pressed = _pressedButton;
            _pressedButton = null;
            _draggedScroll = null;
            if (pressed is not null)
            {
                pressed.IsPressed = false;
                if (pressed == hoverButton && pressed.IsClickable)
                {
                    Guard(pressed, "Click", pressed.Click);
                }
            }
        }
    }

    /// <summary>
    /// Something the pointer could land on changed: an object shown, hidden, moved between parents or destroyed, a
    /// component added or switched, a rect's layout dropped (<see cref="Transform"/>), a raycast or group flag.
    /// Layout changes of objects whose cache is already dropped need not call it: the last hit test did not read
    /// them, so they lie below its hit, outside its masks or in hidden subtrees.
    /// </summary>
    internal void InvalidateHitTest() => _hitTestVersion++;

    internal void OnComponentAdded(Component c)
    {
        InvalidateHitTest();
        if (_cloning)
        {
            return;
        }

        if (c is FrameAnimation fa)
        {
            _frameAnimations.Add(fa);
        }

        if (c is Canvas canvas)
        {
            _canvases.Add(canvas);
        }

        if (c is not Behaviour b)
        {
            return;
        }

        b.RegistrationIndex = _registrations++;
        InsertByOrder(b);
        if (IsStarted)
        {
            RunAwake(b);
            _pendingStart.Add(b);
        }
    }

    private void InsertByOrder(Behaviour b)
    {
        var i = _behaviours.Count;
        while (i > 0 && _behaviours[i - 1].UpdateOrder > b.UpdateOrder)
        {
            i--;
        }

        _behaviours.Insert(i, b);
    }

    private void RunAwake(Behaviour b)
    {
        if (b.Awoken)
        {
            return;
        }

        b.Awoken = true;
        Guard(b, "Awake", b.RunAwake);
        if (b.Owner.ActiveInHierarchy && !b.Owner.IsDestroyed && !_pendingDestroy.Contains(b.Owner))
        {
            Guard(b, "OnEnable", b.RunOnEnable);
        }
    }

    private void RunStart(Behaviour b)
    {
        b.Started = true;
        Guard(b, "Start", b.RunStart);
    }

    internal void OnActivationChanged(SceneObject root, bool active)
    {
        InvalidateHitTest();
        foreach (var b in root.GetComponentsInChildren<Behaviour>().ToArray())
        {
            if (!b.Awoken || b.Owner.IsDestroyed)
            {
                continue;
            }

            // Only objects whose own flags are on up to the changed object change state with it;
            // the others were already disabled and stay so.
            if (!ActiveUpTo(b.Owner, root))
            {
                continue;
            }

            if (active)
            {
                Guard(b, "OnEnable", b.RunOnEnable);
                if (!b.Started && IsStarted && !_pendingStart.Contains(b))
                {
                    _pendingStart.Add(b);
                }
            }
            else
            {
                Routines.StopAll(b);
                Guard(b, "OnDisable", b.RunOnDisable);
            }
        }
    }

    private static bool ActiveUpTo(SceneObject o, SceneObject root)
    {
        for (var p = o; p != root && p is not null; p = p.Parent)
        {
            if (!p.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    private void FlushDestroys()
    {
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var o in batch)
            {
                if (o.IsDestroyed)
                {
                    continue;
                }

                var subtree = o.SelfAndDescendants().ToArray();
                foreach (var d in subtree)
                {
                    foreach (var b in d.GetComponents<Behaviour>().ToArray())
                    {
                        Routines.StopAll(b);
                        Routines.Cancel(b, null);
                        if (b.Awoken)
                        {
                            if (d.ActiveInHierarchy)
                            {
                                Guard(b, "OnDisable", b.RunOnDisable);
                            }

                            Guard(b, "OnDestroy", b.RunOnDestroy);
                        }

                        _behaviours.Remove(b);
                        _pendingStart.Remove(b);
                    }

                    foreach (var fa in d.GetComponents<FrameAnimation>())
                    {
                        _frameAnimations.Remove(fa);
                    }
                }

                // The callbacks above may have started routines or calls in the subtree; none may outlive it.
                foreach (var b in subtree.SelectMany(d => d.GetComponents<Behaviour>()))
                {
                    Routines.StopAll(b);
                    Routines.Cancel(b, null);
                }

                Tweens.KillAllTargetingSubtree(o);
                foreach (var d in subtree)
                {
                    d.IsDestroyed = true;
                }

                o.DetachFromParentForDestroy();
                InvalidateHitTest();
            }
        }
    }

    /// <summary>
    /// The frame's update of one behaviour, guarded as <see cref="Guard"/> guards, without the delegate
    /// <see cref="Guard"/> would need: this runs for every active behaviour every frame.
    /// </summary>
    private void UpdateGuarded(Behaviour b)
    {
        if (RethrowExceptions)
        {
            b.RunUpdate();
            return;
        }

        try
        {
            b.RunUpdate();
        }
        catch (Exception e)
        {
            Log.Error($"Update of {b.GetType().Name} on {b.Owner.Path} failed: {e}");
        }
    }

    private void Guard(Component c, string what, Action action)
    {
        if (RethrowExceptions)
        {
            action();
            return;
        }

        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"{what} of {c.GetType().Name} on {c.Owner.Path} failed: {e}");
        }
    }

    private void OnTweenFailure(Tween tween, Exception e)
    {
        if (RethrowExceptions)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e).Throw();
        }

        Log.Error($"Tween of {tween.Target?.Path ?? "(no target)"} failed: {e}");
    }

    internal void AddRoot(SceneObject o, int index)
    {
        if (index < 0 || index > _roots.Count)
        {
            _roots.Add(o);
        }
        else
        {
            _roots.Insert(index, o);
        }
    }

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal int RootIndex(SceneObject o) => _roots.IndexOf(o);

    /// <summary>
    /// Ends the scene: every object is destroyed as <see cref="Destroy"/> would (disable and destroy callbacks, so
    /// managers let go of the platform services), every routine, delayed call and tween ends, the scene's audio
    /// sources stop and are released, and the managers' instance slots are freed.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        foreach (var root in _roots.ToArray())
        {
            Destroy(root);
        }

        FlushDestroys();
        Routines.Clear();
        Tweens.Clear();
        _frameAnimations.Clear();
        _canvases.Clear();
        foreach (var source in _audioSources)
        {
            source.Stop();
            source.Dispose();
        }

        _audioSources.Clear();
        _pressedButton = null;
        _hovered = null;
        _lastHit = null;
        _draggedScroll = null;
        MainCamera = null;
        IsDisposed = true;
        InstanceSlots.ReleaseOwnedBy(this);
    }

    /// <summary>
    /// Points a cloned component's references into the template's subtree at the matching copies. Arrays and
    /// lists are copied, so a clone never shares a collection with its template.
    /// </summary>
    private static class CloneRemapper
    {
        private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = new();

        public static void Remap(Component b, Dictionary<object, object> map)
        {
            foreach (var f in Fields(b.GetType()))
            {
                var value = f.GetValue(b);
                switch (value)
                {
                    case null:
                        break;
                    case SceneObject or Component:
                        if (map.TryGetValue(value, out var mapped))
                        {
                            f.SetValue(b, mapped);
                        }

                        break;
                    case Array arr:
                        var copy = (Array)arr.Clone();
                        for (var i = 0; i < copy.Length; i++)
                        {
                            var item = copy.GetValue(i);
                            if (item is not null && map.TryGetValue(item, out var m))
                            {
                                copy.SetValue(m, i);
                            }
                        }

                        f.SetValue(b, copy);
                        break;
                    case System.Collections.IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                        var newList = (System.Collections.IList)Activator.CreateInstance(value.GetType())!;
                        foreach (var item in list)
                        {
                            newList.Add(item is not null && map.TryGetValue(item, out var m2) ? m2 : item);
                        }

                        f.SetValue(b, newList);
                        break;
                }
            }
        }

        private static FieldInfo[] Fields(Type t)
        {
            lock (FieldsByType)
            {
                if (FieldsByType.TryGetValue(t, out var cached))
                {
                    return cached;
                }

                var list = new List<FieldInfo>();
                for (var x = t; x is not null && x != typeof(Component); x = x.BaseType)
                {
                    list.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
                }

                var arr = list.ToArray();
                FieldsByType[t] = arr;
                return arr;
            }
        }
    }
}
