using System.Globalization;

namespace Lyrevale.Game.Localization;

/// <summary>
/// A span of time as each language writes one: the two largest units that are not zero, whole ("2時間5分",
/// "2 hours 5 minutes", "2小时5分钟"); under a minute in seconds.
/// </summary>
public static class DurationText
{
    public static string Format(TimeSpan span, LangType lang)
    {
        if (span < TimeSpan.Zero)
        {
            span = TimeSpan.Zero;
        }

        // Whole seconds, capped so the day count stays an int however long the span.
        var total = (long)Math.Min(Math.Floor(span.TotalSeconds), int.MaxValue * 86_400d);
        var parts = new (long Amount, Unit Unit)[]
        {
            (total / 86_400, Unit.Day),
            (total / 3_600 % 24, Unit.Hour),
            (total / 60 % 60, Unit.Minute),
        };

        var shown = new List<(long Amount, Unit Unit)>(2);
        foreach (var part in parts)
        {
            if (part.Amount > 0 || shown.Count > 0)
            {
                shown.Add(part);
            }

            if (shown.Count == 2)
            {
                break;
            }
        }

        // "1 day 0 hours" says no more than "1 day".
        shown.RemoveAll(p => p.Amount == 0);
        if (shown.Count == 0)
        {
            shown.Add((total % 60, Unit.Second));
        }

        var words = shown.Select(p => Word(p.Amount, p.Unit, lang));
        return lang == LangType.en ? string.Join(' ', words) : string.Concat(words);
    }

    private static string Word(long amount, Unit unit, LangType lang)
    {
        var n = amount.ToString("N0", lang == LangType.en ? CultureInfo.GetCultureInfo("en-US") : CultureInfo.InvariantCulture);
        return lang switch
        {
            LangType.ja => n + unit switch { Unit.Day => "日", Unit.Hour => "時間", Unit.Minute => "分", _ => "秒" },
            LangType.zh => n + unit switch { Unit.Day => "天", Unit.Hour => "小时", Unit.Minute => "分钟", _ => "秒" },
            _ => n + " " + unit switch
            {
                Unit.Day => amount == 1 ? "day" : "days",
                Unit.Hour => amount == 1 ? "hour" : "hours",
                Unit.Minute => amount == 1 ? "minute" : "minutes",
                _ => amount == 1 ? "second" : "seconds",
            },
        };
    }

    private enum Unit
    {
        Day,
        Hour,
        Minute,
        Second,
    }
}
