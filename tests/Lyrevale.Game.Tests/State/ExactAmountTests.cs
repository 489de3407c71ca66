/*
 * Covers the exact form of large amounts, first as text from the number formatter and then as
 * captions that open on the money and diamond counters. The caption tests drive a harness through
 * the pointer and clicks, and count frames because showing and hiding depend on time. A culture
 * scope is set before the formatting or the harness, since the separators follow the current
 * culture.
 */
using Lyrevale.Engine.UI;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.State;

public sealed class ExactAmountTests
{
    /// <summary>
    /// Japanese groups by ten thousand and pads the lower groups to four digits, so 123456790528
    /// becomes 1234億5679万0528. Its second line keeps commas even under de-DE, whereas the other
    /// form takes the culture's separators. At 0 and 300 there is no second line; 5000 has one.
    /// </summary>
    [Theory]
    [InlineData("en-US", 0f, true, "0円")]
    [InlineData("en-US", 300f, true, "300円")]
    [InlineData("en-US", 5000f, true, "5000円\n5,000円")]
    [InlineData("en-US", 100000000f, true, "1億0000万0000円\n100,000,000円")]
    [InlineData("de-DE", 123456790528f, true, "1234億5679万0528円\n123,456,790,528円")]
    [InlineData("en-US", 123456790528f, false, "123,456,790,528")]
    [InlineData("de-DE", 123456790528f, false, "123.456.790.528")]
    public void The_exact_form_writes_every_unit_in_japanese_with_the_international_digits_under_it(string culture, float amount, bool ja, string expected)
    {
        using var _ = new CultureScope(culture);
        Assert.Equal(expected, NumberForms.ExactAmount(amount, ja, ja ? "円" : ""));
    }

    [Fact]
    public void A_short_amount_gets_a_narrow_caption_and_a_long_one_a_wide_one()
    {
        using var _ = new CultureScope("en-US");
        using var h = GameHarness.Start(new GameHarnessOptions(Saved: new Dictionary<string, object>
        {
            [SaveKeys.MoneyNum] = 98765432109f,
            [SaveKeys.DiamondNum] = 300,
        }));
        h.Click("DiamondCounter");
        h.Click("MoneyForOthers");
        h.Step(2);
        var shortWidth = h.Find("DiamondCounter/ExactAmount")!.Rect!.Size.X;
        var longWidth = h.Find("MoneyForOthers/ExactAmount")!.Rect!.Size.X;
        // 300 needs three characters and the money fourteen, so the first may sit near the minimum
        // width while the second must be over 100 wider.
        Assert.InRange(shortWidth, ExactAmountCaption.MinWidth, 200);
        Assert.True(longWidth > shortWidth + 100, $"{longWidth} against {shortWidth}");
    }

    [Fact]
    public void A_diamond_count_above_what_a_float_holds_is_written_to_the_last_digit()
    {
        // As a float this count would round to 1,000,000,000, so the last digit survives only if
        // the integer is formatted without that conversion.
        using var _ = new CultureScope("en-US");
        Assert.Equal("999,999,999", NumberForms.ExactAmount(999_999_999, false));
        Assert.Equal("9億9999万9999\n999,999,999", NumberForms.ExactAmount(999_999_999, true));
    }

    [Fact]
    public void Resting_the_pointer_on_a_counter_or_tapping_it_shows_its_exact_amount()
    {
        using var _ = new CultureScope("en-US");
        using var h = GameHarness.Start(new GameHarnessOptions(Saved: new Dictionary<string, object>
        {
            [SaveKeys.MoneyNum] = 98765432109f,
            [SaveKeys.DiamondNum] = 4321,
        }));
        var money = h.Find("MoneyForOthers")!;
        var caption = money.RequireComponent<ExactAmountCaption>();
        Assert.False(caption.IsShown);

        var button = money.RequireComponent<Button>();
        h.Scene.Input.SetPointer(GameHarness.ScreenCentre(button), false);
        h.Step(11);
        Assert.True(caption.IsShown);
        // The saved 98765432109 is not a float value; the nearest one, 98765430784, is what the
        // caption spells out.
        Assert.Equal("98,765,430,784", h.Find("MoneyForOthers/ExactAmount/ExactAmountText")!.RequireComponent<Text>().Value);
        PointAway(h);
        Assert.False(caption.IsShown);

        // A tap (a touch screen's finger leaves no hover behind) keeps it for a few seconds.
        h.Click("DiamondCounter");
        PointAway(h);
        var diamonds = h.Find("DiamondCounter")!.RequireComponent<ExactAmountCaption>();
        Assert.True(diamonds.IsShown);
        Assert.Equal("4,321", h.Find("DiamondCounter/ExactAmount/ExactAmountText")!.RequireComponent<Text>().Value);
        // `PointAway` has already used eleven frames of the tap's time, at sixty frames a second,
        // so only the remainder is run.
        h.Run(ExactAmountCaption.TapSeconds - (11 / 60f));
        Assert.False(diamonds.IsShown);

        h.Click("DiamondCounter");
        // A second tap closes the caption at once, without waiting for the time to run out.
        h.Click("DiamondCounter");
        PointAway(h);
        Assert.False(diamonds.IsShown);
    }

    private static void PointAway(GameHarness h)
    {
        // The create button serves as a resting place off both counters, and the extra frames let
        // the hover end.
        h.Scene.Input.SetPointer(GameHarness.ScreenCentre(h.Find("CreateBtn")!.RequireComponent<Button>()), false);
        h.Step(11);
    }
}
