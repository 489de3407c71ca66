using System.Diagnostics;

namespace Lyrevale.Desktop.Text;

/// <summary>Asks fontconfig's fc-match. fc-match always answers with something, so the family is checked.</summary>
internal sealed class FontconfigQuery : IFontQuery
{
    public FontFaceFile? Find(string family, bool bold)
    {
        var hit = Match($"{family}:style={(bold ? "Bold" : "Regular")}");
        if (hit is null || !FamilyMatches(hit.Family, family))
        {
            return null;
        }

        return hit;
    }

    public FontFaceFile? AnySans(bool bold) => Match(bold ? "sans-serif:bold" : "sans-serif");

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
