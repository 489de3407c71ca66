using Lyrevale.Engine.Services;

namespace Lyrevale.Testing;

/// <summary>A clipboard in memory; <see cref="Refuses"/> makes it fail.</summary>
public sealed class FakeClipboard : IClipboard
{
    private readonly List<string> _copies = new();

    /// <summary>What is on the clipboard now (null: nothing was copied).</summary>
    public string? Text { get; private set; }

    /// <summary>Every text copied, oldest first.</summary>
    public IReadOnlyList<string> Copies => _copies;

    public bool Refuses { get; set; }

    public bool SetText(string text)
    {
        if (Refuses)
        {
            return false;
        }

        _copies.Add(text);
        Text = text;
        return true;
    }
}
