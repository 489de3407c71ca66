namespace Lyrevale.Game.Ads;

/// <summary>Authors the advertising part of the main scene: the manager that starts the advert service.</summary>
public static class AdsScene
{
    public static AdsParts Build(MainSceneContext ctx)
    {
        var sdk = ctx.AddManager<AdSdkManager>("AdSdkManager");
        return new AdsParts(sdk);
    }
}
