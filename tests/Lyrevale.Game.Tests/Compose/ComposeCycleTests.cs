/*
 * Plays the compose cycle through the scene's own buttons, from opening the panel and picking two
 * cards to naming the song and releasing it. ComposeSteps supplies the steps, and the tests check
 * labels, panels, the musician's pose and saved values between them. The order is fixed: a song
 * must complete before it can be named, and be named before it is released. Durations follow the
 * level, 20 s at level 0 and 180 s at level 3.
 */
using System.Numerics;
using Lyrevale.Engine.Animation;
using Lyrevale.Game.Room;
using Lyrevale.Game.State;
using static Lyrevale.Game.Tests.Compose.ComposeSteps;

namespace Lyrevale.Game.Tests.Compose;

public sealed class ComposeCycleTests
{
    [Fact]
    public void A_first_song_goes_from_the_compose_button_to_its_release()
    {
        using var h = Start();
        Assert.True(Shown(h, "compBadge"));
        Assert.Equal("Compose", TextOf(h, "CreateBtnText"));

        BeginSong(h);
        Assert.True(Create.CreatingFlag);
        Assert.False(Shown(h, "CreatePanel"));
        Assert.True(Shown(h, "CreatingHeader"));
        Assert.False(Shown(h, "SkipBtn"));
        Assert.Equal(new Vector2(15, 0), Create.TimeBarTransform!.OffsetMax);
        Assert.Equal("Composing", TextOf(h, "CreateBtnText"));
        // 0.627451 is 160/255: the button is darkened while a song is composed or waits, and is
        // back at 1 after the release.
        Assert.Equal(0.627451f, Create.CreateBtn!.Color.R);
        Assert.False(Shown(h, "compBadge"));
        Assert.Equal(20f, Data.CreateTimeNum);

        // The label counts down: 20 - 5 = 15 s left.
        h.Run(5f);
        Assert.Equal("0:15", TextOf(h, "TimeText"));

        // 20 s of frame time with no taps completes on the frame after (one more for float rounding).
        h.Run(14.9f);
        Assert.True(Create.CreatingFlag);
        h.Run(0.1f);
        h.Step(2);
        Assert.False(Create.CreatingFlag);
        Assert.True(Shown(h, "CompletePanel"));
        Assert.False(Shown(h, "CreatingHeader"));

        NameSong(h);
        Assert.True(Shown(h, "SongDataView"));
        Assert.True(Shown(h, "CreateEndRedBG"));
        Assert.False(Shown(h, "BonusReleaseBtn"));

        Release(h);
        // The release raises the level from 0 to 1 in memory and in the preferences together, so
        // quitting right afterwards does not lose it.
        Assert.Equal(1f, Data.CreateLevelNum);
        Assert.Equal(1f, h.Prefs.GetFloat(SaveKeys.CreateLevelNum));
        Assert.False(Shown(h, "CompletePanel"));
        Assert.Equal("Compose", TextOf(h, "CreateBtnText"));
        Assert.Equal(1f, Create.CreateBtn!.Color.R);
        Assert.True(Shown(h, "compBadge"));
        Assert.True(Shown(h, "CompleteRelease"));
        // The release notice goes away by itself; no click closes it.
        h.Run(4.05f);
        Assert.False(Shown(h, "CompleteRelease"));
    }

    [Fact]
    public void The_musician_plays_the_composing_pose_while_a_song_is_composed()
    {
        using var h = Start();
        var anim = h.Find(RoomScene.PlayerBodyName)!.GetComponent<Animator>()!;
        // A missing room object is logged at the start, so this fails first and with a clearer
        // cause than the pose checks below.
        Assert.DoesNotContain(h.Log, l => l.StartsWith("Room objects not found", StringComparison.Ordinal));

        BeginSong(h);
        h.Step();
        Assert.True(anim.GetBool(PlayerAnimCtrl.CreateBool));
        Assert.Equal(PlayerAnimCtrl.CreateState, anim.CurrentState);

        RunToCompletion(h);
        h.Step();
        Assert.False(anim.GetBool(PlayerAnimCtrl.CreateBool));
        Assert.False(PlayerAnimCtrl.IsComposing(anim.CurrentState!));
    }

    [Fact]
    public void The_timer_reads_minutes_and_two_digit_seconds()
    {
        using var h = Start(level: 3);
        BeginSong(h);
        Assert.Equal(180f, Data.CreateTimeNum);
        // 180 - 85 = 95 s reads 1:35. After 30 s more, 65 s are left, and 1:05 shows that the
        // seconds keep their leading zero. The bar runs the other way, with elapsed time: 115/180
        // is about 0.64.
        h.Run(85f);
        Assert.Equal("1:35", TextOf(h, "TimeText"));
        h.Run(30f);
        Assert.Equal("1:05", TextOf(h, "TimeText"));
        Assert.Equal(115f / 180f, Create.TimeBar!.FillAmount, 2);
    }

    [Fact]
    public void The_compose_button_does_nothing_while_composing_or_while_a_finished_song_waits()
    {
        using var h = Start();
        BeginSong(h);
        h.Click("CreateBtn");
        Assert.False(Shown(h, "CreatePanel"));
        RunToCompletion(h);

        // The finished song's panel covers the button; the handler must refuse even if it is reached.
        h.InvokeHandlersDirectly("CreateBtn");
        Assert.False(Shown(h, "CreatePanel"));
    }
}
