using System.Globalization;
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Room;
using Lyrevale.Game.Sales;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Compose;

/// <summary>The finished song's data, its two release offers and the release that starts its sales.</summary>
public sealed partial class CreateManager
{
    public const string SongDataPattern = "{0}:{1}×{2} {3}:{4}";

    /// <summary>Seconds the release banner stays.</summary>
    public const float ReleaseBannerSeconds = 4f;

    /// <summary>Copy multiplier by grade: Bad, Normal, Good, Great.</summary>
    public float[] AISHO_BAIRITSU = [0.75f, 1.0f, 1.5f, 2.0f];

    /// <summary>Extra unit price of a bonus release.</summary>
    public int BONUS_CD_PRICE = 50;

    public TankaTextCtrl? NormalTanka;
    public TankaTextCtrl? BonusTanka;

    /// <summary>The completion panel's two views: [0] roulette, [1] song data.</summary>
    public SceneObject?[] CompleteContent = new SceneObject?[2];

    /// <summary>The grade badge; sprite [0] for Good, [1] for Great.</summary>
    public Image? AishoMaruImg;

    /// <summary>The grade's mark beside its word in the song data view.</summary>
    public Sales.GradeMark? AishoMark;
    public string?[] AishoEfeSpr = new string?[2];

    /// <summary>Highlight behind the offers for the first two songs.</summary>
    public SceneObject? CreateEndRedBG;

    /// <summary>Parent of the sales cards, the card template and the footer's background while a card sells.</summary>
    public SceneObject? SongSalesFooter;
    public SceneObject? SongSalesFooterBGPre;
    public SceneObject? FooterBGSalingImg;

    /// <summary>The normal release offer: centred while it is alone, beside the bonus offer otherwise.</summary>
    public SceneObject? NormalReleaseBtn;
    public Vector2 NormalOfferAlone;
    public Vector2 NormalOfferBeside;

    /// <summary>The release banner.</summary>
    public SceneObject? CompleteRelease;

    /// <summary>The song data view: title, grade, and the bonus offer from the third song on.</summary>
    public void ShowSongData0()
    {
        Se?.PlayDrumRollSe();
        CompleteContent[0]?.SetActive(false);
        var view = CompleteContent[1];
        view?.SetActive(true);
        StopBtn?.SetActive(true);

        if (view?.Find("Title")?.GetComponent<Text>() is { } title)
        {
            title.Value = SongTitle();
        }

        var aisho = CurrentAisho();
        if (view?.Find("ThemeWrap/Aisho")?.GetComponent<Text>() is { } grade)
        {
            grade.Value = GetAishoString(aisho);
        }

        AishoMark?.Show(aisho);
        if (AishoMaruImg is not null)
        {
            var special = aisho >= 2;
            AishoMaruImg.Enabled = special;
            if (special)
            {
                AishoMaruImg.Sprite = AishoEfeSpr[aisho - 2];
            }
        }

        var level = Data.CreateLevelNum;
        CreateEndRedBG?.SetActive(level < 2);
        BonusReleaseBtn?.SetActive(level >= 2);
        if (NormalReleaseBtn?.Rect is { } normalRect)
        {
            normalRect.AnchoredPosition = level >= 2 ? NormalOfferBeside : NormalOfferAlone;
        }

        updateBonusReleaseCost();
    }

    /// <summary>
    /// The bonus cost and the two unit prices, shown as the release will charge them: from the reset price and
    /// the bonus price of this moment, whether or not the compose panel ran in this run.
    /// </summary>
    public void UpdateReleaseTanka()
    {
        if (BonusReleaseDiaCostText is not null)
        {
            BonusReleaseDiaCostText.setText(getBonusReleaseCost(), true);
        }

        var (normal, bonus) = ReleasePrices();
        NormalTanka?.setTanka((int)normal);
        BonusTanka?.setTanka((int)bonus);
    }

    /// <summary>Unit prices of a normal and a bonus release, by the game state's own rules, leaving the current price as it was.</summary>
    private (float Normal, float Bonus) ReleasePrices()
    {
        var data = Data;
        var current = data.Extra_CD_PRICE;
        data.resetCDPrice();
        var normal = data.getCDPrice();
        data.setExtraCDPrice(BONUS_CD_PRICE);
        var bonus = data.getCDPrice();
        data.Extra_CD_PRICE = current;
        return (normal, bonus);
    }

    /// <summary>The release buttons: 0 normal, 1 bonus (paid in diamonds after the first).</summary>
    public void PushCreateEndBtn(int index)
    {
        if (!_songAwaitingRelease)
        {
            return;
        }

        var data = Data;
        var prefs = Scene.Prefs;
        if (index == 1)
        {
            if (!data.UseDiamond(getBonusReleaseCost()))
            {
                return;
            }

            data.setExtraCDPrice(BONUS_CD_PRICE);
            prefs.SetInt(SaveKeys.TotalBonusReleaseNum, prefs.GetInt(SaveKeys.TotalBonusReleaseNum, 0) + 1);
            prefs.Save();
        }
        else
        {
            data.resetCDPrice();
        }

        ShowBonusFireFx(false);
        // The panel fades out on the song data; it opens on the roulette next time.
        PanelAnim.Close(CompletePanel);

        if (CreateBtn is not null)
        {
            CreateBtn.Color = Lyrevale.Engine.Rendering.Color.White;
        }

        SetLabel(CreateBtnText, "Compose");
        compBadge?.SetActive(true);

        data.CreateLevelNum += 1;
        data.SetCreateLevelText();
        if (data.CreateLevelNum >= 2)
        {
            Ads.VideoAdManager.instance?.ShowGiftBox();
        }

        var title = SongTitle();
        var aisho = CurrentAisho();
        var (topicA, topicB) = (SelectInspiID[0], SelectInspiID[1]);
        _songAwaitingRelease = false;
        ForgetComposition();
        CreateNewSales(title, aisho);

        InspiGacha(false);
        Roulette.Clear();

        Effects.ConfettiManager.instance?.StartRoutine("Confetti");
        Sound.SeManager.instance?.PlaySongMelodyAfterFanfare(topicA, topicB, aisho, title);
        CompleteRelease?.SetActive(true);

        // The banner of a release moments before must not take this one's down early.
        CancelInvoke("HideCompleteRelease");
        Invoke("HideCompleteRelease", ReleaseBannerSeconds);
        ScreenTapNG = false;
    }

    /// <summary>Clones the sales card under the footer, fills its title and data line and starts its sales run.</summary>
    public void CreateNewSales(string songTitle, int aisho)
    {
        SongSalesFooterBGPre ??= Scene.Find("SongSalesFooterBGPre");
        if (SongSalesFooterBGPre is null || SongSalesFooter is null)
        {
            Scene.Log.Warning("SongSalesFooterBGPre not found: the sales card of \"" + songTitle + "\" is not shown");
            return;
        }

        var card = Scene.Instantiate(SongSalesFooterBGPre, SongSalesFooter);
        card.SetActive(true);
        FooterBGSalingImg?.SetActive(true);

        var level = Data.CreateLevelNum;
        var songNumber = ((int)level).ToString(CultureInfo.InvariantCulture);
        var dataLine = SongDataLine(aisho);
        if (card.FindDeep("SongTitleText")?.GetComponent<Text>() is { } titleText)
        {
            titleText.Value = "#" + songNumber + " " + songTitle;
        }

        if (card.FindDeep("SongDataText") is { } dataObj)
        {
            if (dataObj.GetComponent<Text>() is { } dataText)
            {
                dataText.Value = dataLine;
            }

            dataObj.GetComponent<Sales.GradeMark>()?.Show(aisho);
        }

        var copies = CalcAllEarning(aisho);
        card.GetComponent<SalesManager>()?.ShowEarning(songTitle, (int)level, dataLine, copies);
    }

    /// <summary>The topics-and-compatibility line stored with the song ("Topic:Love×Trust Combo:Great").</summary>
    public string SongDataLine(int aisho) => string.Format(
        CultureInfo.InvariantCulture,
        SongDataPattern,
        Tr("Topic"),
        GetInspiName(SelectInspiID[0]),
        GetInspiName(SelectInspiID[1]),
        Tr("Combo"),
        GetAishoString(aisho));

    /// <summary>Base copies of a song: 100 plus the furniture bonus, times the grade, times 1.5 with the sales upgrade, plus up to a tenth more by chance.</summary>
    public float CalcAllEarning(int aisho)
    {
        var x = 100f + (Shop?.getInteriorBonus() ?? 0f);
        x *= AISHO_BAIRITSU[Math.Clamp(aisho, 0, AISHO_BAIRITSU.Length - 1)];
        if (Shop?.hasSalesUp == true)
        {
            x *= 1.5f;
        }

        return x + Scene.Random.Range(0f, x / 10f);
    }

    public void HideCompleteRelease() => CompleteRelease?.SetActive(false);
}
