namespace Lyrevale.Desktop.Hosting;

/// <summary>The frame time handed to the scene.</summary>
internal static class FrameClock
{
    /// <summary>A frame never advances the game by more than this (a stall or a debugger break is not play time).</summary>
    public const float MaxStep = 1f / 3f;

    /// <summary>Screenshots run on a fixed step so the same frame count shows the same moment.</summary>
    public const float FixedStep = 1f / 60f;

    public static float Step(double elapsedSeconds, bool fixedStep) =>
        fixedStep ? FixedStep : (float)Math.Clamp(elapsedSeconds, 0, MaxStep);
}
