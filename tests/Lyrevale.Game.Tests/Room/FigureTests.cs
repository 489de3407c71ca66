/*
 * Checks the musician and the cat in the room: outfits, composing animations, jumps, straight
 * moves and instant placement. RoomFigures moves both figures to the place of a room, and
 * PlayerBodyCtrl swaps the sprites and sets the animator flags that pick the composing state.
 * Moves run over time, so tests start one, run the harness for part or all of its length and then
 * look at positions, outfit and sorting order. Each test has its own harness, which starts in room
 * 0 with outfit 0.
 */
using System.Numerics;
using Lyrevale.Engine.Animation;
using Lyrevale.Game.Room;
using Lyrevale.Game.Shop;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Room;

public sealed class FigureTests : IDisposable
{
    private readonly GameHarness _h = GameHarness.Start();

    public void Dispose() => _h.Dispose();

    private RoomFigures Figures => _h.Find(MainScene.RoomName)!.GetComponent<RoomFigures>()!;

    private PlayerBodyCtrl Body => Figures.playerOutfit!;

    private Animator Anim => _h.Find(RoomScene.PlayerBodyName)!.GetComponent<Animator>()!;

    [Theory]
    [InlineData(0, false, false, PlayerAnimCtrl.CreateState)]
    [InlineData(1, false, false, PlayerAnimCtrl.CreateState)]
    [InlineData(2, true, false, PlayerAnimCtrl.CreateAlohaState)]
    [InlineData(3, false, true, PlayerAnimCtrl.CreateTycoonState)]
    public void Each_room_has_its_outfit_and_composing_animation(int room, bool aloha, bool tycoon, string composing)
    {
        // 3 - room never equals room for a whole number, so the next call is a real change of
        // outfit, even for outfit 0, which the game starts with.
        Body.SetOutfit(3 - room);
        Body.SetOutfit(room);

        Assert.Equal(RoomSprites.PlayerIdle(room, 0), Body.bodySR!.Sprite);
        Assert.Equal(RoomSprites.PlayerHandLeft(room), Body.LHandNormalSR!.Sprite);
        Assert.Equal(RoomSprites.PlayerHandRightCompose(room, 0), Body.RHandCreatingSR!.Sprite);
        Assert.Equal(aloha, Anim.GetBool(PlayerBodyCtrl.CreateAlohaBool));
        Assert.Equal(tycoon, Anim.GetBool(PlayerBodyCtrl.CreateTycoonBool));

        // The flag only asks for composing; the aloha and tycoon flags set by the outfit decide
        // which state is entered. The animator needs the following step to change state.
        Anim.SetBool(PlayerAnimCtrl.CreateBool, true);
        _h.Step();
        Assert.Equal(composing, Anim.CurrentState);
        Assert.True(_h.Find("HandsCreating")!.ActiveSelf);
        Assert.False(_h.Find("HandsNormal")!.ActiveSelf);
        // Composing also replaces the body sprite, and the idle and composing hands are separate
        // objects of which one set is shown.
        Assert.Equal(RoomSprites.PlayerCompose(room, 0), Body.bodySR.Sprite);

        Anim.SetBool(PlayerAnimCtrl.CreateBool, false);
        _h.Step();
        Assert.Equal(PlayerAnimCtrl.IdleState, Anim.CurrentState);
        Assert.True(_h.Find("HandsNormal")!.ActiveSelf);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void An_outfit_outside_0_to_3_changes_nothing(int outfit)
    {
        // Starting from 2 makes clamping visible: -1 turned into 0 or 4 turned into 3 would change
        // the outfit.
        Body.SetOutfit(2);
        Body.SetOutfit(outfit);

        Assert.Equal(2, Body.CurrentOutfit);
        Assert.Equal(RoomSprites.PlayerIdle(2, 0), Body.bodySR!.Sprite);
        Assert.True(Anim.GetBool(PlayerBodyCtrl.CreateAlohaBool));
    }

    [Fact]
    public void The_musician_jumps_for_2_seconds_and_puts_on_the_new_outfit_when_he_lands()
    {
        ShopManager.instance!.CurrentRoom = 2;
        var target = Figures.PlayerPos[2].LocalPosition;
        var player = Figures.PlayerBody!;

        // A started move returns something; for a room without a place the result is null.
        Assert.NotNull(Figures.jumpPlayer(2));
        _h.Run(1f);
        // After 1 of 2 seconds a straight move would be at the midpoint. The jump must be more
        // than 4 units above it.
        var line = Vector3.Lerp(Figures.PlayerPos[0].LocalPosition, target, 0.5f);
        Assert.True(player.LocalPosition.Y > line.Y + 4, $"mid-jump at {player.LocalPosition}");
        // The old outfit stays on in the air; the change belongs to the landing.
        Assert.Equal(0, Body.CurrentOutfit);

        // Brings the total to 2.02 seconds, just past the end of the jump.
        _h.Run(1.02f);
        Assert.Equal(target, player.LocalPosition);
        Assert.Equal(2, Body.CurrentOutfit);
        Assert.True(Anim.GetBool(PlayerBodyCtrl.CreateAlohaBool));
        Assert.Equal(Figures.PlayerOrder[2], Body.bodySR!.SortingOrder);
        // The hand is two orders above the body, which leaves one order between them for the desk.
        Assert.Equal(Figures.PlayerOrder[2] + 2, Body.LHandNormalSR!.SortingOrder);
    }

    [Fact]
    public void The_cat_jumps_along_and_keeps_its_look()
    {
        var cat = Figures.CatObj!;
        Figures.jumpCat(1);
        _h.Run(2.02f);

        Assert.Equal(Figures.CatPos[1].LocalPosition, cat.LocalPosition);
        Assert.Equal(Figures.CatOrder[1], _h.Find("CatObj")!.GetComponent<Lyrevale.Engine.Rendering.SpriteRenderer>()!.SortingOrder);
        // Only the musician's landing changes the outfit; the cat arriving in room 1 must leave it
        // at 0.
        Assert.Equal(0, Body.CurrentOutfit);
    }

    [Fact]
    public void Straight_moves_take_0_6_seconds_without_a_hop()
    {
        // Offered to scene events by the shop, which leaves the work to the figure mover.
        var shop = ShopManager.instance!;
        // The shop's current room is set to the same room before the moves, so both agree on the
        // target.
        shop.CurrentRoom = 3;
        shop.dropPlayer(3);
        shop.dropCat(3);
        _h.Run(0.3f);
        var halfway = Vector3.Lerp(Figures.PlayerPos[0].LocalPosition, Figures.PlayerPos[3].LocalPosition, 0.5f);
        // At 0.3 of 0.6 seconds the height must lie on the straight line, to one decimal place. A
        // hop would lift it above.
        Assert.Equal(halfway.Y, Figures.PlayerBody!.LocalPosition.Y, 1);

        // 0.62 seconds in all, just enough for both moves to end.
        _h.Run(0.32f);
        Assert.Equal(Figures.PlayerPos[3].LocalPosition, Figures.PlayerBody.LocalPosition);
        Assert.Equal(Figures.CatPos[3].LocalPosition, Figures.CatObj!.LocalPosition);
        Assert.Equal(3, Body.CurrentOutfit);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_room_without_a_place_writes_the_error_line_and_moves_nothing(int room)
    {
        // Both positions are noted before the calls, to be compared after the wait.
        var player = Figures.PlayerBody!.LocalPosition;
        var cat = Figures.CatObj!.LocalPosition;

        // One jump and one straight move are tried, so both kinds of move must refuse an index
        // outside the places, below as well as above.
        Assert.Null(Figures.jumpPlayer(room));
        Assert.Null(Figures.dropCat(room));
        // Longer than the 2-second jump, so a move that had started anyway would have shown by
        // now.
        _h.Run(2.1f);

        Assert.Contains("少年posが設定されていません", _h.Log);
        Assert.Contains("猫posが設定されていません", _h.Log);
        Assert.Equal(player, Figures.PlayerBody.LocalPosition);
        Assert.Equal(cat, Figures.CatObj.LocalPosition);
    }

    [Fact]
    public void Placing_the_figures_puts_them_in_the_room_at_once()
    {
        // No frame is run before the assertions: placement happens inside the call and includes
        // the sorting order.
        Figures.PlaceFigures(3);

        Assert.Equal(Figures.PlayerPos[3].LocalPosition, Figures.PlayerBody!.LocalPosition);
        Assert.Equal(Figures.CatPos[3].LocalPosition, Figures.CatObj!.LocalPosition);
        Assert.Equal(Figures.PlayerOrder[3], Body.bodySR!.SortingOrder);
    }

    [Fact]
    public void The_scene_has_the_objects_other_parts_find_by_name()
    {
        // These names and paths work as a contract: renaming or moving one of the objects breaks
        // whoever looks it up. Inactive objects are found too, as FireCatObj shows below.
        foreach (var name in new[] { "FireEfeObj", "FireFaceForBoy", "CatObj", "FireCatObj", "RoomBG0/Interior", "RoomBG3/InteriorSp", "PlayerPos3", "CatPos0", "RoomBG2/GiftBox/GiftFukidashi" })
        {
            Assert.NotNull(_h.Find(name));
        }

        // A new game shows the background of room 0 and not that of room 1, and the cat's fire and
        // the gift box start hidden.
        Assert.True(_h.Find("RoomBG0")!.ActiveSelf);
        Assert.False(_h.Find("RoomBG1")!.ActiveSelf);
        Assert.False(_h.Find("FireCatObj")!.ActiveSelf);
        Assert.False(_h.Find("RoomBG0/GiftBox")!.ActiveSelf);
    }
}
