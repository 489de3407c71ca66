using System.Text.Json;
using Lyrevale.Desktop.Platform;
using Lyrevale.Engine.Diagnostics;

namespace Lyrevale.Desktop.Hosting;

/// <summary>Reads and writes the remembered window placement, a small JSON file in the data folder.</summary>
internal sealed class WindowPlacementFile
{
    public const string FileName = "window.json";

    // A placement is a few dozen bytes; a bound keeps a planted device or huge file from being read whole.
    private const long MaxBytes = 64 * 1024;

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };
    private readonly GameLog _log;

    public WindowPlacementFile(string dataDirectory, GameLog log)
    {
        Path = System.IO.Path.Combine(dataDirectory, FileName);
        _log = log;
    }

    public string Path { get; }

    public WindowPlacement? Load()
    {
        try
        {
            return File.Exists(Path) ? JsonSerializer.Deserialize<WindowPlacement>(BoundedFile.ReadAllText(Path, MaxBytes), Json) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            _log.Warning($"The window placement in {Path} cannot be read ({LogText.Clip(e.Message)}): the window opens at its default size.");
            return null;
        }
    }

    public void Save(WindowPlacement placement)
    {
        try
        {
            var bytes = JsonSerializer.SerializeToUtf8Bytes(placement, Json);
            AtomicFile.Write(Path, stream => stream.Write(bytes), AtomicFile.OwnerOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The window placement cannot be saved to {Path}: {e.Message}");
        }
    }
}
