using System.Globalization;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.StoreCrashChild;

// Saves round after round until it is killed. Each round rewrites the same keys with the round number,
// so a reader that finds keys from two different rounds has caught a torn save.
// With --open-once it only opens the store (as whichever user it runs as), prints what it found and ends:
// "opened N" with the round held, or "unavailable: MESSAGE" (exit 3) when the folder cannot be used.
// Usage: Lyrevale.StoreCrashChild [--open-once] <save folder>
if (args is not ([_] or ["--open-once", _]))
{
    Console.Error.WriteLine("usage: Lyrevale.StoreCrashChild [--open-once] <save folder>");
    return 2;
}

var log = new GameLog();
log.LineWritten += entry => Console.Error.WriteLine($"{entry.Level}: {entry.Text}");

if (args.Length == 2)
{
    try
    {
        using var opened = SqlitePreferenceStore.Open(args[1], log);
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"opened {opened.GetInt(CrashRound.RoundKey, -1)}"));
        return 0;
    }
    catch (SaveUnavailableException e)
    {
        Console.Out.WriteLine($"unavailable: {e.Message}");
        return 3;
    }
}

using var store = SqlitePreferenceStore.Open(args[0], log);
for (var round = store.GetInt(CrashRound.RoundKey, -1) + 1; ; round++)
{
    CrashRound.Write(store, round);
    store.Save();
    Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"saved {round}"));
    Console.Out.Flush();
}
