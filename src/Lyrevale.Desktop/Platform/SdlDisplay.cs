using System.Runtime.InteropServices;

namespace Lyrevale.Desktop.Platform;

/// <summary>The refresh rate of the display a window is on, from the SDL library MonoGame loaded.</summary>
internal static unsafe class SdlDisplay
{
    /// <summary>The refresh in hertz, or null when SDL does not know it (many virtual displays do not).</summary>
    public static int? RefreshRate(nint window)
    {
        var library = SdlWindowFlags.Library();
        if (library == 0 || window == 0
            || !NativeLibrary.TryGetExport(library, "SDL_GetWindowDisplayIndex", out var indexOf)
            || !NativeLibrary.TryGetExport(library, "SDL_GetCurrentDisplayMode", out var modeOf))
        {
            return null;
        }

        var index = ((delegate* unmanaged[Cdecl]<nint, int>)indexOf)(window);
        if (index < 0)
        {
            return null;
        }

        DisplayMode mode;
        return ((delegate* unmanaged[Cdecl]<int, DisplayMode*, int>)modeOf)(index, &mode) == 0 && mode.RefreshRate > 0 ? mode.RefreshRate : null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DisplayMode
    {
        public uint Format;
        public int Width;
        public int Height;
        public int RefreshRate;
        public nint DriverData;
    }
}
