namespace Lyrevale.Engine.Services;

/// <summary>
/// The platform's advert service: interstitials, rewarded videos and a banner, each by advert unit. Calls return
/// at once; what comes of them is reported through <see cref="Raised"/>, and only from inside
/// <see cref="DeliverEvents"/>, which the game calls once a frame on its main thread. An event is therefore never
/// delivered during the call that caused it, nor before the next frame's delivery.
/// </summary>
public interface IAdvertService
{
    /// <summary>Raised for each report, only from <see cref="DeliverEvents"/>.</summary>
    event Action<AdvertEvent>? Raised;

    /// <summary>Passes the service key and starts the service; <see cref="AdvertEventKind.Initialized"/> follows.</summary>
    void Initialize(string sdkKey);

    /// <summary>Raises every report that was waiting when the call began; later ones wait for the next call.</summary>
    void DeliverEvents();

    /// <summary>Asks for an interstitial or a rewarded video of <paramref name="unitId"/>; Loaded or LoadFailed follows.</summary>
    void Load(AdvertFormat format, string unitId);

    /// <summary>True while a loaded advert of that unit waits to be shown.</summary>
    bool IsReady(AdvertFormat format, string unitId);

    /// <summary>Shows the ready advert of that unit (Displayed or FailedToDisplay follows); does nothing when none is ready.</summary>
    void Show(AdvertFormat format, string unitId);

    /// <summary>Creates the banner of <paramref name="unitId"/> at <paramref name="position"/>, hidden; the service fills it.</summary>
    void CreateBanner(string unitId, BannerPosition position);

    void ShowBanner(string unitId);

    void HideBanner(string unitId);
}
