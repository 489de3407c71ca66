/*
 * Records life-cycle calls in order, so that tests can compare the sequence. An override that has
 * a hook writes its journal entry before it runs the hook, so the entry is there even when the
 * hook throws. Probes given the same Journal write to one timeline, and a hook left null is
 * skipped.
 */
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Routines;

namespace Lyrevale.Engine.Tests;

/// <summary>A behaviour that writes its life-cycle calls to a shared journal ("name:Awake") and runs hooks.</summary>
internal class Probe : Behaviour
{
    private readonly int _order;

    /// <summary>
    /// Gives the probe a journal of its own, so its entries do not mix with those of other probes.
    /// </summary>
    public Probe()
        : this(new Journal(), 0)
    {
    }

    public Probe(Journal journal, int order = 0, string? label = null)
    {
        Journal = journal;
        _order = order;
        Label = label;
    }

    public Journal Journal { get; }

    public string? Label { get; }

    public Action? OnAwake { get; set; }

    public Action? OnStart { get; set; }

    public Action? OnUpdate { get; set; }

    public Action? OnDestroyed { get; set; }

    public override int UpdateOrder => _order;

    /// <summary>
    /// Read anew for each entry; a probe without a label takes its owner's name and so needs an
    /// owner by then.
    /// </summary>
    private string Who => Label ?? Owner.Name;

    public new void RegisterRoutine(string name, Func<IEnumerator<Wait>> factory) => base.RegisterRoutine(name, factory);

    public new void RegisterCall(string name, Action action) => base.RegisterCall(name, action);

    protected override void Awake()
    {
        Journal.Add($"{Who}:Awake");
        OnAwake?.Invoke();
    }

    protected override void Start()
    {
        Journal.Add($"{Who}:Start");
        OnStart?.Invoke();
    }

    protected override void Update()
    {
        Journal.Add($"{Who}:Update");
        OnUpdate?.Invoke();
    }

    protected override void OnEnable() => Journal.Add($"{Who}:OnEnable");

    protected override void OnDisable() => Journal.Add($"{Who}:OnDisable");

    protected override void OnDestroy()
    {
        Journal.Add($"{Who}:OnDestroy");
        OnDestroyed?.Invoke();
    }

    protected override void OnApplicationPause(bool paused) => Journal.Add($"{Who}:Pause({paused})");
}
