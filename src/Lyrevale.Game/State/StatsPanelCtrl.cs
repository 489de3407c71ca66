/*
 * Fills the statistics panel from the preference store and opens or closes it. Open runs Fill
 * before the animation, so the figures are a snapshot: a counter or language that changes while
 * the panel is up shows only after another Fill. StatsScene creates the labels and hands them over
 * through the fields, the arrays and Captions. Fill cleans each number in Whole or Full, adds
 * wording with Format where a unit is needed, and writes through Set.
 */
using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.State;

/// <summary>The statistics panel: reads the counters from the store each time it opens, in the current language.</summary>
public sealed class StatsPanelCtrl : Behaviour
{
    public SceneObject? Panel;
    public Text? TitleText;
    public Text? ReleasedText;
    /// <summary>
    /// Indexed by grade, from 0; StatsScene puts a label in each slot, and a slot left null is
    /// skipped by Set.
    /// </summary>
    public readonly Text?[] GradeWords = new Text?[GameStats.GradeCount];
    public readonly Text?[] GradeCounts = new Text?[GameStats.GradeCount];
    public Text? BestTitleText;
    public Text? BestCopiesText;
    public Text? CopiesText;
    public Text? MoneyText;
    public Text? TimeText;
    public readonly Text?[] RoomCounts = new Text?[GameStats.RoomCount];
    public Text? DiamondsEarnedText;
    public Text? DiamondsSpentText;

    /// <summary>Each row's caption with the text it shows, filled in the language of the moment.</summary>
    public readonly List<(Text Label, MultiLang Text)> Captions = [];

    /// <summary>
    /// False also when Panel is unset or one of its parents is inactive.
    /// </summary>
    public bool IsOpen => Panel is { ActiveInHierarchy: true };

    private static LangType Lang => LangManager.Current;

    public void Open()
    {
        Fill();

        // Over the settings panel it was opened from.
        Panel?.SetAsLastSibling();
        PanelAnim.Open(Panel);
    }

    public void Close() => PanelAnim.Close(Panel);

    /// <summary>Writes every figure from the store.</summary>
    public void Fill()
    {
        var prefs = Scene.Prefs;
        var lang = Lang;
        foreach (var (label, text) in Captions)
        {
            label.Value = text.getString(lang);
        }

        Set(TitleText, StatsTexts.Title.getString(lang));
        Set(ReleasedText, Format(StatsTexts.Count, Whole(prefs.GetInt(SaveKeys.StatsSongsReleased, 0))));
        for (var g = 0; g < GameStats.GradeCount; g++)
        {
            Set(GradeWords[g], StringTable.Lookup(Compose.TopicTables.AishoCaptionKeys[g], lang));
            Set(GradeCounts[g], Format(StatsTexts.Count, Whole(prefs.GetInt(SaveKeys.StatsGrade(g), 0))));
        }

        // The best seller is stored as a zero-based song index, with -1 when none is recorded. An
        // index whose title is missing or empty also counts as no song.
        var best = prefs.GetInt(SaveKeys.StatsBestSong, -1);
        var bestTitle = best >= 0 ? prefs.GetString(SaveKeys.OldSongTitle(best), string.Empty) : string.Empty;
        if (best >= 0 && bestTitle.Length > 0)
        {
            // Shown one-based, so index 0 gives "#1"; adding a long keeps the largest int from
            // wrapping to a negative number.
            Set(BestTitleText, "#" + (best + 1L).ToString(CultureInfo.InvariantCulture) + " " + bestTitle);
            Set(BestCopiesText, Format(StatsTexts.Copies, Full(prefs.GetFloat(SaveKeys.StatsBestCopies, 0f))));
        }
        else
        {
            Set(BestTitleText, StatsTexts.NoSongYet.getString(lang));
            Set(BestCopiesText, string.Empty);
        }

        Set(CopiesText, Format(StatsTexts.Copies, Full(prefs.GetFloat(SaveKeys.StatsTotalCopies, 0f))));
        Set(MoneyText, Full(prefs.GetFloat(SaveKeys.StatsTotalMoney, 0f)) + StringTable.Lookup("MoneyUnit", lang));
        var seconds = prefs.GetFloat(SaveKeys.StatsComposeSeconds, 0f);
        Set(TimeText, DurationText.Format(TimeSpan.FromSeconds(float.IsFinite(seconds) ? Math.Clamp(seconds, 0, 1e12) : 0), lang));
        for (var r = 0; r < GameStats.RoomCount; r++)
        {
            Set(RoomCounts[r], Format(StatsTexts.Count, Whole(prefs.GetInt(SaveKeys.StatsRoomSongs(r), 0))));
        }

        Set(DiamondsEarnedText, Whole(prefs.GetInt(SaveKeys.StatsDiamondsEarned, 0)));
        Set(DiamondsSpentText, Whole(prefs.GetInt(SaveKeys.StatsDiamondsSpent, 0)));
    }

    /// <summary>
    /// The value arrives already formatted as text, so the invariant culture cannot regroup its
    /// digits; it only fills the {0} of the pattern.
    /// </summary>
    private static string Format(MultiLang text, string value) =>
        string.Format(CultureInfo.InvariantCulture, text.getString(Lang), value);

    /// <summary>
    /// A negative counter shows as zero: -3 gives the text for 0.
    /// </summary>
    private static string Whole(int n) => NumberForms.getNumStrFull(Math.Max(n, 0), Lang == LangType.ja);

    /// <summary>
    /// Finiteness is tested first because Math.Max passes NaN through; NaN and both infinities
    /// become 0, as do negatives.
    /// </summary>
    private static string Full(float n) => NumberForms.getNumStrFull(float.IsFinite(n) ? Math.Max(n, 0) : 0, Lang == LangType.ja);

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
