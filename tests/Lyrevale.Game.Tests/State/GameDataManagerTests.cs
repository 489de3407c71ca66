/*
 * Checks the player's balances, composing level and best record as the game loads, changes and
 * saves them. Each test seeds the saved values, starts a harness, calls the data manager and
 * compares three views: its properties, the preference store and the counter text. The display
 * balance and the stored balance are separate amounts that start equal and may part until a
 * restart reloads the display from the store. Unusable saved values are repaired during the start,
 * so those tests only need to start the game and look.
 */
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Shop;
using Lyrevale.Game.State;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.State;

public sealed class GameDataManagerTests
{
    /// <summary>
    /// With no saved values it passes null instead of an empty dictionary. A key given twice makes
    /// `ToDictionary` throw.
    /// </summary>
    private static GameHarness Start(LangType lang = LangType.en, params (string Key, object Value)[] saved) =>
        GameHarness.Start(new GameHarnessOptions(
            Language: lang,
            Saved: saved.Length == 0 ? null : saved.ToDictionary(s => s.Key, s => s.Value)));

    /// <summary>
    /// The name may be a path such as `NoDiaPanel/Window/KakuninText`; a missing object or text
    /// fails the test with a null reference.
    /// </summary>
    private static string Text(GameHarness h, string name) => h.Find(name)!.GetComponent<Engine.UI.Text>()!.Value;

    /// <summary>
    /// Japanese has a counter of its own with a label and unit, while English and Chinese share the
    /// other one, so exactly one of the two may be active.
    /// </summary>
    [Theory]
    [InlineData(LangType.ja, "MoneyForJa", "MoneyTextJa", "MoneyForOthers", "お金:0円")]
    [InlineData(LangType.en, "MoneyForOthers", "MoneyTextOther", "MoneyForJa", "0")]
    [InlineData(LangType.zh, "MoneyForOthers", "MoneyTextOther", "MoneyForJa", "0")]
    public void A_new_installation_shows_no_money_and_no_diamonds_in_the_counter_of_its_language(
        LangType lang, string shown, string label, string hidden, string expected)
    {
        using var h = Start(lang);
        var data = GameDataManager.instance!;

        Assert.Equal((0f, 0, 0f), (data.MoneyNum, data.DiamondNum, data.CreateLevelNum));
        Assert.True(h.Find(shown)!.ActiveInHierarchy);
        Assert.False(h.Find(hidden)!.ActiveInHierarchy);
        Assert.Equal(expected, Text(h, label));
        Assert.Equal("0", Text(h, "DiamondText"));
    }

    [Theory]
    [InlineData("en-US", "999,999,999")]
    [InlineData("de-DE", "999.999.999")]
    public void Diamonds_stop_at_the_ceiling_and_are_saved_at_once(string culture, string shown)
    {
        using var _ = new CultureScope(culture);
        using var h = Start(LangType.en, (SaveKeys.DiamondNum, 999_999_994));
        var store = (MemoryPreferenceStore)h.Prefs;

        // 999,999,994 plus 10 would pass the ceiling by 5, so the count stops at 999,999,999.
        GameDataManager.instance!.PlusDiamond(10);

        Assert.Equal(999_999_999, GameDataManager.instance.DiamondNum);
        // The test never calls `Save`, so the value can be among the saved ones only if
        // `PlusDiamond` flushed it.
        Assert.Equal(999_999_999, store.SavedValues()[SaveKeys.DiamondNum]);
        Assert.Equal(shown, Text(h, "DiamondText"));
    }

    [Fact]
    public void Spending_more_diamonds_than_held_fails_opens_the_notice_and_still_flushes()
    {
        using var h = Start(LangType.en, (SaveKeys.DiamondNum, 4));
        var store = (MemoryPreferenceStore)h.Prefs;
        // Taken after the start, so that saves made while loading do not count towards the one
        // expected from the refused payment.
        var saves = store.SaveCount;

        Assert.False(GameDataManager.instance!.UseDiamond(5));

        Assert.Equal(4, GameDataManager.instance.DiamondNum);
        Assert.Equal(saves + 1, store.SaveCount);
        Assert.True(h.Find("NoDiaPanel")!.ActiveInHierarchy);
        Assert.Equal("Not enough diamond\nDo you want to purchase\ndiamonds?", Text(h, "NoDiaPanel/Window/KakuninText"));

        // Spending the whole balance is allowed, 4 of 4, and a cost of 0 still succeeds with
        // nothing left.
        Assert.True(GameDataManager.instance.UseDiamond(4));
        Assert.True(GameDataManager.instance.UseDiamond(0));
        Assert.Equal(0, store.SavedValues()[SaveKeys.DiamondNum]);
        Assert.Equal("0", Text(h, "DiamondText"));
    }

    [Theory]
    // Display balance, stored balance (ahead of it, as during a sales run), cost → display, stored after.
    [InlineData(200f, 1200f, 300f, -100f, 1200f, "-100")]
    [InlineData(500f, 1500f, 300f, 200f, 1200f, "200")]
    [InlineData(300f, 300f, 300f, 0f, 0f, "0")]
    public void Spending_money_may_leave_the_display_negative_without_touching_the_stored_balance(
        float display, float stored, float cost, float displayAfter, float storedAfter, string shown)
    {
        using var h = Start(LangType.en, (SaveKeys.MoneyNum, display));
        var data = GameDataManager.instance!;
        // Both balances load from the same key, so adding the difference to the stored one alone
        // sets them apart: 200 shown and 200 + 1000 = 1200 stored.
        data.PlusSavedMoney(stored - display);

        // In the first row the display drops to 200 - 300 = -100 and the stored 1200 stays. In the
        // second the display covers the cost, so both pay: 500 to 200 and 1500 to 1200. The third
        // spends exactly everything.
        data.UseMoney(cost);

        Assert.Equal(displayAfter, data.MoneyNum);
        Assert.Equal(storedAfter, h.Prefs.GetFloat(SaveKeys.MoneyNum));
        Assert.Equal(shown, Text(h, "MoneyTextOther"));
    }

    [Fact]
    public void The_display_balance_lags_the_stored_one_until_a_restart()
    {
        using var h = Start(LangType.ja);
        GameDataManager.instance!.PlusSavedMoney(12345f);
        h.Prefs.Save();
        GameDataManager.instance.PlusDispMoney(100f);
        Assert.Equal("お金:100円", Text(h, "MoneyTextJa"));

        using var h2 = h.Restart(TimeSpan.FromMinutes(1));

        // 12345 and not 12445: the 100 credited to the display went only there, and the restart
        // reloads the stored amount.
        Assert.Equal(12345f, GameDataManager.instance!.MoneyNum);
        Assert.Equal("お金:1万2345円", Text(h2, "MoneyTextJa"));
    }

    [Fact]
    public void The_display_balance_stops_at_a_trillion()
    {
        using var h = Start(LangType.en, (SaveKeys.MoneyNum, 9e11f));

        // The sum would be 1.4 trillion, so the credit is cut to what fits under the limit.
        GameDataManager.instance!.PlusDispMoney(5e11f);

        Assert.Equal(1e12f, GameDataManager.instance.MoneyNum);
    }

    [Theory]
    [InlineData(false, false, 100f)]
    [InlineData(false, true, 150f)]
    [InlineData(true, false, 150f)]
    [InlineData(true, true, 200f)]
    public void Unit_price_of_a_normal_and_a_bonus_release(bool hasUnitPriceUp, bool bonus, float expected)
    {
        using var h = Start();
        ShopManager.instance!.hasUnitPriceUp = hasUnitPriceUp;
        var data = GameDataManager.instance!;

        // The flag has to be set before the reset, which takes the base price from it: 100
        // without, 150 with. The bonus then adds 50, giving 200 when both apply.
        data.resetCDPrice();
        if (bonus)
        {
            data.setExtraCDPrice(50f);
        }

        Assert.Equal(expected, data.getCDPrice());
    }

    /// <summary>
    /// Each row holds a key, the stored value, the repaired value and the exact warning. Values
    /// without a usable amount become 0, one above the ceiling comes down to it, and a fractional
    /// level loses its fraction, 2.5 to 2.
    /// </summary>
    public static TheoryData<string, object, float, string> Unusable => new()
    {
        { SaveKeys.MoneyNum, float.NaN, 0f, "Stored money balance NaN is not a finite number; treated as 0" },
        { SaveKeys.MoneyNum, float.PositiveInfinity, 0f, "Stored money balance Infinity is not a finite number; treated as 0" },
        { SaveKeys.DiamondNum, -7, 0f, "Stored diamond count -7 is below zero; treated as 0" },
        { SaveKeys.DiamondNum, int.MaxValue, 999_999_999f, "Stored diamond count 2147483647 is above the ceiling; treated as 999999999" },
        { SaveKeys.CreateLevelNum, -3f, 0f, "Stored composing level -3 is not a whole number of songs; treated as 0" },
        { SaveKeys.CreateLevelNum, 2.5f, 2f, "Stored composing level 2.5 is not a whole number of songs; treated as 2" },
        { SaveKeys.CreateLevelNum, float.NaN, 0f, "Stored composing level NaN is not a whole number of songs; treated as 0" },
        { SaveKeys.BestEarning, float.NaN, 0f, "Stored best record NaN is not a finite number; treated as 0" },
        { SaveKeys.BestEarning, float.PositiveInfinity, 0f, "Stored best record Infinity is not a finite number; treated as 0" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void Unusable_stored_values_are_repaired_with_a_warning(string key, object stored, float repaired, string warning)
    {
        using var h = Start(LangType.en, (key, stored));
        var data = GameDataManager.instance!;

        // The arms share the type float, so the integer diamond count is converted just as the
        // expected `999_999_999f` is.
        var value = key switch
        {
            SaveKeys.MoneyNum => data.MoneyNum,
            SaveKeys.DiamondNum => data.DiamondNum,
            SaveKeys.BestEarning => data.BestEarning,
            _ => data.CreateLevelNum,
        };
        Assert.Equal(repaired, value);
        // The entry is matched by value, so both the level and the whole text of the warning must
        // agree.
        Assert.Contains(new LogEntry(LogLevel.Warning, warning), h.LogEntries.Entries);
        // The repaired value must also reach the store, otherwise the same warning would return at
        // the next start. Diamonds are kept as an integer and need `GetInt`.
        Assert.Equal(repaired, key == SaveKeys.DiamondNum ? h.Prefs.GetInt(key) : h.Prefs.GetFloat(key));
    }

    [Fact]
    public void Legitimate_values_are_not_clamped()
    {
        // These sit at the edges of what is accepted: a negative balance, which spending can
        // produce, the diamond ceiling itself, and a whole level with no song records behind it.
        using var h = Start(LangType.en, (SaveKeys.MoneyNum, -50f), (SaveKeys.DiamondNum, 999_999_999), (SaveKeys.CreateLevelNum, 40f));
        var data = GameDataManager.instance!;

        Assert.Equal((-50f, 999_999_999, 40f), (data.MoneyNum, data.DiamondNum, data.CreateLevelNum));
        Assert.DoesNotContain(h.LogEntries.Entries, e => e.Level == LogLevel.Warning && e.Text.StartsWith("Stored", StringComparison.Ordinal));
    }

    /// <summary>
    /// The result is the larger of the stored level without its fraction and the number of records:
    /// 2.5 with four records gives 4, 6.5 gives 6, and -3 with none gives 0.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 4, 4f)]
    [InlineData(-3f, 4, 4f)]
    [InlineData(2.5f, 4, 4f)]
    [InlineData(6.5f, 4, 6f)]
    [InlineData(-3f, 0, 0f)]
    public void A_repaired_level_never_falls_below_the_song_records_held(float stored, int records, float repaired)
    {
        var saved = new List<(string, object)> { (SaveKeys.CreateLevelNum, stored) };
        for (var i = 0; i < records; i++)
        {
            saved.Add((SaveKeys.OldSongTitle(i), $"Song {i + 1}"));
            saved.Add((SaveKeys.OldSongAllEarning(i), 10f * (i + 1)));
        }

        // A record after a gap does not count: the level is the run of records from the first.
        saved.Add((SaveKeys.OldSongTitle(records + 1), "After a gap"));
        // With four records, indexes 0 to 3 are filled, 4 is empty and 5 holds the stray title;
        // counting every title would give 5 and fail the first row.
        using var h = Start(LangType.en, [.. saved]);

        Assert.Equal(repaired, GameDataManager.instance!.CreateLevelNum);
        Assert.Equal(repaired, h.Prefs.GetFloat(SaveKeys.CreateLevelNum));
        for (var i = 0; i < records; i++)
        {
            // Repairing the level must leave the records themselves as they were.
            Assert.Equal($"Song {i + 1}", h.Prefs.GetString(SaveKeys.OldSongTitle(i)));
        }
    }
}
