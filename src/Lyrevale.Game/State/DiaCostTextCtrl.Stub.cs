using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.State;

/// <summary>
/// Stand-in for the diamond price label until the shared panels' version lands (it replaces this file):
/// a number with the diamond icon, or a text without it.
/// </summary>
public sealed class DiaCostTextCtrl : Behaviour
{
    public SceneObject? diaImg;
    public Text? diaCostText;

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
