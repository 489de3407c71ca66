using Lyrevale.Game.State;
using static Lyrevale.Game.Tests.Sales.SalesTestKit;

namespace Lyrevale.Game.Tests.Sales;

/// <summary>
/// The display and the stored balance after a run at balances where a float's last place is worth 64: each credit
/// of the count-up rounds there, and spending the balance down afterwards keeps that gap as it is.
/// </summary>
public sealed class LargeBalanceTests
{
    [Theory]
    // 600,100 copies credit 600,100 a step, which rounds up by 28 each time (+2,816 in all); the credits of
    // 602,468.8 copies round mostly down (−1,300).
    [InlineData(8e8f, 600_100f)]
    [InlineData(8e8f, 602_468.8f)]
    public void The_gap_of_a_run_at_a_large_balance_is_its_float_roundings_and_a_purchase_keeps_it(float balance, float copies)
    {
        using var h = Start(saved: new() { [SaveKeys.CreateLevelNum] = 1f, [SaveKeys.MoneyNum] = balance, [SaveKeys.BestEarning] = 1e9f });
        var data = GameDataManager.instance!;
        var price = data.getCDPrice();
        var sales = Release(h, copies);
        var steps = sales.totalStep;
        RunUntilGone(h, sales);
        AssertNoErrors(h);

        var stored = (double)h.Prefs.GetFloat(SaveKeys.MoneyNum, 0f);
        var peak = stored;

        // The display takes whole copies, the store the exact count.
        var fraction = (double)(price * copies) - (price * Math.Round(copies, MidpointRounding.ToEven));
        var gap = data.MoneyNum + fraction - stored;

        // Up to half a last place of the peak balance per credit, plus the store's and the fraction's own.
        var halfUlp = peak * Math.Pow(2, -24);
        Assert.InRange(Math.Abs(gap), 0, (steps + 4) * halfUlp);

        // Spending nearly all of it rounds only at the small balance that is left: the gap stays what it was,
        // however large it is next to what is left.
        data.UseMoney((float)(stored - 1.9e7));
        var after = data.MoneyNum + fraction - h.Prefs.GetFloat(SaveKeys.MoneyNum, 0f);
        Assert.InRange(after - gap, -4, 4);
    }
}
