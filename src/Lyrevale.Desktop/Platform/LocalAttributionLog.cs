using System.Globalization;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Services;

namespace Lyrevale.Desktop.Platform;

/// <summary>
/// The desktop's attribution service: no network and no third party, only a local record of the openings and
/// events as lines in <c>attribution.log</c> in the data folder. The API key is checked to be there but never
/// written. Lines are appended off the game thread; past 256 KiB the file starts afresh, keeping one older copy.
/// </summary>
internal sealed class LocalAttributionLog : IAttributionService
{
    public const string FileName = "attribution.log";
    public const long MaxBytes = 256 * 1024;

    private readonly string _path;
    private readonly GameLog _log;
    private readonly Func<DateTime> _now;
    private readonly Lock _gate = new();
    private Task _tail = Task.CompletedTask;
    private bool _failed;

    public LocalAttributionLog(string dataDirectory, GameLog log, Func<DateTime>? now = null)
    {
        _path = Path.Combine(dataDirectory, FileName);
        _log = log;
        _now = now ?? (() => DateTime.Now);
    }

    public void Connect(string apiKey)
    {
        if (apiKey.Length > 0)
        {
            Append("connect");
        }
    }

    public void SendEvent(string apiKey, string name, string value)
    {
        if (apiKey.Length > 0)
        {
            Append("event " + Clean(name) + " " + Clean(value));
        }
    }

    /// <summary>Waits for the lines already handed over (tests and the exit path).</summary>
    public bool Drain(TimeSpan limit)
    {
        Task tail;
        lock (_gate)
        {
            tail = _tail;
        }

        return tail.Wait(limit);
    }

    private void Append(string what)
    {
        var line = _now().ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture) + " " + what + "\n";
        lock (_gate)
        {
            _tail = _tail.ContinueWith(_ => Write(line), TaskScheduler.Default);
        }
    }

    private void Write(string line)
    {
        try
        {
            var info = new FileInfo(_path);
            if (info.Exists && info.Length > MaxBytes)
            {
                File.Move(_path, _path + ".1", overwrite: true);
            }

            File.AppendAllText(_path, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failed)
            {
                _failed = true;
                _log.Warning($"The attribution log could not be written: {LogText.Clip(e.Message)}");
            }
        }
    }

    // One line per record, whatever a name holds.
    private static string Clean(string text) => text.Replace('\n', ' ').Replace('\r', ' ');
}
