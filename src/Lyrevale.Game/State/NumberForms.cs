using System.Globalization;

namespace Lyrevale.Game.State;

/// <summary>
/// How amounts of money and copies are written. Japanese groups by four digits with 万, 億, ...;
/// the other languages use the current culture's digit grouping.
/// </summary>
public static class NumberForms
{
    /// <summary>The Japanese units put between groups of four digits, from the right.</summary>
    public static readonly IReadOnlyList<string> jaUnit = new[] { "万", "億", "兆", "京", "垓" };

    /// <summary>Japanese suffix per power of 10000.</summary>
    public static readonly IReadOnlyList<string> _suffixes_ja = new[] { "", "万", "億", "兆", "京", "垓" };

    /// <summary>English suffix per power of 1000.</summary>
    public static readonly IReadOnlyList<string> _suffixes = new[] { "", "k", "m", "b", "t" };

    /// <summary>The full amount: "1万2345" in Japanese, "12,345" (culture grouping) otherwise.</summary>
    public static string getNumStrFull(float num, bool isJa)
    {
        if (!isJa)
        {
            return RoundHalfAwayFromZero(num).ToString("N0", CultureInfo.CurrentCulture);
        }

        return InsertJaUnits(WholeDigits(num));
    }

    /// <summary>
    /// An amount written out in full for the counters' hover caption, which round nothing: in Japanese with every
    /// unit and, under it, the international digits ("12億3456万7890円" / "1,234,567,890円") when they differ; otherwise the
    /// culture's grouped digits. <paramref name="unit"/> follows the Japanese forms only.
    /// </summary>
    public static string ExactAmount(double num, bool isJa, string unit = "")
    {
        if (!isJa)
        {
            return RoundHalfAwayFromZero(num).ToString("N0", CultureInfo.CurrentCulture);
        }

        // Below a thousand both forms are the same digits, and one line says it.
        var units = InsertJaUnits(WholeDigits(num)) + unit;
        var international = RoundHalfAwayFromZero(num).ToString("N0", CultureInfo.InvariantCulture) + unit;
        return units == international ? units : units + "\n" + international;
    }

    /// <summary>
    /// The shop's price form: in Japanese the last three digits are dropped and the thousands digit is
    /// written with 千 unless it is zero ("1万2千", "15万"); amounts below 10000 stay as digits.
    /// </summary>
    public static string getNumStrShorten(float num, bool isJa)
    {
        if (!isJa)
        {
            return RoundHalfAwayFromZero(num).ToString("N0", CultureInfo.CurrentCulture);
        }

        var s = WholeDigits(num);
        if (num < 10000)
        {
            return s;
        }

        var pieces = new List<string>(s.Length + 4);
        var units = 0;
        for (var j = 3; j < s.Length; j++)
        {
            var c = s[s.Length - 1 - j];
            if (j % 4 == 0 && units < jaUnit.Count)
            {
                pieces.Add(jaUnit[units++]);
            }

            if (j == 3)
            {
                if (c != '0')
                {
                    pieces.Add("千");
                    pieces.Add(c.ToString());
                }
            }
            else
            {
                pieces.Add(c.ToString());
            }
        }

        pieces.Reverse();
        return string.Concat(pieces);
    }

    /// <summary>
    /// The compact form for large sales figures: "12.3k", "1.2m" in English, "1.2万", "12.3万" in Japanese;
    /// up to 1000 (inclusive) the whole part as plain digits.
    /// </summary>
    public static string getNumStrReadable(double d, bool isJa)
    {
        var culture = CultureInfo.CurrentCulture;
        if (d <= 1000)
        {
            return ((long)d).ToString(culture);
        }

        // The mantissa is written with the culture's decimal separator, so it is read back with the same
        // culture; the exponent follows the 'E'.
        var e = d.ToString("0.00E000", culture);
        var split = e.IndexOf('E');
        if (split < 0
            || !float.TryParse(e.AsSpan(0, split), NumberStyles.Float, culture, out var m)
            || !int.TryParse(e.AsSpan(split + 1), NumberStyles.AllowLeadingSign, culture, out var x))
        {
            // Only infinity or NaN get here; show them as the platform writes them.
            return e;
        }

        var group = isJa ? 4 : 3;
        for (var k = 0; k < x % group; k++)
        {
            m *= 10;
        }

        return m.ToString("###.#", culture) + LevelToSuffix(x / group, isJa);
    }

    /// <summary>The suffix for a power of 1000 (English) or 10000 (Japanese); empty beyond the table.</summary>
    public static string LevelToSuffix(int level, bool isJa)
    {
        var table = isJa ? _suffixes_ja : _suffixes;
        return (uint)level < (uint)table.Count ? table[level] : "";
    }

    /// <summary>
    /// Puts the next Japanese unit in front of every fourth digit from the right, keeping all-zero groups
    /// ("100000000" becomes "1億0000万0000"). A minus sign counts as one more character.
    /// </summary>
    internal static string InsertJaUnits(string digits)
    {
        var pieces = new List<string>(digits.Length + jaUnit.Count);
        var units = 0;
        for (var j = 0; j < digits.Length; j++)
        {
            if (j > 0 && j % 4 == 0 && units < jaUnit.Count)
            {
                pieces.Add(jaUnit[units++]);
            }

            pieces.Add(digits[digits.Length - 1 - j].ToString());
        }

        pieces.Reverse();
        return string.Concat(pieces);
    }

    // The platform's "F0" and "N0" round a float's halves to even (2.5 gives "2"); amounts round halves
    // away from zero, so the rounding is done first and the formatting only writes an integer. Widening to
    // double is exact, and adding 0.0 turns a rounded -0 into 0.
    private static double RoundHalfAwayFromZero(float num) => RoundHalfAwayFromZero((double)num);

    // Doubles for the exact form: a diamond count above 2^24 is not a float.
    private static double RoundHalfAwayFromZero(double num) => Math.Round(num, MidpointRounding.AwayFromZero) + 0.0;

    private static string WholeDigits(float num) => WholeDigits((double)num);

    private static string WholeDigits(double num) => RoundHalfAwayFromZero(num).ToString("F0", CultureInfo.CurrentCulture);
}
