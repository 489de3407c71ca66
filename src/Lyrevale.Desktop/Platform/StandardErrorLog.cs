using Lyrevale.Engine.Diagnostics;

namespace Lyrevale.Desktop.Platform;

/// <summary>Writes the game's log lines to standard error as "[level] text".</summary>
internal static class StandardErrorLog
{
    public static GameLog Create()
    {
        var log = new GameLog();
        log.LineWritten += e => Console.Error.WriteLine(Format(e));
        return log;
    }

    public static string Format(LogEntry e) => $"[{e.Level.ToString().ToLowerInvariant()}] {e.Text}";
}
