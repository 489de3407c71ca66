using System.Runtime.InteropServices;

namespace Lyrevale.Desktop.Platform;

/// <summary>A rectangle in screen pixels (a display's usable area, a window's frame).</summary>
internal readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    /// <summary>The area this rectangle shares with another (0 when they do not meet).</summary>
    public long Overlap(ScreenRect other)
    {
        var w = Math.Min(Right, other.Right) - Math.Max(X, other.X);
        var h = Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? (long)w * h : 0;
    }
}

/// <summary>How far the window manager's frame reaches beyond the client area on each side.</summary>
internal readonly record struct FrameExtents(int Left, int Top, int Right, int Bottom)
{
    public static readonly FrameExtents None = new(0, 0, 0, 0);
}

/// <summary>
/// The window calls MonoGame does not offer, straight from the SDL library it loaded: the client position, the
/// frame's extents, the displays' usable areas, a minimum size. Each one quietly does nothing when SDL lacks it.
/// </summary>
internal static unsafe class SdlWindow
{
    private static delegate* unmanaged[Cdecl]<nint, int*, int*, void> _getPosition;
    private static delegate* unmanaged[Cdecl]<nint, int, int, void> _setPosition;
    private static delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, int> _getBorders;
    private static delegate* unmanaged[Cdecl]<int> _displayCount;
    private static delegate* unmanaged[Cdecl]<int, ScreenRect*, int> _usableBounds;
    private static delegate* unmanaged[Cdecl]<nint, int, int, void> _setMinimumSize;
    private static delegate* unmanaged[Cdecl]<byte*, void> _getVersion;
    private static delegate* unmanaged[Cdecl]<nint, byte*, int> _getWmInfo;
    private static delegate* unmanaged[Cdecl]<nint, nint, nint*, int*, int*, uint*, uint*, uint*, uint*, int> _xGetGeometry;
    private static delegate* unmanaged[Cdecl]<void*, int, int, int, int, uint, nint> _surfaceFrom;
    private static delegate* unmanaged[Cdecl]<nint, nint, void> _setIcon;
    private static delegate* unmanaged[Cdecl]<nint, void> _freeSurface;
    private static delegate* unmanaged[Cdecl]<nint, void> _restore;
    private static delegate* unmanaged[Cdecl]<nint, void> _raise;
    private static bool _resolved;

    private const int SysWmX11 = 2;
    private const uint PixelFormatRgba32 = 0x16762004; // SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A on little-endian machines

    /// <summary>The client area's top-left corner on screen, or null when SDL cannot tell.</summary>
    public static (int X, int Y)? Position(nint window)
    {
        Resolve();
        if (_getPosition == null || window == 0)
        {
            return null;
        }

        int x, y;
        _getPosition(window, &x, &y);
        return (x, y);
    }

    /// <summary>Asks for the client area's top-left corner (SDL allows for a frame it already knows).</summary>
    public static void SetPosition(nint window, int x, int y)
    {
        Resolve();
        if (_setPosition != null && window != 0)
        {
            _setPosition(window, x, y);
        }
    }

    /// <summary>The frame around the client area, or null before the window manager has told (or without one).</summary>
    public static FrameExtents? Frame(nint window)
    {
        Resolve();
        if (_getBorders == null || window == 0)
        {
            return null;
        }

        int top, left, bottom, right;
        return _getBorders(window, &top, &left, &bottom, &right) == 0 && (top | left | bottom | right) != 0
            ? new FrameExtents(left, top, right, bottom)
            : null;
    }

    /// <summary>Every display's area less panels and docks, the primary first; empty when SDL cannot tell.</summary>
    public static IReadOnlyList<ScreenRect> UsableDisplays()
    {
        Resolve();
        if (_displayCount == null || _usableBounds == null)
        {
            return [];
        }

        var screens = new List<ScreenRect>();
        var count = _displayCount();
        for (var i = 0; i < count; i++)
        {
            ScreenRect r;
            if (_usableBounds(i, &r) == 0 && r.Width > 0 && r.Height > 0)
            {
                screens.Add(r);
            }
        }

        return screens;
    }

    /// <summary>The smallest client size the player can drag the window to.</summary>
    public static void SetMinimumSize(nint window, int width, int height)
    {
        Resolve();
        if (_setMinimumSize != null && window != 0)
        {
            _setMinimumSize(window, width, height);
        }
    }

    /// <summary>
    /// The client area's size as the X server has it now, or null off X11. SDL already reports the size it
    /// asked for while the server may still hold the old one, and a frame drawn then lands in the wrong place.
    /// </summary>
    public static (int Width, int Height)? ServerSize(nint window)
    {
        Resolve();
        if (_getVersion == null || _getWmInfo == null || _xGetGeometry == null || window == 0)
        {
            return null;
        }

        // SDL_SysWMinfo: the caller's SDL version (3 bytes), the subsystem (int at 4), then for X11 the
        // display pointer (8) and window id (16), in a union SDL keeps 64 bytes long.
        var info = stackalloc byte[128];
        new Span<byte>(info, 128).Clear();
        _getVersion(info);
        if (_getWmInfo(window, info) == 0 || *(int*)(info + 4) != SysWmX11)
        {
            return null;
        }

        var display = *(nint*)(info + 8);
        var xWindow = *(nint*)(info + 16);
        nint root;
        int x, y;
        uint w, h, border, depth;
        return _xGetGeometry(display, xWindow, &root, &x, &y, &w, &h, &border, &depth) != 0 ? ((int)w, (int)h) : null;
    }

    /// <summary>Sets the window's icon from straight-alpha RGBA pixels, rows top to bottom (SDL keeps a copy).</summary>
    public static void SetIcon(nint window, int width, int height, byte[] rgba)
    {
        Resolve();
        if (_surfaceFrom == null || _setIcon == null || _freeSurface == null || window == 0 || rgba.Length < width * height * 4 || !BitConverter.IsLittleEndian)
        {
            return;
        }

        fixed (byte* pixels = rgba)
        {
            var surface = _surfaceFrom(pixels, width, height, 32, width * 4, PixelFormatRgba32);
            if (surface != 0)
            {
                _setIcon(window, surface);
                _freeSurface(surface);
            }
        }
    }

    /// <summary>Brings the window back from the task bar and in front of the others, as far as the desktop allows.</summary>
    public static void Raise(nint window)
    {
        Resolve();
        if (window == 0)
        {
            return;
        }

        if (_restore != null && SdlWindowFlags.Get(window) is { } flags && (flags & SdlWindowFlags.Minimized) != 0)
        {
            _restore(window);
        }

        if (_raise != null)
        {
            _raise(window);
        }
    }

    private static void Resolve()
    {
        if (_resolved)
        {
            return;
        }

        _resolved = true;
        var library = SdlWindowFlags.Library();
        if (library == 0)
        {
            return;
        }

        _getPosition = (delegate* unmanaged[Cdecl]<nint, int*, int*, void>)Export(library, "SDL_GetWindowPosition");
        _setPosition = (delegate* unmanaged[Cdecl]<nint, int, int, void>)Export(library, "SDL_SetWindowPosition");
        _getBorders = (delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, int>)Export(library, "SDL_GetWindowBordersSize");
        _displayCount = (delegate* unmanaged[Cdecl]<int>)Export(library, "SDL_GetNumVideoDisplays");
        _usableBounds = (delegate* unmanaged[Cdecl]<int, ScreenRect*, int>)Export(library, "SDL_GetDisplayUsableBounds");
        _setMinimumSize = (delegate* unmanaged[Cdecl]<nint, int, int, void>)Export(library, "SDL_SetWindowMinimumSize");
        _surfaceFrom = (delegate* unmanaged[Cdecl]<void*, int, int, int, int, uint, nint>)Export(library, "SDL_CreateRGBSurfaceWithFormatFrom");
        _setIcon = (delegate* unmanaged[Cdecl]<nint, nint, void>)Export(library, "SDL_SetWindowIcon");
        _freeSurface = (delegate* unmanaged[Cdecl]<nint, void>)Export(library, "SDL_FreeSurface");
        _restore = (delegate* unmanaged[Cdecl]<nint, void>)Export(library, "SDL_RestoreWindow");
        _raise = (delegate* unmanaged[Cdecl]<nint, void>)Export(library, "SDL_RaiseWindow");
        _getVersion = (delegate* unmanaged[Cdecl]<byte*, void>)Export(library, "SDL_GetVersion");
        _getWmInfo = (delegate* unmanaged[Cdecl]<nint, byte*, int>)Export(library, "SDL_GetWindowWMInfo");
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            _xGetGeometry = (delegate* unmanaged[Cdecl]<nint, nint, nint*, int*, int*, uint*, uint*, uint*, uint*, int>)Export(x11, "XGetGeometry");
        }
    }

    private static nint Export(nint library, string name) => NativeLibrary.TryGetExport(library, name, out var fn) ? fn : 0;
}
