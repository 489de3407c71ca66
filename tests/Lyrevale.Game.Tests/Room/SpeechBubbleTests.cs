/*
 * Checks the musician's speech bubble: when it appears, which line it shows, which of three bubble
 * sizes it picks, how the text wraps and where it stays on screen. Timing tests advance the
 * harness clock past the moments when the room's own timer shows and hides the bubble, while
 * layout tests call ShowFukidashiComment directly and read the result at once. Both go through the
 * ShowRoomManager.instance that a started harness provides, so the harness has to be started
 * first.
 */
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Services;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;
using Lyrevale.Game.Shop;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Room;

public sealed class SpeechBubbleTests
{
    private static SceneObject Bubble(GameHarness h) => h.Find(RoomScene.FukidashiName)!;

    private static TextMesh Text(GameHarness h) => ShowRoomManager.instance!.FukidashiTextMesh!;

    /// <summary>The line as the table has it: the wrap only turns spaces into line breaks and adds one at the end.</summary>
    private static string Unwrapped(GameHarness h) => Text(h).Value.Replace('\n', ' ').Trim();

    /// <summary>
    /// Uses the scene's composer if there is one, otherwise adds one on a new object, so a caller
    /// gets an instance either way.
    /// </summary>
    private static CreateManager Composer(GameHarness h) =>
        CreateManager.instance ?? h.Scene.CreateObject("TestCreateManager").AddComponent<CreateManager>();

    [Theory]
    [InlineData(4f)]   // the view glided to a piece right of the musician
    [InlineData(-4f)]  // and to the left
    public void A_bubble_stays_inside_the_view_when_the_camera_looks_away(float dx)
    {
        using var h = GameHarness.Start(new GameHarnessOptions(Language: LangType.en));
        h.Step();
        var cam = h.Scene.MainCamera!;
        var p = cam.Transform.Position;
        // Shifts the camera sideways only, before the comment is shown. The two steps after it let
        // the bubble's placement catch up with the moved view.
        cam.Transform.Position = p with { X = p.X + dx };
        ShowRoomManager.instance!.ShowFukidashiComment("I'm happy to be able to do what I like");
        h.Step(2);

        var bubble = Bubble(h).Children.First(c => c.ActiveSelf && c.GetComponent<SpriteRenderer>() is not null);
        // Half the drawn width in world units. The absolute value keeps it positive if the bubble
        // is mirrored by a negative X scale.
        var half = bubble.GetComponent<SpriteRenderer>()!.Size.X * MathF.Abs(bubble.Transform.LossyScale.X) / 2;
        var x = bubble.Transform.Position.X;
        var left = cam.ViewportToWorldPoint(new System.Numerics.Vector2(0, 0.5f)).X;
        var right = cam.ViewportToWorldPoint(new System.Numerics.Vector2(1, 0.5f)).X;
        Assert.InRange(x - half, left, right);
        Assert.InRange(x + half, left, right);
    }

    [Fact]
    public void Zoomed_out_beyond_the_home_view_the_bubble_shrinks_with_the_room()
    {
        using var h = GameHarness.Start(new GameHarnessOptions(Language: LangType.en));
        h.Step();
        var cam = h.Scene.MainCamera!;
        var scale = Bubble(h).Transform.LocalScale.X;
        // The local scale has to stay the same after this. With a view 1.6 times as tall, an
        // unchanged scale draws the bubble smaller, in step with the room.
        cam.OrthographicSize *= 1.6f;
        h.Step();
        Assert.Equal(scale, Bubble(h).Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_first_thought_comes_after_3_seconds_and_shows_for_2()
    {
        using var h = GameHarness.Start(new GameHarnessOptions(Language: LangType.en));
        // The checks fall just before and after each change: hidden at 2.9 s, shown at 3.1, hidden
        // at 5.1, still hidden at 7.95 and shown again at 8.15. That is a round of 3 s of silence
        // and 2 s of talk.
        h.Run(2.9f);
        Assert.False(Bubble(h).ActiveSelf);

        h.Run(0.2f);
        Assert.True(Bubble(h).ActiveSelf);
        Assert.Contains(Unwrapped(h), FukidashiComments.NormalCommentEn);

        h.Run(2f);
        Assert.False(Bubble(h).ActiveSelf);
        h.Run(2.85f);
        Assert.False(Bubble(h).ActiveSelf);
        h.Run(0.2f);
        Assert.True(Bubble(h).ActiveSelf);
    }

    [Theory]
    [InlineData(LangType.ja)]
    [InlineData(LangType.en)]
    [InlineData(LangType.zh)]
    public void Composing_remarks_run_in_order_with_the_topics_and_start_over_after_22(LangType lang)
    {
        // A long composition (level 12 takes 30 minutes), so the remarks can run their whole round.
        using var h = Compose.ComposeSteps.Start(level: 12, lang: lang);
        Compose.ComposeSteps.BeginSong(h);
        var create = Composer(h);
        var (t0, t1) = (create.SelectInspiID[0], create.SelectInspiID[1]);
        var remarks = FukidashiComments.GetCreateingComments(lang);
        var names = TopicTables.GetInspiNames(lang);
        // Builds the remark from the tables with both chosen topics filled in, then flattens line
        // breaks just as Unwrapped does, so wrapping can't make the two differ.
        string Expected(int i) => FukidashiText.FillTopics(remarks[i], names[t0], names[t1]).Replace('\n', ' ').Trim();

        // The bubbles keep their own time from the start of the scene, not from the compose button.
        h.Run(3.05f - (float)h.Scene.Clock.Time);
        Assert.Equal(Expected(0), Unwrapped(h));
        Assert.DoesNotContain("T0", Text(h).Value);

        // A remark stays 4 s, then the next one comes 1 s later.
        h.Run(3.85f);
        Assert.True(Bubble(h).ActiveSelf);
        h.Run(0.2f);
        Assert.False(Bubble(h).ActiveSelf);
        h.Run(1f);
        Assert.Equal(Expected(1), Unwrapped(h));

        // Twenty rounds of 5 s lead from remark 1 to remark 21, the last of the 22. One more round
        // has to wrap to remark 0.
        h.Run(5f * 20);
        Assert.Equal(Expected(21), Unwrapped(h));
        h.Run(5f);
        Assert.Equal(Expected(0), Unwrapped(h));
    }

    [Fact]
    public void The_bubble_size_follows_the_line()
    {
        using var h = GameHarness.Start(new GameHarnessOptions(Language: LangType.en));
        var room = ShowRoomManager.instance!;

        // The size goes by the line: 33 characters take the middle bubble, the sentence of 38
        // below takes the large one and the 6 of "Hahaha" the small one. After each change the
        // bubble used before has to be off.
        room.ShowFukidashiComment(new string('a', 33));
        Assert.True(room.FukidashiMid!.ActiveSelf);
        Assert.False(room.FukidashiSmall!.ActiveSelf);
        Assert.False(room.FukidashiLarge!.ActiveSelf);

        room.ShowFukidashiComment("I’m happy to be able to do what I like");
        Assert.True(room.FukidashiLarge.ActiveSelf);
        Assert.False(room.FukidashiMid.ActiveSelf);

        room.ShowFukidashiComment("Hahaha");
        Assert.True(room.FukidashiSmall.ActiveSelf);
        Assert.False(room.FukidashiLarge.ActiveSelf);
    }

    [Fact]
    public void Long_lines_wrap_to_the_measured_width_and_fit_their_bubble()
    {
        using var h = GameHarness.Start(new GameHarnessOptions(Language: LangType.en));
        var room = ShowRoomManager.instance!;
        var mesh = Text(h);
        var measurer = new ApproximateTextMeasurer();

        room.ShowFukidashiComment("Even if I say so myself it may be a good job");

        var lines = mesh.Value.Split('\n');
        Assert.True(lines.Length >= 2);
        // The measurer gives a full width and the limit is a half width, hence the division by 2.
        Assert.All(lines, l => Assert.True(measurer.Measure(l, mesh.Font, mesh.FontSize).X / 2 <= FukidashiText.WrapHalfWidth, l));

        var bubble = room.FukidashiLarge!.GetComponent<SpriteRenderer>()!;
        // The mesh measures itself unscaled, so its local scale is applied before comparing with
        // the sprite's size.
        var bounds = mesh.MeasureBounds() * mesh.Transform.LocalScale.X;
        Assert.True(bounds.X <= bubble.Size.X && bounds.Y <= bubble.Size.Y);
    }

    [Fact]
    public void A_long_line_without_spaces_widens_its_bubble_and_sits_in_the_middle()
    {
        using var h = GameHarness.Start(new GameHarnessOptions(Language: LangType.ja));
        var room = ShowRoomManager.instance!;
        var mesh = Text(h);
        var mid = room.FukidashiMid!.GetComponent<SpriteRenderer>()!;
        // Read before the first comment, because showing a long line changes the size of this same
        // renderer.
        var authored = mid.Size;

        room.ShowFukidashiComment("まず、メロディラインはこうして..");

        // Too wide for one piece: the wrap puts it after an empty first line.
        Assert.StartsWith("\n", mesh.Value);
        Assert.True(mid.Size.X > authored.X && mid.Size.X <= room.FukidashiMaxWidth);
        Assert.True(mesh.MeasureBounds().X * mesh.Transform.LocalScale.X <= mid.Size.X);
        // The visible text sits on the second line, below the empty first one, so the mesh itself
        // has to be placed higher, above half the authored bubble height.
        Assert.True(mesh.Transform.LocalPosition.Y > authored.Y / 2);

        var widened = mid.Size.X;

        // After other lines have been shown, the middle bubble must have shrunk by at least 0.3
        // from its widened size, yet not below its authored width. A width that only ever grew
        // would fail here.
        room.ShowFukidashiComment("うーん悩む");
        room.ShowFukidashiComment("なんでも10円で買えねーかな");
        Assert.InRange(mid.Size.X, authored.X, widened - 0.3f);
    }

    [Fact]
    public void No_bubble_shows_while_moving_house_but_the_timer_hides_on()
    {
        using var h = GameHarness.Start(new GameHarnessOptions(Language: LangType.en));
        // Set before the first thought is due at 3 s, so the timer reaches its show time during
        // the move.
        ShopManager.instance!.isMoving = true;

        h.Run(3.1f);
        Assert.False(Bubble(h).ActiveSelf);

        ShopManager.instance.isMoving = false;
        // Shown by hand at 3.1 s, this comment is gone at 5.1 s. The hide belonging to the thought
        // that was held back still comes at its usual time.
        ShowRoomManager.instance!.ShowFukidashiComment("Hahaha");
        Assert.True(Bubble(h).ActiveSelf);
        h.Run(2f);
        Assert.False(Bubble(h).ActiveSelf);
    }

    [Fact]
    public void The_musician_talks_while_a_thought_shows()
    {
        using var h = GameHarness.Start(new GameHarnessOptions(Language: LangType.ja));
        var anim = h.Find(RoomScene.PlayerBodyName)!.GetComponent<Lyrevale.Engine.Animation.Animator>()!;

        // 3.1 s lies inside the first thought and 5.1 s just after it, so the animation has to
        // change along with the bubble.
        h.Run(3.1f);
        Assert.Equal(PlayerAnimCtrl.TalkState, anim.CurrentState);
        h.Run(2f);
        Assert.Equal(PlayerAnimCtrl.IdleState, anim.CurrentState);
    }

    [Fact]
    public void The_debug_list_holds_every_line_of_the_chosen_languages_in_order()
    {
        using var h = GameHarness.Start();
        var room = ShowRoomManager.instance!;

        var all = room.debugGetAllFukidashiComment(true, false, true);

        // For each chosen language the ordinary lines come first and then its 22 composing
        // remarks: 56 + 22 Japanese, then 46 + 22 Chinese. So index 56 is the first Japanese
        // composing remark and 56 + 22 = 78 the first Chinese line.
        Assert.Equal(56 + 22 + 46 + 22, all.Count);
        Assert.Equal("売れたい", all[0]);
        Assert.Equal("テーマはT0とT1か...", all[56]);
        Assert.Equal("我想成功", all[78]);
        Assert.Equal("即使让我说也非常棒", all[^1]);
        Assert.Empty(room.debugGetAllFukidashiComment(false, false, false));
    }
}
