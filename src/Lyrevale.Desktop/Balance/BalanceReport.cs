/*
 * Runs one simulated game and turns its result into a Markdown report, two pictures and an exit
 * code. Run gets the result from BalancePlayer, has Markdown build the text and BalancePlots draw
 * the images, then prints a summary line. The files are written before the check for an early
 * stop, so a stuck run still leaves its report. Hours formats play time for the tables, the
 * summary and the plot legends.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Lyrevale.Engine.Diagnostics;

namespace Lyrevale.Desktop.Balance;

/// <summary>
/// The <c>--balance-report DIR</c> mode: plays a whole game with the model player and writes report.md (a table
/// per room), money.png and rooms.png (money, and songs released with the moves, against play time) to DIR.
/// </summary>
internal static class BalanceReport
{
    public const string ReportName = "report.md";
    /// <summary>
    /// Markdown spells this name and RoomsPlotName out in its image links, so a rename must change
    /// those too.
    /// </summary>
    public const string MoneyPlotName = "money.png";
    public const string RoomsPlotName = "rooms.png";
    public const int DefaultSeed = 1;
    public const float DefaultTapsPerSecond = 5f;

    /// <summary>
    /// Indexed by the zero-based room number. Markdown clamps that number to 0–3, so a change in
    /// the number of names must change the clamps as well.
    /// </summary>
    private static readonly string[] RoomNames = ["Wooden apartment", "Steel frame apartment", "Rebar apartment", "New construction"];

    /// <summary>Plays and writes the report; the game's own log lines stay in the run (only its warnings and errors are counted).</summary>
    public static int Run(string directory, int seed, float tapsPerSecond, GameLog log, TextWriter output)
    {
        var wall = Stopwatch.StartNew();
        // The game gets a log of its own, which keeps its lines out of the caller's log except for
        // those copied below.
        var gameLog = new GameLog();
        var result = BalancePlayer.Play(seed, tapsPerSecond, gameLog);
        // Read before any file is written, so the reported time covers the simulation but not the
        // drawing.
        var seconds = wall.Elapsed.TotalSeconds;
        Directory.CreateDirectory(directory);
        File.WriteAllText(Path.Combine(directory, ReportName), Markdown(result, seed, tapsPerSecond, seconds));
        BalancePlots.Money(result, Path.Combine(directory, MoneyPlotName));
        BalancePlots.Rooms(result, Path.Combine(directory, RoomsPlotName));
        // At most five error entries are passed on, as warnings; those starting with this prefix
        // are skipped and do not use up the five.
        foreach (var e in gameLog.Entries.Where(e => e.Level == LogLevel.Error && !e.Text.StartsWith("[言語テスト中]", StringComparison.Ordinal)).Take(5))
        {
            log.Warning("During the run: " + LogText.Clip(e.Text));
        }

        // An unfinished run has no AllOwnedAt, so its last sample gives the play time.
        // BalancePlayer forces a sample at the end, which keeps the list from being empty.
        output.WriteLine(FormattableString.Invariant($"Balance report written to {directory} ({result.Compositions} songs, {Hours(result.AllOwnedAt ?? result.Samples[^1].PlaySeconds)} of play, {seconds:0.0} s)."));
        if (result.Stuck.Length > 0)
        {
            log.Error("The model player stopped early: " + result.Stuck);
            return 1;
        }

        return 0;
    }

    /// <summary>
    /// Builds the text without touching the disk. Numbers use the invariant culture, so the report
    /// reads the same under any system language.
    /// </summary>
    internal static string Markdown(BalanceResult result, int seed, float tapsPerSecond, double wallSeconds)
    {
        var inv = CultureInfo.InvariantCulture;
        var md = new StringBuilder();
        md.AppendLine("# Balance report");
        md.AppendLine();
        md.AppendLine(string.Create(inv, $"A model player from an empty save (past the tutorial), seed {seed}, tapping {tapsPerSecond:0.##} times a second while composing. It picks the best-matching pair of the four topics dealt, releases normally, buys the cheapest piece of its room it can afford, moves once the room is furnished and the move is affordable, extends a sales run only when that is free, and never spends diamonds (no shortcuts, no diamond bonuses, no coffee)."));
        md.AppendLine();
        md.AppendLine("| Room | Songs composed there | Play time at the move | Money at the move |");
        md.AppendLine("|---|---:|---:|---:|");
        foreach (var r in result.Rooms)
        {
            md.AppendLine(string.Create(inv, $"| {r.Room + 1}: {RoomNames[Math.Clamp(r.Room, 0, 3)]} | {r.Compositions} | {Hours(r.PlaySecondsAtMove)} | {r.MoneyAtMove:N0} |"));
        }

        // The player records a room only on leaving it, so the room it ends in has no entry and
        // gets the remainder: 120 songs with 30 and 40 recorded leaves 50. A song under way during
        // a move counts towards the new room.
        var lastRoomSongs = result.Compositions - result.Rooms.Sum(r => r.Compositions);
        var last = result.Rooms.Count;
        md.AppendLine(string.Create(inv, $"| {last + 1}: {RoomNames[Math.Clamp(last, 0, 3)]} | {lastRoomSongs} | (last room) | |"));
        md.AppendLine();
        if (result.AllOwnedAt is { } done)
        {
            md.AppendLine(string.Create(inv, $"Everything bought with money is owned after **{result.Compositions} songs** and **{Hours(done)}** of play time ({result.Extensions} free sales extension{(result.Extensions == 1 ? string.Empty : "s")})."));
        }
        else
        {
            md.AppendLine(string.Create(inv, $"The run stopped after {result.Compositions} songs: {result.Stuck}."));
        }

        md.AppendLine();
        md.AppendLine("![Money against play time](money.png)");
        md.AppendLine();
        md.AppendLine("![Songs released and rooms against play time](rooms.png)");
        md.AppendLine();
        // The frame lengths and the 30 s are typed out here and must be kept in step with the
        // constants in BalancePlayer.
        md.AppendLine(string.Create(inv, $"Simulated with frames of 1 s of game time while composing, 0.25 s for 30 s after each release (the sales run) and 0.05 s in the panels and the title roulette; taps are credited as rate × frame time × the worth of one tap. The run took {wallSeconds:0.0} s of wall time."));
        return md.ToString();
    }

    internal static string Hours(double seconds)
    {
        // TotalHours does not wrap at a day, and leftover seconds are dropped: 93,784 s gives "26
        // h 03 min".
        var span = TimeSpan.FromSeconds(seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{(int)span.TotalHours} h {span.Minutes:00} min");
    }
}
