/*
 * Holds the wording of the backup, export and import panels in Japanese, English and Chinese, in
 * that argument order after the key. Fixed texts are built once as static fields, while Reason
 * picks a label for what caused a backup and When formats its time. When uses fixed cultures, so
 * the device's regional settings do not alter the result; every language but English gets the
 * year-month-day form.
 */
using Lyrevale.Engine.Persistence;
using Lyrevale.Game.Localization;

namespace Lyrevale.Game.State;

/// <summary>The backup panels' own texts, which the string table does not hold; looked up like its rows.</summary>
public static class BackupTexts
{
    /// <summary>
    /// Worded like Title but under its own key, so editing one leaves the other as it is.
    /// </summary>
    public static readonly MultiLang Open = new("BackupOpen", "バックアップ", "Backups", "备份");

    public static readonly MultiLang Title = new("BackupTitle", "バックアップ", "Backups", "备份");

    public static readonly MultiLang Hint = new("BackupHint", "戻したいセーブを選んでね", "Choose the save to go back to", "选择要恢复的存档");

    public static readonly MultiLang None = new("BackupNone", "バックアップはまだありません", "No backups yet", "还没有备份");

    /// <summary>
    /// Takes level, money and room in that order; all three languages must keep the same
    /// placeholders, as one set of arguments serves them all.
    /// </summary>
    public static readonly MultiLang Summary = new("BackupSummary", "レベル{0}・{1}・部屋{2}", "Level {0} · {1} · Room {2}", "等级{0} · {1} · 房间{2}");

    public static readonly MultiLang Unreadable = new("BackupUnreadable", "読めないバックアップ", "This backup cannot be read", "无法读取此备份");

    /// <summary>
    /// Promises that the current save is backed up first, so a change to the restore steps must
    /// keep this true or change the wording. The \n splits question and promise into two lines.
    /// </summary>
    public static readonly MultiLang Ask = new("BackupAsk", "このセーブに戻しますか？\n今のセーブはバックアップされます", "Go back to this save?\nThe current save is backed up first.", "恢复到这个存档吗？\n当前存档会先备份");

    public static readonly MultiLang Yes = new("BackupYes", "戻す", "Restore", "恢复");

    public static readonly MultiLang No = new("BackupNo", "やめる", "Cancel", "取消");

    /// <summary>
    /// Tells the player the save is unchanged, so it fits only failures that happen before anything
    /// is overwritten.
    /// </summary>
    public static readonly MultiLang Failed = new("BackupFailed", "戻せませんでした。セーブは変わっていません", "Could not restore; your save is unchanged.", "无法恢复，存档没有改变");

    public static readonly MultiLang DamagedTitle = new("BackupDamagedTitle", "セーブが壊れていました", "The save was damaged", "存档已损坏");

    /// <summary>
    /// {0} names the backup on offer. The text also says the unreadable file was kept under another
    /// name, which ties it to how the loader treats that file.
    /// </summary>
    public static readonly MultiLang Damaged = new("BackupDamaged", "セーブファイルが読めなかったので、別の名前で残しました。\n{0}のバックアップから続けますか？", "The save file could not be read, so it was kept aside under another name.\nContinue from the backup of {0}?", "无法读取存档文件，已用其他名称保留。\n要从{0}的备份继续吗？");

    public static readonly MultiLang FromBackup = new("BackupFromBackup", "続ける", "Continue", "继续");

    public static readonly MultiLang Fresh = new("BackupFresh", "最初から", "Start anew", "重新开始");

    public static readonly MultiLang Export = new("BackupExport", "書き出す", "Export", "导出");

    /// <summary>
    /// The key ends in Btn because Reason already uses BackupImport for the label of a backup made
    /// before an import.
    /// </summary>
    public static readonly MultiLang Import = new("BackupImportBtn", "読み込む", "Import", "导入");

    public static readonly MultiLang FileName = new("BackupFileName", "ファイル名", "File name", "文件名");

    public static readonly MultiLang Exported = new("BackupExported", "書き出しました：{0}", "Saved to {0}", "已导出到{0}");

    public static readonly MultiLang ExportFailed = new("BackupExportFailed", "書き出せませんでした（{0}）", "Could not export ({0})", "无法导出（{0}）");

    /// <summary>
    /// {0} is the cause, shown in brackets. Like Failed, it promises that nothing changed, so it
    /// suits only a refusal made before the save is touched.
    /// </summary>
    public static readonly MultiLang ImportRefused = new("BackupImportRefused", "このファイルは読み込めません（{0}）。何も変わっていません", "This file cannot be imported ({0}). Nothing was changed.", "无法导入此文件（{0}），没有任何改变");

    public static readonly MultiLang Ok = new("BackupOk", "OK", "OK", "确定");

    /// <summary>
    /// Builds a new MultiLang on each call. The last arm catches every value not listed above it,
    /// so a reason added to the enum without its own arm would be labelled "Before an import".
    /// </summary>
    public static MultiLang Reason(BackupReason reason) => reason switch
    {
        BackupReason.Daily => new("BackupDaily", "毎日", "Daily", "每日"),
        BackupReason.Move => new("BackupMove", "引っ越しの前", "Before a move", "搬家前"),
        BackupReason.Diamond => new("BackupDiamond", "ダイヤの前", "Before diamonds", "使用钻石前"),
        BackupReason.Restore => new("BackupRestore", "復元の前", "Before a restore", "恢复前"),
        _ => new("BackupImport", "読み込みの前", "Before an import", "导入前"),
    };

    /// <summary>A backup's date and time as each language writes them.</summary>
    public static string When(DateTime made, LangType lang) => lang switch
    {
        LangType.en => made.ToString("MMM d, yyyy  H:mm", System.Globalization.CultureInfo.GetCultureInfo("en-US")),
        _ => made.ToString("yyyy年M月d日 H:mm", System.Globalization.CultureInfo.InvariantCulture),
    };
}
