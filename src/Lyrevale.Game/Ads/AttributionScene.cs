namespace Lyrevale.Game.Ads;

/// <summary>Adds the attribution manager to the scene.</summary>
public static class AttributionScene
{
    public static AttributionManager Build(MainSceneContext ctx) => ctx.AddManager<AttributionManager>("AttributionManager");
}
