using System.Text;

namespace Lyrevale.Desktop.Platform;

/// <summary>
/// Reads a small text file the player or a developer may point at anything (a device, a pipe, a huge file):
/// reading stops past a byte limit instead of running until memory is gone. A file's reported length is not
/// trusted, since /dev/zero reports none.
/// </summary>
internal static class BoundedFile
{
    /// <exception cref="IOException">The file is larger than <paramref name="maxBytes"/>, or cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static string ReadAllText(string path, long maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1, FileOptions.SequentialScan);
        using var kept = new MemoryStream();
        var buffer = new byte[64 * 1024];
        int read;
        while ((read = file.Read(buffer, 0, (int)Math.Min(buffer.Length, maxBytes + 1 - kept.Length))) > 0)
        {
            kept.Write(buffer, 0, read);
            if (kept.Length > maxBytes)
            {
                throw new IOException($"{path} is larger than {maxBytes} bytes");
            }
        }

        kept.Position = 0;
        using var reader = new StreamReader(kept, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
