namespace Lyrevale.Game.Sales;

/// <summary>The one rounding rule of copy counts and money on the sales card and in the history.</summary>
public static class SalesMath
{
    /// <summary>
    /// Nearest integer, halves to the even neighbour, as a 32-bit signed integer. Values beyond the range
    /// saturate and NaN gives 0, so a broken count never wraps around to a negative one.
    /// </summary>
    public static int RoundToInt(double value)
    {
        if (double.IsNaN(value))
        {
            return 0;
        }

        var r = Math.Round(value, MidpointRounding.ToEven);
        if (r >= int.MaxValue)
        {
            return int.MaxValue;
        }

        if (r <= int.MinValue)
        {
            return int.MinValue;
        }

        return (int)r;
    }
}
