using Lyrevale.Engine.Core;
using Lyrevale.Engine.Timing;

namespace Lyrevale.Engine.Tweening;

/// <summary>Advances the scene's tweens once a frame, after routines.</summary>
public sealed class TweenRunner
{
    private readonly GameClock _clock;
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _snapshot = new();

    private readonly Action<Tween, Exception>? _onFailure;

    /// <param name="onFailure">Told about an exception thrown by a tween's callbacks; rethrown when null.</param>
    internal TweenRunner(GameClock clock, Action<Tween, Exception>? onFailure = null)
    {
        _clock = clock;
        _onFailure = onFailure;
    }

    public int ActiveCount => _tweens.Count(t => t.IsActive && !t.IsNested);

    /// <summary>Makes a tween from a setup that runs when it starts and returns the function applying eased progress.</summary>
    public Tween Create(SceneObject? target, float duration, Func<Action<float>> setup)
    {
        var t = new Tween(target, duration, setup);
        _tweens.Add(t);
        return t;
    }

    public Sequence Sequence(SceneObject? target = null)
    {
        var s = new Sequence(target);
        _tweens.Add(s);
        return s;
    }

    /// <summary>Kills every tween whose target is this object (and, with <paramref name="complete"/>, finishes them).</summary>
    public int KillTarget(SceneObject target, bool complete = false)
    {
        var n = 0;
        foreach (var t in _tweens.ToArray())
        {
            if (t.Target == target && t.IsActive && !t.IsNested)
            {
                t.Kill(complete);
                n++;
            }
        }

        return n;
    }

    public bool IsTweening(SceneObject target) => _tweens.Exists(t => t.Target == target && t.IsActive && !t.IsNested);

    internal void Tick()
    {
        _snapshot.Clear();
        _snapshot.AddRange(_tweens);
        foreach (var t in _snapshot)
        {
            if (t.IsNested)
            {
                continue;
            }

            try
            {
                t.Advance(t.IsUnscaled ? _clock.UnscaledDeltaTime : _clock.DeltaTime);
            }
            catch (Exception e) when (_onFailure is not null)
            {
                // A failing callback ends its tween; the frame and the other tweens go on.
                t.Kill();
                _onFailure(t, e);
            }
        }

        _tweens.RemoveAll(t => !t.IsActive);
    }

    /// <summary>Kills every tween, with or without a target: the scene is going away.</summary>
    internal void Clear()
    {
        foreach (var t in _tweens)
        {
            t.Kill();
        }

        _tweens.Clear();
    }

    internal void KillAllTargetingSubtree(SceneObject root)
    {
        foreach (var t in _tweens)
        {
            if (t.Target is not null && (t.Target == root || t.Target.IsDescendantOf(root)))
            {
                t.Kill();
            }
        }
    }
}
