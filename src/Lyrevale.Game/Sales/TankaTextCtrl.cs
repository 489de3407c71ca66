using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;

namespace Lyrevale.Game.Sales;

/// <summary>The unit-price label of the release panel: a whole price and the money unit, with the money icon outside Japanese, kept together in the middle.</summary>
public sealed class TankaTextCtrl : Behaviour
{
    public SceneObject? MoneyImg;
    public Text? TankaText;

    public override int UpdateOrder => FrameOrder.Controllers;

    public void setTanka(int tanka)
    {
        var coin = LangManager.Current != LangType.ja;
        MoneyImg?.SetActive(coin);
        if (TankaText is not null)
        {
            TankaText.Value = tanka.ToString(CultureInfo.InvariantCulture) + LangManager.Text("MoneyUnit");
            Ui.IconAndText.Centre(Scene, MoneyImg, TankaText, coin);
        }
    }
}
