/*
 * Pins down what OptionParser.Parse makes of an argument list: Options when it is valid, or
 * IsValid false with an Error text when it is not. The arguments are passed in as arrays, so no
 * process is started. Bad lines are matched against the opening words of their message, which
 * makes that wording part of the contract.
 */
using Lyrevale.Desktop.Hosting;
using Lyrevale.Game.Localization;

namespace Lyrevale.Desktop.Tests.Hosting;

public sealed class OptionParserTests
{
    [Fact]
    public void No_options_runs_the_game_normally()
    {
        var o = OptionParser.Parse([]).Options!;
        // The comparison is by value, so a default that differs between the parser and
        // DesktopOptions fails here.
        Assert.Equal(new DesktopOptions(), o);
        Assert.Equal(60, o.Frames);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // Mixes "--name value" with "--name=value", and adds switches that stand alone.
        var o = OptionParser.Parse(["--screenshot", "/tmp/a.png", "--frames=90", "--data-dir=/tmp/d", "--lang", "zh", "--reduced-motion", "--debug"]).Options!;
        Assert.Equal(new DesktopOptions("/tmp/a.png", 90, "/tmp/d", LangType.zh, true, Debug: true), o);
    }

    [Fact]
    public void The_balance_report_takes_its_folder_seed_and_tap_rate()
    {
        var o = OptionParser.Parse(["--balance-report", "docs/balance", "--seed=7", "--taps-per-second", "2.5"]).Options!;
        Assert.Equal(("docs/balance", 7, 2.5f), (o.BalanceReportDir, o.Seed, o.TapsPerSecond));
    }

    /// <summary>
    /// Covers missing values, values out of range (99 taps against a limit of 30), options that
    /// need or exclude another one, and unknown words. In "--screenshot --lang ja" the next option
    /// must not be swallowed as the path.
    /// </summary>
    [Theory]
    [InlineData("--lang fr", "--lang needs ja, en or zh")]
    [InlineData("--lang", "--lang needs ja, en or zh")]
    [InlineData("--frames 0 --screenshot a.png", "--frames needs a whole number")]
    [InlineData("--screenshot a.png --frames ten", "--frames needs a whole number")]
    [InlineData("--frames 5", "--frames only applies together with --screenshot")]
    [InlineData("--screenshot", "--screenshot needs the path")]
    [InlineData("--screenshot --lang ja", "--screenshot needs the path")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("--benchmark-frames 0", "--benchmark-frames needs a whole number")]
    [InlineData("--benchmark-frames 9 --screenshot a.png", "--benchmark-frames and --screenshot are not given together")]
    [InlineData("--check-redraw", "--check-redraw goes with --benchmark-frames")]
    [InlineData("--debug=yes", "--debug takes no value")]
    [InlineData("--balance-report", "--balance-report needs the folder")]
    [InlineData("--balance-report r --seed x", "--seed needs a whole number")]
    [InlineData("--balance-report r --taps-per-second 99", "--taps-per-second needs a number from 0 to 30")]
    [InlineData("--seed 3", "--seed and --taps-per-second only apply together with --balance-report")]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("extra", "unknown option 'extra'")]
    public void Bad_command_lines_are_refused_with_the_reason(string line, string reason)
    {
        // Splitting on spaces means that no value in these cases can itself contain a space.
        var result = OptionParser.Parse(line.Split(' '));
        Assert.False(result.IsValid);
        Assert.StartsWith(reason, result.Error);
    }

    [Fact]
    public void Help_wins_and_needs_nothing_else()
    {
        Assert.True(OptionParser.Parse(["--lang", "ja", "-h"]).Options!.ShowHelp);
    }
}
