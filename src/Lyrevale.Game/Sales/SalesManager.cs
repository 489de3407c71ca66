using System.Globalization;
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.Tweening;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Shop;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Sales;

/// <summary>
/// The timed sales run of one released song, on its own sales card (a copy of the card template). The song's
/// record and its whole money are stored when the run starts; the run then counts the copies up along an
/// ease-in curve while the display balance rises with them, and the card removes itself when done.
/// The extension and extra sales live in the other file of this class.
/// </summary>
public sealed partial class SalesManager : Behaviour
{
    public const string CountDownRoutine = "CountDown";
    public const string ShowEarningColRoutine = "ShowEarningCol";
    public const string DownUpAnimWrapName = "DownUpAnimWrap";

    // Used when the composition manager is not in the scene; equal to its construction defaults.
    private const int DefaultTotalStep = 100;
    private const float DefaultExponent = 2.0f;

    /// <summary>Run length in seconds by record index; songs from the fourth on use the last entry.</summary>
    public float[] EARNING_SECOND = [20f, 20f, 20f, 20f];

    /// <summary>Start value of the ease-in time curve, in seconds.</summary>
    public float initTime = 0.1f;

    /// <summary>Share of the base copies that one extension adds.</summary>
    public float extraSalesRate = 0.15f;

    // Run state.
    public float targetSales;
    public float totalSales;
    public float totalMoney;
    public float crntSales;
    public float totalDuration;
    public float crntDuration;
    public int crntStep;
    public float DPE;
    public int extendNum;
    public int extendStep;
    public string songTitle = string.Empty;
    public int songID;
    public string songDataStr = string.Empty;

    // Copies of this run already in the statistics: an extension stores the run's new total, the counters take the rise.
    private float _copiesCounted;
    public float PreBestEarning;
    public bool CountdownIsDone;
    public bool SalesIsDone;

    // Card elements, bound in the card template.
    public Text? SongEarningText;
    public CircleOutline? earningTextOL;
    public Tween? earningTextSeq;
    public Button? ShareBtn;
    public Text? SecText;
    public Text? BestRecordText;
    public Text? PlusFiveSecText;
    public Button? ExtendBtn;
    public Text? ExtendText;
    public DiaCostTextCtrl? ExtendDiaCostText;
    public SceneObject? ExtendAnimWrap;
    public List<Text> allText = new();
    public ExtraSalesFxCtrl? extraSalesFx;
    public Transform? FxTarget;

    // Last count credited to the display balance (each credit covers everything above it).
    private int _creditedSales;

    // The unit price of this song's release. A later release or an opened compose panel changes the game's
    // unit price while this card still sells; its copies keep the price their money was stored with.
    private float _runPrice;
    private bool _bestShown;

    /// <summary>Steps of the count-up.</summary>
    public int totalStep => (CreateManager.instance?.totalStep ?? DefaultTotalStep) + extendStep;

    public override int UpdateOrder => FrameOrder.Sales;

    private static GameDataManager? Data => GameDataManager.instance;

    private static float UnitPrice => Data?.getCDPrice() ?? 0f;

    private static float Level => Data?.CreateLevelNum ?? 0f;

    private static LangType Lang => LangManager.Current;

    private static float Exponent => CreateManager.instance?.exponent ?? DefaultExponent;

    protected override void Awake()
    {
        RegisterRoutine(CountDownRoutine, CountDown);
        RegisterRoutine(ShowEarningColRoutine, ShowEarningCol);
        RegisterRoutine(ShowExtendAnimRoutine, ShowExtendAnim);
        ExtendBtn?.AddListener(ExtendSales);
        ShareBtn?.AddListener(PushShareBtn);
    }

    /// <summary>Shares this card's song. History rows are copies of the card that never sell: theirs shares by the row.</summary>
    public void PushShareBtn()
    {
        if (songID > 0)
        {
            Device.SocialManager.instance?.OnShareClick(songID - 1);
        }
    }

    /// <summary>The card's first-frame pass: fonts of the language, the Chinese layout, the best-record caption.</summary>
    protected override void Start()
    {
        var lang = Lang;
        var font = LangManager.instance?.GetFont() ?? FontFace.Japanese;
        foreach (var text in allText)
        {
            if (text is null || text.Owner.IsDestroyed)
            {
                continue;
            }

            text.Font = font;
            if (lang != LangType.ja)
            {
                text.LineSpacing = 1f;
                if (text.GetComponent<CircleOutline>() is { } outline)
                {
                    outline.Distance = 3f;
                    outline.Copies = 15;
                }
            }
        }

        if (lang == LangType.zh && ExtendBtn?.Owner.Rect is { } extendRect)
        {
            // The Chinese captions run longer; the button makes room for them.
            extendRect.AnchoredPosition -= new Vector2(62f, 0f);
        }

        if (BestRecordText is not null)
        {
            BestRecordText.Value = GetMultiLang("BestRecord");
        }
    }

    /// <summary>
    /// Starts the run of a song just released on this card: stores its record and its whole money, adds its
    /// history row, then starts the countdown and the count-up. Shows the card if the copy is still hidden.
    /// </summary>
    public void ShowEarning(string songTitle, int songID, string songDataStr, float totalSales)
    {
        if (!gameObject.ActiveSelf)
        {
            gameObject.SetActive(true);
        }

        targetSales = totalSales;
        this.totalSales = totalSales;
        this.songTitle = songTitle ?? string.Empty;
        this.songID = songID;
        this.songDataStr = songDataStr ?? string.Empty;
        PreBestEarning = Data?.BestEarning ?? 0f;
        _runPrice = UnitPrice;
        totalMoney = _runPrice * this.totalSales;
        GameStats.Released(Scene.Prefs, SongDataReader.ReadGrade(this.songDataStr), Scene.Prefs.GetInt(SaveKeys.CurrentRoom, 0));
        _copiesCounted = 0;
        SaveSales(totalMoney);
        CreateManager.instance?.PlusOldSongDataBox(this.songTitle, songID, this.songDataStr);

        ShareBtn?.Owner.SetActive(true);

        totalDuration = getSalesDuration();
        ExtendBtn?.Owner.SetActive(Level >= 2);
        if (ExtendText is not null)
        {
            ExtendText.Value = GetMultiLang("ExtraSales");
        }

        updateExtendCost();
        if (PlusFiveSecText is not null)
        {
            PlusFiveSecText.Value = string.Format(
                CultureInfo.CurrentCulture,
                "+{0}{1}",
                SalesMath.RoundToInt(targetSales * extraSalesRate),
                GetMultiLang("Mai"));
        }

        StartRoutine(CountDownRoutine);
        StartRoutine(ShowEarningColRoutine);
    }

    /// <summary>Writes the song's record, adds <paramref name="sales"/> to the stored balance, raises the best record, saves.</summary>
    public void SaveSales(float sales)
    {
        var prefs = Scene.Prefs;
        var index = songID - 1;
        prefs.SetString(SaveKeys.OldSongTitle(index), songTitle);
        prefs.SetString(SaveKeys.OldSongDataStr(index), songDataStr);
        prefs.SetFloat(SaveKeys.OldSongAllEarning(index), totalSales);
        prefs.SetFloat(SaveKeys.OldSongMoney(index), totalMoney);
        var data = Data;
        data?.PlusSavedMoney(sales);
        GameStats.Sold(prefs, index, totalSales - _copiesCounted, sales, totalSales);
        _copiesCounted = totalSales;
        if (data is not null && totalSales > data.BestEarning)
        {
            data.BestEarning = totalSales;
            prefs.SetFloat(SaveKeys.BestEarning, totalSales);
        }

        prefs.Save();
    }

    /// <summary>Run length in seconds for the current composing level.</summary>
    public float getSalesDuration()
    {
        // Level 0 has no song; it reads the first entry rather than one before the table.
        var n = (int)Math.Clamp(Level, 0f, int.MaxValue);
        return EARNING_SECOND[Math.Clamp(n - 1, 0, EARNING_SECOND.Length - 1)];
    }

    /// <summary>Seconds to wait after <paramref name="step"/> of <paramref name="total"/> steps.</summary>
    public float getWaitTime(int step, int total)
    {
        var d = getSalesDuration();
        return EaseIn((float)step / total, initTime, d) - EaseIn((float)(step - 1) / total, initTime, d);
    }

    public float EaseIn(float pos, float start, float end)
    {
        var p = pos < 0 ? 0f : pos;
        return ((end - start) * MathF.Pow(p, Exponent)) + start;
    }

    public void updateSecText()
    {
        if (SecText is null)
        {
            return;
        }

        var r = totalDuration - crntDuration;
        SecText.Value = r <= 0
            ? string.Empty
            : string.Format(CultureInfo.CurrentCulture, "{0} {1}{2}", GetMultiLang("SalesEndIn"), r, GetMultiLang("Second"));
    }

    public void SetSongEarningText(string str)
    {
        if (SongEarningText is not null)
        {
            SongEarningText.Value = str;
        }
    }

    private IEnumerator<Wait> CountDown()
    {
        var startedAt = Scene.Clock.Time;
        for (var s = 0; ; s++)
        {
            if (s > totalDuration)
            {
                break;
            }

            crntDuration = s;
            updateSecText();
            if (totalDuration - crntDuration <= 0)
            {
                break;
            }

            yield return Wait.Seconds(1f);
        }

        ExtendBtn?.Owner.SetActive(false);
        var elapsed = (float)(Scene.Clock.Time - startedAt);
        Scene.Log.Debug("countdown duration : " + elapsed.ToString(CultureInfo.InvariantCulture));
        CountdownIsDone = true;
    }

    private IEnumerator<Wait> ShowEarningCol()
    {
        DPE = totalSales / totalStep;
        _creditedSales = 0;
        crntSales = 0;
        _bestShown = false;
        for (var step = 0; step < totalStep; step++)
        {
            crntStep = step;
            crntSales += DPE;
            ShowCount(SalesMath.RoundToInt(crntSales));
            if (crntSales > PreBestEarning && !_bestShown && Level > 1)
            {
                _bestShown = true;
                ShowBestRecord();
            }

            CreditTo(SalesMath.RoundToInt(crntSales));
            yield return Wait.Seconds(getWaitTime(step, totalStep));
        }

        crntStep = totalStep;
        yield return Wait.Seconds(getWaitTime(totalStep, totalStep));
        var total = SalesMath.RoundToInt(totalSales);
        ShowCount(total);
        CreditTo(total);
        CreateManager.instance?.PlusOldSongEarning(songID, totalSales, totalMoney);
        SalesIsDone = true;

        while (!CountdownIsDone)
        {
            yield return Wait.Seconds(0.2f);
        }

        yield return Wait.Seconds(1f);
        CreateManager.instance?.FooterBGSalingImg?.SetActive(false);
        Scene.Destroy(gameObject);
    }

    /// <summary>The copies text: the "SalesXNum" pattern around the count in full.</summary>
    private void ShowCount(int count)
    {
        if (SongEarningText is not null)
        {
            SongEarningText.Value = string.Format(CultureInfo.CurrentCulture, GetMultiLang("SalesXNum"), Data?.getNumStrFull(count) ?? string.Empty);
        }
    }

    private void ShowBestRecord()
    {
        var wrap = gameObject.Find(DownUpAnimWrapName);
        if (wrap is null)
        {
            return;
        }

        wrap.SetActive(true);
        if (wrap.GetComponentInChildren<Text>() is { } text)
        {
            text.Value = GetMultiLang("BestRecord");
        }
    }

    /// <summary>Raises the display balance by the unit price of every copy above the last credited count.</summary>
    private void CreditTo(int count)
    {
        var data = Data;
        if (data is null)
        {
            return;
        }

        data.MoneyNum += _runPrice * ((long)count - _creditedSales);
        _creditedSales = count;
        data.SetDispMoney(data.MoneyNum);
        ShopManager.instance?.CheckRoomBadge();
    }

    private static string GetMultiLang(string key) => LangManager.Text(key);
}
