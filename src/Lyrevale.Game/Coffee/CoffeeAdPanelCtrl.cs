using Lyrevale.Engine.Core;
using Lyrevale.Engine.Routines;

namespace Lyrevale.Game.Coffee;

/// <summary>On the small panel that announces the coffee's advert; for its first 1.5 s only a forced hide closes it.</summary>
public sealed class CoffeeAdPanelCtrl : Behaviour
{
    public const float LockSeconds = 1.5f;

    /// <summary>Whether a hide that is not forced is taken.</summary>
    public bool canHide;

    public override int UpdateOrder => FrameOrder.Controllers;

    public void Show()
    {
        Owner.SetActive(true);
        StopRoutine("Lock");
        StartRoutine("Lock");
    }

    public void Hide(bool force)
    {
        if (force || canHide)
        {
            Owner.SetActive(false);
        }
    }

    protected override void Awake() => RegisterRoutine("Lock", Lock);

    private IEnumerator<Wait> Lock()
    {
        canHide = false;
        yield return Wait.Seconds(LockSeconds);
        canHide = true;
    }
}
