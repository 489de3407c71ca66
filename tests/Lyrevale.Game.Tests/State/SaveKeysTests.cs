/*
 * Guards the names, types, defaults and indexing of the keys under which progress is stored.
 * Expected lists them by hand, and each row is looked up in SaveKeys.All and compared. The second
 * test compares the totals, so a key added to SaveKeys.All without a row here fails. A deliberate
 * new key therefore needs a row in Expected as well.
 */
using Lyrevale.Game.State;

namespace Lyrevale.Game.Tests.State;

public sealed class SaveKeysTests
{
    // The store's on-disk names are part of every existing save: a typo here loses progress.
    public static TheoryData<string, SaveKeyType, object?, bool> Expected => new()
    {
        { "MoneyNum", SaveKeyType.Float, 0f, false },
        { "DiamondNum", SaveKeyType.Int, 0, false },
        { "CreateLevelNum", SaveKeyType.Float, 0f, false },
        { "BestEarning", SaveKeyType.Float, 0f, false },
        { "CREATE_TIME_NUM", SaveKeyType.Float, null, false },
        { "TIME_DELTA", SaveKeyType.Float, 0f, false },
        { "SelectInspiID0", SaveKeyType.Int, 0, false },
        { "SelectInspiID1", SaveKeyType.Int, 1, false },
        { "LASTTIME", SaveKeyType.Text, null, false },
        { "TotalSkipNum", SaveKeyType.Int, 0, false },
        { "TotalRedrawNum", SaveKeyType.Int, 0, false },
        { "TotalBonusReleaseNum", SaveKeyType.Int, 0, false },
        { "OldSongTitle", SaveKeyType.Text, "", true },
        { "OldSongDataStr", SaveKeyType.Text, "", true },
        { "OldSongAllEarning", SaveKeyType.Float, 0f, true },
        { "OldSongMoney", SaveKeyType.Float, 0f, true },
        { "TotalExtendNum", SaveKeyType.Int, 0, false },
        { "OLD_SONG_DISP_FLAG", SaveKeyType.Int, 1, false },
        { "PurchasedFlagNum", SaveKeyType.Int, 0, true },
        { "CURRENT_ROOM", SaveKeyType.Int, 0, false },
        { "tutoClearFlag", SaveKeyType.Int, 0, false },
        { "BGM_IS_ON", SaveKeyType.Int, null, false },
        { "SFX_IS_ON", SaveKeyType.Int, null, false },
        { "AD_COUNTDOWN_START", SaveKeyType.Text, null, false },
    };

    [Theory]
    [MemberData(nameof(Expected))]
    public void Every_key_has_its_name_type_and_default(string name, SaveKeyType type, object? defaultValue, bool indexed)
    {
        // Fails both when the name is missing and when two keys share it.
        var key = Assert.Single(SaveKeys.All, k => k.Name == name);

        // Defaults are compared as boxed objects, so 0 does not match 0f, and null means the key
        // has no default, which differs from a default of zero.
        Assert.Equal((type, defaultValue, indexed), (key.Type, key.Default, key.IsIndexed));
    }

    [Fact]
    public void The_list_holds_exactly_these_keys_and_indexed_names_have_no_separator()
    {
        Assert.Equal(Expected.Count, SaveKeys.All.Count);
        // One case for each of the five indexed keys: the index follows the name directly, in
        // plain digits without padding, so OldSongDataStr and 12 give OldSongDataStr12.
        Assert.Equal(
            ["OldSongTitle0", "OldSongDataStr12", "OldSongAllEarning3", "OldSongMoney100", "PurchasedFlagNum57"],
            [SaveKeys.OldSongTitle(0), SaveKeys.OldSongDataStr(12), SaveKeys.OldSongAllEarning(3), SaveKeys.OldSongMoney(100), SaveKeys.PurchasedFlagNum(57)]);
    }
}
