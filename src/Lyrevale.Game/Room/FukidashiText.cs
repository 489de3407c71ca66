using System.Text;
using Lyrevale.Game.Localization;

namespace Lyrevale.Game.Room;

/// <summary>The text rules of the speech bubble: which background a line takes, how it wraps, and the topic markers.</summary>
public static class FukidashiText
{
    /// <summary>English lines from this length take the middle bubble.</summary>
    public const int EnglishMidLength = 24;

    /// <summary>English lines from this length take the large bubble.</summary>
    public const int EnglishLargeLength = 34;

    /// <summary>Half-width, in the text's own world units, beyond which a line breaks.</summary>
    public const float WrapHalfWidth = 1.6f;

    /// <summary>
    /// The background for a line, by its length in UTF-16 code units: English by fixed lengths, Japanese and
    /// Chinese (and any other value) by the scene's two settings.
    /// </summary>
    public static FukidashiSize ChooseSize(string line, LangType lang, int midLength, int largeLength)
    {
        var n = line.Length;
        var (mid, large) = lang == LangType.en ? (EnglishMidLength, EnglishLargeLength) : (midLength, largeLength);
        if (n >= large)
        {
            return FukidashiSize.Large;
        }

        return n >= mid ? FukidashiSize.Mid : FukidashiSize.Small;
    }

    /// <summary>
    /// Word-wraps at spaces by measured width: each piece is added with a trailing space, and when the text
    /// then measures more than twice <paramref name="maxHalfWidth"/> wide, the piece starts a new line
    /// instead. A piece wider than the limit on its own still gets a line of its own (after an empty first
    /// line when it is the first piece). <paramref name="measureWidth"/> gives the full rendered width.
    /// </summary>
    public static string Wrap(string line, Func<string, float> measureWidth, float maxHalfWidth = WrapHalfWidth)
    {
        var text = string.Empty;
        foreach (var piece in line.Split(' '))
        {
            var candidate = text + piece + " ";
            if (measureWidth(candidate) / 2 > maxHalfWidth)
            {
                candidate = text.TrimEnd() + "\n" + piece + " ";
            }

            text = candidate;
        }

        return text;
    }

    /// <summary>Puts the two topics' names in place of every "T0" and "T1".</summary>
    public static string FillTopics(string remark, string topic0, string topic1) =>
        new StringBuilder(remark).Replace("T0", topic0).Replace("T1", topic1).ToString();
}
