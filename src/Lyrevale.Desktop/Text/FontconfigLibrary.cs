/*
 * Answers a font pattern with a file path, face index and family names by calling the native
 * fontconfig library through function pointers. TryLoad binds the pointers once, and Match then
 * runs parse, substitutions, defaults and match in that order. Both native patterns that Match
 * obtains are its own to destroy, so their values are copied into managed objects first. The small
 * helpers below it read properties and build the zero-terminated strings the C functions expect.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Lyrevale.Desktop.Text;

/// <summary>
/// fontconfig's own matching, called in the process: the same steps fc-match takes (parse the pattern, the
/// configuration's substitutions, the defaults, the best match), without starting a program per question and
/// reading the whole configuration again each time. Null from <see cref="TryLoad"/> when the library is not there.
/// </summary>
internal sealed unsafe class FontconfigLibrary
{
    private const int ResultMatch = 0;
    private const int MatchPattern = 0;

    /// <summary>
    /// Nothing checks these signatures against the C functions, so a wrong type or order corrupts
    /// the call. Patterns and configurations are opaque pointers held as nint, and fontconfig's
    /// booleans are ints.
    /// </summary>
    private readonly delegate* unmanaged[Cdecl]<byte*, nint> _nameParse;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, int, int> _configSubstitute;
    private readonly delegate* unmanaged[Cdecl]<nint, void> _defaultSubstitute;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, int*, nint> _fontMatch;
    private readonly delegate* unmanaged[Cdecl]<nint, byte*, int, byte**, int> _getString;
    private readonly delegate* unmanaged[Cdecl]<nint, byte*, int, int*, int> _getInteger;
    private readonly delegate* unmanaged[Cdecl]<nint, void> _destroy;

    /// <summary>
    /// GetExport throws when a symbol is missing, and TryLoad turns that into null, so a
    /// constructed instance has every pointer set.
    /// </summary>
    private FontconfigLibrary(nint library)
    {
        _nameParse = (delegate* unmanaged[Cdecl]<byte*, nint>)NativeLibrary.GetExport(library, "FcNameParse");
        _configSubstitute = (delegate* unmanaged[Cdecl]<nint, nint, int, int>)NativeLibrary.GetExport(library, "FcConfigSubstitute");
        _defaultSubstitute = (delegate* unmanaged[Cdecl]<nint, void>)NativeLibrary.GetExport(library, "FcDefaultSubstitute");
        _fontMatch = (delegate* unmanaged[Cdecl]<nint, nint, int*, nint>)NativeLibrary.GetExport(library, "FcFontMatch");
        _getString = (delegate* unmanaged[Cdecl]<nint, byte*, int, byte**, int>)NativeLibrary.GetExport(library, "FcPatternGetString");
        _getInteger = (delegate* unmanaged[Cdecl]<nint, byte*, int, int*, int>)NativeLibrary.GetExport(library, "FcPatternGetInteger");
        _destroy = (delegate* unmanaged[Cdecl]<nint, void>)NativeLibrary.GetExport(library, "FcPatternDestroy");
    }

    public static FontconfigLibrary? TryLoad()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        try
        {
            // The handle is not freed here, because the function pointers are valid only while the
            // library stays loaded.
            return NativeLibrary.TryLoad("libfontconfig.so.1", out var library) ? new FontconfigLibrary(library) : null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>What <c>fc-match -f '%{file}\n%{index}\n%{family}\n' pattern</c> prints; null when nothing matched.</summary>
    public FontFaceFile? Match(string pattern)
    {
        var name = Utf8z(pattern);
        nint query;
        fixed (byte* n = name)
        {
            query = _nameParse(n);
        }

        if (query == 0)
        {
            return null;
        }

        try
        {
            // Zero selects fontconfig's current configuration. Both substitutions edit the query
            // in place and must come before the match, which compares fonts with the completed
            // pattern.
            _configSubstitute(0, query, MatchPattern);
            _defaultSubstitute(query);
            int result;
            var match = _fontMatch(0, query, &result);
            if (match == 0)
            {
                return null;
            }

            try
            {
                var file = String(match, "file"u8, 0);
                if (string.IsNullOrEmpty(file))
                {
                    return null;
                }

                var families = new StringBuilder();
                // A font can carry several family names; they are read by rising index until one
                // is absent, so names A and B become "A,B".
                for (var i = 0; String(match, "family"u8, i) is { } family; i++)
                {
                    families.Append(i == 0 ? "" : ",").Append(family);
                }

                // A match without an index property counts as face 0, the first in the file.
                return new FontFaceFile(file, Integer(match, "index"u8) ?? 0, families.ToString());
            }
            finally
            {
                _destroy(match);
            }
        }
        finally
        {
            _destroy(query);
        }
    }

    /// <summary>
    /// Returns the n-th value of a property, or null when there is none. The native text belongs to
    /// the pattern, so it is copied to a managed string before the caller destroys that pattern.
    /// </summary>
    private string? String(nint pattern, ReadOnlySpan<byte> property, int n)
    {
        var key = Utf8z(property);
        byte* value;
        fixed (byte* k = key)
        {
            if (_getString(pattern, k, n, &value) != ResultMatch || value == null)
            {
                return null;
            }
        }

        return Marshal.PtrToStringUTF8((nint)value);
    }

    /// <summary>
    /// Reads only the property's first value; null means it is absent or not an integer.
    /// </summary>
    private int? Integer(nint pattern, ReadOnlySpan<byte> property)
    {
        var key = Utf8z(property);
        int value;
        fixed (byte* k = key)
        {
            return _getInteger(pattern, k, 0, &value) == ResultMatch ? value : null;
        }
    }

    private static byte[] Utf8z(string text)
    {
        // New arrays are zero-filled, so the extra byte is the terminator: "é" takes two bytes in
        // an array of three.
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }

    private static byte[] Utf8z(ReadOnlySpan<byte> text)
    {
        var bytes = new byte[text.Length + 1];
        text.CopyTo(bytes);
        return bytes;
    }
}
