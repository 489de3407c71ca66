using Lyrevale.Engine.Routines;

namespace Lyrevale.Engine.Core;

/// <summary>
/// Game logic attached to an object. The scene calls <see cref="Awake"/> for every object first, then
/// <see cref="Start"/>, then <see cref="Update"/> once a frame in ascending <see cref="UpdateOrder"/> while the
/// object is active. Routines and delayed calls can be started by name once registered.
/// </summary>
public abstract class Behaviour : Component
{
    private Dictionary<string, Func<IEnumerator<Wait>>> _namedRoutines = new();
    private Dictionary<string, Action> _namedCalls = new();

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal long RegistrationIndex { get; set; }

    /// <summary>Position in the frame's update order; lower runs first. The game lists its orders in one place.</summary>
    public virtual int UpdateOrder => 0;

    public SceneObject gameObject => Owner;

    protected virtual void Awake()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void RunAwake() => Awake();

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunOnEnable() => OnEnable();

    internal void RunOnDisable() => OnDisable();

    internal void RunOnDestroy() => OnDestroy();

    internal void RunOnApplicationPause(bool paused) => OnApplicationPause(paused);

    /// <summary>Claims the class's instance slot; a second copy destroys its own object and returns false.</summary>
    protected bool ClaimInstance<T>()
        where T : Behaviour
    {
        if (InstanceSlot<T>.Claim((T)(object)this))
        {
            return true;
        }

        Scene.Destroy(Owner);
        return false;
    }

    /// <summary>Makes a routine startable by name.</summary>
    protected void RegisterRoutine(string name, Func<IEnumerator<Wait>> factory) => _namedRoutines[name] = factory;

    /// <summary>Makes an operation callable by name after a delay.</summary>
    protected void RegisterCall(string name, Action action) => _namedCalls[name] = action;

    public Routine? StartRoutine(IEnumerator<Wait> steps) => StartRoutine(null, steps);

    public Routine? StartRoutine(string name)
    {
        if (!_namedRoutines.TryGetValue(name, out var factory))
        {
            Scene.Log.Warning($"{Owner.Path}: no routine named {name}");
            return null;
        }

        return StartRoutine(name, factory());
    }

    private Routine? StartRoutine(string? name, IEnumerator<Wait> steps)
    {
        if (!Owner.ActiveInHierarchy)
        {
            Scene.Log.Warning($"Routine {name ?? "(unnamed)"} could not start: {Owner.Path} is inactive");
            return null;
        }

        return Scene.Routines.Start(this, name, steps);
    }

    public void StopRoutine(string name) => Scene.Routines.Stop(this, name);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    /// <summary>Calls the named operation after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string name, float delay)
    {
        if (!_namedCalls.TryGetValue(name, out var action))
        {
            Scene.Log.Warning($"{Owner.Path}: no operation named {name}");
            return;
        }

        Scene.Routines.Schedule(this, name, action, delay, 0);
    }

    public void InvokeRepeating(string name, float delay, float rate)
    {
        if (!_namedCalls.TryGetValue(name, out var action))
        {
            Scene.Log.Warning($"{Owner.Path}: no operation named {name}");
            return;
        }

        Scene.Routines.Schedule(this, name, action, delay, rate);
    }

    public void CancelInvoke(string? name = null) => Scene.Routines.Cancel(this, name);

    public bool IsInvoking(string? name = null) => Scene.Routines.IsScheduled(this, name);

    protected override void OnCloned()
    {
        // Registered names point at the template's methods; a clone registers its own in Awake.
        _namedRoutines = new Dictionary<string, Func<IEnumerator<Wait>>>();
        _namedCalls = new Dictionary<string, Action>();
        Awoken = false;
        Started = false;
    }
}
