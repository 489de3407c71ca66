namespace Lyrevale.Desktop.Audio;

/// <summary>One sine of a voice: its frequency ratio, level and decay time constant in seconds (0: no decay).</summary>
internal readonly record struct Partial(float Ratio, float Level, float Decay);
