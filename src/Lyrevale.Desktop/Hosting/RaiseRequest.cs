namespace Lyrevale.Desktop.Hosting;

/// <summary>
/// A second copy started on a save folder in use asks the running copy to bring its window forward, through a
/// small file in the folder the running copy looks for twice a second. Without an answer the second copy tells
/// the player in a message box instead.
/// </summary>
internal sealed class RaiseRequest
{
    public const string FileName = "raise.request";
    public const double PollSeconds = 0.5;

    private readonly string _path;
    private double _sinceLook;

    public RaiseRequest(string dataDirectory) => _path = Path.Combine(dataDirectory, FileName);

    /// <summary>Leaves a request and waits for the running copy to take it; true when it did.</summary>
    public static bool Ask(string dataDirectory, TimeSpan wait)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            // Created exclusively: a name planted beforehand (a link to another file) is never written through.
            new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None).Dispose();
            for (var waited = TimeSpan.Zero; waited < wait; waited += TimeSpan.FromMilliseconds(50))
            {
                if (!File.Exists(path))
                {
                    return true;
                }

                Thread.Sleep(50);
            }

            File.Delete(path);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Called every frame by the running copy: true when a request was found (and taken).</summary>
    public bool Poll(double dt)
    {
        _sinceLook += dt;
        if (_sinceLook < PollSeconds)
        {
            return false;
        }

        _sinceLook = 0;
        try
        {
            if (!File.Exists(_path))
            {
                return false;
            }

            File.Delete(_path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
