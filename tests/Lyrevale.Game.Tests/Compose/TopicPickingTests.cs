/*
 * Covers the topic hand before a song starts: dealing four cards, picking and unpicking, closing
 * the panel, and the flip animation of a redraw. ThisInspiID holds the topics dealt and
 * SelectInspiID the picks in the order they were made, with -1 for an empty pick. The tests press
 * the card buttons and compare these arrays with what the cards and captions show.
 */
using Lyrevale.Engine.Rendering;
using Lyrevale.Game.Art;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Room;
using Lyrevale.Game.Sound;
using Lyrevale.Testing;
using static Lyrevale.Game.Tests.Compose.ComposeSteps;

namespace Lyrevale.Game.Tests.Compose;

public sealed class TopicPickingTests
{
    private static Color CardColor(int k) => Create.InspiBtns[k].inspiBtnImg!.Color;

    [Fact]
    public void Tapping_the_first_pick_again_unpicks_it_and_two_cards_open_the_confirmation()
    {
        using var h = Start();
        // A copy of the dealt topics, used to check that a pick stores the topic on the card and
        // not the card's position.
        var hand = Create.ThisInspiID.ToArray();
        h.Click("CreateBtn");
        Assert.Equal("Select 2 topics", TextOf(h, "SelectInspiNumText"));

        h.Click("InspiBtn2");
        Assert.Equal(hand[2], Create.SelectInspiID[0]);
        Assert.Equal(InspiBtnCtrl.PickedTint, CardColor(2));
        Assert.True(Create.InspiBtns[2].selectImg!.ActiveSelf);
        Assert.Equal("Select 1 topic", TextOf(h, "SelectInspiNumText"));

        h.Click("InspiBtn2");
        Assert.Equal(-1, Create.SelectInspiID[0]);
        Assert.Equal(Color.White, CardColor(2));
        Assert.False(Create.InspiBtns[2].selectImg!.ActiveSelf);
        Assert.Equal("Select 2 topics", TextOf(h, "SelectInspiNumText"));
        Assert.Equal([SoundClips.Button, SoundClips.Cancel], h.Fakes.Audio.OneShots.Select(s => s.Clip).ToArray());

        h.Click("InspiBtn3");
        h.Click("InspiBtn0");
        Assert.False(Shown(h, "CardView"));
        Assert.True(Shown(h, "KakuninView"));
        // Card 3 was pressed before card 0, so the confirmation lists them in picking order, not
        // in card order.
        Assert.Equal(Create.GetInspiName(hand[3]), TextOf(h, "KakuninInspiText0"));
        Assert.Equal(Create.GetInspiName(hand[0]), TextOf(h, "KakuninInspiText1"));
    }

    [Fact]
    public void Closing_after_one_pick_and_reopening_shows_no_pick_and_white_cards()
    {
        using var h = Start();
        h.Click("CreateBtn");
        // Taps on the room are blocked while the panel is open, and closing it has to release them
        // again.
        Assert.True(ShowRoomManager.instance!.ScreenTapNGFlag);
        h.Click("InspiBtn1");
        h.Click("CloseCreatePanelBtn");
        Assert.False(Shown(h, "CreatePanel"));
        Assert.False(ShowRoomManager.instance!.ScreenTapNGFlag);

        h.Click("CreateBtn");
        // The single pick made before closing must not survive, or one press after reopening would
        // complete a pair.
        Assert.Equal([-1, -1], Create.SelectInspiID);
        Assert.All(Enumerable.Range(0, 4), k => Assert.Equal(Color.White, CardColor(k)));
        Assert.True(Shown(h, "CardView"));
        Assert.False(Shown(h, "KakuninView"));
    }

    [Fact]
    public void Hands_never_repeat_a_topic()
    {
        using var h = GameHarness.Start();
        // Dealing is random, so many hands are drawn to make a repeated topic likely to show up.
        // Valid topics run from 0 to 46.
        for (var i = 0; i < 300; i++)
        {
            Create.InspiGacha(false);
            Assert.Equal(4, Create.ThisInspiID.Distinct().Count());
            Assert.All(Create.ThisInspiID, t => Assert.InRange(t, 0, 46));
        }

    }

    [Fact]
    public void During_the_tutorial_every_hand_is_love_school_family_trust()
    {
        using var h = GameHarness.Start(new GameHarnessOptions(FirstRun: true));
        // These numbers are indexes into the topic names, in card order.
        Assert.Equal([0, 10, 8, 1], Create.ThisInspiID);
        Assert.Equal(["Love", "School", "Family", "Trust"], Create.InspiBtns.Select(b => b.inspiName!.Value).ToArray());
        // Dealing again must give the same hand, so the fixed cards are not limited to the first
        // deal.
        for (var i = 0; i < 20; i++)
        {
            Create.InspiGacha(false);
            Assert.Equal([0, 10, 8, 1], Create.ThisInspiID);
        }
    }

    [Fact]
    public void A_redraw_flips_the_cards_one_after_another_to_the_new_hand()
    {
        using var h = Start(level: 2);
        h.Click("CreateBtn");
        Assert.True(Shown(h, "RedrawBtn"));
        h.Click("RedrawBtn");
        // The new hand is set as soon as the button is pressed, while the cards still have to
        // turn, so the expected captions can be read here.
        var names = Create.ThisInspiID.Select(Create.GetInspiName).ToArray();

        h.Step();
        // A card turns by narrowing its horizontal scale, and the first one starts on the next
        // frame.
        Assert.True(Create.InspiBtns[0].Transform.LocalScale.X < 1f);

        // Halfway the first card shows its back, with no caption on it.
        h.Run(0.12f);
        Assert.Equal(SpriteNames.CardBack, Create.InspiBtns[0].inspiBtnImg!.Sprite);
        Assert.False(Create.InspiBtns[0].inspiName!.Owner.ActiveSelf);
        // About 0.64 s after the press the last card has also turned, with full width, front
        // sprite and caption restored.
        h.Run(0.5f);
        Assert.Equal(names, Create.InspiBtns.Select(b => b.inspiName!.Value).ToArray());
        Assert.All(Create.InspiBtns, b => Assert.Equal(1f, b.Transform.LocalScale.X));
        Assert.All(Create.InspiBtns, b => Assert.Equal(SpriteNames.CardFront, b.inspiBtnImg!.Sprite));
        Assert.All(Create.InspiBtns, b => Assert.True(b.inspiName!.Owner.ActiveSelf));
    }
}
