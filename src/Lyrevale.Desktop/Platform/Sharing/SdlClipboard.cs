using System.Runtime.InteropServices;
using System.Text;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Services;

namespace Lyrevale.Desktop.Platform.Sharing;

/// <summary>
/// The system clipboard through SDL, the library MonoGame already loaded: under X11 SDL owns the selection
/// itself, so no clipboard tool is needed. SDL's video calls belong on the game thread, where the game calls this.
/// </summary>
internal sealed unsafe class SdlClipboard : IClipboard
{
    private readonly GameLog _log;
    private delegate* unmanaged[Cdecl]<byte*, int> _set;
    private bool _resolved;

    public SdlClipboard(GameLog log)
    {
        _log = log;
    }

    public bool SetText(string text)
    {
        if (!_resolved)
        {
            _resolved = true;
            var library = SdlWindowFlags.Library();
            if (library != 0 && NativeLibrary.TryGetExport(library, "SDL_SetClipboardText", out var fn))
            {
                _set = (delegate* unmanaged[Cdecl]<byte*, int>)fn;
            }
            else
            {
                _log.Warning("SDL's clipboard is not available: texts cannot be copied");
            }
        }

        if (_set == null)
        {
            return false;
        }

        var bytes = Encoding.UTF8.GetBytes(text.Replace("\0", string.Empty, StringComparison.Ordinal) + "\0");
        fixed (byte* p = bytes)
        {
            return _set(p) == 0;
        }
    }
}
