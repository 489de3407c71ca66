using Lyrevale.Engine.Services;

namespace Lyrevale.Testing;

/// <summary>Records the addresses the game asked to open; <see cref="Fails"/> makes the system's opener fail.</summary>
public sealed class FakeUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    /// <summary>When true every open fails, as a missing opener would.</summary>
    public bool Fails { get; set; }

    public PlatformJob Open(string url)
    {
        _opened.Add(url);
        return Fails ? PlatformJob.FailedWith("no opener") : PlatformJob.Done();
    }
}
