namespace Lyrevale.Desktop.Tests.Platform.Notifications;

/// <summary>
/// A folder of recording stand-ins for systemctl, systemd-run, at and atrm, to put on PATH: each writes its
/// arguments (one a line) and its input to a file named after it and answers as the real tool would.
/// </summary>
internal sealed class StandIns : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lyrevale-standins-").FullName;

    public string Path => _dir;

    /// <summary>What systemctl --user is-system-running prints (null: no systemctl at all).</summary>
    public void Systemctl(string? state)
    {
        if (state is null)
        {
            return;
        }

        Write("systemctl", $"if [ \"$2\" = is-system-running ]; then echo {state}; exit 1; fi\nexit 0");
        Write("systemd-run", "exit 0");
    }

    public void At() => Write("at", "cat > \"$0.stdin\"\necho 'warning: commands will be executed using /bin/sh' >&2\necho 'job 17 at Thu Jan  1 12:02:00 2026' >&2\nexit 0");

    public void Atrm() => Write("atrm", "exit 0");

    /// <summary>The arguments of each call of <paramref name="tool"/>, oldest first.</summary>
    public IReadOnlyList<string[]> Calls(string tool)
    {
        var file = System.IO.Path.Combine(_dir, tool + ".calls");
        if (!File.Exists(file))
        {
            return [];
        }

        return File.ReadAllText(file).Split("\u001e\n", StringSplitOptions.RemoveEmptyEntries).Select(c => c.Split('\n', StringSplitOptions.RemoveEmptyEntries)).ToList();
    }

    public string Input(string tool) => File.ReadAllText(System.IO.Path.Combine(_dir, tool + ".stdin"));

    public void Dispose() => Directory.Delete(_dir, true);

    private void Write(string tool, string answer)
    {
        var file = System.IO.Path.Combine(_dir, tool);
        File.WriteAllText(file, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\" >> \"$0.calls\"; done\nprintf '\\036\\n' >> \"$0.calls\"\n{answer}\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
