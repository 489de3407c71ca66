namespace Lyrevale.Engine.Persistence;

/// <summary>
/// Folders and files that belong to the player alone (the save, the window placement): owner-only permissions on
/// Unix, set exactly rather than left to the umask, which may take the owner's own bits away or leave others'.
/// </summary>
public static class PrivateFolder
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Creates <paramref name="path"/> and any missing folder above it, each readable by its owner only; folders
    /// that exist already are left as they are.
    /// </summary>
    /// <returns>True when the folder itself was created.</returns>
    public static bool Create(string path)
    {
        path = Path.GetFullPath(path);
        if (Directory.Exists(path))
        {
            return false;
        }

        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return true;
        }

        var missing = new Stack<string>();
        for (var folder = path; folder is not null && !Directory.Exists(folder); folder = Path.GetDirectoryName(folder))
        {
            missing.Push(folder);
        }

        while (missing.TryPop(out var folder))
        {
            Directory.CreateDirectory(folder, FolderMode);
            File.SetUnixFileMode(folder, FolderMode);
        }

        return true;
    }

    /// <summary>True when users other than the owner may change what is in the folder (Unix group or world write).</summary>
    public static bool OthersMayWrite(string path) =>
        !OperatingSystem.IsWindows()
        && (File.GetUnixFileMode(path) & (UnixFileMode.GroupWrite | UnixFileMode.OtherWrite)) != 0;
}
