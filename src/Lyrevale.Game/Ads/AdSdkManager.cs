using Lyrevale.Engine.Core;
using Lyrevale.Engine.Services;

namespace Lyrevale.Game.Ads;

/// <summary>
/// Starts the advert service when the scene is set up, before any start step, so the advert managers can load in
/// theirs; then hands the service's reports to them once a frame, on the main thread.
/// </summary>
public sealed class AdSdkManager : Behaviour
{
    public static AdSdkManager? instance => InstanceSlot<AdSdkManager>.Value;

    /// <summary>The platform's service; null when the platform plugs none (then no advert ever loads).</summary>
    public IAdvertService? Service { get; private set; }

    public AdvertSettings Settings { get; private set; } = AdvertSettings.Default;

    public override int UpdateOrder => FrameOrder.Adverts;

    protected override void Awake()
    {
        if (!ClaimInstance<AdSdkManager>())
        {
            return;
        }

        Settings = Scene.Services.TryGet<AdvertSettings>() ?? AdvertSettings.Default;
        Service = Scene.Services.TryGet<IAdvertService>();
        if (Service is null)
        {
            Scene.Log.Warning("No advert service: adverts are not shown");
            return;
        }

        Service.Raised += OnInitialized;
        Service.Initialize(Settings.SdkKey);
    }

    protected override void Update() => Service?.DeliverEvents();

    protected override void OnDestroy()
    {
        if (Service is not null)
        {
            Service.Raised -= OnInitialized;
        }
    }

    /// <summary>The managers do not wait for the service's start-up, so its report needs nothing.</summary>
    private static void OnInitialized(AdvertEvent e) => _ = e;
}
