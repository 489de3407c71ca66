/*
 * Keeps an interstitial in stock for the callers of ShowInste. Start takes the service and the
 * unit from AdSdkManager, subscribes and asks for the first load; from then on the service's
 * events drive the cycle. A closed advert or a failed display loads again at once, a failed load
 * only after a delay. Without a service, loading and showing do nothing.
 */
using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Services;

namespace Lyrevale.Game.Ads;

/// <summary>Loads and shows the interstitial through the advert service, loading again after each one and on failures.</summary>
public sealed class InterstitialAdManager : Behaviour
{
    /// <summary>The interstitial advert unit (a setting).</summary>
    public string interstitialAdUnitId = AdvertSettings.Default.InterstitialAdUnitId;

    /// <summary>Consecutive load failures.</summary>
    public int retryAttempt;

    private IAdvertService? _service;

    public static InterstitialAdManager? instance => InstanceSlot<InterstitialAdManager>.Value;

    protected override void Awake()
    {
        if (ClaimInstance<InterstitialAdManager>())
        {
            // The delayed retry is invoked by this name, so it is registered before Start can ask
            // for a load.
            RegisterCall(nameof(LoadInterstitial), LoadInterstitial);
        }
    }

    protected override void Start()
    {
        var sdk = AdSdkManager.instance;
        _service = sdk?.Service;
        if (sdk is null || _service is null)
        {
            return;
        }

        interstitialAdUnitId = sdk.Settings.InterstitialAdUnitId;
        // Subscribed before the first load so that its answer is not missed; OnDestroy undoes it,
        // or the service would keep calling a destroyed manager.
        _service.Raised += OnAdvertEvent;
        LoadInterstitial();
    }

    protected override void OnDestroy()
    {
        if (_service is not null)
        {
            _service.Raised -= OnAdvertEvent;
        }
    }

    public void LoadInterstitial() => _service?.Load(AdvertFormat.Interstitial, interstitialAdUnitId);

    /// <summary>Shows the interstitial when one is ready; otherwise nothing happens and the caller is not told.</summary>
    public void ShowInste()
    {
        if (_service is not null && _service.IsReady(AdvertFormat.Interstitial, interstitialAdUnitId))
        {
            _service.Show(AdvertFormat.Interstitial, interstitialAdUnitId);
        }
    }

    private void OnAdvertEvent(AdvertEvent e)
    {
        if (e.Format != AdvertFormat.Interstitial || e.UnitId != interstitialAdUnitId)
        {
            return;
        }

        switch (e.Kind)
        {
            case AdvertEventKind.Loaded:
                retryAttempt = 0;
                break;
            case AdvertEventKind.LoadFailed:
                // Counted before the delay is worked out: a first failure asks for Seconds(1), a
                // second in a row for Seconds(2), and a successful load starts again from 0.
                retryAttempt++;
                var delay = RetryDelay.Seconds(retryAttempt);
                Scene.Log.Debug(string.Format(CultureInfo.InvariantCulture, "Interstitial load failed ({0}); next try in {1} s", e.Error ?? "no reason", delay));
                Invoke(nameof(LoadInterstitial), delay);
                break;
            // HouseAdverts spends the loaded advert even when no screen takes it, so a new one is
            // needed.
            case AdvertEventKind.FailedToDisplay:
                LoadInterstitial();
                break;
            case AdvertEventKind.Hidden:
                // Does nothing unless a tapped cup has set CoffeePushFlag.
                InsteManager.instance?.StartCoffee();
                LoadInterstitial();
                break;
        }
    }
}
