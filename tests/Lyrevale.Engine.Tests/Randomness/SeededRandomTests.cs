/*
 * Checks repeatability, bounds and coverage of the seeded generator. Each test builds its
 * generators from fixed seeds, so a pass or failure repeats from run to run, even where thousands
 * of draws stand in for a proof.
 */
using Lyrevale.Engine.Randomness;

namespace Lyrevale.Engine.Tests.Randomness;

public class SeededRandomTests
{
    [Fact]
    public void The_same_seed_draws_the_same_numbers()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        var c = new SeededRandom(43);

        var fromA = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();
        var fromB = Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)).ToArray();
        var fromC = Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)).ToArray();

        Assert.Equal(fromA, fromB);
        Assert.NotEqual(fromA, fromC);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(-2, 1)]
    [InlineData(0, 47)]
    public void Int_range_covers_the_lower_bound_up_to_but_not_the_upper(int min, int max)
    {
        var random = new SeededRandom(7);

        // Comparing whole sets catches a value outside the range as well as one that never comes
        // up: -2 to 1 must give exactly -2, -1 and 0.
        var seen = Enumerable.Range(0, 5000).Select(_ => random.Range(min, max)).ToHashSet();

        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 4)]
    public void An_empty_int_range_gives_its_lower_bound(int min, int max) =>
        Assert.Equal(min, new SeededRandom(1).Range(min, max));

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3.5f, 2f)]
    [InlineData(2f, 2f)]
    public void Float_range_stays_within_both_bounds(float min, float max)
    {
        var random = new SeededRandom(3);

        var draws = Enumerable.Range(0, 5000).Select(_ => random.Range(min, max)).ToArray();

        Assert.All(draws, d => Assert.InRange(d, min, max));
        // Equal bounds are left out because the strict comparisons below could not hold when every
        // draw is 2.
        if (max > min)
        {
            // The draws must come within 1% of each end: for -3.5 to 2 that means one below -3.445
            // and one above 1.945.
            Assert.True(draws.Min() < min + ((max - min) * 0.01f));
            Assert.True(draws.Max() > max - ((max - min) * 0.01f));
        }
    }

    [Fact]
    public void Value_is_between_0_and_1()
    {
        var random = new SeededRandom(9);

        Assert.All(Enumerable.Range(0, 1000).Select(_ => random.Value), v => Assert.InRange(v, 0f, 1f));
    }
}
