using Lyrevale.Engine.Core;
using Lyrevale.Engine.Services;

namespace Lyrevale.Game.Ads;

/// <summary>Keeps one banner at the bottom centre for the whole run: created and shown once at start.</summary>
public sealed class BannerAdManager : Behaviour
{
    /// <summary>The banner advert unit (a setting).</summary>
    public string bannerAdUnitId = AdvertSettings.Default.BannerAdUnitId;

    private IAdvertService? _service;

    public static BannerAdManager? instance => InstanceSlot<BannerAdManager>.Value;

    protected override void Awake() => ClaimInstance<BannerAdManager>();

    protected override void Start() => InitializeBannerAds();

    public void InitializeBannerAds()
    {
        var sdk = AdSdkManager.instance;
        _service = sdk?.Service;
        if (sdk is null || _service is null)
        {
            return;
        }

        bannerAdUnitId = sdk.Settings.BannerAdUnitId;
        _service.CreateBanner(bannerAdUnitId, BannerPosition.BottomCenter);
        _service.ShowBanner(bannerAdUnitId);
    }

    /// <summary>Shows the banner again.</summary>
    public void PushShowBtn() => _service?.ShowBanner(bannerAdUnitId);

    public void PushHideBtn() => _service?.HideBanner(bannerAdUnitId);
}
