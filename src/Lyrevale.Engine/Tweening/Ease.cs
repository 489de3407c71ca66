/*
 * Turns linear progress into eased progress with one closed formula per curve. Tween calls
 * Evaluate each time it applies progress and passes the result to its setter. Nothing is kept
 * between calls, so the same kind and t give the same value.
 */
namespace Lyrevale.Engine.Tweening;

/// <summary>The standard easing curves: progress t in 0..1 to eased progress (0 at 0 and 1 at 1).</summary>
public static class Ease
{
    public static float Evaluate(EaseKind kind, float t)
    {
        // Only the input is limited: the back and elastic curves still leave 0..1 on the way, as
        // InBack gives about -0.088 at t = 0.5.
        t = Math.Clamp(t, 0f, 1f);
        const float c1 = 1.70158f;
        const float c2 = c1 * 1.525f;
        const float c3 = c1 + 1f;
        // The exponential curves need their exact end cases, since 2^-10 would leave them about
        // 0.001 short of 0 or 1. An unlisted kind runs linearly.
        return kind switch
        {
            EaseKind.Linear => t,
            EaseKind.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            EaseKind.OutSine => MathF.Sin(t * MathF.PI / 2),
            EaseKind.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            EaseKind.InQuad => t * t,
            EaseKind.OutQuad => 1 - ((1 - t) * (1 - t)),
            EaseKind.InOutQuad => t < 0.5f ? 2 * t * t : 1 - (MathF.Pow((-2 * t) + 2, 2) / 2),
            EaseKind.InCubic => t * t * t,
            EaseKind.OutCubic => 1 - MathF.Pow(1 - t, 3),
            EaseKind.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - (MathF.Pow((-2 * t) + 2, 3) / 2),
            EaseKind.InQuart => t * t * t * t,
            EaseKind.OutQuart => 1 - MathF.Pow(1 - t, 4),
            EaseKind.InOutQuart => t < 0.5f ? 8 * t * t * t * t : 1 - (MathF.Pow((-2 * t) + 2, 4) / 2),
            EaseKind.InExpo => t == 0 ? 0 : MathF.Pow(2, (10 * t) - 10),
            EaseKind.OutExpo => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
            EaseKind.InOutExpo => t == 0 ? 0 : t >= 1 ? 1 : t < 0.5f ? MathF.Pow(2, (20 * t) - 10) / 2 : (2 - MathF.Pow(2, (-20 * t) + 10)) / 2,
            EaseKind.InBack => (c3 * t * t * t) - (c1 * t * t),
            EaseKind.OutBack => 1 + (c3 * MathF.Pow(t - 1, 3)) + (c1 * MathF.Pow(t - 1, 2)),
            EaseKind.InOutBack => t < 0.5f
                ? MathF.Pow(2 * t, 2) * (((c2 + 1) * 2 * t) - c2) / 2
                : ((MathF.Pow((2 * t) - 2, 2) * (((c2 + 1) * ((t * 2) - 2)) + c2)) + 2) / 2,
            EaseKind.OutBounce => OutBounce(t),
            EaseKind.OutElastic => t == 0 ? 0 : t >= 1 ? 1 : (MathF.Pow(2, -10 * t) * MathF.Sin(((t * 10) - 0.75f) * (2 * MathF.PI / 3))) + 1,
            _ => t,
        };
    }

    private static float OutBounce(float t)
    {
        // This is 2.75 squared, so each parabola meets the next at 1: the first arc ends at t =
        // 1/2.75 with 7.5625 / 7.5625 = 1, and the second starts there with 0.25 + 0.75.
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1 / d1)
        {
            return n1 * t * t;
        }

        if (t < 2 / d1)
        {
            t -= 1.5f / d1;
            return (n1 * t * t) + 0.75f;
        }

        if (t < 2.5 / d1)
        {
            t -= 2.25f / d1;
            return (n1 * t * t) + 0.9375f;
        }

        t -= 2.625f / d1;
        return (n1 * t * t) + 0.984375f;
    }
}
