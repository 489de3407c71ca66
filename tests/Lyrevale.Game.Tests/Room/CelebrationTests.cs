/*
 * Plays confetti showers in a running game and checks how many pieces fall, where they start, how
 * they move and that they stay out of the pointer's way. A shower starts through
 * ConfettiManager.StartRoutine and shows up as Kami components, which Pieces collects afresh on
 * each call. RunShowers drives the frames and remembers where each piece was first seen. The last
 * test covers the gift box and its bubble. Each test gets its own harness, disposed afterwards.
 */
using System.Numerics;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Effects;
using Lyrevale.Game.Hosting;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Room;

public sealed class CelebrationTests : IDisposable
{
    private readonly GameHarness _h = GameHarness.Start();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Hidden and destroyed pieces are left out, so an empty list means that nothing is visible any
    /// more, even if objects remain in the scene.
    /// </summary>
    private List<Kami> Pieces() => _h.Scene.FindAll<Kami>().Where(k => k.Owner.ActiveInHierarchy && !k.Owner.IsDestroyed).ToList();

    /// <summary>Runs frames until no piece is left, noting every piece the first frame it is seen, before it moves.</summary>
    private List<(Kami Piece, Vector3 Start)> RunShowers(int showers)
    {
        var seen = new Dictionary<Kami, Vector3>();
        void Note()
        {
            foreach (var k in Pieces())
            {
                // TryAdd ignores a piece that is already known, so the stored value stays its
                // first position while the piece falls.
                seen.TryAdd(k, k.WorldPosition);
            }
        }

        // With zero showers nothing new starts and the method only follows what is already
        // running.
        for (var i = 0; i < showers; i++)
        {
            ConfettiManager.instance!.StartRoutine(ConfettiManager.ConfettiRoutine);
        }

        // Catches pieces that StartRoutine made at once, before a frame can move them.
        Note();
        // The first 10 frames run even with no piece in sight, since a shower may need a moment to
        // begin. After that the loop ends with the last piece, or at 600 frames if pieces never
        // leave.
        for (var frame = 0; frame < 600 && (frame < 10 || Pieces().Count > 0); frame++)
        {
            _h.Step();
            Note();
        }

        return seen.Select(p => (p.Key, p.Value)).ToList();
    }

    [Fact]
    public void A_shower_drops_exactly_50_pieces_from_whole_x_in_minus_4_to_4_at_height_5_that_all_leave_the_view()
    {
        var pieces = RunShowers(1);

        Assert.Equal(50, pieces.Count);
        Assert.All(pieces, p =>
        {
            Assert.Equal(5f, p.Start.Y);
            Assert.InRange(p.Start.X, -4f, 4f);
            Assert.Equal(MathF.Round(p.Start.X), p.Start.X);
        });
        // Whole numbers from -4 to 4 give nine columns; 50 pieces must use at least five of them,
        // so a fixed column would fail.
        Assert.True(pieces.Select(p => p.Start.X).Distinct().Count() > 4);
        Assert.Empty(Pieces());
    }

    [Fact]
    public void Two_showers_overlap_and_restart_the_ribbons()
    {
        var ribbons = _h.Find("RibbonsWrap")!;
        ConfettiManager.instance!.StartRoutine(ConfettiManager.ConfettiRoutine);
        _h.Run(0.5f);
        ConfettiManager.instance.StartRoutine(ConfettiManager.ConfettiRoutine);
        Assert.True(ribbons.ActiveSelf);
        // The second start has put the ribbons back on their first picture.
        Assert.Equal("ribbon/0", ribbons.GetComponent<Image>()!.Sprite);

        _h.Run(0.5f);
        Assert.True(Pieces().Count > 40);

        // Starts no third shower: it counts the pieces alive now plus those still to come. Some of
        // the first shower may be gone, hence at least 50 and not exactly 100.
        var total = RunShowers(0).Count;
        Assert.True(total >= 50);
        Assert.False(ribbons.ActiveSelf);
    }

    [Fact]
    public void A_piece_tumbles_drifts_by_its_own_amount_and_falls_at_least_a_tenth_per_frame()
    {
        ConfettiManager.instance!.StartRoutine(ConfettiManager.ConfettiRoutine);
        _h.Step();
        // A piece below the starting height of 5 has already moved, so it is falling when the two
        // positions are compared.
        var piece = Pieces().First(k => k.WorldPosition.Y < 5);
        var before = piece.WorldPosition;
        var turned = piece.Euler;

        _h.Step();

        Assert.InRange(piece.rndX, -0.07f, 0.08f);
        Assert.InRange(piece.rndY, 0.1f, 0.2f);
        // The drift is added once per frame without scaling by frame time, so one step moves the
        // piece by exactly its own amount.
        Assert.Equal(before.X + piece.rndX, piece.WorldPosition.X, 4);
        Assert.Equal(before.Y - piece.rndY, piece.WorldPosition.Y, 4);
        Assert.Equal(turned + new Vector3(piece.x, piece.y, piece.z), piece.Euler);
        Assert.InRange(piece.x, -10, 9);
        Assert.Contains(piece.GetComponent<Image>()!.Color, Kami.PaperColors);
        Assert.False(piece.GetComponent<Image>()!.RaycastTarget);
    }

    [Fact]
    public void With_reduced_motion_no_confetti_or_ribbons_show()
    {
        // Replaced after the game has started, so the setting has to be read when the shower
        // begins.
        _h.Scene.Services.Set(new GameLaunchOptions(ReducedMotion: true));

        Assert.Empty(RunShowers(1));
        Assert.False(_h.Find("RibbonsWrap")!.ActiveSelf);
    }

    [Fact]
    public void Confetti_never_catches_the_pointer()
    {
        ConfettiManager.instance!.StartRoutine(ConfettiManager.ConfettiRoutine);
        _h.Run(0.3f);

        foreach (var p in new[] { new Vector2(360, 1200), new Vector2(360, 640), new Vector2(200, 900) })
        {
            // Passes when the ray hits nothing and when it hits some other interface element; only
            // a piece or a child of one fails.
            Assert.Null(_h.Scene.RaycastInterface(p)?.Owner.GetComponentInParent<Kami>());
        }
    }

    [Fact]
    public void A_gift_box_shows_with_its_bubble_when_asked()
    {
        var box = _h.Find("RoomBG0/GiftBox")!.GetComponent<GiftBoxCtrl>()!;
        box.ShowGiftBox();
        box.ShowFukidashi(true);

        Assert.True(box.Owner.ActiveInHierarchy);
        Assert.True(box.fukidashiObj!.ActiveSelf);
        box.ShowFukidashi(false);
        Assert.False(box.fukidashiObj.ActiveSelf);

        // IsUnder takes a screen position, so the box's place in the world is converted first. A
        // point 200 pixels to the right must miss.
        var centre = box.MainCamera!.WorldToScreenPoint(box.Transform.Position);
        Assert.True(box.IsUnder(centre));
        Assert.False(box.IsUnder(centre + new Vector2(200, 0)));
    }
}
