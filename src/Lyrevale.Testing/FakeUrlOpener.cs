using Lyrevale.Engine.Services;

namespace Lyrevale.Testing;

/// <summary>Records the addresses the game asked to open.</summary>
public sealed class FakeUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public void Open(string url) => _opened.Add(url);
}
