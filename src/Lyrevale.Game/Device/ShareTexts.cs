/*
 * Holds the share panel's wording as fixed entries, each with a key and then the Japanese, English
 * and Chinese text in that order. SharePanelCtrl picks the language when it shows one.
 */
using Lyrevale.Game.Localization;

namespace Lyrevale.Game.Device;

/// <summary>The share panel's own captions, which the string table does not hold; looked up like its rows.</summary>
public static class ShareTexts
{
    public static readonly MultiLang Title = new("ShareTitle", "シェア", "Share", "分享");

    public static readonly MultiLang Copy = new("ShareCopy", "コピー", "Copy", "复制");

    public static readonly MultiLang OpenFolder = new("ShareOpenFolder", "画像のフォルダ", "Picture folder", "图片文件夹");

    public static readonly MultiLang Copied = new("ShareCopied", "メッセージとURLをコピーしました", "Message and address copied", "已复制消息和网址");

    /// <summary>
    /// Used in place of the text above when the share has no address, so the player is not told
    /// that one was copied.
    /// </summary>
    public static readonly MultiLang CopiedMessage = new("ShareCopiedMessage", "メッセージをコピーしました", "Message copied", "已复制消息");

    public static readonly MultiLang CopyFailed = new("ShareCopyFailed", "コピーできませんでした", "Could not copy", "无法复制");

    /// <summary>
    /// Also shown when the picture's path has no folder or no share service exists.
    /// </summary>
    public static readonly MultiLang FolderFailed = new("ShareFolderFailed", "フォルダを開けませんでした", "Could not open the folder", "无法打开文件夹");

    public static readonly MultiLang Hint = new("ShareHint", "コピーして好きな場所に貼り付けてね", "Copy it and paste it wherever you like", "复制后粘贴到你喜欢的地方");
}
