/*
 * Fills the list of keys and shows or hides its panel. KeyboardScene assigns the panel and title
 * and adds one pair of labels per row. Open writes the texts, blocks taps on the room, then hands
 * the panel to PanelAnim; Close lifts the block and starts the hide animation.
 */
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;

namespace Lyrevale.Game.Ui;

/// <summary>The list of keys (F1 or ?): what each key does, in the run's language; taps on the room stay off while it is open.</summary>
public sealed class KeyHelpPanelCtrl : Behaviour
{
    /// <summary>Each row: the keys, then what they do, in Japanese, English and Chinese.</summary>
    public static readonly IReadOnlyList<(string Keys, string Ja, string En, string Zh)> Rows =
    [
        ("Tab / Shift+Tab", "ボタンを順に選ぶ", "Move between buttons", "依次选择按钮"),
        ("← → ↑ ↓", "近くのボタンへ移る", "Move to the nearest button", "移到附近的按钮"),
        ("Enter / Space", "選んだボタンを押す", "Press the chosen button", "按下选中的按钮"),
        ("Space", "作曲中：タップ／長押し連打", "While composing: tap (hold to keep tapping)", "作曲中：点击（长按连点）"),
        ("Esc", "いちばん上のパネルを閉じる", "Close the top panel", "关闭最上面的面板"),
        ("C / S / R", "作曲・ショップ・部屋", "Compose, shop, room", "作曲、商店、房间"),
        ("H / ,", "曲データ・設定", "Song data, settings", "歌曲数据、设置"),
        ("Home", "部屋の表示を戻す", "Bring the room view back", "恢复房间视图"),
        ("F11", "全画面の切り替え", "Full screen on or off", "切换全屏"),
        ("F1 / ?", "このキー一覧", "This list of keys", "本按键列表"),
    ];

    public static readonly (string Ja, string En, string Zh) Title = ("キー操作", "Keys", "按键操作");

    public SceneObject? Panel;
    /// <summary>
    /// Parallel to WhatTexts: index i in both belongs to Rows[i], so add to them in pairs.
    /// </summary>
    public readonly List<Text> KeyTexts = new();
    public readonly List<Text> WhatTexts = new();
    public Text? TitleText;

    public static KeyHelpPanelCtrl? instance => InstanceSlot<KeyHelpPanelCtrl>.Value;

    protected override void Awake() => ClaimInstance<KeyHelpPanelCtrl>();

    /// <summary>
    /// False as soon as the close animation starts, though the panel stays active for its 0.5 s, so
    /// Open can bring it back midway.
    /// </summary>
    public bool IsOpen => Panel is { ActiveSelf: true } && PanelAnim.IsShown(Panel);

    public void Open()
    {
        if (Panel is null || IsOpen)
        {
            return;
        }

        // Read on each opening, so a language change shows the next time the panel opens.
        var lang = LangManager.Current;
        if (TitleText is not null)
        {
            TitleText.Value = Pick(Title, lang);
        }

        // Stops at the shorter of Rows and WhatTexts; KeyTexts is not checked and must be at least
        // as long.
        for (var i = 0; i < Rows.Count && i < WhatTexts.Count; i++)
        {
            KeyTexts[i].Value = Rows[i].Keys;
            WhatTexts[i].Value = Pick((Rows[i].Ja, Rows[i].En, Rows[i].Zh), lang);
        }

        if (ShowRoomManager.instance is { } room)
        {
            room.ScreenTapNGFlag = true;
        }

        PanelAnim.Open(Panel);
    }

    public void Close()
    {
        if (Panel is null || !Panel.ActiveSelf)
        {
            return;
        }

        // Taps return when the closing starts, not when the panel has gone.
        if (ShowRoomManager.instance is { } room)
        {
            room.ScreenTapNGFlag = false;
        }

        PanelAnim.Close(Panel);
    }

    /// <summary>
    /// A language other than Japanese or Chinese gets English.
    /// </summary>
    private static string Pick((string Ja, string En, string Zh) texts, LangType lang) => lang switch
    {
        LangType.ja => texts.Ja,
        LangType.zh => texts.Zh,
        _ => texts.En,
    };
}
