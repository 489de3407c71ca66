namespace Lyrevale.Engine.Diagnostics;

/// <summary>
/// The game's diagnostic log: plain text lines with a level, kept in memory so tests can read them,
/// and handed to an optional sink (the desktop writes them to standard error).
/// </summary>
public sealed class GameLog
{
    private readonly List<LogEntry> _entries = new();
    private readonly Lock _gate = new();
    private readonly int _capacity;

    /// <param name="capacity">Oldest lines are dropped past this many, so a weeks-long run stays bounded.</param>
    public GameLog(int capacity = 20_000)
    {
        _capacity = capacity;
    }

    public event Action<LogEntry>? LineWritten;

    public IReadOnlyList<LogEntry> Entries => _entries;

    public IEnumerable<string> Lines
    {
        get
        {
            lock (_gate)
            {
                return _entries.Select(e => e.Text).ToArray();
            }
        }
    }

    public void Debug(string text) => Write(LogLevel.Debug, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        // Platform services finishing off the main thread log too.
        var entry = new LogEntry(level, text);
        lock (_gate)
        {
            if (_entries.Count >= _capacity)
            {
                _entries.RemoveRange(0, _capacity / 10);
            }

            _entries.Add(entry);
            LineWritten?.Invoke(entry);
        }
    }

    public bool Contains(string text)
    {
        lock (_gate)
        {
            return _entries.Exists(e => e.Text == text);
        }
    }
}
