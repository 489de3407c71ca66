using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.State;

/// <summary>
/// The not-enough-diamonds notice. Its OK button leads to the diamond shop; until the diamond shop exists the
/// button is built inactive, and only the cancel button (which closes the notice) can be pressed.
/// </summary>
public sealed class NoDiaPanelCtrl : Behaviour
{
    public Text? kakuninText;

    public override int UpdateOrder => FrameOrder.Controllers;

    public void setPanel(string str)
    {
        if (kakuninText is not null)
        {
            kakuninText.Value = str;
        }

        gameObject.SetActive(true);
    }
}
