namespace Lyrevale.Engine.Services;

/// <summary>
/// The pending result of a platform call that runs off the main thread (a download, a file write, a D-Bus call).
/// The platform completes it once, from any thread; the game polls <see cref="IsDone"/> from its routines on the
/// main thread, so no callback ever runs on another thread.
/// </summary>
public class PlatformJob
{
    private const int Pending = 0;
    private const int Ok = 1;
    private const int Failed = 2;

    private int _state;
    private string? _error;

    /// <summary>True once the platform has finished, well or not.</summary>
    public bool IsDone => Volatile.Read(ref _state) != Pending;

    /// <summary>True when the platform finished and reported success.</summary>
    public bool Succeeded => Volatile.Read(ref _state) == Ok;

    /// <summary>Why the call failed (null while pending or after success).</summary>
    public string? Error => Volatile.Read(ref _state) == Failed ? _error : null;

    /// <summary>A job that has already succeeded.</summary>
    public static PlatformJob Done()
    {
        var job = new PlatformJob();
        job.Succeed();
        return job;
    }

    /// <summary>A job that has already failed.</summary>
    public static PlatformJob FailedWith(string error)
    {
        var job = new PlatformJob();
        job.Fail(error);
        return job;
    }

    /// <summary>Completes the job as done; later completions are ignored.</summary>
    public bool Succeed() => Interlocked.CompareExchange(ref _state, Ok, Pending) == Pending;

    /// <summary>Completes the job as failed; later completions are ignored.</summary>
    public bool Fail(string error)
    {
        _error = error;
        return Interlocked.CompareExchange(ref _state, Failed, Pending) == Pending;
    }
}
