using System.Globalization;
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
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
/// An extension buys extra copies with diamonds during the run.
/// </summary>
public sealed class SalesManager : Behaviour
{
    public const string CountDownRoutine = "CountDown";
    public const string ShowEarningColRoutine = "ShowEarningCol";
    public const string DownUpAnimWrapName = "DownUpAnimWrap";
    public const string ShowExtendAnimRoutine = "ShowExtendAnim";
    public const int ExtraCountSteps = 10;

    private static readonly Color FlashOutlineColor = new(1f, 0f, 0f, 1f);
    private static readonly Color OutlineColor = new(0f, 0f, 0f, 1f);

    // Used when the composition manager is not in the scene; equal to its construction defaults.
    private const int DefaultTotalStep = 100;
    private const float DefaultExponent = 2.0f;

    /// <summary>Run length in seconds by record index; songs from the fourth on use the last entry.</summary>
    public float[] EARNING_SECOND = [20f, 20f, 20f, 20f];

    /// <summary>Start value of the ease-in time curve, in seconds.</summary>
    public float initTime = 0.1f;

    /// <summary>Share of the base copies that one extension adds.</summary>
    public float extraSalesRate = 0.15f;

    /// <summary>Where this card's run stands; a copy of the card takes its own.</summary>
    public SalesRun Run { get; private set; } = new();

    public float targetSales { get => Run.TargetSales; set => Run.TargetSales = value; }

    public float totalSales { get => Run.TotalSales; set => Run.TotalSales = value; }

    public float totalMoney { get => Run.TotalMoney; set => Run.TotalMoney = value; }

    public float crntSales { get => Run.CrntSales; set => Run.CrntSales = value; }

    public float totalDuration { get => Run.TotalDuration; set => Run.TotalDuration = value; }

    public float crntDuration { get => Run.CrntDuration; set => Run.CrntDuration = value; }

    public int crntStep { get => Run.CrntStep; set => Run.CrntStep = value; }

    public float DPE { get => Run.Dpe; set => Run.Dpe = value; }

    public int extendNum { get => Run.ExtendNum; set => Run.ExtendNum = value; }

    public int extendStep { get => Run.ExtendStep; set => Run.ExtendStep = value; }

    public string songTitle { get => Run.SongTitle; set => Run.SongTitle = value; }

    public int songID { get => Run.SongId; set => Run.SongId = value; }

    public string songDataStr { get => Run.SongDataStr; set => Run.SongDataStr = value; }

    public float PreBestEarning { get => Run.PreBestEarning; set => Run.PreBestEarning = value; }

    public bool CountdownIsDone { get => Run.CountdownIsDone; set => Run.CountdownIsDone = value; }

    public bool SalesIsDone { get => Run.SalesIsDone; set => Run.SalesIsDone = value; }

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

    /// <summary>Steps of the count-up.</summary>
    public int totalStep => (CreateManager.instance?.totalStep ?? DefaultTotalStep) + extendStep;

    public override int UpdateOrder => FrameOrder.Sales;

    private static GameDataManager? Data => GameDataManager.instance;

    private static float UnitPrice => Data?.getCDPrice() ?? 0f;

    private static float Level => Data?.CreateLevelNum ?? 0f;

    private static LangType Lang => LangManager.Current;

    private static float Exponent => CreateManager.instance?.exponent ?? DefaultExponent;

    /// <summary>A copy of the card starts from the template's run but keeps its own.</summary>
    protected override void OnCloned()
    {
        base.OnCloned();
        Run = Run.Copy();
    }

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
        Run.RunPrice = UnitPrice;
        totalMoney = Run.RunPrice * this.totalSales;
        GameStats.Released(Scene.Prefs, SongDataReader.ReadGrade(this.songDataStr), Scene.Prefs.GetInt(SaveKeys.CurrentRoom, 0));
        Run.CopiesCounted = 0;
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
        GameStats.Sold(prefs, index, totalSales - Run.CopiesCounted, sales, totalSales);
        Run.CopiesCounted = totalSales;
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
        Run.CreditedSales = 0;
        crntSales = 0;
        Run.BestShown = false;
        for (var step = 0; step < totalStep; step++)
        {
            crntStep = step;
            crntSales += DPE;
            ShowCount(SalesMath.RoundToInt(crntSales));
            if (crntSales > PreBestEarning && !Run.BestShown && Level > 1)
            {
                Run.BestShown = true;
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

        data.MoneyNum += Run.RunPrice * ((long)count - Run.CreditedSales);
        Run.CreditedSales = count;
        data.SetDispMoney(data.MoneyNum);
        ShopManager.instance?.CheckRoomBadge();
    }

    private static string GetMultiLang(string key) => LangManager.Text(key);


    /// <summary>The extension button: pays, stores the bigger record and money at once, then plays the extra sales.</summary>
    public void ExtendSales()
    {
        // The countdown moves in whole seconds: a press while it shows 1 is still in time.
        if (SalesMath.RoundToInt(totalDuration - crntDuration) < 1)
        {
            return;
        }

        var data = Data;
        if (data is null || !data.UseDiamond(getExtendCost()))
        {
            return;
        }

        var prefs = Scene.Prefs;
        prefs.SetInt(SaveKeys.TotalExtendNum, prefs.GetInt(SaveKeys.TotalExtendNum, 0) + 1);
        createFx();
        extendNum++;
        updateExtendCost();
        totalSales = targetSales + (targetSales * (extraSalesRate * extendNum));
        StartRoutine(AddExtraSales(targetSales * extraSalesRate));
        var price = Run.RunPrice;
        totalMoney = totalSales * price;
        SaveSales(extraSalesRate * targetSales * price);
        updateSecText();

        if (SalesIsDone)
        {
            // The count-up has already closed its books (it can end a moment before the countdown):
            // credit the extra copies and refresh the history row now instead of never.
            CreditTo(SalesMath.RoundToInt(totalSales));
            CreateManager.instance?.PlusOldSongEarning(songID, totalSales, totalMoney);
        }
    }

    /// <summary>Diamonds the next extension costs: the first in the whole game is free, then 2, 4, 6, ... within a run.</summary>
    public int getExtendCost() =>
        Scene.Prefs.GetInt(SaveKeys.TotalExtendNum, 0) < 1 ? 0 : (2 * extendNum) + 2;

    public void updateExtendCost()
    {
        if (ExtendDiaCostText is null)
        {
            return;
        }

        var cost = getExtendCost();
        if (cost != 0)
        {
            ExtendDiaCostText.setText(cost, true);
        }
        else
        {
            ExtendDiaCostText.setText(GetMultiLang("Free"));
        }
    }

    /// <summary>Shows one flying "ExtraSales" label from the button to the copies count.</summary>
    public void createFx()
    {
        if (extraSalesFx is null)
        {
            return;
        }

        if (extraSalesFx.fxText is not null)
        {
            extraSalesFx.fxText.Value = GetMultiLang("ExtraSales");
        }

        var template = extraSalesFx.Owner;
        var copy = Scene.Instantiate(template, gameObject);
        copy.Transform.Position = template.Transform.Position;
        copy.Transform.LocalRotation = 0f;
        copy.GetComponent<ExtraSalesFxCtrl>()?.setFx(FxTarget?.Position ?? copy.Transform.Position);
    }

    /// <summary>Counts <paramref name="sales"/> extra copies up on the card once the flying label has arrived.</summary>
    public IEnumerator<Wait> AddExtraSales(float sales)
    {
        yield return Wait.Seconds(extraSalesFx?.getFxTotalTime() ?? 1.2f);
        FlashSongEarningText();
        var d = sales / ExtraCountSteps;
        for (var i = 0; i < ExtraCountSteps; i++)
        {
            crntSales += d;
            ShowCount(SalesMath.RoundToInt(crntSales));
            yield return Wait.Seconds(0.05f);
        }
    }

    /// <summary>Flashes the copies text: red outline fading to black and a punch of the scale. A new flash completes the last.</summary>
    public void FlashSongEarningText()
    {
        if (earningTextSeq is { IsActive: true })
        {
            earningTextSeq.Kill(complete: true);
        }

        if (earningTextOL is null || SongEarningText is null)
        {
            return;
        }

        var text = SongEarningText;
        earningTextOL.EffectColor = FlashOutlineColor;
        var seq = Scene.Tweens.Sequence(text.Owner);
        seq.Append(earningTextOL.TweenColor(OutlineColor, 1f));
        seq.Join(text.Transform.TweenPunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.5f, 1, 1f));
        seq.OnComplete(() =>
        {
            text.Color = Color.White;
            text.Transform.LocalScale = Vector3.One;
        });
        earningTextSeq = seq;
    }

    /// <summary>Shows the extension's animation holder one frame after it is started; for the card's bindings.</summary>
    public IEnumerator<Wait> ShowExtendAnim()
    {
        yield return Wait.NextFrame;
        ExtendAnimWrap?.SetActive(true);
    }
}
