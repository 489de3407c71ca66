namespace Lyrevale.Game.State;

/// <summary>The running composition's duration and the durations by composing level it is taken from.</summary>
public sealed class CreateDuration
{
    /// <summary>Duration in seconds of the running composition.</summary>
    public float Seconds { get; set; }

    /// <summary>Duration by composing level; levels past the end use the last entry.</summary>
    public float[] ByLevel { get; set; } = [20f, 30f, 60f, 180f, 300f, 600f, 1200f, 1800f, 1800f];
}
