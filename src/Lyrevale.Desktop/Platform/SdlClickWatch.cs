using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lyrevale.Desktop.Platform;

/// <summary>
/// Counts presses of the left mouse button as SDL delivers them. The mouse state is only read once a frame,
/// so a quick click (a touchpad tap) can go down and up between two frames and never be seen; the count lets
/// the input mapping still report it as a press.
/// </summary>
internal static unsafe class SdlClickWatch
{
    private const uint MouseButtonDown = 0x401;
    private const byte LeftButton = 1;
    private const int ButtonOffset = 16; // type, timestamp, windowID, which: four 32-bit fields, then the button

    private static bool _installed;

    /// <summary>Left-button presses seen so far (only grows).</summary>
    public static int Presses { get; private set; }

    /// <summary>Starts counting; false when SDL's event watch is not available (then only polled state counts).</summary>
    public static bool Install()
    {
        if (_installed)
        {
            return true;
        }

        var library = SdlWindowFlags.Library();
        if (library == 0 || !NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var add))
        {
            return false;
        }

        var addWatch = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, byte*, int>, nint, void>)add;
        addWatch(&Watch, 0);
        _installed = true;
        return true;
    }

    // SDL calls this from its event pump, which MonoGame runs on the main thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Watch(nint userData, byte* sdlEvent)
    {
        if (*(uint*)sdlEvent == MouseButtonDown && sdlEvent[ButtonOffset] == LeftButton)
        {
            Presses++;
        }

        return 0;
    }
}
