/*
 * Builds the toggle, the hidden panel and its command buttons, and wires them to a new
 * DebugManager. The grid is laid out from DebugManager.Commands, so a word added there gets a
 * button here, but it acts only once PushDebugBtn has a case for it. The manager in turn receives
 * the speed caption and the objects that "Off" hides.
 */
using System.Numerics;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Debug;

/// <summary>
/// Authors the developer panel over everything: a small toggle in the upper right corner, under the header, that
/// opens and closes a compact grid with one button per command word. Built only when the debug switch is on.
/// </summary>
public static class DebugScene
{
    public const string ToggleName = "DebugToggleBtn";
    public const string PanelName = "DebugPanel";
    public const string ButtonPrefix = "DebugBtn";

    private const int Columns = 3;
    private const float Margin = 10f;
    private const float Gap = 6f;
    private const float Pad = 8f;
    private static readonly Vector2 ToggleSize = new(84, 52);
    private static readonly Vector2 CellSize = new(150, 54);

    public static DebugManager Build(MainSceneContext ctx)
    {
        var manager = ctx.AddManager<DebugManager>("DebugManager");
        var top = -(HeaderScene.HeaderHeight + Margin);

        var toggle = UiKit.MakeButton(ctx.Overlay, ToggleName, "grey", ToggleSize);
        UiKit.Place(toggle.Owner, UiKit.TopRight, UiKit.TopRight, ToggleSize, new Vector2(-Margin, top));
        UiKit.ButtonLabel(toggle.Owner, "Label", "DBG", "grey", 24f, 6f, 6f);

        // Division rounded up, so a part-filled last row still counts: 15 commands give 17 / 3 = 5
        // rows.
        var rows = (DebugManager.Commands.Count + Columns - 1) / Columns;
        // With 5 rows this comes to 478 by 310: cells, the gaps between them, and padding on both
        // sides.
        var size = new Vector2((Columns * CellSize.X) + ((Columns - 1) * Gap) + (2 * Pad), (rows * CellSize.Y) + ((rows - 1) * Gap) + (2 * Pad));
        var panel = UiKit.Rect(ctx.Overlay, PanelName, UiKit.TopRight, UiKit.TopRight, size, new Vector2(-Margin, top - ToggleSize.Y - Gap));
        UiKit.Fill(panel, UiKit.Backdrop.WithAlpha(0.85f), 12f);
        panel.SetActive(false);
        toggle.AddListener(() => panel.SetActive(!panel.ActiveSelf));

        for (var i = 0; i < DebugManager.Commands.Count; i++)
        {
            var command = DebugManager.Commands[i];
            // Coral marks the buttons that wipe the stored preferences; TestMarketing does so too,
            // though its name lacks the prefix.
            var colour = command.StartsWith("Del", StringComparison.Ordinal) || command == "TestMarketing" ? "coral" : "teal";
            var button = UiKit.MakeButton(panel, ButtonPrefix + command, colour, CellSize);
            // Index 7 falls in column 1, row 2, giving x = 8 + 156 = 164 and y = 8 + 120 = 128.
            // The y is negated on placing because the interface's y axis points up.
            var x = Pad + ((i % Columns) * (CellSize.X + Gap));
            var y = Pad + ((i / Columns) * (CellSize.Y + Gap));
            UiKit.Place(button.Owner, UiKit.TopLeft, UiKit.TopLeft, CellSize, new Vector2(x, -y));
            var caption = command == "HiSpeed" ? DebugManager.NormalCaption : command;
            var label = UiKit.ButtonLabel(button.Owner, "Label", caption, colour, 22f, 4f, 4f);
            label.MinFontSize = 12f;
            if (command == "HiSpeed")
            {
                // The fast caption holds a line break, and the manager rewrites this label on each
                // toggle.
                label.Wrap = true;
                manager.HighspeedText = label;
            }

            button.AddListener(() => manager.PushDebugBtn(command));
        }

        manager.DebugObjs.AddRange([toggle.Owner, panel]);
        return manager;
    }
}
