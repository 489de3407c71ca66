/*
 * Builds the statistics panel once and wires its labels into a StatsPanelCtrl, which writes the
 * figures later. Build lays the rows out with a running cursor, top, measured downwards from the
 * list's upper edge. Row and Divider take it by reference and move it past themselves; Caption,
 * GradeCell and RoomCell take it by value, so Build must advance it after them. Fixed captions are
 * also added to the controller's Captions, so Fill can rewrite them in the current language.
 */
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.State;

/// <summary>
/// The statistics panel over the other panels, opened from the settings: the releases and their grades, the best
/// seller, the totals, the time spent composing, the songs of each room and the diamonds.
/// </summary>
public static class StatsScene
{
    /// <summary>
    /// The grid cells derive their width from this and Inset: 640 - 2 * 36 leaves a list 568 wide,
    /// so half is 284.
    /// </summary>
    private static readonly Vector2 WindowSize = new(640, 1000);
    private const float Inset = 36f;
    private const float RowHeight = 58f;
    private const float RowGap = 6f;

    // The grade marks' own colours, darkened to read as text on the cream inset: grey cloud, teal notes, mustard star, red crown.
    private static readonly Color[] GradeInks =
    [
        Color.FromHex("#6E665E"),
        Color.FromHex("#2E6664"),
        Color.FromHex("#9A6A10"),
        Color.FromHex("#B0402E"),
    ];

    /// <summary>
    /// Figures and grade words start empty, and captions start in Japanese, until the controller's
    /// Fill runs. The cursor starts at 14 and ends at 852, within the 886 that the 1000-high window
    /// leaves after the 40 and 74 insets; a new row must fit in what remains.
    /// </summary>
    public static StatsPanelCtrl Build(MainSceneContext ctx)
    {
        var panel = UiKit.Modal(ctx.Popups, "StatsPanel", WindowSize, out var window);
        var ctrl = panel.AddComponent<StatsPanelCtrl>();
        ctrl.Panel = panel;
        ctrl.TitleText = UiKit.TitlePlate(window, "StatsTitleText", StatsTexts.Title.getString(LangType.ja), 340);
        UiKit.CloseButton(window, "StatsCloseBtn", ctrl.Close);

        var list = UiKit.Ui(window, "StatsList");
        list.Rect!.Stretch(Inset, 40, Inset, 74);
        UiKit.Inner(list);

        var top = 14f;
        ctrl.ReleasedText = Row(ctrl, list, "StatsReleased", StatsTexts.SongsReleased, ref top);
        for (var g = 0; g < GameStats.GradeCount; g++)
        {
            // Two cells to a line: grades 0 and 1 sit at 78, grades 2 and 3 at 142.
            GradeCell(ctrl, list, g, top + ((g / 2) * (RowHeight + RowGap)));
        }

        // Skips exactly two lines of cells, from 78 to 206, so more than four grades would run
        // into the rows below.
        top += 2 * (RowHeight + RowGap);
        Divider(list, ref top);
        ctrl.BestCopiesText = Row(ctrl, list, "StatsBest", StatsTexts.BestSong, ref top);
        // Pulls the title up under its caption: Row moved the cursor from 214 to 278, and this
        // returns it to 264, so the two bands overlap by 8.
        top -= RowGap + 8;
        var bestTitle = UiKit.Label(list, "StatsBestTitle", string.Empty, 28, UiKit.Ink, bold: true, align: TextAnchor.MiddleLeft, minFontSize: 28, wrap: false);
        UiKit.Band(bestTitle.Owner, 40, 24, top, RowHeight);
        // With best fit off the title keeps its size of 28 whatever its length; EllipsisFit,
        // pointed at the same label, deals with titles that are too wide.
        bestTitle.BestFit = false;
        bestTitle.Owner.AddComponent<EllipsisFit>().Target = bestTitle;
        ctrl.BestTitleText = bestTitle;
        top += RowHeight + RowGap;
        Divider(list, ref top);

        ctrl.CopiesText = Row(ctrl, list, "StatsCopies", StatsTexts.TotalCopies, ref top);
        ctrl.MoneyText = Row(ctrl, list, "StatsMoney", StatsTexts.TotalMoney, ref top, SpriteNames.IconMoney);
        ctrl.TimeText = Row(ctrl, list, "StatsTime", StatsTexts.TimeComposed, ref top);
        Divider(list, ref top);

        // A heading without a figure, hence Caption instead of Row. The cursor then moves by
        // RowHeight alone, which puts the first room cells directly below, at 594.
        Caption(ctrl, list, "StatsRooms", StatsTexts.RoomSongs, top);
        top += RowHeight;
        for (var r = 0; r < GameStats.RoomCount; r++)
        {
            RoomCell(ctrl, list, r, top + ((r / 2) * RowHeight));
        }

        // Room lines have no gap between them, so two take 116, and one RowGap follows: 594
        // becomes 716.
        top += (2 * RowHeight) + RowGap;
        Divider(list, ref top);
        ctrl.DiamondsEarnedText = Row(ctrl, list, "StatsDiamondsEarned", StatsTexts.DiamondsEarned, ref top, SpriteNames.IconDiamond);
        ctrl.DiamondsSpentText = Row(ctrl, list, "StatsDiamondsSpent", StatsTexts.DiamondsSpent, ref top, SpriteNames.IconDiamond);
        return ctrl;
    }

    /// <summary>A caption at the left and its figure at the right; the next row goes below.</summary>
    private static Text Row(StatsPanelCtrl ctrl, SceneObject list, string name, MultiLang caption, ref float top, string? icon = null)
    {
        Caption(ctrl, list, name + "Label", caption, top);
        var value = Value(list, name + "Value", top);
        if (icon is not null)
        {
            // Vertical offsets are negative downwards here, so this centres the icon on the row.
            // Being 36 wide and centred 40 from the right edge, it covers 22 to 58.
            UiKit.Icon(list, name + "Icon", icon, UiKit.TopRight, UiKit.Centre, 36, new Vector2(-40, -top - (RowHeight / 2)));
            // Moves the figure's right edge from 24 to 68 from the list's edge, clear of the icon
            // by 10.
            value.Owner.Rect!.OffsetMax -= new Vector2(44, 0);
        }

        top += RowHeight + RowGap;
        return value;
    }

    private static void Caption(StatsPanelCtrl ctrl, SceneObject list, string name, MultiLang caption, float top)
    {
        var label = UiKit.Label(list, name, caption.getString(LangType.ja), 28, UiKit.SoftInk, align: TextAnchor.MiddleLeft, minFontSize: 18, wrap: false);
        UiKit.Band(label.Owner, 24, 280, top, RowHeight);
        // Without this entry the label would stay in Japanese, since Fill translates only what
        // Captions holds.
        ctrl.Captions.Add((label, caption));
    }

    private static Text Value(SceneObject list, string name, float top)
    {
        var value = UiKit.Label(list, name, string.Empty, 30, UiKit.Ink, bold: true, align: TextAnchor.MiddleRight, minFontSize: 18, wrap: false);
        UiKit.Band(value.Owner, 250, 24, top, RowHeight);
        return value;
    }

    /// <summary>One of the four grades in a two-by-two grid: its mark, its word in its colour, its count.</summary>
    private static void GradeCell(StatsPanelCtrl ctrl, SceneObject list, int grade, float top)
    {
        var cell = UiKit.Ui(list, "StatsGrade" + grade);
        var half = (WindowSize.X - (2 * Inset)) / 2;
        var left = grade % 2 == 0;
        // Band takes the left and right insets. The left cell uses 24 and 292, the right cell the
        // reverse, so both are 252 wide with 16 between them.
        UiKit.Band(cell, left ? 24 : half + 8, left ? half + 8 : 24, top, RowHeight);
        UiKit.Icon(cell, "Icon", SpriteNames.GradeIcon(grade), UiKit.MiddleLeft, UiKit.MiddleLeft, 46, Vector2.Zero);
        // GradeInks has four entries, so a grade above 3 would throw here. The word itself is set
        // by Fill.
        var word = UiKit.Label(cell, "Word", string.Empty, 26, GradeInks[grade], bold: true, align: TextAnchor.MiddleLeft, minFontSize: 16, wrap: false);
        word.Owner.Rect!.Stretch(54, 0, 100, 0);
        ctrl.GradeWords[grade] = word;
        var count = UiKit.Label(cell, "Count", string.Empty, 28, UiKit.Ink, bold: true, align: TextAnchor.MiddleRight, minFontSize: 16, wrap: false);
        count.Owner.Rect!.Stretch(150, 0, 0, 0);
        ctrl.GradeCounts[grade] = count;
    }

    private static void RoomCell(StatsPanelCtrl ctrl, SceneObject list, int room, float top)
    {
        var cell = UiKit.Ui(list, "StatsRoom" + room);
        var half = (WindowSize.X - (2 * Inset)) / 2;
        var left = room % 2 == 0;
        // The left column starts at 40, not 24, which indents it under the heading and makes it 16
        // narrower than the right one.
        UiKit.Band(cell, left ? 40 : half + 8, left ? half + 8 : 24, top, RowHeight);
        var name = UiKit.Label(cell, "Name", string.Empty, 26, UiKit.SoftInk, align: TextAnchor.MiddleLeft, minFontSize: 16, wrap: false);
        name.Owner.Rect!.Stretch(0, 0, 110, 0);
        ctrl.Captions.Add((name, RoomName(room)));
        var count = UiKit.Label(cell, "Count", string.Empty, 28, UiKit.Ink, bold: true, align: TextAnchor.MiddleRight, minFontSize: 16, wrap: false);
        count.Owner.Rect!.Stretch(120, 0, 0, 0);
        ctrl.RoomCounts[room] = count;
    }

    /// <summary>
    /// Fills the room number into all three languages at once, so the name can sit in Captions like
    /// any fixed text and follow a language change. Room 0 becomes "Room 1" in English, under the
    /// ID "StatsRoomNumber1".
    /// </summary>
    private static MultiLang RoomName(int room)
    {
        var n = (room + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string Of(LangType lang) => string.Format(System.Globalization.CultureInfo.InvariantCulture, StatsTexts.RoomNumber.getString(lang), n);
        return new MultiLang(StatsTexts.RoomNumber.langID + n, Of(LangType.ja), Of(LangType.en), Of(LangType.zh));
    }

    private static void Divider(SceneObject list, ref float top)
    {
        var line = UiKit.Ui(list, "Divider");
        UiKit.Band(line, 24, 24, top, 2);
        UiKit.Fill(line, UiKit.SoftInk.WithAlpha(0.25f)).RaycastTarget = false;
        top += 2 + RowGap;
    }
}
