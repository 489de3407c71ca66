using Lyrevale.Engine.Rendering;

namespace Lyrevale.Engine.UI;

/// <summary>
/// The one piece of markup a text may carry: the whole text wrapped in <c>&lt;color=NAME&gt;…&lt;/color&gt;</c>
/// (NAME red, white, black, grey or #RRGGBB), drawn in that colour without the tags. Any other text is plain.
/// </summary>
public static class ColorMarkup
{
    private const string Close = "</color>";

    /// <summary>The text to draw and the colour the markup asks for (null: the label's own).</summary>
    public static (string Text, Color? Colour) Split(string value)
    {
        if (!value.StartsWith("<color=", StringComparison.Ordinal) || !value.EndsWith(Close, StringComparison.Ordinal))
        {
            return (value, null);
        }

        var end = value.IndexOf('>', StringComparison.Ordinal);
        if (end < 0 || end > value.Length - Close.Length)
        {
            return (value, null);
        }

        var name = value[7..end];
        Color? colour = name switch
        {
            "red" => Color.Red,
            "white" => Color.White,
            "black" => Color.Black,
            "grey" or "gray" => Color.Grey,
            _ when name.Length == 7 && name[0] == '#' && name.Skip(1).All(Uri.IsHexDigit) => Color.FromHex(name),
            _ => null,
        };
        return colour is null ? (value, null) : (value[(end + 1)..^Close.Length], colour);
    }
}
