using System.Globalization;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.StoreCrashChild;

// Saves round after round until it is killed. Each round rewrites the same keys with the round number,
// so a reader that finds keys from two different rounds has caught a torn save.
// Usage: Lyrevale.StoreCrashChild <save folder>
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Lyrevale.StoreCrashChild <save folder>");
    return 2;
}

var log = new GameLog();
log.LineWritten += entry => Console.Error.WriteLine($"{entry.Level}: {entry.Text}");

using var store = SqlitePreferenceStore.Open(args[0], log);
for (var round = store.GetInt(CrashRound.RoundKey, -1) + 1; ; round++)
{
    CrashRound.Write(store, round);
    store.Save();
    Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"saved {round}"));
    Console.Out.Flush();
}
