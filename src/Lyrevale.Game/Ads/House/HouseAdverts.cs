using Lyrevale.Engine.Services;

namespace Lyrevale.Game.Ads.House;

/// <summary>
/// The desktop's advert service. There is no advert network on the desktop, so it shows adverts of the game's
/// own (the next room, the sales extension, the diamond shop) on screens the scene builds for it. A load always
/// fills unless adverts are turned off, when every load fails so the game's no-advert paths run. Nothing is
/// fetched and a click opens nothing outside the game. The key is accepted and not kept.
/// </summary>
public sealed class HouseAdverts : IAdvertService
{
    private readonly AdvertEventQueue _queue = new();
    private readonly HashSet<(AdvertFormat, string)> _ready = new();
    private readonly HashSet<(AdvertFormat, string)> _arriving = new();
    private string? _bannerUnit;

    public HouseAdverts(bool enabled)
    {
        Enabled = enabled;
    }

    public event Action<AdvertEvent>? Raised;

    /// <summary>False when the player turned adverts off.</summary>
    public bool Enabled { get; }

    /// <summary>The screens the adverts are shown on; set when the scene is built.</summary>
    public HouseAdvertScreens? Screens { get; private set; }

    public void Attach(HouseAdvertScreens screens)
    {
        Screens = screens;
        screens.Service = this;
    }

    public void Initialize(string sdkKey)
    {
        _ = sdkKey;
        _queue.Post(new AdvertEvent(AdvertFormat.Interstitial, AdvertEventKind.Initialized, string.Empty));
    }

    public void DeliverEvents() => _queue.Deliver(e =>
    {
        if (e.Kind == AdvertEventKind.Loaded && _arriving.Remove((e.Format, e.UnitId)))
        {
            _ready.Add((e.Format, e.UnitId));
        }

        Raised?.Invoke(e);
    });

    public void Load(AdvertFormat format, string unitId)
    {
        if (!Enabled)
        {
            _queue.Post(new AdvertEvent(format, AdvertEventKind.LoadFailed, unitId, "adverts are turned off"));
            return;
        }

        _arriving.Add((format, unitId));
        _queue.Post(new AdvertEvent(format, AdvertEventKind.Loaded, unitId));
    }

    public bool IsReady(AdvertFormat format, string unitId) => _ready.Contains((format, unitId));

    public void Show(AdvertFormat format, string unitId)
    {
        if (!_ready.Remove((format, unitId)))
        {
            return;
        }

        var shown = format switch
        {
            AdvertFormat.Interstitial => Screens?.ShowInterstitial(unitId) == true,
            AdvertFormat.Rewarded => Screens?.ShowRewarded(unitId) == true,
            _ => false,
        };
        _queue.Post(shown
            ? new AdvertEvent(format, AdvertEventKind.Displayed, unitId)
            : new AdvertEvent(format, AdvertEventKind.FailedToDisplay, unitId, "no screen to show it on"));
    }

    public void CreateBanner(string unitId, BannerPosition position)
    {
        _ = position;
        _bannerUnit = unitId;
    }

    public void ShowBanner(string unitId)
    {
        // A banner that cannot be filled simply does not appear.
        if (Enabled && unitId == _bannerUnit)
        {
            Screens?.SetBannerShown(true);
        }
    }

    public void HideBanner(string unitId)
    {
        if (unitId == _bannerUnit)
        {
            Screens?.SetBannerShown(false);
        }
    }

    /// <summary>The player closed an advert; a video that ran to its end reports its reward first.</summary>
    internal void OnClosed(AdvertFormat format, string unitId, bool rewarded)
    {
        if (rewarded)
        {
            _queue.Post(new AdvertEvent(format, AdvertEventKind.RewardReceived, unitId));
        }

        _queue.Post(new AdvertEvent(format, AdvertEventKind.Hidden, unitId));
    }

    internal void OnClicked(AdvertFormat format, string unitId) => _queue.Post(new AdvertEvent(format, AdvertEventKind.Clicked, unitId));

    internal void OnBannerClicked()
    {
        if (_bannerUnit is { } unit)
        {
            OnClicked(AdvertFormat.Banner, unit);
        }
    }
}
