/*
 * Saves a texture at its own size through AtomicFile, so a failed encode leaves any earlier file
 * at the path untouched.
 */
using Lyrevale.Desktop.Platform;
using Microsoft.Xna.Framework.Graphics;

namespace Lyrevale.Desktop.Hosting;

/// <summary>Writes a rendered frame as a PNG.</summary>
internal static class ScreenshotWriter
{
    public static void Write(Texture2D frame, string path)
    {
        // A bare name such as "shot.png" has no folder part until it is made absolute.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        AtomicFile.Write(path, stream => frame.SaveAsPng(stream, frame.Width, frame.Height));
    }
}
