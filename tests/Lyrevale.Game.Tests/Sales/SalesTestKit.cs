using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Sales;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Sales;

/// <summary>Starts runs and releases songs the way the release does, without the compose cycle.</summary>
internal static class SalesTestKit
{
    public const string DataLine = "Topic:Love×Trust Combo:Great";

    public static GameHarness Start(LangType lang = LangType.en, Dictionary<string, object>? saved = null)
    {
        saved ??= new Dictionary<string, object>();

        // The tutorial would take over the first run; these tests start past it.
        saved.TryAdd(SaveKeys.TutoClearFlag, 1);
        var h = GameHarness.Start(new GameHarnessOptions(Language: lang, Saved: saved));
        EnsureCreateManager(h);
        return h;
    }

    /// <summary>A player who has released <paramref name="songs"/> songs; song n sold 100 + n copies at 100.</summary>
    public static Dictionary<string, object> SongsReleased(int songs)
    {
        var saved = new Dictionary<string, object> { [SaveKeys.CreateLevelNum] = (float)songs };
        for (var i = 0; i < songs; i++)
        {
            saved[SaveKeys.OldSongTitle(i)] = "Song " + i.ToString(CultureInfo.InvariantCulture);
            saved[SaveKeys.OldSongDataStr(i)] = DataLine;
            saved[SaveKeys.OldSongAllEarning(i)] = 101f + i;
            saved[SaveKeys.OldSongMoney(i)] = (101f + i) * 100f;
        }

        return saved;
    }

    /// <summary>
    /// Releases a song as the release does: the level rises by one, the card template is copied under the
    /// footer with the title and data line, the selling background shows, and the run starts.
    /// </summary>
    public static SalesManager Release(GameHarness h, float copies, string title = "Moon Song")
    {
        var data = GameDataManager.instance!;
        data.PlusCreateLevel(1);
        var footer = h.Find(SalesScene.SongSalesFooterName)!;
        var card = h.Scene.Instantiate(footer.Find(SalesScene.SalesCardTemplateName)!, footer);
        CreateManager.instance!.FooterBGSalingImg!.SetActive(true);
        var song = (int)data.CreateLevelNum;
        card.Find("SongTitleText")!.RequireComponent<Text>().Value = "#" + song.ToString(CultureInfo.InvariantCulture) + " " + title;
        card.Find("SongDataText")!.RequireComponent<Text>().Value = DataLine;
        var sales = card.RequireComponent<SalesManager>();
        sales.ShowEarning(title, song, DataLine, copies);
        return sales;
    }

    /// <summary>The composition manager's selling background, which the end of a run hides.</summary>
    public static SceneObject SellingBackground => CreateManager.instance!.FooterBGSalingImg!;

    public static string Text(this SceneObject card, string child) => card.Find(child)!.RequireComponent<Text>().Value;

    public static string Text(this GameHarness h, string path) => h.Find(path)!.RequireComponent<Text>().Value;

    /// <summary>Clicks a button as a player would; it must be on screen and not covered.</summary>
    public static void Press(this GameHarness h, Button? button)
    {
        Assert.NotNull(button);
        h.Click(button);
    }

    /// <summary>Steps frames until the card is gone (at most <paramref name="seconds"/>).</summary>
    public static void RunUntilGone(GameHarness h, SalesManager sales, float seconds = 30f)
    {
        for (var t = 0f; t < seconds && !sales.gameObject.IsDestroyed; t += 1f / 60f)
        {
            h.Step();
        }

        Assert.True(sales.gameObject.IsDestroyed, "the card is still there");
    }

    public static IReadOnlyDictionary<string, object> SavedValues(GameHarness h) => ((MemoryPreferenceStore)h.Prefs).SavedValues();

    /// <summary>No routine or handler failed (the language override's own error line aside).</summary>
    public static void AssertNoErrors(GameHarness h) =>
        Assert.DoesNotContain(h.LogEntries.Entries, e => e.Level == LogLevel.Error && !e.Text.StartsWith("[言語テスト中]", StringComparison.Ordinal));

    private static void EnsureCreateManager(GameHarness h)
    {
        var create = CreateManager.instance ?? h.Find("Managers")!.Scene.CreateObject("CreateManager", h.Find("Managers")).AddComponent<CreateManager>();
        create.FooterBGSalingImg ??= UiKit.Ui(h.Find("FooterLayer")!, "FooterBGSalingImg");
    }
}
