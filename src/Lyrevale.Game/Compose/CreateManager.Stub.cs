using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Compose;

/// <summary>
/// The composition manager as far as the sales run and the sales-card scene wiring use it. The compose cycle
/// brings the real manager; these members keep their names and construction defaults there.
/// </summary>
public sealed partial class CreateManager : Behaviour
{
    /// <summary>Steps of a sales run's count-up.</summary>
    public int totalStep = 100;

    /// <summary>Exponent of the count-up's ease-in curve.</summary>
    public float exponent = 2.0f;

    /// <summary>Footer background shown while a sales card sells.</summary>
    public SceneObject? FooterBGSalingImg;

    /// <summary>Parent of all sales cards.</summary>
    public SceneObject? SongSalesFooter;

    /// <summary>The sales card template; one copy per released song.</summary>
    public SceneObject? SongSalesFooterBGPre;

    public static CreateManager? instance => InstanceSlot<CreateManager>.Value;

    public override int UpdateOrder => FrameOrder.Create;

    protected override void Awake()
    {
        ClaimInstance<CreateManager>();
    }
}
