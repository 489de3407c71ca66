using Lyrevale.Game.Localization;

namespace Lyrevale.Game.Ads;

/// <summary>The promotion's own notices, which the string table does not hold.</summary>
public static class MyAppAdTexts
{
    public static readonly MultiLang Copied = new(
        "MyAppAdCopied",
        "ページを開けませんでした。\nURLをクリップボードにコピーしました",
        "The page could not be opened.\nIts address is on the clipboard",
        "无法打开页面。\n网址已复制到剪贴板");

    public static readonly MultiLang NotOpened = new(
        "MyAppAdNotOpened",
        "ページを開けませんでした",
        "The page could not be opened",
        "无法打开页面");
}
