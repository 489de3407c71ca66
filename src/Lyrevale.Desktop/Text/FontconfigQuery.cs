using System.Collections.Concurrent;
using System.Diagnostics;

namespace Lyrevale.Desktop.Text;

/// <summary>
/// Asks fontconfig's fc-match. fc-match always answers with something, so the family is checked. Each pattern is
/// asked once; <see cref="Prefetch"/> asks a set of them at the same time, in the background, while the start
/// does other things (each fc-match takes ten milliseconds or more).
/// </summary>
internal sealed class FontconfigQuery : IFontQuery
{
    private readonly ConcurrentDictionary<string, Lazy<Task<FontFaceFile?>>> _answers = new();

    /// <summary>The process's one query, shared so a prefetch at start serves the font plan later.</summary>
    public static FontconfigQuery Shared { get; } = new();

    /// <summary>Starts asking for these faces (regular and bold) and plain sans-serif, without waiting.</summary>
    public void Prefetch(IEnumerable<string> families)
    {
        foreach (var bold in (bool[])[false, true])
        {
            foreach (var family in families)
            {
                _ = Ask(Pattern(family, bold));
            }

            _ = Ask(SansPattern(bold));
        }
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

    private static FontFaceFile? Match(string pattern)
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
