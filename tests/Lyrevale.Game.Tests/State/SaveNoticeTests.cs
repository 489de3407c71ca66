/*
 * Follows the save notice through one failure and recovery. The test makes the in-memory store
 * refuse saves, changes the diamond count to cause a save, and checks when the notice appears,
 * what it says and when it goes. Messages belong to the change between working and failing, not to
 * each attempt, so the order of the steps matters.
 */
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.State;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.State;

public sealed class SaveNoticeTests
{
    [Theory]
    [InlineData(LangType.en, "Progress is not being saved.\nCheck the disk space and the save folder.", "Progress is being saved again.")]
    [InlineData(LangType.ja, "進行状況を保存できません。\nディスクの空きと保存先を確認してください。", "進行状況の保存が再開しました。")]
    public void The_player_is_told_once_when_saving_stops_and_once_when_it_works_again(LangType lang, string failed, string restored)
    {
        using var h = GameHarness.Start(new GameHarnessOptions(Language: lang, Saved: new Dictionary<string, object> { [SaveKeys.TutoClearFlag] = 1 }));
        // The harness exposes the store by a more general type; the cast gives access to
        // RefuseSaves and SavedValues.
        var store = (MemoryPreferenceStore)h.Prefs;
        var notice = h.Find(SaveNoticeScene.NoticeName)!;
        h.Step();
        Assert.False(notice.ActiveInHierarchy);

        store.RefuseSaves = true;
        GameDataManager.instance!.PlusDiamond(3);
        h.Step();
        Assert.True(notice.ActiveInHierarchy);
        Assert.Equal(failed, h.Find(SaveNoticeScene.NoticeName + "/SaveNoticeText")!.GetComponent<Text>()!.Value);

        // Half a second beyond the display time leaves room for the notice to go away.
        h.Run(SaveNoticeCtrl.ShowSeconds + 0.5f);
        Assert.False(notice.ActiveInHierarchy);

        // Still failing: the player already knows.
        GameDataManager.instance.PlusDiamond(1);
        h.Step(10);
        Assert.False(notice.ActiveInHierarchy);

        store.RefuseSaves = false;
        GameDataManager.instance.PlusDiamond(1);
        h.Step();
        Assert.True(notice.ActiveInHierarchy);
        Assert.Equal(restored, h.Find(SaveNoticeScene.NoticeName + "/SaveNoticeText")!.GetComponent<Text>()!.Value);
        // The refused changes are not lost: 3 + 1 + 1 diamonds, starting from 0, reach the store
        // once it accepts saves.
        Assert.Equal(5, store.SavedValues()[SaveKeys.DiamondNum]);
        h.Run(SaveNoticeCtrl.ShowSeconds + 0.5f);
        Assert.False(notice.ActiveInHierarchy);
    }
}
