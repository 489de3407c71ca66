using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Sales;

/// <summary>
/// Stand-in for the release panel's unit-price label until the sales issue's version lands (it replaces
/// this file): an integer, the text of "MoneyUnit", and the money icon outside Japanese.
/// </summary>
public sealed class TankaTextCtrl : Behaviour
{
    public SceneObject? MoneyImg;
    public Text? TankaText;

    public void setTanka(int tanka)
    {
        var data = GameDataManager.instance;
        var unit = data?.GetMultiLang("MoneyUnit") ?? string.Empty;
        MoneyImg?.SetActive(data?.CrntLangType != LangType.ja);
        if (TankaText is not null)
        {
            TankaText.Value = tanka.ToString(CultureInfo.InvariantCulture) + unit;
        }
    }
}
