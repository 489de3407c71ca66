/*
 * Turns the raw argument list into one options record, or into the text of the first error found.
 * A single pass over the arguments handles each option in a switch, and the local function that
 * fetches an option's value moves the loop index past what it consumes. Rules that tie options to
 * each other are checked after the pass, so most of them hold in whatever order the options were
 * typed. The exception is the notification token, which is checked in the pass and has to come
 * after its notification. No state outlives a call.
 */
using System.Globalization;
using Lyrevale.Game.Localization;

namespace Lyrevale.Desktop.Hosting;

/// <summary>Reads the command line; both "--opt value" and "--opt=value" are accepted.</summary>
internal static class OptionParser
{
    public static OptionParseResult Parse(IReadOnlyList<string> args)
    {
        // Each accepted option replaces this record with a changed copy, so when an option such as
        // --seed is repeated the last value wins.
        var options = new DesktopOptions();
        // Records that --frames was seen, whatever its number, for the check after the loop.
        var framesGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inlineValue = null;
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            // The split is at the first '=', so "--script=a=b" gives the option "--script" and the
            // value "a=b". With "--=x" the '=' is at index 2, the name would be empty, and the
            // argument stays whole to be refused as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inlineValue = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            // Call this at most once per option: without an inline value it advances i, so a
            // second call would take the next argument too.
            string? Value()
            {
                if (inlineValue is not null)
                {
                    return inlineValue;
                }

                // An argument starting with "--" is left for the loop as an option of its own, so
                // "--screenshot --debug" finds no path and is refused. A value that does start
                // that way can still be given inline, as in "--script=--x". A single dash is let
                // through, which "--seed -5" relies on.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return args[++i];
                }

                return null;
            }

            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--install" or "--uninstall":
                    if (inlineValue is not null)
                    {
                        return Fail($"{arg} takes no value");
                    }

                    if (options.Install is not null)
                    {
                        return Fail("--install and --uninstall are given only once");
                    }

                    options = options with { Install = arg == "--install" ? InstallAction.Install : InstallAction.Uninstall };
                    break;
                case "--notify":
                    // Both texts must follow as separate arguments. They are read directly and not
                    // through Value(), so a title or body that starts with "--" is taken as text.
                    if (inlineValue is not null || i + 2 >= args.Count)
                    {
                        return Fail("--notify needs a title and a body");
                    }

                    // A token set by an earlier --notify is carried over when the title and body
                    // are replaced.
                    options = options with { Notify = new NotifyRequest(args[i + 1], args[i + 2], options.Notify?.Token) };
                    // Steps over the title and body; otherwise the loop would parse them as
                    // options.
                    i += 2;
                    break;
                case "--notify-token":
                    var token = Value();
                    if (options.Notify is null)
                    {
                        return Fail("--notify-token follows --notify");
                    }

                    // NotifyCommand.Run deletes the file named here, so only a rooted path of the
                    // token form gets through. Whether the file exists is left to Run, where a
                    // missing token means the notification was cancelled.
                    if (token is null || !NotifyToken.IsToken(token))
                    {
                        return Fail("--notify-token needs the game's own token file");
                    }

                    options = options with { Notify = options.Notify with { Token = token } };
                    break;
                case "--reduced-motion":
                    if (inlineValue is not null)
                    {
                        return Fail("--reduced-motion takes no value");
                    }

                    options = options with { ReducedMotion = true };
                    break;
                case "--debug":
                    if (inlineValue is not null)
                    {
                        return Fail("--debug takes no value");
                    }

                    options = options with { Debug = true };
                    break;
                case "--screenshot":
                    var path = Value();
                    if (string.IsNullOrWhiteSpace(path))
                    {
                        return Fail("--screenshot needs the path of the PNG to write");
                    }

                    options = options with { ScreenshotPath = path };
                    break;
                case "--frames":
                    var framesText = Value();
                    // NumberStyles.None admits digits only, so signs, spaces and separators are
                    // refused, as is a number too large for an int. Zero does parse and is caught
                    // by the last test.
                    if (framesText is null || !int.TryParse(framesText, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        return Fail($"--frames needs a whole number of at least 1, not '{framesText}'");
                    }

                    options = options with { Frames = frames };
                    framesGiven = true;
                    break;
                case "--benchmark-frames":
                    var benchText = Value();
                    if (benchText is null || !int.TryParse(benchText, NumberStyles.None, CultureInfo.InvariantCulture, out var benchFrames) || benchFrames < 1)
                    {
                        return Fail($"--benchmark-frames needs a whole number of at least 1, not '{benchText}'");
                    }

                    options = options with { BenchmarkFrames = benchFrames };
                    break;
                case "--check-redraw":
                    options = options with { CheckRedraw = true };
                    break;
                case "--balance-report":
                    var reportDir = Value();
                    if (string.IsNullOrWhiteSpace(reportDir))
                    {
                        return Fail("--balance-report needs the folder to write the report to");
                    }

                    options = options with { BalanceReportDir = reportDir };
                    break;
                case "--seed":
                    var seedText = Value();
                    // A sign is allowed here, unlike for the frame counts, so negative seeds are
                    // valid.
                    if (seedText is null || !int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                    {
                        return Fail($"--seed needs a whole number, not '{seedText}'");
                    }

                    options = options with { Seed = seed };
                    break;
                case "--taps-per-second":
                    var tapsText = Value();
                    // The range test is written as a negation so that NaN, which fails both
                    // comparisons, is refused too. Signs and exponents are not admitted: "2.5"
                    // passes, "1e1" does not.
                    if (tapsText is null || !float.TryParse(tapsText, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var taps) || !(taps >= 0 && taps <= 30))
                    {
                        return Fail($"--taps-per-second needs a number from 0 to 30, not '{tapsText}'");
                    }

                    options = options with { TapsPerSecond = taps };
                    break;
                case "--script":
                    var script = Value();
                    if (string.IsNullOrWhiteSpace(script))
                    {
                        return Fail("--script needs the path of a script file");
                    }

                    options = options with { ScriptPath = script };
                    break;
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir))
                    {
                        return Fail("--data-dir needs a folder");
                    }

                    options = options with { DataDirectory = dir };
                    break;
                case "--lang":
                    var lang = Value();
                    // The match is exact and case-sensitive: "EN" ends up as null and is refused,
                    // and so does a missing value.
                    LangType? parsed = lang switch
                    {
                        "ja" => LangType.ja,
                        "en" => LangType.en,
                        "zh" => LangType.zh,
                        _ => null,
                    };
                    if (parsed is null)
                    {
                        return Fail($"--lang needs ja, en or zh, not '{lang}'");
                    }

                    options = options with { Language = parsed };
                    break;
                default:
                    // Quotes args[i] and not arg, so the message shows the argument as typed, with
                    // any "=value" part.
                    return Fail($"unknown option '{args[i]}'");
            }
        }

        // Counts raw arguments, so --install or --uninstall must be the whole command line. The
        // message rebuilds the option's name from the enum member, which ties the wording to the
        // member names.
        if (options.Install is not null && args.Count > 1)
        {
            return Fail($"--{options.Install.Value.ToString().ToLowerInvariant()} takes no other options");
        }

        if (options.CheckRedraw && options.BenchmarkFrames is null)
        {
            return Fail("--check-redraw goes with --benchmark-frames");
        }

        if (options.BenchmarkFrames is not null && options.ScreenshotPath is not null)
        {
            return Fail("--benchmark-frames and --screenshot are not given together");
        }

        // TapsPerSecond is compared with null and not with zero, so an explicit "--taps-per-second
        // 0" needs --balance-report as well.
        if ((options.Seed is not null || options.TapsPerSecond is not null) && options.BalanceReportDir is null)
        {
            return Fail("--seed and --taps-per-second only apply together with --balance-report");
        }

        if (framesGiven && options.ScreenshotPath is null)
        {
            return Fail("--frames only applies together with --screenshot");
        }

        return new OptionParseResult(options, null);
    }

    /// <summary>
    /// Leaves Options null, which makes IsValid false; options gathered before the error are
    /// dropped.
    /// </summary>
    private static OptionParseResult Fail(string message) => new(null, message);
}
