/*
 * Pins the text NumberForms produces for amounts: the full and shortened forms, the compact form
 * with a suffix, and the unit tables behind them. Japanese output groups digits by four and puts
 * unit characters between the groups, while other languages follow the current culture's thousands
 * separator. Tests that format a number open a CultureScope first, because the result may depend
 * on the current culture, and the scope ends with the test. The Japanese full and short cases are
 * written once and multiplied by UnderEachCulture, so the same text is expected under both
 * cultures.
 */
using Lyrevale.Game.State;

namespace Lyrevale.Game.Tests.State;

public class NumberFormsTests
{
    // de-DE swaps the roles of '.' and ',', so a form that ignores the current culture cannot pass both.
    private static readonly string[] Cultures = { "en-US", "de-DE" };

    /// <summary>
    /// Crosses the cases with Cultures, so twelve cases become 24 rows. The culture goes first in
    /// each row, matching the parameter order of the tests that use it.
    /// </summary>
    private static TheoryData<string, float, string> UnderEachCulture(params (float Num, string Expected)[] cases)
    {
        var data = new TheoryData<string, float, string>();
        foreach (var culture in Cultures)
        {
            foreach (var (num, expected) in cases)
            {
                data.Add(culture, num, expected);
            }
        }

        return data;
    }

    /// <summary>
    /// Fractions round to the nearest whole number before grouping, and halves go away from zero:
    /// 2.5 gives 3, 0.5 gives 1 and 12345.5 gives 1万2346. A value that rounds to zero from below,
    /// such as -0.4, shows no minus sign. Groups after the first keep their zeros, as in
    /// 1億0000万0000.
    /// </summary>
    public static TheoryData<string, float, string> JapaneseFull => UnderEachCulture(
        (0f, "0"),
        (9999f, "9999"),
        (12345f, "1万2345"),
        (100000000f, "1億0000万0000"),
        (1000000000f, "10億0000万0000"),
        // 1234567890 is not a float; the nearest one is 1234567936 and its digits are what is shown.
        (1234567890f, "12億3456万7936"),
        (2.5f, "3"),
        (0.5f, "1"),
        (12345.5f, "1万2346"),
        (-0.4f, "0"),
        (-12345f, "-1万2345"),
        (-1234f, "-万1234"));

    /// <summary>
    /// Below 10000 the number stays whole. Above that the last three digits go and the thousands
    /// digit is shown with 千, unless it is zero: 12345 gives 1万2千, but 10999 gives just 1万.
    /// Rounding comes before the cut, so 19999.5 becomes 20000 and reads 2万.
    /// </summary>
    public static TheoryData<string, float, string> JapaneseShort => UnderEachCulture(
        (9999f, "9999"),
        (10000f, "1万"),
        (12345f, "1万2千"),
        (150000f, "15万"),
        (1234567f, "123万4千"),
        (100000000f, "1億0000万"),
        (10999f, "1万"),
        (11000f, "1万1千"),
        (19999.5f, "2万"));

    [Theory]
    [MemberData(nameof(JapaneseFull))]
    public void Japanese_full_form_groups_four_digits_with_units(string culture, float num, string expected)
    {
        using var _ = new CultureScope(culture);

        Assert.Equal(expected, NumberForms.getNumStrFull(num, isJa: true));
    }

    [Theory]
    [InlineData("1234567890", "12億3456万7890")]
    [InlineData("100000000000000000000", "1垓0000京0000兆0000億0000万0000")]
    [InlineData("12345678901234567890123456", "123456垓7890京1234兆5678億9012万3456")]
    public void Units_stop_after_the_fifth(string digits, string expected)
    {
        // Groups are counted from the right, and there are only five units, so whatever is left in
        // front of 垓 stays together: 26 digits split into five groups of four and a leading
        // 123456. Passing a digit string avoids float rounding, which is why 1234567890 keeps its
        // exact digits here.
        Assert.Equal(expected, NumberForms.InsertJaUnits(digits));
    }

    [Theory]
    [InlineData("en-US", 0f, "0")]
    [InlineData("en-US", 12345f, "12,345")]
    [InlineData("en-US", 1234567.6f, "1,234,568")]
    [InlineData("en-US", 1000.5f, "1,001")]
    [InlineData("en-US", 2.5f, "3")]
    [InlineData("en-US", 100000000f, "100,000,000")]
    [InlineData("de-DE", 0f, "0")]
    [InlineData("de-DE", 12345f, "12.345")]
    [InlineData("de-DE", 1234567.6f, "1.234.568")]
    [InlineData("de-DE", 1000.5f, "1.001")]
    [InlineData("de-DE", 2.5f, "3")]
    [InlineData("de-DE", 100000000f, "100.000.000")]
    public void Other_languages_use_the_culture_grouping_in_both_forms(string culture, float num, string expected)
    {
        using var _ = new CultureScope(culture);

        // Without Japanese units there is nothing to shorten, so both forms must give the same
        // text. Halves round away from zero here too: 1000.5 gives 1,001 under en-US.
        Assert.Equal(expected, NumberForms.getNumStrFull(num, isJa: false));
        Assert.Equal(expected, NumberForms.getNumStrShorten(num, isJa: false));
    }

    [Theory]
    [MemberData(nameof(JapaneseShort))]
    public void Japanese_short_form_drops_the_last_three_digits(string culture, float num, string expected)
    {
        using var _ = new CultureScope(culture);

        Assert.Equal(expected, NumberForms.getNumStrShorten(num, isJa: true));
    }

    [Theory]
    [InlineData("en-US", 800d, "800", "800")]
    [InlineData("en-US", 999.9d, "999", "999")]
    [InlineData("en-US", 1000d, "1000", "1000")]
    [InlineData("en-US", 1000.5d, "1k", "1000")]
    [InlineData("en-US", 1500d, "1.5k", "1500")]
    [InlineData("en-US", 12345d, "12.3k", "1.2万")]
    [InlineData("en-US", 123456d, "123k", "12.3万")]
    [InlineData("en-US", 1234567d, "1.2m", "123万")]
    [InlineData("en-US", 123456789d, "123m", "1.2億")]
    [InlineData("en-US", 1e12d, "1t", "1兆")]
    [InlineData("en-US", 1e15d, "1", "1000兆")]
    [InlineData("en-US", 1e24d, "1", "1")]
    [InlineData("de-DE", 800d, "800", "800")]
    [InlineData("de-DE", 999.9d, "999", "999")]
    [InlineData("de-DE", 1000d, "1000", "1000")]
    [InlineData("de-DE", 1000.5d, "1k", "1000")]
    [InlineData("de-DE", 1500d, "1,5k", "1500")]
    [InlineData("de-DE", 12345d, "12,3k", "1,2万")]
    [InlineData("de-DE", 123456d, "123k", "12,3万")]
    [InlineData("de-DE", 1234567d, "1,2m", "123万")]
    [InlineData("de-DE", 123456789d, "123m", "1,2億")]
    [InlineData("de-DE", 1e12d, "1t", "1兆")]
    [InlineData("de-DE", 1e15d, "1", "1000兆")]
    [InlineData("de-DE", 1e24d, "1", "1")]
    public void Compact_form_takes_a_suffix_per_power(string culture, double d, string english, string japanese)
    {
        using var _ = new CultureScope(culture);

        // English steps by 1000 and Japanese by 10000, so 12345 is 12.3k in one and 1.2万 in the
        // other. One decimal is kept while the scaled value is below 100, and it is cut rather
        // than rounded: 999.9 gives 999. Exactly 1000 stays plain while 1000.5 becomes 1k, and
        // past the last suffix only the bare number remains, as with 1e15 in English.
        Assert.Equal(english, NumberForms.getNumStrReadable(d, isJa: false));
        Assert.Equal(japanese, NumberForms.getNumStrReadable(d, isJa: true));
    }

    [Theory]
    [InlineData(0, false, "")]
    [InlineData(1, false, "k")]
    [InlineData(4, false, "t")]
    [InlineData(5, false, "")]
    [InlineData(1, true, "万")]
    [InlineData(5, true, "垓")]
    [InlineData(6, true, "")]
    [InlineData(-1, true, "")]
    public void LevelToSuffix_is_empty_beyond_the_table(int level, bool isJa, string expected)
    {
        // Level 0 is an empty entry in the table itself, while -1, 5 in English and 6 in Japanese
        // fall outside it and must give an empty string instead of throwing.
        Assert.Equal(expected, NumberForms.LevelToSuffix(level, isJa));
    }

    [Fact]
    public void Suffix_tables_are_as_listed()
    {
        // jaUnit has no empty first entry, so 万 is at index 0 there but at index 1 in
        // _suffixes_ja, where the index equals the level.
        Assert.Equal(new[] { "万", "億", "兆", "京", "垓" }, NumberForms.jaUnit);
        Assert.Equal(new[] { "", "万", "億", "兆", "京", "垓" }, NumberForms._suffixes_ja);
        Assert.Equal(new[] { "", "k", "m", "b", "t" }, NumberForms._suffixes);
    }
}
