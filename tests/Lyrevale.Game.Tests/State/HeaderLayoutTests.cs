/*
 * Checks where the header's counters and buttons land and whether their text stays readable, by
 * starting the game in a harness and reading rectangles in world coordinates. Bounds turns a scene
 * object into a min/max box, Overlap compares two such boxes, and FitSize estimates the size a
 * label's text ends up at. The first test runs once per language because the money counter is a
 * different object in Japanese; the second checks the settings button's other resting place.
 */
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Sales;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.State;

public sealed class HeaderLayoutTests
{
    /// <summary>
    /// Upper edge and half width of the area the tests treat as the screen: x runs from -360 to
    /// 360, and the header band hangs down from y = 640.
    /// </summary>
    private const float Top = 640f;
    private const float HalfWidth = 360f;

    private static (Vector2 Min, Vector2 Max) Bounds(SceneObject o)
    {
        // Corners 0 and 2 are diagonal, so their component-wise minimum and maximum span the whole
        // rectangle.
        var c = o.Rect!.WorldCorners();
        return (Vector2.Min(c[0], c[2]), Vector2.Max(c[0], c[2]));
    }

    /// <summary>
    /// Strict comparisons let boxes that only share an edge pass: 0 to 10 and 10 to 20 do not
    /// overlap.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>The size best fit would shrink the text to, measured as in headless runs.</summary>
    private static float FitSize(Text t)
    {
        var size = t.Owner.Rect!.Size;
        var m = new ApproximateTextMeasurer().Measure(t.Value, t.Font, t.FontSize, t.LineSpacing);
        // The tighter of width and height decides, and the cap at 1 keeps text from growing: size
        // 40 text twice as wide as its box gives 20.
        return t.FontSize * MathF.Min(1, MathF.Min(size.X / m.X, size.Y / m.Y));
    }

    [Theory]
    [InlineData(LangType.ja)]
    [InlineData(LangType.en)]
    [InlineData(LangType.zh)]
    public void The_visible_counters_and_the_button_sit_apart_in_the_header_band_and_stay_legible(LangType lang)
    {
        using var _ = new CultureScope("en-US");
        using var h = GameHarness.Start(new GameHarnessOptions(Language: lang));
        var data = GameDataManager.instance!;
        // Nine-digit amounts make the labels long before anything is measured.
        data.PlusDispMoney(123_456_789f);
        data.PlusDiamond(999_999_999);

        var money = lang == LangType.ja ? "MoneyForJa" : "MoneyForOthers";
        var boxes = new[] { money, "DiamondCounter", SalesScene.OldSongDataBtnName, "SettingsBtn" }.Select(n => Bounds(h.Find(n)!)).ToArray();
        foreach (var b in boxes)
        {
            Assert.InRange(b.Min.X, -HalfWidth, HalfWidth);
            Assert.InRange(b.Max.X, -HalfWidth, HalfWidth);
            Assert.InRange(b.Min.Y, Top - HeaderScene.HeaderHeight, Top);
            Assert.InRange(b.Max.Y, Top - HeaderScene.HeaderHeight, Top);
        }

        for (var i = 0; i < boxes.Length; i++)
        {
            for (var j = i + 1; j < boxes.Length; j++)
            {
                Assert.False(Overlap(boxes[i], boxes[j]), $"header boxes {i} and {j} overlap");
            }
        }

        var labels = new[] { lang == LangType.ja ? "MoneyTextJa" : "MoneyTextOther", "DiamondText", "SettingsBtn/Label" };
        foreach (var name in labels)
        {
            var text = h.Find(name)!.GetComponent<Text>()!;
            Assert.True(FitSize(text) >= 20, $"{name} \"{text.Value}\" shrinks to {FitSize(text)} px");
        }
    }

    [Fact]
    public void While_composing_the_settings_button_rests_below_the_header_on_screen()
    {
        using var h = GameHarness.Start();

        var b = Bounds(h.Find("SettingsBtnPos")!);

        Assert.True(b.Max.Y < Top - HeaderScene.HeaderHeight);
        Assert.True(b.Min.X >= -HalfWidth && b.Max.X <= HalfWidth);
    }
}
