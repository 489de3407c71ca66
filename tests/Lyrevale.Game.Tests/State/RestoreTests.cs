/*
 * Drives the restoring of save backups through the game's own panels, once from the settings and
 * once from the notice shown after a damaged save. Fake backups and damage are planted through the
 * harness's SetUp hook, then the tests click buttons and let time run so that each panel can open.
 * Results are read from three places: the live game data, the stored preferences, and the list of
 * backups the fake recorded. The current save is at level 5 and the planted one at level 2, so the
 * level tells which of them is in use.
 */
using Lyrevale.Engine.Persistence;
using Lyrevale.Game.Localization;
using Lyrevale.Game.State;
using Lyrevale.Testing;
using static Lyrevale.Game.Tests.Compose.ComposeSteps;

namespace Lyrevale.Game.Tests.State;

public sealed class RestoreTests
{
    /// <summary>
    /// The local kind matches the local times the rows show, so 9:05 is expected whatever the
    /// machine's time zone.
    /// </summary>
    private static readonly DateTime Earlier = new(2025, 12, 31, 9, 5, 0, DateTimeKind.Local);

    /// <summary>
    /// Builds a new dictionary on each access, so a test can alter its copy without affecting the
    /// others. Room 0 is shown to the player as room 1.
    /// </summary>
    private static Dictionary<string, object> OlderSave => new()
    {
        [SaveKeys.TutoClearFlag] = 1,
        [SaveKeys.CreateLevelNum] = 2f,
        [SaveKeys.MoneyNum] = 1234f,
        [SaveKeys.CurrentRoom] = 0,
    };

    private static GameHarness StartWith(LangType lang = LangType.en, Action<FakeSaveBackups>? plant = null) =>
        GameHarness.Start(new GameHarnessOptions(
            Language: lang,
            Saved: new Dictionary<string, object> { [SaveKeys.CreateLevelNum] = 5f, [SaveKeys.MoneyNum] = 99_000f },
            SetUp: f => plant?.Invoke(f.Backups)));

    [Theory]
    [InlineData(LangType.en, "Dec 31, 2025  9:05  Daily", "Level 2 · 1,234 · Room 1")]
    [InlineData(LangType.ja, "2025年12月31日 9:05  毎日", "レベル2・1234円・部屋1")]
    [InlineData(LangType.zh, "2025年12月31日 9:05  每日", "等级2 · 1,234 · 房间1")]
    public void A_backup_restored_from_the_settings_comes_back_after_a_question_and_a_backup_of_the_current_save(LangType lang, string when, string summary)
    {
        using var h = StartWith(lang, b => b.Plant(BackupReason.Daily, Earlier, OlderSave));
        h.Click("SettingsBtn");
        h.Run(0.5f);
        h.Click("BackupBtn");
        h.Run(0.5f);
        Assert.Equal(when, TextOf(h, "BackupRow0/WhenText"));
        Assert.Equal(summary, TextOf(h, "BackupRow0/SummaryText"));
        // One planted backup fills one row; the next row must be hidden rather than left blank.
        Assert.False(h.Find("BackupRow1")!.ActiveSelf);

        h.Click("BackupRow0");
        h.Run(0.5f);
        // Choosing a row only raises the question: the live save is still at level 5 until the yes
        // button is clicked.
        Assert.Equal(5f, Data.CreateLevelNum);
        // Kept for comparison, since a restore has to replace the scene and not just change values
        // in the running one.
        var before = h.Scene;
        h.Click("BackupYesBtn");
        h.Step(2);

        Assert.NotSame(before, h.Scene);
        Assert.Equal(2f, Data.CreateLevelNum);
        Assert.Equal(1234f, Data.MoneyNum);
        Assert.Equal(2f, h.Prefs.GetFloat(SaveKeys.CreateLevelNum));
        // The newest recorded backup must hold level 5, the save being replaced, which shows it
        // was taken before the older values were written.
        var (reason, values) = h.Fakes.Backups.Made[^1];
        Assert.Equal(BackupReason.Restore, reason);
        Assert.Equal(5f, values[SaveKeys.CreateLevelNum]);
        Assert.False(h.Find("BackupPanel")!.ActiveSelf);
    }

    [Fact]
    public void Declining_the_question_changes_nothing()
    {
        using var h = StartWith(plant: b => b.Plant(BackupReason.Move, Earlier, OlderSave));
        h.Click("SettingsBtn");
        h.Run(0.5f);
        h.Click("BackupBtn");
        h.Run(0.5f);
        h.Click("BackupRow0");
        h.Run(0.5f);
        h.Click("BackupCancelBtn");
        h.Run(0.5f);

        Assert.Equal(5f, h.Prefs.GetFloat(SaveKeys.CreateLevelNum));
        // Looks only for the Restore reason, so a backup made for another purpose would not fail
        // the test.
        Assert.DoesNotContain(h.Fakes.Backups.Made, m => m.Reason == BackupReason.Restore);
        Assert.True(Shown(h, "BackupPanel"));
    }

    [Fact]
    public void A_backup_the_game_would_have_to_repair_cannot_be_chosen()
    {
        // A negative diamond count is a value the game would have to correct on loading. The row
        // still appears, but with an explanation in place of its summary.
        var repaired = OlderSave;
        repaired[SaveKeys.DiamondNum] = -4;
        using var h = StartWith(plant: b => b.Plant(BackupReason.Daily, Earlier, repaired));
        h.Click("SettingsBtn");
        h.Run(0.5f);
        h.Click("BackupBtn");
        h.Run(0.5f);

        Assert.Equal("This backup cannot be read", TextOf(h, "BackupRow0/SummaryText"));
        // A non-null result is the reason a click would be turned down, so the row is proved to be
        // blocked without clicking it.
        Assert.NotNull(h.WhyNotClickable(h.Find("BackupRow0")!.GetComponent<Engine.UI.Button>()!));
    }

    [Fact]
    public void A_damaged_save_offers_its_newest_good_backup_over_the_tutorial()
    {
        var first = GameHarness.Start(new GameHarnessOptions(
            Language: LangType.en,
            FirstRun: true,
            SetUp: f =>
            {
                // Both are needed for the offer: the damage brings up the panel, and the planted
                // backup supplies the date it names.
                f.Backups.Plant(BackupReason.Daily, Earlier, OlderSave);
                f.Backups.Damage = new SaveDamage("not an SQLite database", "/saves/save.db.damaged-1");
            }));
        using var h = first;
        h.Run(1f);
        Assert.True(Shown(h, "SaveDamagedPanel"));
        Assert.Contains("Dec 31, 2025", TextOf(h, "SaveDamagedText"), StringComparison.Ordinal);

        h.Click("SaveDamagedContinueBtn");
        h.Step(2);
        Assert.Equal(2f, Data.CreateLevelNum);
        // The flag comes from the restored backup, so although this is a first run the tutorial
        // counts as done.
        Assert.Equal(1, h.Prefs.GetInt(SaveKeys.TutoClearFlag));
        Assert.False(h.Find("SaveDamagedPanel")!.ActiveSelf);
    }

    [Fact]
    public void Starting_anew_after_damage_keeps_the_new_save_and_does_not_ask_again()
    {
        using var h = StartWith(plant: b =>
        {
            b.Plant(BackupReason.Daily, Earlier, OlderSave);
            b.Damage = new SaveDamage("integrity check: page 3 is never used", "/saves/save.db.damaged-1");
        });
        h.Run(1f);
        h.Click("SaveDamagedFreshBtn");
        h.Run(1f);
        Assert.Equal(5f, Data.CreateLevelNum);
        // The planted damage is no longer there to be taken, so nothing is left that would raise
        // the question again.
        Assert.Null(h.Fakes.Backups.TakeDamage());
        Assert.False(h.Find("SaveDamagedPanel")!.ActiveSelf);
    }
}
