/*
 * Checks that a point in time survives being stored as text, whatever culture is active when it is
 * written or read. Write and TryRead are tested on bare strings, Store and Read on a preference
 * store with a log, where unreadable text and a missing key both give null but only the first
 * leaves a warning.
 */
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Tests.State;

public sealed class StoredDateTimeTests
{
    /// <summary>
    /// The 890 ms matter: a format that kept whole seconds would fail the exact comparisons.
    /// </summary>
    private static readonly DateTime Paused = new(2026, 3, 4, 15, 6, 7, 890, DateTimeKind.Local);

    [Theory]
    [InlineData("en-US", "de-DE")]
    [InlineData("de-DE", "en-US")]
    [InlineData("ja-JP", "zh-TW")]
    public void A_time_written_under_one_culture_reads_back_exactly_under_another(string writer, string reader)
    {
        string text;
        // The writer's scope closes before the reader's opens, so only the text passes from one
        // culture to the other.
        using (new CultureScope(writer))
        {
            text = StoredDateTime.Write(Paused);
        }

        using var _ = new CultureScope(reader);
        Assert.True(StoredDateTime.TryRead(text, out var read));
        Assert.Equal(Paused, read);
        Assert.Equal(TimeSpan.FromMinutes(3), Paused.AddMinutes(3) - read);
    }

    [Theory]
    [InlineData("en-US", "3/4/2026 3:06:07 PM")]
    [InlineData("de-DE", "04.03.2026 15:06:07")]
    public void Saves_in_the_cultures_general_form_are_still_read(string culture, string text)
    {
        using var _ = new CultureScope(culture);

        Assert.True(StoredDateTime.TryRead(text, out var read));
        // The expected time has no milliseconds, because the general form does not carry them.
        Assert.Equal(new DateTime(2026, 3, 4, 15, 6, 7), read);
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday-ish")]
    [InlineData("13/45/2026 99:00:00")]
    public void An_unreadable_time_counts_as_absent_and_is_logged(string text)
    {
        using var _ = new CultureScope("de-DE");
        var prefs = new MemoryPreferenceStore();
        var log = new GameLog();
        prefs.SetString(SaveKeys.LastTime, text);

        Assert.Null(StoredDateTime.Read(prefs, SaveKeys.LastTime, log));
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Entries).Level);
    }

    [Fact]
    public void An_absent_key_reads_as_nothing_without_a_warning_and_a_stored_one_round_trips()
    {
        var prefs = new MemoryPreferenceStore();
        var log = new GameLog();
        Assert.Null(StoredDateTime.Read(prefs, SaveKeys.AdCountdownStart, log));

        StoredDateTime.Store(prefs, SaveKeys.AdCountdownStart, Paused);

        Assert.Equal(Paused, StoredDateTime.Read(prefs, SaveKeys.AdCountdownStart, log));
        // Stays empty over both reads, the one of the missing key included.
        Assert.Empty(log.Entries);
    }
}
