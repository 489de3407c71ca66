using System.Collections.Concurrent;
using System.Diagnostics;

namespace Lyrevale.Desktop.Text;

/// <summary>
/// Asks fontconfig: its library in the process when it is there, else its fc-match program. fontconfig always
/// answers with something, so the family is checked. Each pattern is asked once; <see cref="Prefetch"/> asks a set
/// of them in the background while the start does other things.
/// </summary>
internal sealed class FontconfigQuery : IFontQuery
{
    private readonly ConcurrentDictionary<string, Lazy<Task<FontFaceFile?>>> _answers = new();

    // Loaded on the first question's thread: the library brings its own dependencies along.
    private readonly Lazy<FontconfigLibrary?> _library = new(FontconfigLibrary.TryLoad);

    /// <summary>The process's one query, shared so a prefetch at start serves the font plan later.</summary>
    public static FontconfigQuery Shared { get; } = new();

    /// <summary>Starts asking for these faces (regular and bold) and plain sans-serif, one after another on one worker, without waiting.</summary>
    public void Prefetch(IEnumerable<string> families)
    {
        var pending = new List<(string Pattern, TaskCompletionSource<FontFaceFile?> Answer)>();
        foreach (var bold in (bool[])[false, true])
        {
            foreach (var pattern in families.Select(f => Pattern(f, bold)).Append(SansPattern(bold)))
            {
                var answer = new TaskCompletionSource<FontFaceFile?>(TaskCreationOptions.RunContinuationsAsynchronously);
                if (_answers.TryAdd(pattern, new Lazy<Task<FontFaceFile?>>(answer.Task)))
                {
                    pending.Add((pattern, answer));
                }
            }
        }

        _ = Task.Run(() =>
        {
            foreach (var (pattern, answer) in pending)
            {
                answer.SetResult(Match(pattern));
            }
        });
    }

    public FontFaceFile? Find(string family, bool bold)
    {
        var hit = Ask(Pattern(family, bold)).GetAwaiter().GetResult();
        if (hit is null || !FamilyMatches(hit.Family, family))
        {
            return null;
        }

        return hit;
    }

    public FontFaceFile? AnySans(bool bold) => Ask(SansPattern(bold)).GetAwaiter().GetResult();

    private static string Pattern(string family, bool bold) => $"{family}:style={(bold ? "Bold" : "Regular")}";

    private static string SansPattern(bool bold) => bold ? "sans-serif:bold" : "sans-serif";

    private Task<FontFaceFile?> Ask(string pattern) =>
        _answers.GetOrAdd(pattern, p => new Lazy<Task<FontFaceFile?>>(() => Task.Run(() => Match(p)))).Value;

    /// <summary>fc-match lists a face's family names separated by commas ("Noto Sans CJK JP,Noto Sans CJK JP Regular").</summary>
    internal static bool FamilyMatches(string families, string wanted)
    {
        foreach (var name in families.Split(','))
        {
            if (string.Equals(name.Trim(), wanted, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    private FontFaceFile? Match(string pattern)
    {
        if (_library.Value is { } library)
        {
            var found = library.Match(pattern);
            return found is not null && File.Exists(found.Path) ? found : null;
        }

        return MatchWithProgram(pattern);
    }

    internal static FontFaceFile? MatchWithProgram(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}\\n%{index}\\n%{family}\\n");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(5000);
            var lines = output.Split('\n');
            if (lines.Length < 3 || lines[0].Length == 0 || !File.Exists(lines[0]))
            {
                return null;
            }

            var index = int.TryParse(lines[1], out var i) ? i : 0;
            return new FontFaceFile(lines[0], index, lines[2]);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            // No fontconfig on this system.
            return null;
        }
    }
}
