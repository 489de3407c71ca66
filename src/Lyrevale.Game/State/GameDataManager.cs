using System.Globalization;
using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;
using Lyrevale.Game.Sales;
using Lyrevale.Game.Shop;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.State;

/// <summary>
/// Owner of the player's running totals: money (stored and display balance), diamonds, composing level,
/// unit price and best record. Every change goes through these operations, which keep the counters on screen
/// and the save store up to date. It also runs the composition's duration, the song history panel and the shared
/// notices and settings, whose objects live in <see cref="Duration"/>, <see cref="History"/> and <see cref="Panels"/>.
/// </summary>
public sealed class GameDataManager : Behaviour
{
    public const int DiamondCeiling = 999_999_999;
    public const float DisplayMoneyCeiling = 1e12f;

    /// <summary>Display balance: what the counter shows and what purchases test and spend.</summary>
    public float MoneyNum;

    public int DiamondNum;

    /// <summary>Songs released so far; holds whole numbers.</summary>
    public float CreateLevelNum;

    /// <summary>Base unit price (money per sold copy); a scene setting.</summary>
    public float One_CD_PRICE = 100f;

    /// <summary>Extra unit price of the song being released.</summary>
    public float Extra_CD_PRICE;

    /// <summary>Highest copy count ever reached by one song.</summary>
    public float BestEarning;

    /// <summary>True while the song history or a shop panel is open.</summary>
    public bool AllPanelOpenFlag;

    /// <summary>Which figure the song history shows: copies (true) or money.</summary>
    public bool isSalesNum { get => History.ShowsCopies; set => History.ShowsCopies = value; }

    public readonly string[] jaUnit = ["万", "億", "兆", "京", "垓"];

    // Scene references.
    public SceneObject? MoneyForJa;
    public SceneObject? MoneyForOthers;
    public Text? MoneyTextJa;
    public Text? MoneyTextOther;
    public Text? DiamondText;
    public LangManager? LangManager;

    public static GameDataManager? instance => InstanceSlot<GameDataManager>.Value;

    public override int UpdateOrder => FrameOrder.State;

    public LangType CrntLangType => LangManager?.crntLangType ?? Localization.LangManager.Current;

    private bool IsJa => CrntLangType == LangType.ja;

    protected override void Awake()
    {
        if (!ClaimInstance<GameDataManager>())
        {
            return;
        }

        LoadBalances();
        if (GameStats.EnsureKept(Scene.Prefs, (int)Math.Min(CreateLevelNum, int.MaxValue)))
        {
            Scene.Prefs.Save();
        }
    }

    protected override void Start()
    {
        SetCreateLevelText();
        SetMoneyText(true);
        SetDiamondText();
        SetOldSongData();
        BestEarning = Scene.Prefs.GetFloat(SaveKeys.BestEarning, 0f);
        if (!float.IsFinite(BestEarning))
        {
            // No song could ever beat a NaN record, nor an infinite one.
            Scene.Log.Warning($"Stored best record {BestEarning.ToString(CultureInfo.InvariantCulture)} is not a finite number; treated as 0");
            BestEarning = 0;
            Scene.Prefs.SetFloat(SaveKeys.BestEarning, 0);
        }
    }

    /// <summary>
    /// Loads the balances. Values the game cannot use (a NaN or infinite balance, a negative or fractional
    /// level, negative diamonds) are repaired with a warning instead of breaking every later sum.
    /// </summary>
    private void LoadBalances()
    {
        var prefs = Scene.Prefs;
        MoneyNum = prefs.GetFloat(SaveKeys.MoneyNum, 0f);
        if (!float.IsFinite(MoneyNum))
        {
            Scene.Log.Warning($"Stored money balance {MoneyNum.ToString(CultureInfo.InvariantCulture)} is not a finite number; treated as 0");
            MoneyNum = 0;
            prefs.SetFloat(SaveKeys.MoneyNum, 0);
        }

        DiamondNum = prefs.GetInt(SaveKeys.DiamondNum, 0);
        if (DiamondNum < 0)
        {
            Scene.Log.Warning($"Stored diamond count {DiamondNum.ToString(CultureInfo.InvariantCulture)} is below zero; treated as 0");
            DiamondNum = 0;
            prefs.SetInt(SaveKeys.DiamondNum, 0);
        }
        else if (DiamondNum > DiamondCeiling)
        {
            // Kept as it is, the next grant would silently cut it to the ceiling instead.
            Scene.Log.Warning($"Stored diamond count {DiamondNum.ToString(CultureInfo.InvariantCulture)} is above the ceiling; treated as {DiamondCeiling.ToString(CultureInfo.InvariantCulture)}");
            DiamondNum = DiamondCeiling;
            prefs.SetInt(SaveKeys.DiamondNum, DiamondCeiling);
        }

        CreateLevelNum = prefs.GetFloat(SaveKeys.CreateLevelNum, 0f);
        if (!float.IsFinite(CreateLevelNum) || CreateLevelNum < 0 || CreateLevelNum != MathF.Floor(CreateLevelNum))
        {
            // The level is also the index of the next song's record: below the records already stored,
            // the next release would overwrite one of them.
            var whole = float.IsFinite(CreateLevelNum) && CreateLevelNum > 0 ? MathF.Floor(CreateLevelNum) : 0f;
            var repaired = MathF.Max(whole, StoredSongRecords(prefs));
            Scene.Log.Warning($"Stored composing level {CreateLevelNum.ToString(CultureInfo.InvariantCulture)} is not a whole number of songs; treated as {repaired.ToString(CultureInfo.InvariantCulture)}");
            CreateLevelNum = repaired;
        }
    }

    /// <summary>How many song records the store holds in a row from record 0.</summary>
    private static int StoredSongRecords(Engine.Persistence.IPreferenceStore prefs)
    {
        var count = 0;
        while (prefs.HasKey(SaveKeys.OldSongTitle(count)))
        {
            count++;
        }

        return count;
    }

    public string GetMultiLang(string langID) =>
        LangManager?.GetMultiLang(langID) ?? Localization.LangManager.Text(langID);

    // Money.

    /// <summary>Adds to the stored balance only; the caller flushes the store.</summary>
    public void PlusSavedMoney(float num)
    {
        var stored = Scene.Prefs.GetFloat(SaveKeys.MoneyNum, 0f);
        Scene.Prefs.SetFloat(SaveKeys.MoneyNum, stored + num);
    }

    /// <summary>Spends money from the display balance (it may go negative) and, when it stays at or above 0, from the stored one.</summary>
    public void UseMoney(float num)
    {
        MoneyNum -= num;
        if (MoneyNum >= 0)
        {
            var stored = Scene.Prefs.GetFloat(SaveKeys.MoneyNum, 0f);
            Scene.Prefs.SetFloat(SaveKeys.MoneyNum, stored - num);
        }

        SetMoneyText(false);
    }

    /// <summary>Shows an amount in the money counter without changing any balance.</summary>
    public void SetDispMoney(float dispMoney)
    {
        var label = IsJa ? MoneyTextJa : MoneyTextOther;
        if (label is not null)
        {
            label.Value = MoneyCounterText(dispMoney);
        }
    }

    public void PlusDispMoney(float num)
    {
        MoneyNum = Math.Min(MoneyNum + num, DisplayMoneyCeiling);
        SetMoneyText(false);
    }

    public void SetMoneyText(bool doInit)
    {
        if (doInit)
        {
            MoneyForJa?.SetActive(IsJa);
            MoneyForOthers?.SetActive(!IsJa);
        }

        SetDispMoney(MoneyNum);
    }

    private string MoneyCounterText(float amount)
    {
        var digits = getNumStrFull(amount);
        return IsJa ? string.Format(CultureInfo.CurrentCulture, "お金:{0}円", digits) : digits;
    }

    // Diamonds.

    public void PlusDiamond(int plusNum)
    {
        var before = DiamondNum;
        DiamondNum = (int)Math.Min((long)DiamondNum + plusNum, DiamondCeiling);
        GameStats.DiamondsEarned(Scene.Prefs, DiamondNum - before);
        SaveDiamondNum();
        SetDiamondText();
    }

    /// <summary>Spends diamonds; without enough, opens the not-enough-diamonds panel. The store is flushed either way.</summary>
    public bool UseDiamond(int useNum)
    {
        var enough = DiamondNum >= useNum;
        if (!enough)
        {
            ShowNoDiaPanel();
        }
        else
        {
            DiamondNum -= useNum;
            GameStats.DiamondsSpent(Scene.Prefs, useNum);
            SetDiamondText();
        }

        SaveDiamondNum();
        return enough;
    }

    public void SaveDiamondNum()
    {
        var self = instance ?? this;
        Scene.Prefs.SetInt(SaveKeys.DiamondNum, self.DiamondNum);
        Scene.Prefs.Save();
    }

    public void SetDiamondText()
    {
        if (DiamondText is not null)
        {
            DiamondText.Value = DiamondNum.ToString("N0", CultureInfo.CurrentCulture);
        }
    }

    // Composing level.

    public void PlusCreateLevel(float plusNum)
    {
        CreateLevelNum += plusNum;
        SetCreateLevelText();
    }

    /// <summary>Writes the level to the store (no flush: the release's sales run flushes shortly after).</summary>
    public void SetCreateLevelText() => Scene.Prefs.SetFloat(SaveKeys.CreateLevelNum, CreateLevelNum);

    // Unit price.

    public float getCDPrice() => One_CD_PRICE + Extra_CD_PRICE;

    public void resetCDPrice() => Extra_CD_PRICE = HasUnitPriceUp ? 50f : 0f;

    public void setExtraCDPrice(float extra) => Extra_CD_PRICE = HasUnitPriceUp ? extra + 50f : extra;

    private static bool HasUnitPriceUp => ShopManager.instance?.hasUnitPriceUp ?? false;

    // Number forms in the current language.

    public string getNumStrFull(float num) => NumberForms.getNumStrFull(num, IsJa);

    public string getNumStrShorten(float num) => NumberForms.getNumStrShorten(num, IsJa);

    public string getNumStrReadable(double d, bool isJa) => NumberForms.getNumStrReadable(d, isJa);

    public string LevelToSuffix(int level, bool isJa) => NumberForms.LevelToSuffix(level, isJa);

    /// <summary>The running composition's duration and the table it comes from.</summary>
    public CreateDuration Duration { get; } = new();

    /// <summary>Duration in seconds of the running composition.</summary>
    public float CreateTimeNum { get => Duration.Seconds; set => Duration.Seconds = value; }

    /// <summary>Duration by composing level; levels past the end use the last entry.</summary>
    public float[] CREATE_TIME_NUM { get => Duration.ByLevel; set => Duration.ByLevel = value; }

    /// <summary>
    /// Fixes the duration of a composition that starts or resumes: a stored duration (a resume after a
    /// restart) is used once and deleted; otherwise it is computed, stored and flushed.
    /// </summary>
    public void SetCreateTimeNum()
    {
        var prefs = Scene.Prefs;
        if (prefs.HasKey(SaveKeys.CreateTimeNum))
        {
            var stored = prefs.GetFloat(SaveKeys.CreateTimeNum);
            prefs.DeleteKey(SaveKeys.CreateTimeNum);

            // A duration that is not a positive number would never complete (NaN, infinite) or give a song for nothing.
            if (float.IsFinite(stored) && stored > 0)
            {
                CreateTimeNum = stored;
                return;
            }

            Scene.Log.Warning("Stored composing duration " + stored.ToString(CultureInfo.InvariantCulture) + " is not a positive number of seconds; computed afresh");
        }

        CreateTimeNum = GetCreateTimeNum();
        prefs.SetFloat(SaveKeys.CreateTimeNum, CreateTimeNum);
        prefs.Save();
    }

    /// <summary>The duration for the current level, room and upgrades; also picks the row of the tap tables.</summary>
    public float GetCreateTimeNum()
    {
        var level = (int)CreateLevelNum;
        var last = CREATE_TIME_NUM.Length - 1;
        var row = level < CREATE_TIME_NUM.Length ? Math.Max(level, 0) : last;
        var t = CREATE_TIME_NUM[row];
        if (CreateManager.instance is { } create)
        {
            create.TapCreateSpeedID = row;
        }

        t = Scene.Prefs.GetInt(SaveKeys.CurrentRoom, 0) switch
        {
            1 => 1800f,
            2 => 3600f,
            3 => 3600f,
            _ => t,
        };

        if (ShopManager.instance?.hasCompSpdUp == true)
        {
            t *= 0.5f;
        }

        return t;
    }

    public const string NothingTextName = "NothingText";
    public const string OldSongPanelHideTrigger = "Hide";

    /// <summary>Seconds of the panel's hide animation before it is hidden.</summary>
    public const float OldSongPanelHideSeconds = 0.5f;

    /// <summary>The song history panel's objects and its hide animation.</summary>
    public SongHistoryPanel History { get; } = new();

    public SceneObject? OldSongDataPanel { get => History.Panel; set => History.Panel = value; }

    public SceneObject? OldSongListWrap { get => History.ListWrap; set => History.ListWrap = value; }

    public Text? OldSongDispText { get => History.DispText; set => History.DispText = value; }

    /// <summary>The list of rows inside the panel.</summary>
    public OldSongListView? OldSongList { get => History.List; set => History.List = value; }

    /// <summary>Rebuilds the song history list from the stored records of songs 1 to the composing level.</summary>
    public void SetOldSongData()
    {
        var count = (int)Math.Clamp(CreateLevelNum, 0f, int.MaxValue);
        OldSongList?.ResetFromStore(count);
        if (count > 0)
        {
            HideNothingSongDataText();
        }
    }

    public void OpenOldSongDataPanel()
    {
        if (History.Hiding is { IsRunning: true })
        {
            // Reopened during the hide animation: the panel stays.
            History.Hiding.Stop();
        }

        OldSongDataPanel?.SetActive(true);
        OldSongDataPanel?.GetComponent<Animator>()?.Play("Show");
        SetTapNG(true);
        isSalesNum = Scene.Prefs.GetInt(SaveKeys.OldSongDispFlag, SaveKeys.OldSongDispFlagDefault) == 1;
        UpdateOldSongDisplayData();
        AllPanelOpenFlag = true;
    }

    public void CloseOldSongDataPanel()
    {
        History.Hiding = StartRoutine(HideOldSongPanel());
        SetTapNG(false);
        Ads.InsteManager.instance?.PanelCloseShowAdCheck();
        AllPanelOpenFlag = false;
    }

    /// <summary>The toggle: switches every row between copies and money and remembers the choice.</summary>
    public void ChangeOldSongDisplayData()
    {
        isSalesNum = !isSalesNum;
        Scene.Prefs.SetInt(SaveKeys.OldSongDispFlag, isSalesNum ? 1 : 0);
        Scene.Prefs.Save();
        UpdateOldSongDisplayData();
    }

    /// <summary>Applies the current view to the toggle's caption (naming the view it switches to) and to every row.</summary>
    public void UpdateOldSongDisplayData()
    {
        if (OldSongDispText is not null)
        {
            OldSongDispText.Value = GetMultiLang(isSalesNum ? "SalesMoneyNum" : "SalesNum");
        }

        OldSongList?.SetView(isSalesNum);
    }

    public void HideNothingSongDataText() => OldSongDataPanel?.FindDeep(NothingTextName)?.SetActive(false);

    private IEnumerator<Wait> HideOldSongPanel()
    {
        OldSongDataPanel?.GetComponent<Animator>()?.SetTrigger(OldSongPanelHideTrigger);
        yield return Wait.Seconds(OldSongPanelHideSeconds);
        OldSongDataPanel?.SetActive(false);
    }

    private static void SetTapNG(bool on)
    {
        if (ShowRoomManager.instance is { } room)
        {
            room.ScreenTapNGFlag = on;
        }
    }

    /// <summary>The shared notices, the settings panel and the settings button's two positions.</summary>
    public SharedPanels Panels { get; } = new();

    /// <summary>A fixed notice whose text is authored in the scene (money no longer suffices at a purchase).</summary>
    public SceneObject? SimpleKakuninPanel { get => Panels.SimpleNotice; set => Panels.SimpleNotice = value; }

    /// <summary>A notice with a message given by the caller.</summary>
    public CustomKakuninPanelCtrl? CustomKakuninPanel { get => Panels.CustomNotice; set => Panels.CustomNotice = value; }

    public NoDiaPanelCtrl? NoDiaPanel { get => Panels.NoDiamondNotice; set => Panels.NoDiamondNotice = value; }

    public SceneObject? SettingPanel { get => Panels.Settings; set => Panels.Settings = value; }

    public Transform? SettingsBtn { get => Panels.SettingsButton; set => Panels.SettingsButton = value; }

    public Transform? SettingsBtnDefaultPos { get => Panels.SettingsButtonHome; set => Panels.SettingsButtonHome = value; }

    /// <summary>Where the settings button goes while a composition runs.</summary>
    public Transform? SettingsBtnPos { get => Panels.SettingsButtonComposing; set => Panels.SettingsButtonComposing = value; }

    public void ShowSimpleKakuninPanel() => SetShown(SimpleKakuninPanel, nameof(SimpleKakuninPanel), true);

    public void HideSimpleKakuninPanel() => SetShown(SimpleKakuninPanel, nameof(SimpleKakuninPanel), false);

    /// <summary>Shows the notice with <paramref name="str"/> ("NoMoney", "NoVideoAd", ...).</summary>
    public void ShowCustomKakuninPanel(string str)
    {
        if (CustomKakuninPanel is null)
        {
            Scene.Log.Warning("CustomKakuninPanel is not set");
            return;
        }

        CustomKakuninPanel.setPanel(str);
    }

    /// <summary>Opens the not-enough-diamonds notice: "NoDiamond" above "PurchaseDiamondAsk".</summary>
    public void ShowNoDiaPanel()
    {
        if (NoDiaPanel is null)
        {
            Scene.Log.Warning("NoDiaPanel is not set");
            return;
        }

        NoDiaPanel.setPanel(string.Format(CultureInfo.CurrentCulture, "{0}\n{1}", GetMultiLang("NoDiamond"), GetMultiLang("PurchaseDiamondAsk")));
    }

    /// <summary>Opens the settings; taps on the room stop counting while it is open.</summary>
    public void ShowSettingPanel()
    {
        SetShown(SettingPanel, nameof(SettingPanel), true);
        SetScreenTapNG(true);
    }

    public void HideSettingPanel()
    {
        SetShown(SettingPanel, nameof(SettingPanel), false);
        SetScreenTapNG(false);
        Ads.InsteManager.instance?.PanelCloseShowAdCheck();
    }

    /// <summary>Moves the settings button out of the composing bar's way while composing (true), back otherwise.</summary>
    public void ChangeSettingsBtnPos(bool creatingKey)
    {
        var target = creatingKey ? SettingsBtnPos : SettingsBtnDefaultPos;
        if (SettingsBtn is null || target is null)
        {
            Scene.Log.Warning("SettingsBtn or its positions are not set");
            return;
        }

        SettingsBtn.Position = target.Position;
    }

    private void SetShown(SceneObject? panel, string name, bool shown)
    {
        if (panel is null)
        {
            Scene.Log.Warning($"{name} is not set");
            return;
        }

        if (shown)
        {
            PanelAnim.Open(panel);
        }
        else
        {
            PanelAnim.Close(panel);
        }
    }

    private static void SetScreenTapNG(bool on)
    {
        if (ShowRoomManager.instance is { } room)
        {
            room.ScreenTapNGFlag = on;
        }
    }
}
