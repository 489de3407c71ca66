/*
 * Checks the notification that announces a finished song, by pausing and resuming the harness and
 * reading its fake notification service. Tests begin a song with the ComposeSteps helpers and some
 * set Create.TimeDelta by hand, which fixes the time left before h.Pause() schedules the
 * notification. Starting and resuming cancel what is pending, so the fake's Scheduled list serves
 * as the history and Pending as what is still due.
 */
using Lyrevale.Game.Device;
using Lyrevale.Game.Localization;
using static Lyrevale.Game.Tests.Compose.ComposeSteps;

namespace Lyrevale.Game.Tests.Device;

public sealed class NotificationTests
{
    [Fact]
    public void Pausing_with_0_4_seconds_left_schedules_the_notification_1_second_ahead()
    {
        using var h = Start(level: 2);
        BeginSong(h);
        // A remainder of 0.4 truncates to 0 seconds, yet the expected delay is 1: the delay has a
        // floor of one second.
        Create.TimeDelta = Data.CreateTimeNum - 0.4f;

        var pausedAt = h.Now;
        h.Pause();

        var n = Assert.Single(h.Fakes.Notifications.Scheduled);
        Assert.Equal(pausedAt.AddSeconds(1), n.FireAt);
    }

    /// <summary>
    /// The song lasts 60 seconds at this level. With 12.7 composed, 47.3 remain and become 47; with
    /// 59.5 composed, 0.5 becomes 0 and is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 60)]
    [InlineData(12.7f, 47)]
    [InlineData(59.5f, 1)]
    public void The_delay_is_the_time_left_truncated_to_whole_seconds(float composed, int seconds)
    {
        using var h = Start(level: 2);
        BeginSong(h);
        Create.TimeDelta = composed;

        var pausedAt = h.Now;
        h.Pause();

        Assert.Equal(pausedAt.AddSeconds(seconds), Assert.Single(h.Fakes.Notifications.Scheduled).FireAt);
    }

    [Fact]
    public void Pausing_with_no_composition_schedules_nothing()
    {
        using var h = Start(level: 2);
        h.Pause();
        Assert.Empty(h.Fakes.Notifications.Scheduled);
    }

    [Fact]
    public void Pausing_during_the_tutorial_schedules_nothing()
    {
        using var h = Tutorial.TutoSteps.StartFirstRun();
        Tutorial.TutoSteps.WalkToComposing(h);
        // Proves that a song is running, so the empty list below is due to the tutorial and not to
        // having nothing to announce.
        Assert.True(Create.CreatingFlag);
        h.Pause();
        Assert.Empty(h.Fakes.Notifications.Scheduled);
    }

    [Theory]
    [InlineData(LangType.ja, "作曲が完成したよ！", "リリースしてお金を稼ごう")]
    [InlineData(LangType.en, "Composing is done!", "Earn Money! Your song is ready to release.")]
    [InlineData(LangType.zh, "作曲完成了!", "赚钱！你的歌是准备发布。")]
    public void The_texts_follow_the_language_of_the_run(LangType lang, string title, string body)
    {
        using var h = Start(level: 2, lang: lang);
        BeginSong(h);
        h.Pause();

        var n = Assert.Single(h.Fakes.Notifications.Scheduled);
        Assert.Equal(title, n.Title);
        Assert.Equal(body, n.Body);
        Assert.Equal("icon_0", n.SmallIcon);
        Assert.Equal("icon_1", n.LargeIcon);
        Assert.Equal("0", n.ChannelId);
    }

    [Fact]
    public void Start_and_every_return_cancel_the_notifications_and_each_pause_schedules_another()
    {
        using var h = Start(level: 2);
        var fake = h.Fakes.Notifications;
        Assert.Equal(1, fake.CancelAllCount);

        BeginSong(h);
        h.Pause();
        h.Resume();
        Assert.Equal(2, fake.CancelAllCount);
        Assert.Empty(fake.Pending);

        h.Run(5f);
        h.Pause();
        // Both pauses count in Scheduled, but the resume cancelled the first notification, so only
        // the second is pending.
        Assert.Equal(2, fake.Scheduled.Count);
        Assert.Single(fake.Pending);
    }

    [Fact]
    public void The_channel_keeps_its_Japanese_name_in_every_language_and_is_registered_once()
    {
        using var h = Start(level: 2, lang: LangType.en);
        var channel = Assert.Single(h.Fakes.Notifications.Channels);
        Assert.Equal(new Engine.Services.NotificationChannel("0", "作曲が完成した時", "作曲が完成したときに通知します", 4), channel);
        Assert.Same(NotificationManager.instance, h.Find("Managers/NotificationManager")!.GetComponent<NotificationManager>());
    }
}
