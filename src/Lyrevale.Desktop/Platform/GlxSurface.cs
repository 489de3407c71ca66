using System.Runtime.InteropServices;

namespace Lyrevale.Desktop.Platform;

/// <summary>
/// The window's GLX surface, for what a plain swap cannot do: show only the part of the back buffer that changed.
/// On a software renderer a swap sends every pixel of the window to the X server and the back buffer is our own
/// memory, so a frame that changed a corner is far cheaper shown as that corner alone. Made from the GL context
/// current on the calling thread; null off GLX (Wayland, another platform) or when the library lacks a call.
/// </summary>
internal sealed unsafe class GlxSurface
{
    private const uint GlRenderer = 0x1F01;
    private const int BackBufferAge = 0x20F4; // GLX_BACK_BUFFER_AGE_EXT

    private readonly delegate* unmanaged[Cdecl]<nint> _currentDisplay;
    private readonly delegate* unmanaged[Cdecl]<nint> _currentDrawable;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void> _copySubBuffer;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, int, uint*, void> _queryDrawable;
    private readonly bool _hasAge;

    private GlxSurface(
        string renderer,
        delegate* unmanaged[Cdecl]<nint> currentDisplay,
        delegate* unmanaged[Cdecl]<nint> currentDrawable,
        delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void> copySubBuffer,
        delegate* unmanaged[Cdecl]<nint, nint, int, uint*, void> queryDrawable,
        bool hasAge)
    {
        Renderer = renderer;
        _currentDisplay = currentDisplay;
        _currentDrawable = currentDrawable;
        _copySubBuffer = copySubBuffer;
        _queryDrawable = queryDrawable;
        _hasAge = hasAge;
    }

    /// <summary>The GL renderer's name, as the driver gives it.</summary>
    public string Renderer { get; }

    /// <summary>
    /// True when pixels are drawn by the CPU (Mesa's llvmpipe, softpipe or swrast): drawing and showing cost in
    /// proportion to the pixels touched, and the back buffer keeps its pixels until drawn over.
    /// </summary>
    public bool IsSoftware => IsSoftwareRenderer(Renderer);

    /// <summary>Whether part of the back buffer can be shown without a swap.</summary>
    public bool CanShowPart => _copySubBuffer != null;

    /// <summary>Frames since the back buffer's pixels were drawn (1: the last frame's), or null when the driver does not say.</summary>
    public int? Age()
    {
        if (!_hasAge || _queryDrawable == null)
        {
            return null;
        }

        var display = _currentDisplay();
        var drawable = _currentDrawable();
        if (display == 0 || drawable == 0)
        {
            return null;
        }

        uint age = 0;
        _queryDrawable(display, drawable, BackBufferAge, &age);
        return age == 0 ? null : (int)age;
    }

    /// <summary>
    /// Shows the back buffer's rectangle (top-left origin, <paramref name="height"/> the window's) in the window;
    /// the back buffer keeps its pixels. Flushes the drawing before it, as a swap would.
    /// </summary>
    public void ShowPart(int x, int y, int width, int height, int windowHeight)
    {
        var display = _currentDisplay();
        var drawable = _currentDrawable();
        if (display != 0 && drawable != 0 && width > 0 && height > 0)
        {
            _copySubBuffer(display, drawable, x, windowHeight - y - height, width, height);
        }
    }

    internal static bool IsSoftwareRenderer(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("Software Rasterizer", StringComparison.OrdinalIgnoreCase);

    /// <summary>The surface of the context current on this thread, or null when it is not a GLX one.</summary>
    public static GlxSurface? Current()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var gl) || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return null;
        }

        var currentDisplay = (delegate* unmanaged[Cdecl]<nint>)Export(gl, "glXGetCurrentDisplay");
        var currentDrawable = (delegate* unmanaged[Cdecl]<nint>)Export(gl, "glXGetCurrentDrawable");
        var queryExtensions = (delegate* unmanaged[Cdecl]<nint, int, byte*>)Export(gl, "glXQueryExtensionsString");
        var procAddress = (delegate* unmanaged[Cdecl]<byte*, nint>)Export(gl, "glXGetProcAddressARB");
        var getString = (delegate* unmanaged[Cdecl]<uint, byte*>)Export(gl, "glGetString");
        var queryDrawable = (delegate* unmanaged[Cdecl]<nint, nint, int, uint*, void>)Export(gl, "glXQueryDrawable");
        var defaultScreen = (delegate* unmanaged[Cdecl]<nint, int>)Export(x11, "XDefaultScreen");
        if (currentDisplay == null || currentDrawable == null || queryExtensions == null || procAddress == null || getString == null || defaultScreen == null)
        {
            return null;
        }

        var display = currentDisplay();
        if (display == 0 || currentDrawable() == 0)
        {
            return null;
        }

        var extensions = " " + (Marshal.PtrToStringUTF8((nint)queryExtensions(display, defaultScreen(display))) ?? "") + " ";
        var renderer = Marshal.PtrToStringUTF8((nint)getString(GlRenderer)) ?? "";
        delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void> copySubBuffer = null;
        if (extensions.Contains(" GLX_MESA_copy_sub_buffer ", StringComparison.Ordinal))
        {
            var name = "glXCopySubBufferMESA\0"u8;
            fixed (byte* p = name)
            {
                copySubBuffer = (delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void>)procAddress(p);
            }
        }

        var hasAge = extensions.Contains(" GLX_EXT_buffer_age ", StringComparison.Ordinal);
        return new GlxSurface(renderer, currentDisplay, currentDrawable, copySubBuffer, queryDrawable, hasAge);
    }

    private static nint Export(nint library, string name) => NativeLibrary.TryGetExport(library, name, out var fn) ? fn : 0;
}
