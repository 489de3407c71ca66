/*
 * Checks that a delivery hands out the reports waiting when it begins, in posting order, and that
 * a report posted from inside the handler stays queued for the next delivery.
 */
using Lyrevale.Engine.Services;

namespace Lyrevale.Engine.Tests.Services;

public sealed class AdvertEventQueueTests
{
    private static AdvertEvent E(AdvertEventKind kind) => new(AdvertFormat.Interstitial, kind, "u");

    [Fact]
    public void A_report_posted_while_one_is_handled_waits_for_the_next_delivery()
    {
        var queue = new AdvertEventQueue();
        var seen = new List<AdvertEventKind>();
        queue.Post(E(AdvertEventKind.Loaded));
        queue.Post(E(AdvertEventKind.Displayed));

        queue.Deliver(e =>
        {
            seen.Add(e.Kind);
            if (e.Kind == AdvertEventKind.Loaded)
            {
                // Posting here, in the middle of a delivery, leaves Count at 1 afterwards instead
                // of lengthening the running pass.
                queue.Post(E(AdvertEventKind.Hidden));
            }
        });

        Assert.Equal([AdvertEventKind.Loaded, AdvertEventKind.Displayed], seen);
        Assert.Equal(1, queue.Count);
        queue.Deliver(e => seen.Add(e.Kind));
        Assert.Equal(AdvertEventKind.Hidden, seen[^1]);
        Assert.Equal(0, queue.Count);
    }
}
