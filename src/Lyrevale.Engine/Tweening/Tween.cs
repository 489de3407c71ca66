using Lyrevale.Engine.Core;

namespace Lyrevale.Engine.Tweening;

/// <summary>
/// An animation of one value over a duration (seconds of game time unless <see cref="SetUnscaled"/>).
/// The start value is captured when the tween first runs, after its delay. Killed with its target object.
/// </summary>
public class Tween
{
    private readonly Func<Action<float>>? _setup;
    private Action<float>? _apply;
    private Action? _onComplete;
    private Action? _onStart;
    private Action? _onUpdate;
    private bool _started;

    internal Tween(SceneObject? target, float duration, Func<Action<float>>? setup)
    {
        Target = target;
        Duration = Math.Max(0, duration);
        _setup = setup;
    }

    /// <summary>The object whose destruction kills this tween, if any.</summary>
    public SceneObject? Target { get; }

    public float Duration { get; protected set; }

    public float Delay { get; private set; }

    public EaseKind EaseKind { get; private set; } = EaseKind.OutQuad;

    public bool IsUnscaled { get; private set; }

    public int Loops { get; private set; } = 1;

    public bool Yoyo { get; private set; }

    /// <summary>Seconds run so far, delay excluded.</summary>
    public float Elapsed { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>Set when a sequence owns this tween; the sequence drives it.</summary>
    internal bool IsNested { get; set; }

    private float _delayLeft;
    private int _loopsDone;

    public Tween SetEase(EaseKind ease)
    {
        EaseKind = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0, seconds);
        _delayLeft = Delay;
        return this;
    }

    public Tween SetUnscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Plays the tween this many times (-1: forever), optionally back and forth.</summary>
    public Tween SetLoops(int loops, bool yoyo = false)
    {
        Loops = loops;
        Yoyo = yoyo;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    public Tween OnStart(Action action)
    {
        _onStart += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        _onUpdate += action;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to its end state and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            EnsureStarted();
            CompleteNow();
            return;
        }

        IsKilled = true;
        OnKilled();
    }

    /// <summary>Advances by <paramref name="dt"/> seconds; returns false once finished.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive)
        {
            return false;
        }

        if (Target is not null && Target.IsDestroyed)
        {
            Kill();
            return false;
        }

        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0)
            {
                return true;
            }

            dt = -_delayLeft;
        }

        EnsureStarted();
        Elapsed += dt;
        if (Duration <= 0)
        {
            CompleteNow();
            return false;
        }

        while (Elapsed >= Duration && (Loops < 0 || _loopsDone + 1 < Loops))
        {
            OnLoopEnd();
            Elapsed -= Duration;
            _loopsDone++;
        }

        if (Elapsed >= Duration)
        {
            CompleteNow();
            return false;
        }

        ApplyProgress(Elapsed / Duration);
        _onUpdate?.Invoke();
        return true;
    }

    /// <summary>Jumps to a time (seconds from the start); used by sequences.</summary>
    internal void GoTo(float time)
    {
        EnsureStarted();
        Elapsed = Math.Clamp(time, 0, Duration);
        ApplyProgress(Duration <= 0 ? 1 : Elapsed / Duration);
        _onUpdate?.Invoke();
    }

    internal void EnsureStarted()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        _apply = _setup?.Invoke();
        OnFirstRun();
        _onStart?.Invoke();
    }

    internal void CompleteNow()
    {
        EnsureStarted();
        Elapsed = Duration;
        ApplyProgress(1f, final: true);
        IsComplete = true;
        _onComplete?.Invoke();
    }

    /// <summary>Puts a finished nested tween back to its start for the next loop of its sequence; start values are kept.</summary>
    internal virtual void Rewind()
    {
        if (IsKilled)
        {
            return;
        }

        IsComplete = false;
        Elapsed = 0;
    }

    /// <summary>Whether the tween can play backwards for yoyo loops.</summary>
    private protected virtual bool CanYoyo => true;

    /// <summary>Called as one loop ends and the next begins.</summary>
    private protected virtual void OnLoopEnd()
    {
    }

    private void ApplyProgress(float t, bool final = false)
    {
        var yoyo = Yoyo && CanYoyo;
        var forward = !yoyo || (_loopsDone % 2 == 0);
        if (final && yoyo && Loops > 0)
        {
            forward = Loops % 2 == 1;
        }

        var p = forward ? t : 1 - t;
        Apply(Ease.Evaluate(EaseKind, p), p);
    }

    /// <summary>Applies eased progress; <paramref name="raw"/> is the linear progress.</summary>
    protected virtual void Apply(float eased, float raw) => _apply?.Invoke(eased);

    protected virtual void OnFirstRun()
    {
    }

    protected virtual void OnKilled()
    {
    }
}
