/*
 * Runs the local attribution log against a temporary folder with a fixed clock, then checks the
 * exact lines it wrote and that the key appears neither in the folder's files nor in the game log.
 */
using Lyrevale.Desktop.Platform;
using Lyrevale.Engine.Diagnostics;

namespace Lyrevale.Desktop.Tests.Platform;

public sealed class LocalAttributionLogTests : IDisposable
{
    private const string Key = "ABCDEFGHIJKLMNOPQRSTUVWXYZ012345";
    private readonly string _dir = Directory.CreateTempSubdirectory("lyrevale-attribution-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void Openings_and_events_are_lines_in_the_data_folder_and_the_key_is_written_nowhere()
    {
        var log = new GameLog();
        var service = new LocalAttributionLog(_dir, log, () => new DateTime(2026, 1, 1, 12, 0, 0));
        service.Connect(Key);
        service.SendEvent(Key, "Stage_Clear", "value");
        service.Connect(Key);
        // The file is complete only once Drain reports that pending work has finished, so it must
        // come before the read.
        Assert.True(service.Drain(TimeSpan.FromSeconds(5)));

        var text = File.ReadAllText(Path.Combine(_dir, LocalAttributionLog.FileName));
        // Exact text pins the order of calls, the timestamp format and the bare \n line ends.
        Assert.Equal("2026-01-01T12:00:00 connect\n2026-01-01T12:00:00 event Stage_Clear value\n2026-01-01T12:00:00 connect\n", text);
        foreach (var file in Directory.EnumerateFiles(_dir))
        {
            Assert.DoesNotContain(Key, File.ReadAllText(file));
        }

        Assert.DoesNotContain(log.Lines, l => l.Contains(Key, StringComparison.Ordinal));
    }
}
