using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.State;

/// <summary>A price label with an optional money or diamond icon in front of the amount.</summary>
public sealed class CostTextCtrl : Behaviour
{
    public SceneObject? MoneyImg;
    public SceneObject? DiaImg;
    public Text? CostText;

    /// <summary>Room the icon takes at the left of the label (design pixels); the text starts after it only while an icon shows.</summary>
    public float IconInset;

    /// <summary>Keeps the icon and the amount together in the middle of the label instead of at its left.</summary>
    public bool Centred;

    public override int UpdateOrder => FrameOrder.Controllers;

    public void setText(string cost, bool isMoney, bool isDia)
    {
        MoneyImg?.SetActive(isMoney);
        DiaImg?.SetActive(isDia);
        if (CostText is null)
        {
            return;
        }

        CostText.Value = cost;
        if (Centred)
        {
            Ui.IconAndText.Centre(Scene, isMoney ? MoneyImg : isDia ? DiaImg : null, CostText, isMoney || isDia);
            return;
        }

        if (CostText.Owner.Rect is { } rect)
        {
            var left = isMoney || isDia ? IconInset : 0f;
            rect.OffsetMin = new System.Numerics.Vector2(left, rect.OffsetMin.Y);
        }
    }
}
