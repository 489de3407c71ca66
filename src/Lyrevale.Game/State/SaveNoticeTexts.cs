using Lyrevale.Game.Localization;

namespace Lyrevale.Game.State;

/// <summary>The save notice's own texts, which the string table does not hold; looked up like its rows.</summary>
public static class SaveNoticeTexts
{
    public static readonly MultiLang Failed = new(
        "SaveFailed",
        "進行状況を保存できません。\nディスクの空きと保存先を確認してください。",
        "Progress is not being saved.\nCheck the disk space and the save folder.",
        "无法保存游戏进度。\n请检查磁盘空间和存档文件夹。");

    public static readonly MultiLang Restored = new(
        "SaveRestored",
        "進行状況の保存が再開しました。",
        "Progress is being saved again.",
        "游戏进度已恢复保存。");
}
