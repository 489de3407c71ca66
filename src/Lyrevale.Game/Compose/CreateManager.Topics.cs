using Lyrevale.Engine.Routines;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;

namespace Lyrevale.Game.Compose;

/// <summary>Topics: the hand of four cards, picking two, and the compatibility of a pair.</summary>
public sealed partial class CreateManager
{
    public const int INSPI_CARD_NUM = 4;

    /// <summary>Seconds between the flips of consecutive cards when a redraw names them.</summary>
    public const float CardFlipStagger = 0.05f;

    public static readonly IReadOnlyList<string> INSPI_NAME = TopicTables.INSPI_NAME;
    public static readonly IReadOnlyList<string> INSPI_NAME_EN = TopicTables.INSPI_NAME_EN;
    public static readonly IReadOnlyList<string> INSPI_NAME_ZH = TopicTables.INSPI_NAME_ZH;

    /// <summary>Tutorial hand: Love, School, Family, Trust.</summary>
    private static readonly int[] TutorialHand = [0, 10, 8, 1];

    /// <summary>The topic on each card; all different.</summary>
    public int[] ThisInspiID = [-1, -1, -1, -1];

    /// <summary>The card buttons; button k shows card k.</summary>
    public List<InspiBtnCtrl> InspiBtns = new();

    /// <summary>The routine naming the buttons one after another, while it runs.</summary>
    public Routine? cInspiBtn;

    /// <summary>The selection caption.</summary>
    public Text? SelectInspiNumText;

    /// <summary>The two topic names of the confirmation view.</summary>
    public Text?[] KakuninInspiText = new Text?[2];

    /// <summary>Grade of every pair (row: first topic, column: second); -1 on the diagonal.</summary>
    public int[][] AISHO_DATA = [];

    /// <summary>The topic name in the current language; empty for another language or an unknown topic.</summary>
    public string GetInspiName(int id)
    {
        var names = TopicTables.GetInspiNames(Lang);
        return id >= 0 && id < names.Count ? names[id] : string.Empty;
    }

    public int GetInspiNameLength() => TopicTables.GetInspiNames(Lang).Count;

    /// <summary>The caption of a grade (0 Bad to 3 Great); empty for any other value.</summary>
    public string GetAishoString(int aisho) =>
        aisho >= 0 && aisho < TopicTables.AishoCaptionKeys.Count ? Tr(TopicTables.AishoCaptionKeys[aisho]) : string.Empty;

    public void SetAishoData()
    {
        var table = TopicTables.AISHO_DATA;
        AISHO_DATA = new int[table.Count][];
        for (var i = 0; i < table.Count; i++)
        {
            AISHO_DATA[i] = table[i].ToArray();
        }
    }

    /// <summary>Draws four different topics (the tutorial's fixed four while it runs) and names the buttons.</summary>
    public void InspiGacha(bool withAnim)
    {
        Array.Fill(ThisInspiID, -1);
        var count = GetInspiNameLength();
        if (count < INSPI_CARD_NUM)
        {
            count = INSPI_NAME.Count;
        }

        for (var k = 0; k < INSPI_CARD_NUM; k++)
        {
            int t;
            do
            {
                t = Scene.Random.Range(0, count);
            }
            while (Array.IndexOf(ThisInspiID, t) >= 0);

            ThisInspiID[k] = t;
            if (IsTutorialRunning())
            {
                TutorialHand.CopyTo(ThisInspiID, 0);
            }
        }

        SetInspiBtnName(withAnim);
    }

    /// <summary>Names the buttons from the hand; with animation one flip after another.</summary>
    public void SetInspiBtnName(bool withAnim)
    {
        if (!withAnim)
        {
            for (var k = 0; k < InspiBtns.Count && k < INSPI_CARD_NUM; k++)
            {
                InspiBtns[k].setName(GetInspiName(ThisInspiID[k]), false);
            }

            return;
        }

        if (cInspiBtn is { IsRunning: true })
        {
            StopRoutine(cInspiBtn);
        }

        cInspiBtn = StartRoutine(NameButtonsOneByOne());
    }

    private IEnumerator<Wait> NameButtonsOneByOne()
    {
        for (var k = 0; k < InspiBtns.Count && k < INSPI_CARD_NUM; k++)
        {
            InspiBtns[k].setName(GetInspiName(ThisInspiID[k]), true);
            yield return Wait.Seconds(CardFlipStagger);
        }
    }

    /// <summary>Card button k was tapped: first pick, un-pick of the first, or the second pick that opens the confirmation.</summary>
    public void PushInspiBtn(int InspiBtnID)
    {
        if (InspiBtnID < 0 || InspiBtnID >= INSPI_CARD_NUM)
        {
            return;
        }

        var topic = ThisInspiID[InspiBtnID];
        var button = InspiBtnID < InspiBtns.Count ? InspiBtns[InspiBtnID] : null;
        if (SelectInspiID[0] == -1)
        {
            SelectInspiID[0] = topic;
            button?.setColor(0.5f, 0.5f, 0.5f, 1f);
            SetSelectCaption("SelectOneTopic");
            Se?.PlayBtnSe();
        }
        else if (SelectInspiID[0] == topic)
        {
            SelectInspiID[0] = -1;
            button?.setColor(1f, 1f, 1f, 1f);
            SetSelectCaption("SelectTwoTopics");
            Se?.PlayCancelSe();
        }
        else
        {
            SelectInspiID[1] = topic;
            ContentsWrap[0]?.SetActive(false);
            ContentsWrap[1]?.SetActive(true);
            if (KakuninInspiText[0] is { } first)
            {
                first.Value = GetInspiName(SelectInspiID[0]);
            }

            if (KakuninInspiText[1] is { } second)
            {
                second.Value = GetInspiName(SelectInspiID[1]);
            }

            Se?.PlayBtnSe();
        }
    }

    /// <summary>The grade of the picked pair; -1 when the pair is not two known topics.</summary>
    public int CurrentAisho()
    {
        var (a, b) = (SelectInspiID[0], SelectInspiID[1]);
        return a >= 0 && a < AISHO_DATA.Length && b >= 0 && b < AISHO_DATA[a].Length ? AISHO_DATA[a][b] : -1;
    }

    private static bool IsKnownLanguage(LangType lang) => lang is LangType.ja or LangType.en or LangType.zh;
}
