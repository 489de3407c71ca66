using System.Text.Json;
using System.Text.Json.Serialization;
using Lyrevale.Desktop.Platform;
using Lyrevale.Engine.Diagnostics;

namespace Lyrevale.Desktop.Hosting;

/// <summary>Reads and writes the remembered window placement, a small JSON file in the data folder.</summary>
internal sealed class WindowPlacementFile
{
    public const string FileName = "window.json";

    // A placement is a few dozen bytes; a bound keeps a planted device or huge file from being read whole.
    private const long MaxBytes = 64 * 1024;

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
            return File.Exists(Path) ? JsonSerializer.Deserialize(BoundedFile.ReadAllText(Path, MaxBytes), WindowPlacementJson.Default.WindowPlacement) : null;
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
            var bytes = JsonSerializer.SerializeToUtf8Bytes(placement, WindowPlacementJson.Default.WindowPlacement);
            AtomicFile.Write(Path, stream => stream.Write(bytes), AtomicFile.OwnerOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The window placement cannot be saved to {Path}: {e.Message}");
        }
    }
}

/// <summary>
/// The placement's JSON, generated at build time: it is read on the window's thread before the window exists, and
/// reading it through reflection cost about 30 ms of every start.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowPlacementJson : JsonSerializerContext;
