namespace Lyrevale.Engine.Tests.Persistence;

/// <summary>A scratch folder removed after the test; <see cref="SaveFolder"/> inside it does not exist yet.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Root = Directory.CreateTempSubdirectory("lyrevale-store-").FullName;
        SaveFolder = System.IO.Path.Combine(Root, "save");
    }

    public string Root { get; }

    public string SaveFolder { get; }

    public string SaveFile => System.IO.Path.Combine(SaveFolder, "save.db");

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A killed child may still be releasing a file; the temp folder is cleaned by the system anyway.
        }
    }
}
