/*
 * Holds the statistics panel's wording as MultiLang values, each given as an ID followed by the
 * Japanese, English and Chinese text. Most are plain captions; those containing {0} are patterns
 * that StatsPanelCtrl or StatsScene completes with string.Format, so the placeholder must stay in
 * every language.
 */
using Lyrevale.Game.Localization;

namespace Lyrevale.Game.State;

/// <summary>The statistics panel's own captions, which the string table does not hold; looked up like its rows.</summary>
public static class StatsTexts
{
    public static readonly MultiLang Title = new("StatsTitle", "記録", "Statistics", "统计");

    public static readonly MultiLang Open = new("StatsOpen", "記録", "Statistics", "统计");

    public static readonly MultiLang SongsReleased = new("StatsSongsReleased", "リリースした曲", "Songs released", "发行的歌曲");

    public static readonly MultiLang BestSong = new("StatsBestSong", "一番売れた曲", "Best-selling song", "最畅销的歌曲");

    /// <summary>
    /// Takes the place of the best seller's title, while its copies line is left empty.
    /// </summary>
    public static readonly MultiLang NoSongYet = new("StatsNoSongYet", "まだありません", "None yet", "还没有");

    public static readonly MultiLang TotalCopies = new("StatsTotalCopies", "売れた枚数", "Copies sold", "总销量");

    public static readonly MultiLang TotalMoney = new("StatsTotalMoney", "稼いだお金", "Money earned", "总收入");

    public static readonly MultiLang TimeComposed = new("StatsTimeComposed", "作曲した時間", "Time composing", "作曲时间");

    public static readonly MultiLang RoomSongs = new("StatsRoomSongs", "部屋ごとの曲", "Songs per room", "各房间的歌曲");

    /// <summary>
    /// Completed when the panel is built, with the one-based room number.
    /// </summary>
    public static readonly MultiLang RoomNumber = new("StatsRoomNumber", "部屋{0}", "Room {0}", "房间{0}");

    public static readonly MultiLang DiamondsEarned = new("StatsDiamondsEarned", "もらったダイヤ", "Diamonds earned", "获得的钻石");

    public static readonly MultiLang DiamondsSpent = new("StatsDiamondsSpent", "使ったダイヤ", "Diamonds spent", "使用的钻石");

    /// <summary>
    /// Used for releases, grades and rooms alike; the English form is the bare number.
    /// </summary>
    public static readonly MultiLang Count = new("StatsCount", "{0}曲", "{0}", "{0}首");

    public static readonly MultiLang Copies = new("StatsCopies", "{0}枚", "{0} copies", "{0}张");
}
