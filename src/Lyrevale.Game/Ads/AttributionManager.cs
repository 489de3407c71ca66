using Lyrevale.Engine.Core;
using Lyrevale.Engine.Services;

namespace Lyrevale.Game.Ads;

/// <summary>
/// Reports each opening of the game to the attribution service: a connect when the main scene starts and every
/// time the game comes back, and one custom event for scene bindings. Without an API key it stays silent.
/// </summary>
public sealed class AttributionManager : Behaviour
{
    public const string StageClearEvent = "Stage_Clear";
    public const string StageClearValue = "value";

    public static AttributionManager? instance => InstanceSlot<AttributionManager>.Value;

    private AttributionSettings Settings => Scene.Services.TryGet<AttributionSettings>() ?? AttributionSettings.Default;

    protected override void Awake() => ClaimInstance<AttributionManager>();

    protected override void Start()
    {
        if (!Settings.HasKey)
        {
            Scene.Log.Debug("No attribution key is set: openings are not reported");
            return;
        }

        Connect();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            Connect();
        }
    }

    /// <summary>Sends the custom event "Stage_Clear" with the value "value".</summary>
    public void SendEvent()
    {
        if (Settings.HasKey)
        {
            Scene.Services.TryGet<IAttributionService>()?.SendEvent(Settings.ApiKey, StageClearEvent, StageClearValue);
        }
    }

    private void Connect()
    {
        if (Settings.HasKey)
        {
            Scene.Services.TryGet<IAttributionService>()?.Connect(Settings.ApiKey);
        }
    }
}
