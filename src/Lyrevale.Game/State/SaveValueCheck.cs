using System.Globalization;

namespace Lyrevale.Game.State;

/// <summary>
/// Whether a whole save read from a file (a backup, an import) holds values the game accepts: each known key with
/// its own type, and none of the values the game would have to repair at load (a balance or best record that is not
/// a finite number, diamonds below zero or above the ceiling, a level that is not a whole number of songs, a
/// composing duration that is not positive). A save the game would repair is not taken in: it is not the save it says.
/// </summary>
public static class SaveValueCheck
{
    /// <returns>Null when the save is acceptable, else the first problem, in words.</returns>
    public static string? Problem(IReadOnlyDictionary<string, object> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        foreach (var (key, value) in values)
        {
            if (TypeOf(key) is { } type && !Matches(type, value))
            {
                return $"the value of {key} is not of its type";
            }
        }

        if (Float(values, SaveKeys.MoneyNum) is { } money && (!float.IsFinite(money) || money < 0))
        {
            return "the money is not a number the game accepts";
        }

        if (Float(values, SaveKeys.BestEarning) is { } best && (!float.IsFinite(best) || best < 0))
        {
            return "the best record is not a number the game accepts";
        }

        if (values.TryGetValue(SaveKeys.DiamondNum, out var d) && d is int diamonds && diamonds is < 0 or > GameDataManager.DiamondCeiling)
        {
            return "the diamonds are outside what the game accepts";
        }

        if (Float(values, SaveKeys.CreateLevelNum) is { } level && (!float.IsFinite(level) || level < 0 || level != MathF.Floor(level)))
        {
            return "the level is not a whole number of songs";
        }

        if (Float(values, SaveKeys.CreateTimeNum) is { } duration && !(float.IsFinite(duration) && duration > 0))
        {
            return "the composing time is not a positive number of seconds";
        }

        if (values.TryGetValue(SaveKeys.CurrentRoom, out var r) && r is int room && room is < 0 or > 3)
        {
            return "the room is not one of the game's rooms";
        }

        return null;
    }

    private static float? Float(IReadOnlyDictionary<string, object> values, string key) =>
        values.TryGetValue(key, out var v) && v is float f ? f : null;

    private static SaveKeyType? TypeOf(string key)
    {
        foreach (var info in SaveKeys.All)
        {
            if (info.IsIndexed ? IsIndexedKey(key, info.Name) : key == info.Name)
            {
                return info.Type;
            }
        }

        return null;
    }

    private static bool IsIndexedKey(string key, string stem) =>
        key.Length > stem.Length && key.StartsWith(stem, StringComparison.Ordinal)
        && int.TryParse(key.AsSpan(stem.Length), NumberStyles.None, CultureInfo.InvariantCulture, out _);

    private static bool Matches(SaveKeyType type, object value) => type switch
    {
        SaveKeyType.Int => value is int,
        SaveKeyType.Float => value is float,
        _ => value is string,
    };
}
