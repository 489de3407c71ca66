using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Ads;

/// <summary>
/// The gift box's offer: a short video for diamonds. Its button counts the cool-down down, "Wait for" over the
/// minutes and seconds left, and turns into "Get" when a video may be watched again.
/// </summary>
public sealed class VideoAdPanelCtrl : Behaviour
{
    public Text? DetailText;
    public Button? GetBtn;

    /// <summary>The button's caption while a video may be watched ("Get").</summary>
    public Text? GetBtnText;

    /// <summary>The button's two lines during the cool-down: the smaller "Wait for" over the time left as m:ss.</summary>
    public SceneObject? GetBtnCountDown;
    public Text? GetBtnWaitText;
    public Text? GetBtnTimeText;

    public static readonly Color WaitingTint = new(0.78f, 0.78f, 0.78f, 1f);

    private int _shownSeconds = int.MinValue;

    public override int UpdateOrder => FrameOrder.VideoAd + 10;

    private static GameDataManager? Data => GameDataManager.instance;

    private static string Tr(string key) => LangManager.Text(key);

    /// <summary>The time left as the button shows it: whole seconds rounded up, minutes not zero-filled ("1:00", "0:01", "10:00").</summary>
    public static string CountDownText(float countDown)
    {
        var s = (int)MathF.Ceiling(countDown);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}", s / 60, (s % 60).ToString("00", CultureInfo.InvariantCulture));
    }

    public void ShowPanel()
    {
        var video = VideoAdManager.instance;
        var reward = video?.DiaRewardNum ?? 0;
        if (DetailText is not null)
        {
            DetailText.Value = string.Format(CultureInfo.CurrentCulture, Tr("WatchVideoGetDiamond"), reward);
        }

        if (video?.CountDown > 0)
        {
            SetInteractable(false);
            ShowCountDown(video.CountDown);
        }
        else
        {
            ShowGet();
        }

        PanelAnim.Open(Owner);
    }

    public void HidePanel() => PanelAnim.Close(Owner);

    /// <summary>The watch button.</summary>
    public void ShowRewardedAd() => VideoAdManager.instance?.ShowRewardedAd();

    protected override void Update()
    {
        var countDown = VideoAdManager.instance?.CountDown ?? 0;
        if (countDown > 0)
        {
            ShowCountDown(countDown);
        }
        else if (GetBtn is { Interactable: false })
        {
            ShowGet();
        }
    }

    private void ShowCountDown(float countDown)
    {
        var s = (int)MathF.Ceiling(countDown);
        if (s == _shownSeconds)
        {
            return;
        }

        _shownSeconds = s;
        GetBtnText?.Owner.SetActive(false);
        GetBtnCountDown?.SetActive(true);
        if (GetBtnWaitText is not null)
        {
            GetBtnWaitText.Value = Tr("WaitForDiamond");
        }

        if (GetBtnTimeText is not null)
        {
            GetBtnTimeText.Value = CountDownText(countDown);
        }
    }

    private void ShowGet()
    {
        _shownSeconds = int.MinValue;
        SetInteractable(true);
        GetBtnCountDown?.SetActive(false);
        if (GetBtnText is not null)
        {
            GetBtnText.Value = Tr("Get");
            GetBtnText.Owner.SetActive(true);
        }
    }

    private void SetInteractable(bool on)
    {
        if (GetBtn is not null)
        {
            GetBtn.Interactable = on;

            // A button that cannot be pressed looks it: its face goes grey while the cool-down runs.
            if (GetBtn.Owner.GetComponent<Image>() is { } face)
            {
                face.Color = on ? Color.White : WaitingTint;
            }
        }
    }
}
