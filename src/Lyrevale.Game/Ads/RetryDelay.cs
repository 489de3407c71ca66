namespace Lyrevale.Game.Ads;

/// <summary>How long a failed advert load waits before the next try.</summary>
public static class RetryDelay
{
    /// <summary>The delay stops doubling here, so an offline run still gets an advert soon after it is back online.</summary>
    public const int MaxExponent = 6;

    /// <summary>2^<paramref name="retryAttempt"/> seconds (2, 4, 8 … after the 1st, 2nd, 3rd failure), at most 64.</summary>
    public static float Seconds(int retryAttempt) => MathF.Pow(2, Math.Clamp(retryAttempt, 0, MaxExponent));
}
