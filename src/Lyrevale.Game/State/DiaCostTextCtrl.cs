using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.State;

/// <summary>A diamond price label: an icon and a number, or a word such as "Free" without the icon.</summary>
public sealed class DiaCostTextCtrl : Behaviour
{
    public SceneObject? diaImg;
    public Text? diaCostText;

    /// <summary>Keeps the icon and the number (or the word alone) together in the middle of the label.</summary>
    public bool Centred;

    public override int UpdateOrder => FrameOrder.Controllers;

    /// <summary>Shows a word in place of a price (the text of "Free"); the icon is hidden.</summary>
    public void setText(string str)
    {
        diaImg?.SetActive(false);
        if (diaCostText is not null)
        {
            diaCostText.Value = str;
        }

        Pack(false);
    }

    /// <summary>Shows <paramref name="diaCost"/> as plain digits, with or without the icon.</summary>
    public void setText(int diaCost, bool showIcon)
    {
        if (diaImg is not null && diaImg.ActiveSelf != showIcon)
        {
            diaImg.SetActive(showIcon);
        }

        if (diaCostText is not null)
        {
            diaCostText.Value = diaCost.ToString(CultureInfo.InvariantCulture);
        }

        Pack(showIcon);
    }

    private void Pack(bool icon)
    {
        if (Centred)
        {
            Ui.IconAndText.Centre(Scene, diaImg, diaCostText, icon);
        }
    }
}
