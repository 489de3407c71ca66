/*
 * Tests saving the game to a file and loading it from one through the dialog reached from the
 * settings and backup panels. OpenDialog starts a game at level 5 and clicks through to the export
 * or import dialog, and TypeName replaces the path in its text field. No real file is involved:
 * exports land in the fake's Exported list, and an import reads the report planted in Files under
 * the typed path. Refusals must leave the save, the backups and the scene untouched, while a good
 * import makes a backup and reloads once.
 */
using Lyrevale.Engine.Persistence;
using Lyrevale.Game.Localization;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;
using Lyrevale.Testing;
using static Lyrevale.Game.Tests.Compose.ComposeSteps;

namespace Lyrevale.Game.Tests.State;

public sealed class SaveFileTests
{
    private const string Picked = "/saves/mine.lyrevale";

    /// <summary>
    /// The caller owns the returned harness and must dispose it. Each click is followed by half a
    /// second so that the next panel is open before its button is used.
    /// </summary>
    private static GameHarness OpenDialog(string button, Action<FakeSaveBackups>? setUp = null)
    {
        var h = GameHarness.Start(new GameHarnessOptions(
            Language: LangType.en,
            Saved: new Dictionary<string, object> { [SaveKeys.CreateLevelNum] = 5f, [SaveKeys.MoneyNum] = 700f },
            SetUp: f => setUp?.Invoke(f.Backups)));
        h.Click("SettingsBtn");
        h.Run(0.5f);
        h.Click("BackupBtn");
        h.Run(0.5f);
        h.Click(button);
        h.Run(0.5f);
        Assert.True(Shown(h, "SaveFilePanel"));
        return h;
    }

    private static void TypeName(GameHarness h, string name)
    {
        // The field already holds an offered path, and typing adds to it, so 200 backspaces clear
        // it first. Raise the count if a longer name could be offered.
        h.Type(new string('\b', 200));
        h.Type(name);
    }

    [Fact]
    public void Export_offers_a_dated_name_in_the_home_folder_and_writes_the_whole_save_there()
    {
        using var h = OpenDialog("SaveExportBtn");
        // The final bar is the text cursor and not part of the name; the exported path below has
        // none.
        Assert.Equal("~/Lyrevale-save-20260101-1200.lyrevale|", TextOf(h, "SaveFileNameText"));
        Assert.True(TextEntry.Typing);

        h.Click("SaveFileOKBtn");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var (path, values) = Assert.Single(h.Fakes.Backups.Exported);
        // The tilde is only a way to write the home folder and must be expanded before the file is
        // written.
        Assert.Equal(home + "/Lyrevale-save-20260101-1200.lyrevale", path);
        Assert.Equal(5f, values[SaveKeys.CreateLevelNum]);
        Assert.StartsWith("Saved to ", TextOf(h, "SaveFileStatusText"), StringComparison.Ordinal);

        h.Click("SaveFileCancelBtn");
        h.Run(0.5f);
        Assert.False(TextEntry.Typing);
    }

    /// <summary>
    /// The first two reports carry a read error. The other two were read without one but hold a
    /// value the game refuses: a negative count, and text where a number belongs. The last column
    /// is a fragment the message must contain.
    /// </summary>
    public static TheoryData<string, SaveFileReport, string> Refused => new()
    {
        { "damaged", SaveFileReport.Bad("integrity check: page 4 is never used"), "page 4" },
        { "foreign", SaveFileReport.Bad("not a Lyrevale save"), "not a Lyrevale save" },
        { "repaired", new SaveFileReport(null, new Dictionary<string, object> { [SaveKeys.DiamondNum] = -3 }), "diamonds" },
        { "mistyped", new SaveFileReport(null, new Dictionary<string, object> { [SaveKeys.MoneyNum] = "lots" }), "MoneyNum" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_that_fails_its_checks_is_refused_with_one_message_and_nothing_changes(string kind, SaveFileReport report, string named)
    {
        // Serves only to tell the rows apart in the test results.
        _ = kind;
        using var h = OpenDialog("SaveImportBtn", b => b.Files[Picked] = report);
        // The carriage return acts as Enter and confirms the dialog, so the OK button is not
        // clicked here.
        TypeName(h, Picked + "\r");

        var status = TextOf(h, "SaveFileStatusText");
        Assert.StartsWith("This file cannot be imported (", status, StringComparison.Ordinal);
        Assert.Contains(named, status, StringComparison.Ordinal);
        Assert.Equal(5f, h.Prefs.GetFloat(SaveKeys.CreateLevelNum));
        // No backup and no scene load: the file is judged before anything is prepared for the
        // import.
        Assert.Empty(h.Fakes.Backups.Made);
        Assert.Equal(0, h.Director.Loads);
    }

    [Fact]
    public void A_good_file_is_imported_after_a_backup_of_the_current_save_and_the_game_starts_on_it()
    {
        var imported = new Dictionary<string, object>
        {
            [SaveKeys.TutoClearFlag] = 1,
            [SaveKeys.CreateLevelNum] = 8f,
            [SaveKeys.MoneyNum] = 31_000f,
        };
        using var h = OpenDialog("SaveImportBtn", b => b.Files[Picked] = new SaveFileReport(null, imported));
        TypeName(h, Picked);
        Assert.Equal(Picked + "|", TextOf(h, "SaveFileNameText"));
        h.Click("SaveFileOKBtn");
        h.Step(2);

        Assert.Equal(1, h.Director.Loads);
        Assert.Equal(8f, Data.CreateLevelNum);
        Assert.Equal(31_000f, Data.MoneyNum);
        // Exactly one backup may be made, and its level 5 shows it holds the save from before the
        // import.
        var (reason, before) = Assert.Single(h.Fakes.Backups.Made);
        Assert.Equal(BackupReason.Import, reason);
        Assert.Equal(5f, before[SaveKeys.CreateLevelNum]);
        Assert.False(TextEntry.Typing);
    }
}
