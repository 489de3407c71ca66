using System.Globalization;

namespace Lyrevale.Game.Compose;

/// <summary>
/// The local date and time of a pause as stored text. Written in the round-trip form so a change of the
/// device's language or region cannot make it unreadable; the culture's general form is still read, since
/// older saves hold it.
/// </summary>
internal static class StoredLocalTime
{
    public static string Write(DateTime localTime) => localTime.ToString("o", CultureInfo.InvariantCulture);

    public static bool TryRead(string text, out DateTime localTime)
    {
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out localTime))
        {
            if (localTime.Kind == DateTimeKind.Utc)
            {
                localTime = localTime.ToLocalTime();
            }

            return true;
        }

        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out localTime);
    }
}
