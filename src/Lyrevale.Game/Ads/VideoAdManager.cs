using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Effects;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Ads;

/// <summary>
/// The video reward: gift boxes in the room open the offer, a watched video grants diamonds and starts a
/// cool-down whose start is saved, so quitting does not shorten it. Also shows the diamonds-received panel.
/// </summary>
public sealed class VideoAdManager : Behaviour
{
    /// <summary>Diamonds per watched video.</summary>
    public int DiaRewardNum = 2;

    /// <summary>Seconds of cool-down after a reward.</summary>
    public float VideoAdInterval = 60f;

    /// <summary>Seconds of cool-down left; 0 or less means a video may be watched.</summary>
    public float CountDown;

    public List<GiftBoxCtrl> GiftBoxes = new();

    public VideoAdPanelCtrl? VideoAdPanel;

    /// <summary>The panel that shows the diamonds received, and its amount ("x2").</summary>
    public SceneObject? DiaGetPanel;
    public Text? DiaRewardNumText;

    public static VideoAdManager? instance => InstanceSlot<VideoAdManager>.Value;

    public override int UpdateOrder => FrameOrder.VideoAd;

    public bool HasCountDown => CountDown > 0;

    private static GameDataManager? Data => GameDataManager.instance;

    public int GetDiaRewardNum() => DiaRewardNum;

    protected override void Awake() => ClaimInstance<VideoAdManager>();

    protected override void Start()
    {
        ResetCountDown();
        if (Data?.CreateLevelNum >= 1)
        {
            ShowGiftBox();
        }
    }

    protected override void Update()
    {
        if (CountDown > 0)
        {
            CountDown -= Scene.Clock.DeltaTime;
        }
    }

    /// <summary>
    /// The cool-down left from the saved start. A start that cannot be read means none; a clock set back cannot
    /// make it longer than the interval.
    /// </summary>
    public void ResetCountDown()
    {
        var prefs = Scene.Prefs;
        var start = StoredDateTime.Read(prefs, SaveKeys.AdCountdownStart, Scene.Log);
        if (start is null)
        {
            CountDown = 0;
            if (prefs.HasKey(SaveKeys.AdCountdownStart))
            {
                prefs.DeleteKey(SaveKeys.AdCountdownStart);
            }

            return;
        }

        var left = VideoAdInterval - (float)(Scene.LocalClock.Now - start.Value).TotalSeconds;
        CountDown = Math.Clamp(left, 0, VideoAdInterval);
        if (CountDown <= 0)
        {
            prefs.DeleteKey(SaveKeys.AdCountdownStart);
        }
    }

    public void ShowGiftBox()
    {
        foreach (var box in GiftBoxes)
        {
            box.ShowGiftBox();
        }
    }

    public void ShowGiftBoxFukidashi(bool isOn)
    {
        foreach (var box in GiftBoxes)
        {
            box.ShowFukidashi(isOn);
        }
    }

    /// <summary>A gift box was tapped: the offer, or a notice when no video is ready.</summary>
    public void ShowVideoAdPanel()
    {
        if (RewardedAdManager.instance?.InLoaded != true)
        {
            Data?.ShowCustomKakuninPanel(Data.GetMultiLang("NoVideoAd"));
            return;
        }

        VideoAdPanel?.ShowPanel();
    }

    public void CloseVideoAdPanel() => VideoAdPanel?.HidePanel();

    public void ShowRewardedAd() => RewardedAdManager.instance?.ShowReward();

    /// <summary>A video was watched to its end: the diamonds, the panel that says so, and the cool-down, saved at once.</summary>
    public void Reward()
    {
        Data?.PlusDiamond(DiaRewardNum);
        CloseVideoAdPanel();
        ShowDiaGetPanel(DiaRewardNum);
        CountDown = VideoAdInterval;
        StoredDateTime.Store(Scene.Prefs, SaveKeys.AdCountdownStart, Scene.LocalClock.Now);
        Scene.Prefs.Save();
    }

    public void ShowDiaGetPanel(int count)
    {
        if (DiaRewardNumText is not null)
        {
            DiaRewardNumText.Value = string.Format(CultureInfo.CurrentCulture, "x{0}", count);
        }

        if (DiaGetPanel is null)
        {
            Scene.Log.Warning("DiaGetPanel is not set");
            return;
        }

        PanelAnim.Open(DiaGetPanel);
    }

    public void HideDiaGetPanel() => PanelAnim.Close(DiaGetPanel);
}
