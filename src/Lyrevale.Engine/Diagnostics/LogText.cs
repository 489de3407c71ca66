namespace Lyrevale.Engine.Diagnostics;

/// <summary>
/// Shortens text that comes from outside (a file, an address, a stored value) before it goes into a log line,
/// so a huge or hostile value cannot flood the log; control characters are shown escaped so one value is one line.
/// </summary>
public static class LogText
{
    /// <summary>Characters of an outside value kept in a log line.</summary>
    public const int MaxLength = 200;

    public static string Clip(string? text, int maxLength = MaxLength)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxLength, 1);
        if (text is null)
        {
            return "(null)";
        }

        var cut = text.Length > maxLength;
        var kept = cut ? text[..(char.IsHighSurrogate(text[maxLength - 1]) ? maxLength - 1 : maxLength)] : text;
        if (kept.AsSpan().IndexOfAnyInRange('\0', '\x1f') >= 0 || kept.Contains('\x7f'))
        {
            kept = string.Concat(kept.Select(c => char.IsControl(c) ? $"\\x{(int)c:x2}" : c.ToString()));
        }

        return cut ? $"{kept}… ({text.Length} characters)" : kept;
    }
}
