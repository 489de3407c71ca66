using System.Security.Cryptography;
using Lyrevale.Engine.Diagnostics;

namespace Lyrevale.Desktop.Hosting;

/// <summary>
/// A handed-off notification's token: an empty file the timer's <c>--notify</c> run needs to find. The next start
/// removes every token, so a timer the system would not cancel (an at job already waiting) shows nothing. Only
/// files of this form are ever read or removed.
/// </summary>
internal static class NotifyToken
{
    public const string FolderName = "pending-notifications";

    /// <summary>True for a path to a token file: 32 hex digits in a folder called pending-notifications.</summary>
    public static bool IsToken(string path) =>
        Path.IsPathRooted(path)
        && Path.GetFileName(Path.GetDirectoryName(path)) == FolderName
        && Path.GetFileName(path) is { Length: 32 } name && name.All(char.IsAsciiHexDigitLower);

    /// <summary>Makes a new token in <paramref name="folder"/>; null when it cannot be written.</summary>
    public static string? Create(string folder, GameLog log)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)));
            File.WriteAllBytes(path, []);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The notification's token could not be written: {LogText.Clip(e.Message)}");
            return null;
        }
    }

    /// <summary>Removes every token in <paramref name="folder"/>.</summary>
    public static void RemoveAll(string folder, GameLog log)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        try
        {
            foreach (var file in Directory.EnumerateFiles(folder))
            {
                if (IsToken(file))
                {
                    File.Delete(file);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"A notification's token could not be removed: {LogText.Clip(e.Message)}");
        }
    }
}
