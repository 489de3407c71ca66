using System.Numerics;
using Lyrevale.Engine.Input;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Sales;

namespace Lyrevale.Game.Ui;

/// <summary>
/// Keyboard play: the navigator with its focus ring over everything, the shortcuts to the main screens, and the
/// list of keys. Built last, so the ring draws above every layer.
/// </summary>
public static class KeyboardScene
{
    public const string RingName = "FocusRing";
    public const string HelpPanelName = "KeyHelpPanel";

    private const float RowHeight = 64f;

    /// <summary>The buttons the shortcuts press, from the builders that made them.</summary>
    public sealed record Targets(FooterScene.Parts Footer, SalesScene.Parts Sales, Button Settings);

    public static KeyboardNavigator Build(MainSceneContext ctx, Targets targets)
    {
        var nav = ctx.AddManager<KeyboardNavigator>("KeyboardNavigator");
        var help = ctx.AddManager<KeyHelpPanelCtrl>("KeyHelpPanelCtrl");
        BuildHelpPanel(ctx, help);

        var ring = UiKit.Ui(ctx.Overlay, RingName);
        ring.Rect!.AnchorMin = ring.Rect.AnchorMax = UiKit.Centre;
        var image = UiSkin.Sliced(ring, SpriteNames.FocusRing);
        image.RaycastTarget = false;
        ring.SetActive(false);
        nav.Ring = ring;

        var footer = targets.Footer;
        nav.Shortcuts.AddRange(
        [
            (GameKey.C, footer.Create.Button),
            (GameKey.S, footer.Shop.Button),
            (GameKey.R, footer.Room.Button),
            (GameKey.H, targets.Sales.HistoryButton),
            (GameKey.Comma, targets.Settings),
        ]);

        // The list of keys opens only over the main screen, as the shortcuts do: never over a panel or a tutorial step.
        nav.OpenHelp = () =>
        {
            if (nav.IsReachable(footer.Create.Button))
            {
                help.Open();
            }
        };
        return nav;
    }

    private static void BuildHelpPanel(MainSceneContext ctx, KeyHelpPanelCtrl help)
    {
        var rows = KeyHelpPanelCtrl.Rows.Count;
        var panel = UiKit.Modal(ctx.Popups, HelpPanelName, new Vector2(640, 170 + (rows * RowHeight)), out var window);
        help.Panel = panel;
        help.TitleText = UiKit.TitlePlate(window, "KeyHelpTitle", string.Empty);
        UiKit.CloseButton(window, "KeyHelpCloseBtn", help.Close);

        var list = UiKit.Ui(window, "KeyHelpList");
        list.Rect!.Stretch(32, 40, 32, 100);
        UiKit.Inner(list);
        for (var i = 0; i < rows; i++)
        {
            var y = -14 - (i * RowHeight);
            var keys = UiKit.Label(list, "Keys" + i, string.Empty, 24, UiKit.Warm, bold: true, align: TextAnchor.MiddleLeft, minFontSize: 16, wrap: false);
            UiKit.Place(keys.Owner, UiKit.TopLeft, UiKit.TopLeft, new Vector2(206, RowHeight), new Vector2(16, y));
            // A long description takes a second line before it shrinks.
            var what = UiKit.Label(list, "What" + i, string.Empty, 24, UiKit.Ink, align: TextAnchor.MiddleLeft, minFontSize: 18, wrap: true);
            UiKit.Place(what.Owner, UiKit.TopLeft, UiKit.TopLeft, new Vector2(330, RowHeight), new Vector2(236, y));
            help.KeyTexts.Add(keys);
            help.WhatTexts.Add(what);
        }
    }
}
