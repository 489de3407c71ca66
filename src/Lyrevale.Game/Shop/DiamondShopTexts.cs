using Lyrevale.Game.Localization;

namespace Lyrevale.Game.Shop;

/// <summary>
/// Texts of the diamond shop that the string table does not hold: the desktop store's honesty note and the
/// Japanese note under the packs. Looked up like table rows.
/// </summary>
public static class DiamondShopTexts
{
    public static readonly MultiLang SimulatedPurchase = new(
        "SimulatedPurchase",
        "これは体験用の購入です。\n実際のお金はかかりません。",
        "This is a simulated purchase:\nno money is taken.",
        "这是模拟购买，\n不会扣除任何费用。");

    /// <summary>Shown only in Japanese, under the packs.</summary>
    public const string DiaShopNoteJa = "※購入したダイヤはこの端末にのみ保存されます。\n※購入後のキャンセル・返金はできません。";
}
