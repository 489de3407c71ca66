using System.Runtime.InteropServices;

namespace Lyrevale.Desktop.Platform;

/// <summary>
/// Reads the window's state from SDL (the library MonoGame already loaded): MonoGame reports a minimised
/// window only as lost focus, and losing focus is not a pause.
/// </summary>
internal static unsafe class SdlWindowFlags
{
    public const uint Hidden = 0x8;
    public const uint Minimized = 0x40;

    private static delegate* unmanaged[Cdecl]<nint, uint> _getFlags;
    private static delegate* unmanaged[Cdecl]<nint> _videoDriver;
    private static bool _resolved;
    private static nint _library;

    /// <summary>The SDL library MonoGame loaded, or 0 when it cannot be found.</summary>
    public static nint Library()
    {
        if (!_resolved)
        {
            _resolved = true;
            _getFlags = Resolve();
        }

        return _library;
    }

    /// <summary>The SDL window flags, or null when SDL's function cannot be found.</summary>
    public static uint? Get(nint window)
    {
        if (!_resolved)
        {
            _resolved = true;
            _getFlags = Resolve();
        }

        if (_getFlags == null || window == 0)
        {
            return null;
        }

        return _getFlags(window);
    }

    /// <summary>The name of SDL's video driver ("x11", "wayland", "offscreen", ...), or null.</summary>
    public static string? VideoDriver()
    {
        if (!_resolved)
        {
            _resolved = true;
            _getFlags = Resolve();
        }

        return _videoDriver == null ? null : Marshal.PtrToStringUTF8(_videoDriver());
    }

    /// <summary>True when the window is minimised or hidden: the application is paused.</summary>
    public static bool IsAway(uint flags) => (flags & (Minimized | Hidden)) != 0;

    private static delegate* unmanaged[Cdecl]<nint, uint> Resolve()
    {
        string[] names =
        [
            Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libSDL2-2.0.so.0"),
            Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-arm64", "native", "libSDL2-2.0.so.0"),
            "libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib", "SDL2.dll",
        ];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, typeof(SdlWindowFlags).Assembly, null, out var handle)
                && NativeLibrary.TryGetExport(handle, "SDL_GetWindowFlags", out var fn))
            {
                _library = handle;
                if (NativeLibrary.TryGetExport(handle, "SDL_GetCurrentVideoDriver", out var vd))
                {
                    _videoDriver = (delegate* unmanaged[Cdecl]<nint>)vd;
                }

                return (delegate* unmanaged[Cdecl]<nint, uint>)fn;
            }
        }

        return null;
    }
}
