using Lyrevale.Engine.Services;

namespace Lyrevale.Testing;

/// <summary>A persistent and a cache folder under a fresh temporary folder, removed when the harness ends.</summary>
public sealed class FakeAppFolders : IAppFolders, IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("lyrevale-harness-").FullName;

    public FakeAppFolders()
    {
        PersistentDataPath = Directory.CreateDirectory(Path.Combine(_root, "data")).FullName;
        TemporaryCachePath = Directory.CreateDirectory(Path.Combine(_root, "cache")).FullName;
    }

    public string PersistentDataPath { get; }

    public string TemporaryCachePath { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // A file still open somewhere: the system's temporary folder is cleaned anyway.
        }
    }
}
