using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.State;

/// <summary>A price label with an optional money or diamond icon.</summary>
public sealed partial class CostTextCtrl : Behaviour
{
    public SceneObject? MoneyImg;
    public SceneObject? DiaImg;
    public Text? CostText;

    public void setText(string cost, bool isMoney, bool isDia)
    {
        MoneyImg?.SetActive(isMoney);
        DiaImg?.SetActive(isDia);
        if (CostText is not null)
        {
            CostText.Value = cost;
        }
    }
}
