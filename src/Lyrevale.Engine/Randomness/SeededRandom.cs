namespace Lyrevale.Engine.Randomness;

#pragma warning disable RS0030 // the seeded source is the sanctioned wrapper of System.Random

/// <summary>The one place that wraps the runtime's generator; everything else asks an <see cref="IRandomSource"/>.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;

    public SeededRandom(int seed)
    {
        _random = new Random(seed);
    }

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive)
        {
            return minInclusive;
        }

        // NextDouble never returns 1; scale by a hair over the span and clamp so the upper bound is reachable.
        var t = Math.Min(1.0, _random.NextDouble() * (1.0 + 1e-7));
        return (float)(minInclusive + ((maxInclusive - minInclusive) * t));
    }

    public float Value => Range(0f, 1f);
}
