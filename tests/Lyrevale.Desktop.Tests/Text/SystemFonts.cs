using Lyrevale.Desktop.Text;
using Lyrevale.Engine.Diagnostics;

namespace Lyrevale.Desktop.Tests.Text;

/// <summary>The machine's fonts (fonts-noto-cjk and fonts-noto-core are installed by CI), found once.</summary>
public sealed class SystemFonts : IDisposable
{
    public SystemFonts()
    {
        Log = new GameLog();
        Library = FontLibrary.FromSystem(Log);
    }

    internal GameLog Log { get; }

    internal FontLibrary Library { get; }

    public void Dispose() => Library.Dispose();
}
