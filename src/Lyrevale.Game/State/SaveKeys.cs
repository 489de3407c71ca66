using System.Globalization;

namespace Lyrevale.Game.State;

/// <summary>
/// Every key of the save store, in one place. Computed keys are a stem followed directly by a decimal index
/// (no separator, no leading zeros): the title of record 0 is "OldSongTitle0".
/// </summary>
public static class SaveKeys
{
    // Game state and composing.
    public const string MoneyNum = "MoneyNum";
    public const string DiamondNum = "DiamondNum";
    public const string CreateLevelNum = "CreateLevelNum";
    public const string BestEarning = "BestEarning";
    public const string CreateTimeNum = "CREATE_TIME_NUM";
    public const string TimeDelta = "TIME_DELTA";
    public const string SelectInspiId0 = "SelectInspiID0";
    public const string SelectInspiId1 = "SelectInspiID1";
    public const string LastTime = "LASTTIME";
    public const string TotalSkipNum = "TotalSkipNum";
    public const string TotalRedrawNum = "TotalRedrawNum";
    public const string TotalBonusReleaseNum = "TotalBonusReleaseNum";

    // Sales and song history; one set of four per record index (song number - 1).
    public const string OldSongTitleStem = "OldSongTitle";
    public const string OldSongDataStrStem = "OldSongDataStr";
    public const string OldSongAllEarningStem = "OldSongAllEarning";
    public const string OldSongMoneyStem = "OldSongMoney";
    public const string TotalExtendNum = "TotalExtendNum";
    public const string OldSongDispFlag = "OLD_SONG_DISP_FLAG";

    // Shop and rooms.
    public const string PurchasedFlagNumStem = "PurchasedFlagNum";
    public const string CurrentRoom = "CURRENT_ROOM";

    // Tutorial, sound and rewards.
    public const string TutoClearFlag = "tutoClearFlag";
    public const string BgmIsOn = "BGM_IS_ON";
    public const string SfxIsOn = "SFX_IS_ON";
    public const string AdCountdownStart = "AD_COUNTDOWN_START";

    /// <summary>
    /// The desktop's hand-off of a pending notification to the system's user timer, one "kind:id" line per timer,
    /// cancelled at the next start. A key of the platform, not of the game, so it is not among <see cref="All"/>.
    /// </summary>
    public const string NotificationTimer = "NOTIFICATION_TIMER";

    // The player's statistics, kept as counters beside the game's own keys (not among All, which is the game state).
    // A save without StatsKept has its counters rebuilt from the song history once.
    public const string StatsKept = "STATS_KEPT";
    public const string StatsSongsReleased = "STATS_SONGS_RELEASED";
    public const string StatsGradeStem = "STATS_GRADE";
    public const string StatsBestSong = "STATS_BEST_SONG";
    public const string StatsBestCopies = "STATS_BEST_COPIES";
    public const string StatsTotalCopies = "STATS_TOTAL_COPIES";
    public const string StatsTotalMoney = "STATS_TOTAL_MONEY";
    public const string StatsComposeSeconds = "STATS_COMPOSE_SECONDS";
    public const string StatsRoomSongsStem = "STATS_ROOM_SONGS";
    public const string StatsDiamondsEarned = "STATS_DIAMONDS_EARNED";
    public const string StatsDiamondsSpent = "STATS_DIAMONDS_SPENT";

    /// <summary>The local time the game was last minimised or closed, for the welcome back; taken at the next return.</summary>
    public const string AwaySince = "AWAY_SINCE";

    public const int SelectInspiId0Default = 0;
    public const int SelectInspiId1Default = 1;
    public const int OldSongDispFlagDefault = 1;

    /// <summary>Every key with its type and default, in the order above.</summary>
    public static readonly IReadOnlyList<SaveKeyInfo> All =
    [
        new(MoneyNum, SaveKeyType.Float, 0f),
        new(DiamondNum, SaveKeyType.Int, 0),
        new(CreateLevelNum, SaveKeyType.Float, 0f),
        new(BestEarning, SaveKeyType.Float, 0f),
        new(CreateTimeNum, SaveKeyType.Float, null),
        new(TimeDelta, SaveKeyType.Float, 0f),
        new(SelectInspiId0, SaveKeyType.Int, SelectInspiId0Default),
        new(SelectInspiId1, SaveKeyType.Int, SelectInspiId1Default),
        new(LastTime, SaveKeyType.Text, null),
        new(TotalSkipNum, SaveKeyType.Int, 0),
        new(TotalRedrawNum, SaveKeyType.Int, 0),
        new(TotalBonusReleaseNum, SaveKeyType.Int, 0),
        new(OldSongTitleStem, SaveKeyType.Text, string.Empty, IsIndexed: true),
        new(OldSongDataStrStem, SaveKeyType.Text, string.Empty, IsIndexed: true),
        new(OldSongAllEarningStem, SaveKeyType.Float, 0f, IsIndexed: true),
        new(OldSongMoneyStem, SaveKeyType.Float, 0f, IsIndexed: true),
        new(TotalExtendNum, SaveKeyType.Int, 0),
        new(OldSongDispFlag, SaveKeyType.Int, OldSongDispFlagDefault),
        new(PurchasedFlagNumStem, SaveKeyType.Int, 0, IsIndexed: true),
        new(CurrentRoom, SaveKeyType.Int, 0),
        new(TutoClearFlag, SaveKeyType.Int, 0),
        new(BgmIsOn, SaveKeyType.Int, null),
        new(SfxIsOn, SaveKeyType.Int, null),
        new(AdCountdownStart, SaveKeyType.Text, null),
    ];

    public static string OldSongTitle(int index) => Indexed(OldSongTitleStem, index);

    public static string OldSongDataStr(int index) => Indexed(OldSongDataStrStem, index);

    public static string OldSongAllEarning(int index) => Indexed(OldSongAllEarningStem, index);

    public static string OldSongMoney(int index) => Indexed(OldSongMoneyStem, index);

    public static string PurchasedFlagNum(int productIndex) => Indexed(PurchasedFlagNumStem, productIndex);

    /// <summary>Songs released with grade <paramref name="grade"/> (0 to 3).</summary>
    public static string StatsGrade(int grade) => Indexed(StatsGradeStem, grade);

    /// <summary>Songs released while living in room <paramref name="room"/> (0 to 3).</summary>
    public static string StatsRoomSongs(int room) => Indexed(StatsRoomSongsStem, room);

    private static string Indexed(string stem, int index) => stem + index.ToString(CultureInfo.InvariantCulture);
}
