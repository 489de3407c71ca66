using Lyrevale.Engine.Services;

namespace Lyrevale.Testing;

/// <summary>
/// An advert service the test drives. A load succeeds on the next frame unless <see cref="LoadsFail"/>; a shown
/// advert stays on screen until the test closes it as a player would (<see cref="CloseInterstitial"/>,
/// <see cref="FinishRewarded"/>, <see cref="CloseRewardedEarly"/>). Reports reach the game at its next delivery,
/// never during the call that caused them.
/// </summary>
public sealed class FakeAdverts : IAdvertService
{
    private readonly AdvertEventQueue _queue = new();
    private readonly Dictionary<AdvertFormat, string> _ready = new();
    private readonly Dictionary<AdvertFormat, string> _onScreen = new();
    private bool _failNextDisplay;

    public event Action<AdvertEvent>? Raised;

    /// <summary>While true every load fails; otherwise a load succeeds on the next frame.</summary>
    public bool LoadsFail { get; set; }

    /// <summary>The service key the game passed; null before it initialised the service.</summary>
    public string? SdkKey { get; private set; }

    /// <summary>Interstitial loads asked for.</summary>
    public int InterstitialLoads { get; private set; }

    /// <summary>Rewarded video loads asked for.</summary>
    public int RewardedLoads { get; private set; }

    /// <summary>Interstitial shows that reached the service with one ready (a failed display counts too).</summary>
    public int InterstitialsShown { get; private set; }

    /// <summary>Rewarded shows that reached the service with one ready (a failed display counts too).</summary>
    public int RewardedShown { get; private set; }

    /// <summary>The unit the banner was created for; null until it was.</summary>
    public string? BannerUnit { get; private set; }

    /// <summary>True while the banner is shown.</summary>
    public bool BannerShown { get; private set; }

    /// <summary>True while an interstitial is on screen.</summary>
    public bool InterstitialOnScreen => _onScreen.ContainsKey(AdvertFormat.Interstitial);

    /// <summary>True while a rewarded video is on screen.</summary>
    public bool RewardedOnScreen => _onScreen.ContainsKey(AdvertFormat.Rewarded);

    /// <summary>Reports posted and not yet delivered.</summary>
    public int PendingEvents => _queue.Count;

    public void Initialize(string sdkKey)
    {
        SdkKey = sdkKey;
        _queue.Post(new AdvertEvent(AdvertFormat.Interstitial, AdvertEventKind.Initialized, string.Empty));
    }

    public void DeliverEvents() => _queue.Deliver(e =>
    {
        // The advert becomes ready when its report arrives, as a real service's would.
        if (e.Kind == AdvertEventKind.Loaded)
        {
            _ready[e.Format] = e.UnitId;
        }

        Raised?.Invoke(e);
    });

    public void Load(AdvertFormat format, string unitId)
    {
        if (format == AdvertFormat.Interstitial)
        {
            InterstitialLoads++;
        }
        else if (format == AdvertFormat.Rewarded)
        {
            RewardedLoads++;
        }

        _queue.Post(new AdvertEvent(format, LoadsFail ? AdvertEventKind.LoadFailed : AdvertEventKind.Loaded, unitId, LoadsFail ? "no fill" : null));
    }

    public bool IsReady(AdvertFormat format, string unitId) => _ready.TryGetValue(format, out var unit) && unit == unitId;

    public void Show(AdvertFormat format, string unitId)
    {
        if (!IsReady(format, unitId))
        {
            return;
        }

        _ready.Remove(format);
        if (format == AdvertFormat.Interstitial)
        {
            InterstitialsShown++;
        }
        else
        {
            RewardedShown++;
        }

        if (_failNextDisplay)
        {
            _failNextDisplay = false;
            _queue.Post(new AdvertEvent(format, AdvertEventKind.FailedToDisplay, unitId, "display failed"));
            return;
        }

        _onScreen[format] = unitId;
        _queue.Post(new AdvertEvent(format, AdvertEventKind.Displayed, unitId));
    }

    /// <summary>The next show of a ready advert fails to display.</summary>
    public void FailNextDisplay() => _failNextDisplay = true;

    /// <summary>The player closes the interstitial on screen; false when none is.</summary>
    public bool CloseInterstitial() => Close(AdvertFormat.Interstitial, rewarded: false);

    /// <summary>The rewarded video ran to its end: the reward, then the video closes; false when none is on screen.</summary>
    public bool FinishRewarded() => Close(AdvertFormat.Rewarded, rewarded: true);

    /// <summary>The player closes the rewarded video before its end: no reward; false when none is on screen.</summary>
    public bool CloseRewardedEarly() => Close(AdvertFormat.Rewarded, rewarded: false);

    /// <summary>Posts a report as the service would, for tests of reports in an unusual order.</summary>
    public void Post(AdvertEvent e) => _queue.Post(e);

    /// <summary>The player clicks the advert on screen (interstitial or video).</summary>
    public void ClickOnScreen(AdvertFormat format)
    {
        if (_onScreen.TryGetValue(format, out var unit))
        {
            _queue.Post(new AdvertEvent(format, AdvertEventKind.Clicked, unit));
        }
    }

    public void CreateBanner(string unitId, BannerPosition position)
    {
        _ = position;
        BannerUnit = unitId;
    }

    public void ShowBanner(string unitId)
    {
        if (unitId == BannerUnit && !LoadsFail)
        {
            BannerShown = true;
        }
    }

    public void HideBanner(string unitId)
    {
        if (unitId == BannerUnit)
        {
            BannerShown = false;
        }
    }

    private bool Close(AdvertFormat format, bool rewarded)
    {
        if (!_onScreen.Remove(format, out var unit))
        {
            return false;
        }

        if (rewarded)
        {
            _queue.Post(new AdvertEvent(format, AdvertEventKind.RewardReceived, unit));
        }

        _queue.Post(new AdvertEvent(format, AdvertEventKind.Hidden, unit));
        return true;
    }
}
