/*
 * Checks when AttributionManager connects to the attribution service and what it sends, by reading
 * the calls recorded by the harness's fake. Connecting follows the game's start and its pause and
 * resume cycle, while events go out only through SendEvent.
 */
using Lyrevale.Game.Ads;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Ads;

public sealed class AttributionTests
{
    [Fact]
    public void The_game_connects_at_start_and_on_every_return_but_not_on_leaving()
    {
        using var h = GameHarness.Start();
        var fake = h.Fakes.Attribution;
        Assert.Equal(1, fake.Connects);
        Assert.Equal(GameHarnessOptions.TestAttributionApiKey, fake.LastApiKey);

        h.Pause();
        Assert.Equal(1, fake.Connects);
        h.Resume();
        h.Pause();
        h.Resume();
        // One connect at start plus one for each of the two resumes makes 3; the pauses add none.
        Assert.Equal(3, fake.Connects);
        Assert.Empty(fake.Events);
    }

    [Fact]
    public void The_custom_event_is_Stage_Clear_with_the_value_value()
    {
        using var h = GameHarness.Start();
        AttributionManager.instance!.SendEvent();
        Assert.Equal([new AttributionEvent("Stage_Clear", "value")], h.Fakes.Attribution.Events);
    }

    [Fact]
    public void Without_a_key_nothing_is_reported()
    {
        // A null key must silence both paths, connecting and sending, without SendEvent throwing.
        using var h = GameHarness.Start(new GameHarnessOptions(AttributionApiKey: null));
        h.Pause();
        h.Resume();
        AttributionManager.instance!.SendEvent();
        Assert.Equal(0, h.Fakes.Attribution.Connects);
        Assert.Empty(h.Fakes.Attribution.Events);
    }
}
