/*
 * Keeps each text as a key followed by its Japanese, English and Chinese wording, shared through
 * static read-only fields.
 */
using Lyrevale.Game.Localization;

namespace Lyrevale.Game.State;

/// <summary>The welcome back panel's own texts, which the string table does not hold; looked up like its rows.</summary>
public static class WelcomeBackTexts
{
    public static readonly MultiLang Title = new("WelcomeBackTitle", "おかえり！", "Welcome back!", "欢迎回来！");

    public static readonly MultiLang Away = new("WelcomeBackAway", "{0}ぶりだね", "You were away for {0}.", "你离开了{0}。");

    public static readonly MultiLang Finished = new("WelcomeBackFinished", "作っていた曲が完成したよ！\nタイトルを決めよう", "Your song is finished\nand ready to be named!", "你的歌曲完成了！\n来给它起个名字吧");

    /// <summary>
    /// {0} is the progress made, {1} what remains and {2} the percentage done. Arguments keep that
    /// order although English prints {2} before {1}: "2h", "1h", 75 ends in "75% done, 1h to go."
    /// </summary>
    public static readonly MultiLang Closer = new("WelcomeBackCloser", "曲作りが{0}進んだよ\n完成まであと{1}（{2}%）", "Your song came {0} closer:\n{2}% done, {1} to go.", "歌曲创作前进了{0}\n已完成{2}%，还剩{1}");

    public static readonly MultiLang Idle = new("WelcomeBackIdle", "今日も曲を作ろう！", "Ready to write a new song?", "今天也来写首歌吧！");

    public static readonly MultiLang Ok = new("WelcomeBackOk", "OK", "OK", "好的");
}
