using System.Security.Cryptography;

namespace Lyrevale.Desktop.Platform;

/// <summary>
/// Replaces a file in one step: the new content goes to a fresh temporary file beside the target, which is then
/// renamed over it, so a reader never sees half a file. The temporary file is created exclusively under a name
/// nobody can guess: a name planted beforehand (a symlink to another file) makes the write fail instead of
/// writing through it, and the rename replaces only the target's own name, never what a link there points to.
/// </summary>
internal static class AtomicFile
{
    /// <summary>Owner read and write: files that belong to the player alone.</summary>
    public const UnixFileMode OwnerOnly = Engine.Persistence.PrivateFolder.FileMode;

    /// <param name="mode">Permissions of the new file on Unix, applied whatever the umask; null leaves the usual ones.</param>
    public static void Write(string path, Action<Stream> write, UnixFileMode? mode = null)
    {
        ArgumentNullException.ThrowIfNull(write);
        path = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(path)!;
        var temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8))}.tmp");
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (mode is { } m && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = m;
        }

        try
        {
            using (var stream = new FileStream(temp, options))
            {
                if (mode is { } exact && !OperatingSystem.IsWindows())
                {
                    // The create mode is cut by the umask; the file must have exactly these permissions.
                    File.SetUnixFileMode(stream.SafeFileHandle, exact);
                }

                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind under a name nobody reads; the next write uses a new one.
        }
    }
}
