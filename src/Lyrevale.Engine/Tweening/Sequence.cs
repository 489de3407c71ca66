using Lyrevale.Engine.Core;

namespace Lyrevale.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks that plays as one tween. Loops replay the whole timeline from the start
/// (a sequence does not play backwards, so yoyo is ignored).
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private float _lastStart;

    internal Sequence(SceneObject? target)
        : base(target, 0, null)
    {
        SetEase(EaseKind.Linear);
    }

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween, isJoin: false);

    /// <summary>Adds a tween that starts together with the last appended or inserted one.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween, isJoin: true);

    /// <summary>Adds a tween that starts at <paramref name="time"/> seconds.</summary>
    public Sequence Insert(float time, Tween tween) => Insert(time, tween, isJoin: false);

    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action action) => InsertCallback(Duration, action);

    public Sequence InsertCallback(float time, Action action)
    {
        AddEntry(new Entry(time, null, action));
        return this;
    }

    private Sequence Insert(float time, Tween tween, bool isJoin)
    {
        tween.IsNested = true;
        AddEntry(new Entry(time, tween, null));
        if (!isJoin)
        {
            _lastStart = time;
        }

        Duration = Math.Max(Duration, time + tween.Delay + tween.Duration);
        return this;
    }

    /// <summary>Keeps entries in start order, so a frame that spans several runs them as the timeline orders them.</summary>
    private void AddEntry(Entry entry)
    {
        var i = _entries.Count;
        while (i > 0 && _entries[i - 1].Start > entry.Start)
        {
            i--;
        }

        _entries.Insert(i, entry);
    }

    private protected override bool CanYoyo => false;

    /// <summary>A loop of the sequence ends: what is left of this pass runs, then the timeline starts over.</summary>
    private protected override void OnLoopEnd()
    {
        Apply(1f, 1f);
        RewindEntries();
    }

    internal override void Rewind()
    {
        base.Rewind();
        RewindEntries();
    }

    private void RewindEntries()
    {
        foreach (var e in _entries)
        {
            e.Done = false;
            e.Tween?.Rewind();
        }
    }

    protected override void Apply(float eased, float raw)
    {
        var time = eased * Duration;
        foreach (var e in _entries)
        {
            if (e.Done || time < e.Start)
            {
                continue;
            }

            if (e.Callback is not null)
            {
                e.Done = true;
                e.Callback();
                continue;
            }

            var t = e.Tween!;
            var local = time - e.Start - t.Delay;
            if (local < 0)
            {
                continue;
            }

            if (local >= t.Duration)
            {
                e.Done = true;
                if (t.IsActive)
                {
                    t.CompleteNow();
                }
            }
            else if (t.IsActive)
            {
                t.GoTo(local);
            }
        }
    }

    protected override void OnKilled()
    {
        foreach (var e in _entries)
        {
            e.Tween?.Kill();
        }
    }

    private sealed class Entry(float start, Tween? tween, Action? callback)
    {
        public float Start { get; } = start;

        public Tween? Tween { get; } = tween;

        public Action? Callback { get; } = callback;

        public bool Done { get; set; }
    }
}
