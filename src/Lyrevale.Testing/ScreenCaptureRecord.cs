namespace Lyrevale.Testing;

/// <summary>One screen capture the game asked for.</summary>
public sealed record ScreenCaptureRecord(string Path, int CutTop, int CutBottom);
