using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Shop;

/// <summary>The purchase confirmation over the shop panel (or over the room, for a move): what, what it costs, yes or no.</summary>
public sealed class PurchasePopup
{
    public SceneObject? Popup { get; set; }

    public Text? Title { get; set; }

    public Text? Detail { get; set; }

    public CostTextCtrl? Cost { get; set; }

    /// <summary>The picture of the product the popup asks about; optional.</summary>
    public Image? Icon { get; set; }

    public void Open(string title, string detail, string cost, bool money, bool dia, string? sprite)
    {
        if (Title is not null)
        {
            Title.Value = title;
        }

        if (Detail is not null)
        {
            Detail.Value = detail;
        }

        Cost?.setText(cost, money, dia);
        if (Icon is not null)
        {
            Icon.Sprite = sprite;
        }

        PanelAnim.Open(Popup);
    }

    public void Close() => PanelAnim.Close(Popup);
}
