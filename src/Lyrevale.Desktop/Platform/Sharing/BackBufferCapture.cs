using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Services;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Lyrevale.Desktop.Platform.Sharing;

/// <summary>
/// Screen captures of the window: a request waits for the end of the frame, is read from the back buffer
/// right after the frame is drawn (before it is shown), and is encoded and written off the game thread.
/// </summary>
internal sealed class BackBufferCapture : IScreenCapture
{
    private readonly List<Request> _waiting = new();
    private readonly GameLog _log;

    public BackBufferCapture(GameLog log)
    {
        _log = log;
    }

    public bool HasWaiting => _waiting.Count > 0;

    public PlatformJob Capture(string path, int cutTop, int cutBottom)
    {
        var job = new PlatformJob();
        _waiting.Add(new Request(path, cutTop, cutBottom, job));
        return job;
    }

    /// <summary>Serves the waiting captures from the frame just drawn; called by the host after drawing.</summary>
    public void Serve(GraphicsDevice device)
    {
        if (_waiting.Count == 0)
        {
            return;
        }

        var requests = _waiting.ToArray();
        _waiting.Clear();
        var pp = device.PresentationParameters;
        var (w, h) = (pp.BackBufferWidth, pp.BackBufferHeight);
        Color[] pixels;
        try
        {
            pixels = new Color[w * h];
            device.GetBackBufferData(pixels);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or ArgumentException)
        {
            foreach (var r in requests)
            {
                r.Job.Fail(e.Message);
            }

            return;
        }

        foreach (var r in requests)
        {
            var (top, rows) = CaptureBand.For(h, r.CutTop, r.CutBottom);
            _ = Task.Run(() => Write(r, pixels, w, top, rows));
        }
    }

    private void Write(Request r, Color[] pixels, int width, int top, int rows)
    {
        try
        {
            var rgba = new byte[width * rows * 4];
            for (var y = 0; y < rows; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var c = pixels[((top + y) * width) + x];
                    var i = ((y * width) + x) * 4;
                    rgba[i] = c.R;
                    rgba[i + 1] = c.G;
                    rgba[i + 2] = c.B;
                    rgba[i + 3] = 255;
                }
            }

            PngFiles.Write(r.Path, PngFiles.Encode(rgba, width, rows, SKAlphaType.Opaque));
            r.Job.Succeed();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            _log.Warning($"The screenshot could not be written to {r.Path}: {e.Message}");
            r.Job.Fail(e.Message);
        }
    }

    private sealed record Request(string Path, int CutTop, int CutBottom, PlatformJob Job);
}
