using Lyrevale.Engine.Core;

namespace Lyrevale.Engine.Animation;

/// <summary>
/// A small state machine over named states, driven by bool parameters and triggers. Entering a state runs its
/// action (a tween, a flip-book clip, showing or hiding parts). Rules are tested in the order they were added,
/// whenever a parameter changes.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, bool> _bools = new();
    private HashSet<string> _triggers = new();
    private Dictionary<string, Action<Animator>> _states = new();
    private List<Rule> _rules = new();

    public string? CurrentState { get; private set; }

    /// <summary>Names of states entered so far in this run, oldest first (tests read it).</summary>
    public IReadOnlyList<string> History => _history;

    private List<string> _history = new();

    public Animator AddState(string name, Action<Animator> onEnter)
    {
        _states[name] = onEnter;
        return this;
    }

    /// <summary>Enters <paramref name="state"/> when <paramref name="trigger"/> is set; the trigger is consumed.</summary>
    public Animator OnTrigger(string trigger, string state)
    {
        _rules.Add(new Rule(state, trigger, null, false));
        return this;
    }

    /// <summary>Enters <paramref name="state"/> while the bool parameter has <paramref name="value"/>.</summary>
    public Animator OnBool(string parameter, bool value, string state)
    {
        _rules.Add(new Rule(state, null, parameter, value));
        return this;
    }

    public void SetBool(string name, bool value)
    {
        _bools[name] = value;
        Evaluate();
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public void SetTrigger(string name)
    {
        _triggers.Add(name);
        Evaluate();
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Enters a state directly.</summary>
    public void Play(string state)
    {
        CurrentState = state;
        _history.Add(state);
        if (_states.TryGetValue(state, out var enter))
        {
            enter(this);
        }
    }

    private void Evaluate()
    {
        if (!Enabled)
        {
            return;
        }

        foreach (var rule in _rules)
        {
            if (rule.Trigger is not null)
            {
                if (_triggers.Remove(rule.Trigger))
                {
                    Play(rule.State);
                    return;
                }
            }
            else if (rule.Parameter is not null && GetBool(rule.Parameter) == rule.Value && CurrentState != rule.State)
            {
                Play(rule.State);
                return;
            }
        }
    }

    protected override void OnCloned()
    {
        _bools = new Dictionary<string, bool>(_bools);
        _triggers = new HashSet<string>();
        _states = new Dictionary<string, Action<Animator>>(_states);
        _rules = new List<Rule>(_rules);
        _history = new List<string>();
    }

    private sealed record Rule(string State, string? Trigger, string? Parameter, bool Value);
}
