using Lyrevale.Engine.Services;

namespace Lyrevale.Testing;

/// <summary>Records each capture and writes a one-pixel PNG in its place at once.</summary>
public sealed class FakeScreenCapture : IScreenCapture
{
    private readonly List<ScreenCaptureRecord> _captures = new();

    public IReadOnlyList<ScreenCaptureRecord> Captures => _captures;

    /// <summary>Called as each capture is taken, while the frame it reads is the one on screen.</summary>
    public Action? Capturing { get; set; }

    public PlatformJob Capture(string path, int cutTop, int cutBottom)
    {
        Capturing?.Invoke();
        _captures.Add(new ScreenCaptureRecord(path, cutTop, cutBottom));
        File.WriteAllBytes(path, TinyPng.Bytes);
        return PlatformJob.Done();
    }
}
