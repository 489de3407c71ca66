using System.Globalization;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;

namespace Lyrevale.Game.State;

/// <summary>
/// Dates and times in the save store ("LASTTIME", "AD_COUNTDOWN_START"). They are written in the
/// culture-independent round-trip form, so a change of the device's language or region between two runs
/// cannot make them unreadable; saves written in the current culture's general form are still read.
/// </summary>
public static class StoredDateTime
{
    /// <summary>The text stored for <paramref name="value"/>: the round-trip form ("o"), the same in every culture.</summary>
    public static string Write(DateTime value) => value.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Reads the round-trip form, or else the current culture's general date and long time form ("G").</summary>
    public static bool TryRead(string text, out DateTime value)
    {
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value))
        {
            // The clock's times are local; a universal time would subtract wrongly from them.
            if (value.Kind == DateTimeKind.Utc)
            {
                value = value.ToLocalTime();
            }

            return true;
        }

        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out value);
    }

    /// <summary>Writes <paramref name="value"/> under <paramref name="key"/> in the round-trip form (no flush).</summary>
    public static void Store(IPreferenceStore prefs, string key, DateTime value) => prefs.SetString(key, Write(value));

    /// <summary>
    /// The date and time under <paramref name="key"/>; null when the key is absent or its text is readable in
    /// neither form. An unreadable text is logged as a warning and then counts as absent.
    /// </summary>
    public static DateTime? Read(IPreferenceStore prefs, string key, GameLog log)
    {
        if (!prefs.HasKey(key))
        {
            return null;
        }

        var text = prefs.GetString(key);
        if (TryRead(text, out var value))
        {
            return value;
        }

        log.Warning($"Stored time under {key} cannot be read (\"{LogText.Clip(text)}\"); treated as absent");
        return null;
    }
}
