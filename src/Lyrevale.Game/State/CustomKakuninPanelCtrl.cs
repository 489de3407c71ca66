using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.State;

/// <summary>A notice with a caller-supplied message; the panel is this controller's own object.</summary>
public sealed class CustomKakuninPanelCtrl : Behaviour
{
    public Text? kakuninText;

    public override int UpdateOrder => FrameOrder.Controllers;

    public void setPanel(string str)
    {
        if (kakuninText is not null)
        {
            kakuninText.Value = str;
        }

        PanelAnim.Open(gameObject);
    }
}
