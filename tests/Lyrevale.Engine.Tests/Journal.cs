namespace Lyrevale.Engine.Tests;

/// <summary>A shared record of what happened, in order. A class of its own so clones of a probe keep writing to the same one.</summary>
internal sealed class Journal
{
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines => _lines;

    public void Add(string line) => _lines.Add(line);

    public void Clear() => _lines.Clear();

    public int Count(string line) => _lines.Count(l => l == line);

    public int IndexOf(string line) => _lines.IndexOf(line);
}
