using Lyrevale.Engine.Core;
using Lyrevale.Game.Coffee;

namespace Lyrevale.Game.Ads;

/// <summary>
/// When interstitials show: at long compositions' starts (counted by the compose cycle), after enough panel
/// closings long enough after the last one, and for the coffee, whose bonus is handed out when the advert closes.
/// Nothing here is saved: every run starts its counters afresh.
/// </summary>
public sealed class InsteManager : Behaviour
{
    public const string PanelInsteLog = "Panelからのインステ表示";

    /// <summary>Seconds since the counters were last reset.</summary>
    public float LastInsteTime;

    /// <summary>Panel closings counted since the last reset.</summary>
    public int LastCloseNum;

    /// <summary>Seconds that must have passed for a panel-close interstitial.</summary>
    public float SHOW_NEXT_TIME = 100f;

    /// <summary>Closings needed for a panel-close interstitial.</summary>
    public int SHOW_NEXT_NUM = 8;

    /// <summary>A cup was tapped: its bonus waits for the next interstitial to close.</summary>
    public bool CoffeePushFlag;

    /// <summary>The small panel that announces the coffee's advert.</summary>
    public CoffeeAdPanelCtrl? CoffeeAdPanel;

    public static InsteManager? instance => InstanceSlot<InsteManager>.Value;

    public override int UpdateOrder => FrameOrder.Inste;

    protected override void Awake() => ClaimInstance<InsteManager>();

    protected override void Update() => LastInsteTime += Scene.Clock.DeltaTime;

    public void ShowInste() => InterstitialAdManager.instance?.ShowInste();

    /// <summary>A large panel was closed: count it, and show an interstitial when enough closings and time have passed.</summary>
    public void PanelCloseShowAdCheck()
    {
        LastCloseNum++;
        if (LastInsteTime >= SHOW_NEXT_TIME && LastCloseNum >= SHOW_NEXT_NUM)
        {
            // Reset whether or not one is ready, so an empty stock does not make every closing try again.
            LastInsteTime = 0;
            LastCloseNum = 0;
            ShowInste();
            Scene.Log.Debug(PanelInsteLog);
        }
    }

    /// <summary>An interstitial was closed: a cup's pending bonus starts now.</summary>
    public void StartCoffee()
    {
        if (!CoffeePushFlag)
        {
            return;
        }

        LastInsteTime = 0;
        CoffeePushFlag = false;
        CoffeeController.instance?.StartCoffee();
    }

    public void ShowCoffeeAdPanel() => CoffeeAdPanel?.Show();

    public void HideCoffeeAdPanel() => CoffeeAdPanel?.Hide(true);
}
