using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.State;

/// <summary>Stand-in for the price label until the shared panels land; their version replaces this file.</summary>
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
