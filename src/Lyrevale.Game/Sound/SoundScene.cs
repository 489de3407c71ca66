/*
 * Builds the music and sound switch rows and hands them to SeManager through its public fields.
 * Build has to run before SeManager's Start, which fills in the captions, connects the switches to
 * the volume setters, applies the saved states and moves the wrap into the settings panel.
 */
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Sound;

/// <summary>The music and sound switch rows of the settings panel.</summary>
public static class SoundScene
{
    private static readonly Color Sand = Color.FromHex("#EBD9C2");

    public static void Build(MainSceneContext ctx, SeManager se)
    {
        // Built here, moved into the settings panel's place for them when the sound manager starts.
        var wrap = UiKit.Stretched(ctx.Panels, "SoundSwitchWrap");
        se.BGMtgl = SwitchRow(wrap, "BGMRow", "BGMtgl", top: true, "icon/music", "icon/music/off", out var bgmLabel);
        se.SFXtgl = SwitchRow(wrap, "SFXRow", "SFXtgl", top: false, "icon/sound", "icon/sound/off", out var sfxLabel);
        var rule = UiKit.Rect(wrap, "RowRule", UiKit.MiddleLeft, UiKit.MiddleRight, UiKit.Centre, new Vector2(-48, 3), Vector2.Zero);
        UiKit.Fill(rule, Sand).RaycastTarget = false;
        se.BGMLabel = bgmLabel;
        se.SFXLabel = sfxLabel;
        se.SwitchWrap = wrap;
        // Hidden until SeManager has a slot to move the rows into; without one they stay inactive.
        wrap.SetActive(false);
    }

    /// <summary>A settings row: the row's icon, its caption and the switch at the right.</summary>
    private static SeSwitchCtrl SwitchRow(SceneObject wrap, string rowName, string switchName, bool top, string iconOn, string iconOff, out Text label)
    {
        // The rows share the wrap by anchors: the top one spans heights 0.5 to 1, the other 0 to
        // 0.5.
        var row = UiKit.Rect(wrap, rowName, new Vector2(0, top ? 0.5f : 0), new Vector2(1, top ? 1 : 0.5f), UiKit.Centre, Vector2.Zero, Vector2.Zero);
        // The icon is placed by its centre, so 24 of margin plus half of its 60 width gives 54.
        var icon = UiKit.Icon(row, rowName + "Icon", iconOn, UiKit.MiddleLeft, UiKit.Centre, 60, new Vector2(24 + 30, 0));
        label = UiKit.Label(row, rowName + "Label", string.Empty, 34, UiKit.Ink, bold: true, align: TextAnchor.MiddleLeft, wrap: false);
        label.Owner.Rect!.Stretch(100, 0, 170, 0);

        var sw = UiKit.Rect(row, switchName, UiKit.MiddleRight, UiKit.MiddleRight, new Vector2(120, 65), new Vector2(-24, 0));
        var button = sw.AddComponent<Button>();
        // Starts as on to match the default of isOn, until the saved state is applied.
        var track = UiSkin.Picture(sw, SpriteNames.ToggleOn);
        var ctrl = sw.AddComponent<SeSwitchCtrl>();
        ctrl.Track = track;
        ctrl.Icon = icon;
        ctrl.IconOn = iconOn;
        ctrl.IconOff = iconOff;
        button.AddListener(ctrl.Toggle);
        return ctrl;
    }
}
