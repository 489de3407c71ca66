using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Shop;

namespace Lyrevale.Game.State;

/// <summary>
/// Owner of the player's running totals: money (stored and display balance), diamonds, composing level,
/// unit price and best record. Every change goes through these operations, which keep the counters on screen
/// and the save store up to date. Other concerns of this manager live in its other files.
/// </summary>
public sealed partial class GameDataManager : Behaviour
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
    public bool isSalesNum = true;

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
}
