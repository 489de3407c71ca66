using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Shop;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.State;

/// <summary>The not-enough-diamonds notice: its OK button leads to the diamond shop, its cancel button closes it.</summary>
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

        PanelAnim.Open(gameObject);
    }

    /// <summary>OK: the diamond shop opens over whatever asked for diamonds, and the notice goes.</summary>
    public void OKBtnPressed()
    {
        ShopManager.instance?.ShowDiaShopPanel();
        Close();
    }

    public void Close() => PanelAnim.Close(gameObject);
}
