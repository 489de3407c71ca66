using System.Globalization;

namespace Lyrevale.Game.Compose;

/// <summary>Developer commands of the debug panel.</summary>
public sealed partial class CreateManager
{
    /// <summary>While composing, adds an hour to the elapsed time.</summary>
    public void DebugFastCompose()
    {
        if (CreatingFlag)
        {
            TimeDelta += 3600f;
        }
    }

    /// <summary>One Normal song without the cycle: its money on the display balance only, and the level up by one.</summary>
    public string DebugComposeAndEarnMoney()
    {
        var data = Data;
        var copies = CalcAllEarning(1);
        data.MoneyNum = Math.Min(data.MoneyNum + (copies * 100f), 1e12f);
        data.SetMoneyText(false);
        data.CreateLevelNum += 1;
        data.SetCreateLevelText();
        return "相性:" + "1" + " 枚数:" + copies.ToString(CultureInfo.CurrentCulture) + " ";
    }
}
