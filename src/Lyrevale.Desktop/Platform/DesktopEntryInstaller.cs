using System.Text;
using Lyrevale.Art.Ui;

namespace Lyrevale.Desktop.Platform;

/// <summary>
/// Puts the game in the desktop's application menu for the current user: a freedesktop entry under
/// <c>$XDG_DATA_HOME/applications</c> and the icon at every size the hicolor theme expects, and takes them away
/// again. Nothing outside the user's own data folder is touched.
/// </summary>
internal sealed class DesktopEntryInstaller
{
    /// <summary>The window's class name; the entry's StartupWMClass matches it so the desktop groups the window.</summary>
    public const string WindowClass = "Lyrevale";

    public const string EntryFileName = "lyrevale.desktop";

    public const string IconName = "lyrevale";

    private readonly string _dataHome;

    public DesktopEntryInstaller(string dataHome) => _dataHome = dataHome;

    /// <summary>The user's XDG data folder: <c>$XDG_DATA_HOME</c> when absolute, else <c>~/.local/share</c>.</summary>
    public static string DefaultDataHome()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
    }

    public string EntryPath => Path.Combine(_dataHome, "applications", EntryFileName);

    public string IconPath(int size) => Path.Combine(_dataHome, "icons", "hicolor", $"{size}x{size}", "apps", IconName + ".png");

    /// <summary>Writes the entry and the icons; returns the files written.</summary>
    /// <param name="command">The program and its leading arguments that start the game (e.g. the single-file binary).</param>
    public IReadOnlyList<string> Install(IReadOnlyList<string> command)
    {
        var written = new List<string>();
        foreach (var size in AppIcon.ThemeSizes)
        {
            var path = IconPath(size);
            WriteReplacing(path, AppIcon.EncodePng(size));
            written.Add(path);
        }

        WriteReplacing(EntryPath, Encoding.UTF8.GetBytes(Entry(command)));
        written.Add(EntryPath);
        return written;
    }

    /// <summary>Removes what <see cref="Install"/> wrote; returns the files removed.</summary>
    public IReadOnlyList<string> Uninstall()
    {
        var removed = new List<string>();
        foreach (var path in AppIcon.ThemeSizes.Select(IconPath).Append(EntryPath))
        {
            if (File.Exists(path))
            {
                File.Delete(path);
                removed.Add(path);
            }
        }

        return removed;
    }

    /// <summary>The entry's text. Names and comments in the three languages the game speaks.</summary>
    public static string Entry(IReadOnlyList<string> command) =>
        $"""
        [Desktop Entry]
        Type=Application
        Version=1.4
        Name=Lyrevale
        GenericName=Idle music game
        GenericName[ja]=放置系音楽ゲーム
        GenericName[zh_CN]=放置音乐游戏
        Comment=Compose songs in a small room with a cat, and sell them
        Comment[ja]=猫と暮らす小さな部屋で曲を作って売ろう
        Comment[zh_CN]=在和猫一起住的小房间里作曲、卖歌
        Exec={ExecLine(command)}
        Icon={IconName}
        Terminal=false
        Categories=Game;Simulation;
        Keywords=music;idle;cat;
        StartupNotify=true
        StartupWMClass={WindowClass}

        """;

    /// <summary>
    /// The Exec key's value: each argument quoted where the entry format needs it, then escaped as a string value,
    /// so a path with spaces, quotes, "$" or "%" starts the same program.
    /// </summary>
    public static string ExecLine(IReadOnlyList<string> command)
    {
        if (command.Count == 0)
        {
            throw new ArgumentException("the command needs a program", nameof(command));
        }

        var line = new StringBuilder();
        foreach (var arg in command)
        {
            if (arg.Any(char.IsControl))
            {
                throw new ArgumentException("an argument of the command holds a control character", nameof(command));
            }

            if (line.Length > 0)
            {
                line.Append(' ');
            }

            // A literal percent sign is written %% whether quoted or not; field codes are what remains.
            var text = arg.Replace("%", "%%", StringComparison.Ordinal);
            if (text.Length > 0 && !text.Any(NeedsQuotes))
            {
                line.Append(text);
                continue;
            }

            line.Append('"');
            foreach (var ch in text)
            {
                if (ch is '"' or '`' or '$' or '\\')
                {
                    line.Append('\\');
                }

                line.Append(ch);
            }

            line.Append('"');
        }

        // The whole value is a string value too, where a backslash is written twice.
        return line.ToString().Replace("\\", "\\\\", StringComparison.Ordinal);
    }

    /// <summary>The command that starts this very program: the app host or single file, or dotnet with the assembly.</summary>
    public static IReadOnlyList<string> CurrentCommand()
    {
        var process = Environment.ProcessPath ?? throw new InvalidOperationException("the program's own path is unknown");
        if (string.Equals(Path.GetFileNameWithoutExtension(process), "dotnet", StringComparison.Ordinal))
        {
            return [process, Path.Combine(AppContext.BaseDirectory, WindowClass + ".dll")];
        }

        return [process];
    }

    private static bool NeedsQuotes(char ch) =>
        char.IsWhiteSpace(ch) || ch is '"' or '\'' or '\\' or '>' or '<' or '~' or '|' or '&' or ';' or '$' or '*' or '?' or '#' or '(' or ')' or '`';

    // Written beside the target and renamed over it, so a menu never reads half an entry.
    private static void WriteReplacing(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(true);
        }

        File.Move(temp, path, overwrite: true);
    }
}
