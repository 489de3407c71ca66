/*
 * Tests the file-based signal by which a second start asks the running copy to come forward. Ask
 * leaves a request file in a shared folder and waits for a limited time, while Poll, fed with
 * elapsed seconds, looks for that file and removes it.
 */
using Lyrevale.Desktop.Hosting;

namespace Lyrevale.Desktop.Tests.Hosting;

public sealed class RaiseRequestTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lv-raise-").FullName;

    [Fact]
    public void An_unanswered_request_says_so_and_leaves_nothing_behind()
    {
        Assert.False(RaiseRequest.Ask(_dir, TimeSpan.FromMilliseconds(120)));
        Assert.False(File.Exists(Path.Combine(_dir, RaiseRequest.FileName)));
    }

    [Fact]
    public void The_running_copy_takes_a_request_at_its_next_look_and_only_once()
    {
        var running = new RaiseRequest(_dir);
        // Writes the request by hand, since Ask would block this thread while it waits for an
        // answer.
        File.WriteAllBytes(Path.Combine(_dir, RaiseRequest.FileName), []);
        Assert.False(running.Poll(RaiseRequest.PollSeconds / 2)); // not yet time to look
        // The two halves add up to PollSeconds, so the look falls due on this call.
        Assert.True(running.Poll(RaiseRequest.PollSeconds / 2));
        Assert.False(File.Exists(Path.Combine(_dir, RaiseRequest.FileName)));
        Assert.False(running.Poll(RaiseRequest.PollSeconds));
    }

    [Fact]
    public void A_request_is_never_written_through_a_planted_link()
    {
        var victim = Path.Combine(_dir, "victim");
        File.WriteAllText(victim, "precious");
        File.CreateSymbolicLink(Path.Combine(_dir, RaiseRequest.FileName), victim);

        Assert.False(RaiseRequest.Ask(_dir, TimeSpan.FromMilliseconds(60)));

        Assert.Equal("precious", File.ReadAllText(victim));
    }

    public void Dispose() => Directory.Delete(_dir, true);
}
