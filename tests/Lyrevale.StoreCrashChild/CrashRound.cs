using System.Globalization;
using Lyrevale.Engine.Persistence;

namespace Lyrevale.StoreCrashChild;

/// <summary>The keys one round of the crash child writes, and the check that a store holds exactly one round.</summary>
internal static class CrashRound
{
    public const string RoundKey = "round";
    public const int KeysPerType = 20;

    public static void Write(IPreferenceStore store, int round)
    {
        // Now and then start from nothing, so a clear and the rewrite after it must land together.
        if (round % 25 == 0)
        {
            store.DeleteAll();
        }

        var text = Text(round);
        for (var k = 0; k < KeysPerType; k++)
        {
            store.SetInt($"i{k}", round);
            store.SetFloat($"f{k}", round);
            store.SetString($"s{k}", text);
        }

        // Its length varies, so rounds grow and shrink rows across page boundaries.
        store.SetString("pad", Padding(round));
        if (round % 2 == 1)
        {
            store.SetInt("odd", round);
        }
        else
        {
            store.DeleteKey("odd");
        }

        store.SetInt(RoundKey, round);
    }

    /// <summary>Returns the first key that does not hold <paramref name="round"/>'s value, or null.</summary>
    public static string? FirstMismatch(IPreferenceStore store, int round)
    {
        var text = Text(round);
        for (var k = 0; k < KeysPerType; k++)
        {
            if (store.GetInt($"i{k}", -1) != round)
            {
                return $"i{k}={store.GetInt($"i{k}", -1)}";
            }

            if (store.GetFloat($"f{k}", -1f) != round)
            {
                return $"f{k}={store.GetFloat($"f{k}", -1f)}";
            }

            if (store.GetString($"s{k}", "-") != text)
            {
                return $"s{k}={store.GetString($"s{k}", "-")}";
            }
        }

        if (store.GetString("pad") != Padding(round))
        {
            return "pad";
        }

        return (round % 2 == 1) == store.HasKey("odd") && store.GetInt("odd", round) == round ? null : "odd";
    }

    private static string Text(int round) => round.ToString(CultureInfo.InvariantCulture);

    private static string Padding(int round) => new string('~', round * 97 % 3000) + Text(round);
}
