namespace Lyrevale.Game.Ads;

/// <summary>
/// Authors the advertising part of the main scene: the manager that starts the advert service, the interstitial's
/// loader and its pacing.
/// </summary>
public static class AdsScene
{
    public static AdsParts Build(MainSceneContext ctx)
    {
        var sdk = ctx.AddManager<AdSdkManager>("AdSdkManager");
        var interstitial = ctx.AddManager<InterstitialAdManager>("InterstitialAdManager");
        var inste = ctx.AddManager<InsteManager>("InsteManager");
        return new AdsParts(sdk, interstitial, inste);
    }
}
