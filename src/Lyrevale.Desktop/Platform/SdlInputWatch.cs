using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lyrevale.Desktop.Input;

namespace Lyrevale.Desktop.Platform;

/// <summary>
/// Watches SDL's events as they are pumped: counts left-button and key presses and keeps the pointer's latest
/// position, which the once-a-frame polled state can miss or hold still (see <see cref="IInputEvents"/>).
/// </summary>
internal sealed unsafe class SdlInputWatch : IInputEvents
{
    public static readonly SdlInputWatch Instance = new();

    private const uint WindowEvent = 0x200;
    private const uint KeyDown = 0x300;
    private const uint KeyUp = 0x301;
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const uint MouseWheel = 0x403;
    private const byte WindowLeave = 11;
    private const byte LeftButton = 1;

    // Offsets in SDL's event union, after type, timestamp and window id (three 32-bit fields).
    private const int WindowEventId = 12;   // SDL_WindowEvent.event
    private const int KeyRepeat = 13;       // SDL_KeyboardEvent.repeat
    private const int KeyScancode = 16;     // SDL_KeyboardEvent.keysym.scancode
    private const int KeySym = 20;          // SDL_KeyboardEvent.keysym.sym: the key as the layout names it
    private const int ButtonIndex = 16;     // SDL_MouseButtonEvent.button, after which
    private const int PointerX = 20;        // x and y of both SDL_MouseMotionEvent and SDL_MouseButtonEvent
    private const int PointerY = 24;

    private const int ScancodeEscape = 41;
    private const int ScancodeF11 = 68;
    private const int ScancodeHome = 74;

    private static readonly int[] Keys = new int[Enum.GetValues<WatchedKey>().Length];
    private static bool _installed;
    private static int _presses;
    private static bool _leftHeld;
    private static int _x;
    private static int _y;
    private static bool _hasPointer;
    private static int _activity;
    private static int _windowEvents;

    private SdlInputWatch()
    {
    }

    public int LeftPresses => _presses;

    public bool? LeftHeld => _presses == 0 ? null : _leftHeld;

    public (int X, int Y)? Pointer => _hasPointer ? (_x, _y) : null;

    public int KeyPresses(WatchedKey key) => Keys[(int)key];

    /// <summary>Pointer, button, wheel and key events so far: the player is using the window when this moves.</summary>
    public static int Activity => _activity;

    /// <summary>Window events so far (shown, exposed, resized, focus...): the window may need drawing again.</summary>
    public static int WindowEvents => _windowEvents;

    /// <summary>Starts watching; false when SDL's event watch is not available (then only polled state counts).</summary>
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
        var type = *(uint*)sdlEvent;
        if (type == WindowEvent)
        {
            _windowEvents++;
        }
        else if (type is >= KeyDown and <= KeyUp or >= MouseMotion and <= MouseWheel)
        {
            _activity++;
        }

        switch (type)
        {
            case MouseMotion:
                SetPointer(sdlEvent);
                break;
            case MouseButtonUp:
                SetPointer(sdlEvent);
                if (sdlEvent[ButtonIndex] == LeftButton)
                {
                    _leftHeld = false;
                }

                break;
            case MouseButtonDown:
                SetPointer(sdlEvent);
                if (sdlEvent[ButtonIndex] == LeftButton)
                {
                    _presses++;
                    _leftHeld = true;
                }

                break;
            case KeyDown when sdlEvent[KeyRepeat] == 0:
                var key = *(int*)(sdlEvent + KeyScancode) switch
                {
                    ScancodeEscape => WatchedKey.Escape,
                    ScancodeF11 => WatchedKey.F11,
                    ScancodeHome => WatchedKey.Home,
                    _ => (WatchedKey?)null,
                };
                if ((key ?? FromSymbol(*(int*)(sdlEvent + KeySym))) is { } k)
                {
                    Keys[(int)k]++;
                }

                break;
            case WindowEvent when sdlEvent[WindowEventId] == WindowLeave:
                _hasPointer = false;
                break;
        }

        return 0;
    }

    // Letters and signs by the layout's symbol, so the shortcut for "C" is the key that types c on any layout.
    private static WatchedKey? FromSymbol(int symbol) => symbol switch
    {
        9 => WatchedKey.Tab,
        13 or 0x40000058 => WatchedKey.Enter,
        32 => WatchedKey.Space,
        0x4000004F => WatchedKey.Right,
        0x40000050 => WatchedKey.Left,
        0x40000051 => WatchedKey.Down,
        0x40000052 => WatchedKey.Up,
        0x4000003A => WatchedKey.F1,
        '/' or '?' => WatchedKey.Question,
        'c' => WatchedKey.C,
        's' => WatchedKey.S,
        'r' => WatchedKey.R,
        'h' => WatchedKey.H,
        ',' => WatchedKey.Comma,
        _ => null,
    };

    private static void SetPointer(byte* sdlEvent)
    {
        _x = *(int*)(sdlEvent + PointerX);
        _y = *(int*)(sdlEvent + PointerY);
        _hasPointer = true;
    }
}
