using System.Text.Json;
using Lyrevale.Engine.Diagnostics;

namespace Lyrevale.Desktop.Hosting;

/// <summary>Reads and writes the remembered window placement, a small JSON file in the data folder.</summary>
internal sealed class WindowPlacementFile
{
    public const string FileName = "window.json";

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
            return File.Exists(Path) ? JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(Path), Json) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            _log.Warning($"The window placement in {Path} cannot be read ({e.Message}): the window opens at its default size.");
            return null;
        }
    }

    public void Save(WindowPlacement placement)
    {
        try
        {
            var temp = Path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(placement, Json));
            File.Move(temp, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The window placement cannot be saved to {Path}: {e.Message}");
        }
    }
}
