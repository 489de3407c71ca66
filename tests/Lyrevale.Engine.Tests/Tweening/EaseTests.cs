/*
 * Pins the shape of the easing curves through Ease.Evaluate, which turns a kind and a progress
 * value into an eased value. One test puts all kinds through the end points and clamping, another
 * compares chosen kinds with worked points, and the rest check relations between curves:
 * mirroring, halving and overshoot. The tests share no state, and the equality checks allow for
 * float rounding.
 */
using Lyrevale.Engine.Tweening;

namespace Lyrevale.Engine.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// Built from the enum itself, so a kind added to EaseKind goes through the end-point test
    /// without an edit here.
    /// </summary>
    public static TheoryData<EaseKind> AllKinds => new(Enum.GetValues<EaseKind>());

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Every_curve_starts_at_0_ends_at_1_and_clamps_outside(EaseKind kind)
    {
        Assert.Equal(0, Ease.Evaluate(kind, 0), 5);
        Assert.Equal(1, Ease.Evaluate(kind, 1), 5);
        Assert.Equal(0, Ease.Evaluate(kind, -0.5f), 5);
        Assert.Equal(1, Ease.Evaluate(kind, 1.5f), 5);
    }

    /// <summary>
    /// OutQuart at 0.5 is 1 - 0.5^4 = 0.9375, and InOutQuad at 0.25 is InQuad(0.5) / 2 = 0.125. The
    /// OutBounce inputs are 1/2.75 and 1.5/2.75, rounded: the first touch at 1 and the dip to 0.75
    /// after it.
    /// </summary>
    [Theory]
    [InlineData(EaseKind.Linear, 0.5f, 0.5f)]
    [InlineData(EaseKind.InQuad, 0.5f, 0.25f)]
    [InlineData(EaseKind.OutQuad, 0.5f, 0.75f)]
    [InlineData(EaseKind.InOutQuad, 0.25f, 0.125f)]
    [InlineData(EaseKind.InOutQuad, 0.75f, 0.875f)]
    [InlineData(EaseKind.InCubic, 0.5f, 0.125f)]
    [InlineData(EaseKind.OutQuart, 0.5f, 0.9375f)]
    [InlineData(EaseKind.InSine, 0.5f, 0.29289f)]
    [InlineData(EaseKind.InOutSine, 0.5f, 0.5f)]
    [InlineData(EaseKind.InExpo, 0.5f, 0.03125f)]
    [InlineData(EaseKind.OutBounce, 0.36364f, 1f)]
    [InlineData(EaseKind.OutBounce, 0.54545f, 0.75f)]
    public void Known_points(EaseKind kind, float t, float expected) =>
        Assert.Equal(expected, Ease.Evaluate(kind, t), 3);

    [Theory]
    [InlineData(EaseKind.InSine, EaseKind.OutSine)]
    [InlineData(EaseKind.InQuad, EaseKind.OutQuad)]
    [InlineData(EaseKind.InCubic, EaseKind.OutCubic)]
    [InlineData(EaseKind.InQuart, EaseKind.OutQuart)]
    [InlineData(EaseKind.InExpo, EaseKind.OutExpo)]
    [InlineData(EaseKind.InBack, EaseKind.OutBack)]
    public void Out_curves_mirror_their_in_curves(EaseKind @in, EaseKind @out)
    {
        for (var t = 0.05f; t < 1; t += 0.1f)
        {
            Assert.Equal(1 - Ease.Evaluate(@in, 1 - t), Ease.Evaluate(@out, t), 4);
        }
    }

    [Theory]
    [InlineData(EaseKind.InOutSine, EaseKind.InSine)]
    [InlineData(EaseKind.InOutQuad, EaseKind.InQuad)]
    [InlineData(EaseKind.InOutCubic, EaseKind.InCubic)]
    [InlineData(EaseKind.InOutQuart, EaseKind.InQuart)]
    public void In_out_curves_are_the_in_curve_twice_as_fast_then_mirrored(EaseKind inOut, EaseKind @in)
    {
        for (var t = 0.05f; t < 1; t += 0.1f)
        {
            // For InOutQuad at t = 0.75 the second branch gives 1 - InQuad(0.5) / 2 = 0.875.
            var expected = t < 0.5f ? Ease.Evaluate(@in, 2 * t) / 2 : 1 - (Ease.Evaluate(@in, 2 - (2 * t)) / 2);
            Assert.Equal(expected, Ease.Evaluate(inOut, t), 4);
        }
    }

    [Theory]
    [InlineData(EaseKind.OutBack)]
    [InlineData(EaseKind.OutElastic)]
    public void Overshooting_curves_pass_beyond_1_before_settling(EaseKind kind)
    {
        // Samples run from 0.01 to 0.99, so the peak has to lie strictly between the two ends.
        var max = Enumerable.Range(1, 99).Max(i => Ease.Evaluate(kind, i / 100f));
        Assert.True(max > 1.02f, $"{kind} peaks at {max}");
    }
}
