using Lyrevale.Engine.Core;

namespace Lyrevale.Engine.Tweening;

/// <summary>A timeline of tweens and callbacks that plays as one tween.</summary>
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
        _entries.Add(new Entry(time, null, action));
        return this;
    }

    private Sequence Insert(float time, Tween tween, bool isJoin)
    {
        tween.IsNested = true;
        _entries.Add(new Entry(time, tween, null));
        if (!isJoin)
        {
            _lastStart = time;
        }

        Duration = Math.Max(Duration, time + tween.Delay + tween.Duration);
        return this;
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
