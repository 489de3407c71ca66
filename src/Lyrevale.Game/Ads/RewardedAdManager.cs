using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Services;

namespace Lyrevale.Game.Ads;

/// <summary>
/// Loads and shows the rewarded video through the advert service, with retries, and hands a watched video's
/// reward to <see cref="VideoAdManager"/> once, whatever order the service's reward and close reports come in.
/// </summary>
public sealed class RewardedAdManager : Behaviour
{
    /// <summary>The rewarded advert unit (a setting).</summary>
    public string rewardedAdUnitId = AdvertSettings.Default.RewardedAdUnitId;

    /// <summary>Consecutive load failures.</summary>
    public int retryAttempt;

    private IAdvertService? _service;

    /// <summary>A video was shown and its reward has not been granted yet.</summary>
    private bool _rewardDue;

    public static RewardedAdManager? instance => InstanceSlot<RewardedAdManager>.Value;

    /// <summary>True when the service has a rewarded video ready.</summary>
    public bool InLoaded => _service?.IsReady(AdvertFormat.Rewarded, rewardedAdUnitId) == true;

    protected override void Awake()
    {
        if (ClaimInstance<RewardedAdManager>())
        {
            RegisterCall(nameof(LoadRewardedAd), LoadRewardedAd);
        }
    }

    protected override void Start() => InitializeRewardedAds();

    protected override void OnDestroy()
    {
        if (_service is not null)
        {
            _service.Raised -= OnAdvertEvent;
        }
    }

    public void InitializeRewardedAds()
    {
        var sdk = AdSdkManager.instance;
        _service = sdk?.Service;
        if (sdk is null || _service is null)
        {
            return;
        }

        rewardedAdUnitId = sdk.Settings.RewardedAdUnitId;
        _service.Raised += OnAdvertEvent;
        LoadRewardedAd();
    }

    public void LoadRewardedAd() => _service?.Load(AdvertFormat.Rewarded, rewardedAdUnitId);

    /// <summary>Shows the ready video; without one nothing happens.</summary>
    public void ShowReward()
    {
        if (_service is null || !InLoaded)
        {
            return;
        }

        _rewardDue = true;
        _service.Show(AdvertFormat.Rewarded, rewardedAdUnitId);
    }

    private void OnAdvertEvent(AdvertEvent e)
    {
        if (e.Format != AdvertFormat.Rewarded || e.UnitId != rewardedAdUnitId)
        {
            return;
        }

        switch (e.Kind)
        {
            case AdvertEventKind.Loaded:
                retryAttempt = 0;
                break;
            case AdvertEventKind.LoadFailed:
                retryAttempt++;
                var delay = RetryDelay.Seconds(retryAttempt);
                Scene.Log.Debug(string.Format(CultureInfo.InvariantCulture, "Rewarded video load failed ({0}); next try in {1} s", e.Error ?? "no reason", delay));
                Invoke(nameof(LoadRewardedAd), delay);
                break;
            case AdvertEventKind.FailedToDisplay:
                _rewardDue = false;
                LoadRewardedAd();
                break;
            case AdvertEventKind.Hidden:
                // A reward may still follow the close; it is granted then.
                LoadRewardedAd();
                break;
            case AdvertEventKind.RewardReceived:
                if (_rewardDue)
                {
                    _rewardDue = false;
                    VideoAdManager.instance?.Reward();
                }

                break;
        }
    }
}
