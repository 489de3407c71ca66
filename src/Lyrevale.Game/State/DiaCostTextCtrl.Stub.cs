using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.State;

/// <summary>A diamond price label: a number with the diamond icon, or a text without it.</summary>
public sealed partial class DiaCostTextCtrl : Behaviour
{
    public SceneObject? diaImg;
    public Text? diaCostText;

    /// <summary>A text in place of a price ("Free"); the icon is hidden.</summary>
    public void setText(string str)
    {
        diaImg?.SetActive(false);
        if (diaCostText is not null)
        {
            diaCostText.Value = str;
        }
    }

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
    }
}
