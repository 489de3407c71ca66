using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Localization;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Ui;

/// <summary>
/// The one interface kit every scene builder uses: interface objects, their placement (always anchor, pivot,
/// size, position), labels, and the one look of every panel and popup (a dimmed backdrop, a cream window with
/// a teal title plate on its top edge and a round close button on its corner, inset areas, kit buttons with
/// centred captions, the coin and diamond beside costs, the round icon buttons with their hover names).
/// </summary>
public static class UiKit
{
    public const float PlateHeight = 76f;
    public const float CloseSize = 84f;
    public const float ButtonHeight = 88f;

    /// <summary>The button sprites' lip below the face, design pixels.</summary>
    public const float Lip = 8f;

    /// <summary>Round icon buttons (settings, song history): their size, and the icon on their face.</summary>
    public const float RoundButtonSize = 68f;
    private const float RoundButtonIcon = 44f;

    public static readonly Color Backdrop = new(0.12f, 0.07f, 0.05f, 0.62f);
    public static readonly Color Ink = Color.FromHex("#4A2E22");
    public static readonly Color SoftInk = Color.FromHex("#7A5A48");
    public static readonly Color Warm = Color.FromHex("#D8652F");
    public static readonly Color PlateEdge = Color.FromHex("#2E6664");
    public static readonly Color YellowInk = Color.FromHex("#5A3A10");

    /// <summary>Cream text on the dark counters and hover names.</summary>
    public static readonly Color CounterInk = Color.FromHex("#FFF3DC");
    public static readonly Color CaptionBack = Color.FromHex("#4A2E22").WithAlpha(0.92f);

    public const string Go = "green";
    public const string Cancel = "coral";
    public const string Diamonds = "yellow";
    public const string Neutral = "teal";

    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 MiddleLeft = new(0f, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 MiddleRight = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>Creates an interface object with a rect under <paramref name="parent"/>.</summary>
    public static SceneObject Ui(SceneObject parent, string name)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.AddComponent<RectTransform>();
        return o;
    }

    /// <summary>An interface object over its parent's whole rect (a layer, a view, a container).</summary>
    public static SceneObject Stretched(SceneObject parent, string name)
    {
        var o = Ui(parent, name);
        o.Rect!.Stretch();
        return o;
    }

    /// <summary>An interface object anchored at one point of its parent.</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 size, Vector2 position)
    {
        var o = Ui(parent, name);
        Place(o, anchor, anchor, pivot, size, position);
        return o;
    }

    /// <summary>An interface object anchored between two points of its parent.</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Vector2 position)
    {
        var o = Ui(parent, name);
        Place(o, anchorMin, anchorMax, pivot, size, position);
        return o;
    }

    /// <summary>Anchors <paramref name="o"/> at one point of its parent, with its own pivot, size and offset.</summary>
    public static void Place(SceneObject o, Vector2 anchor, Vector2 pivot, Vector2 size, Vector2 position) =>
        Place(o, anchor, anchor, pivot, size, position);

    /// <summary>Anchors <paramref name="o"/> between two points of its parent, with its own pivot, size delta and offset.</summary>
    public static void Place(SceneObject o, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Vector2 position)
    {
        var r = o.Rect!;
        r.AnchorMin = anchorMin;
        r.AnchorMax = anchorMax;
        r.Pivot = pivot;
        r.SizeDelta = size;
        r.AnchoredPosition = position;
    }

    /// <summary>
    /// Spans the parent's width less the insets, <paramref name="top"/> pixels below its top edge and
    /// <paramref name="height"/> tall.
    /// </summary>
    public static void Band(SceneObject o, float left, float right, float top, float height) =>
        Place(o, TopLeft, TopRight, TopCentre, new Vector2(-(left + right), height), new Vector2((left - right) / 2, -top));

    /// <summary>
    /// A label. Best fit may shrink it down to <paramref name="minFontSize"/> (never above its own size).
    /// </summary>
    public static Text Label(SceneObject parent, string name, string text, float fontSize, Color color, bool bold = false, TextAnchor align = TextAnchor.MiddleCenter, float minFontSize = 16f, bool wrap = true)
    {
        var o = Ui(parent, name);
        var t = o.AddComponent<Text>();
        t.Value = text;
        t.FontSize = fontSize;
        t.MinFontSize = Math.Min(minFontSize, fontSize);
        t.Color = color;
        t.Bold = bold;
        t.Alignment = align;
        t.Wrap = wrap;
        return t;
    }

    /// <summary>Fills the label from the string table at set-up, and again when the language changes.</summary>
    public static Text Localize(Text text, string langID)
    {
        var localize = text.Owner.AddComponent<LocalizeText>();
        localize.text = text;
        localize.langID = langID;
        return text;
    }

    public static CircleOutline Outline(Text label, Color color, float distance = 2f)
    {
        var outline = label.Owner.GetComponent<CircleOutline>() ?? label.Owner.AddComponent<CircleOutline>();
        outline.EffectColor = color;
        outline.Distance = distance;
        outline.Copies = 8;
        return outline;
    }

    /// <summary>A plain colour over the rect of <paramref name="o"/>, with rounded corners.</summary>
    public static Image Fill(SceneObject o, Color color, float radius = 0)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>An icon of the kit, kept at its aspect, that never catches the pointer.</summary>
    public static Image Icon(SceneObject parent, string name, string sprite, float size)
    {
        var o = Ui(parent, name);
        o.Rect!.SizeDelta = new Vector2(size, size);
        var image = UiSkin.Picture(o, sprite);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An icon anchored at one point of its parent.</summary>
    public static Image Icon(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 pivot, float size, Vector2 position)
    {
        var icon = Icon(parent, name, sprite, size);
        Place(icon.Owner, anchor, pivot, new Vector2(size, size), position);
        return icon;
    }

    /// <summary>
    /// A hidden full-screen panel: a backdrop that dims the screen and catches its taps, and a centred window.
    /// It opens and closes with <see cref="PanelAnim"/>, the window growing and shrinking.
    /// </summary>
    public static SceneObject Modal(SceneObject layer, string name, Vector2 size, out SceneObject window, string windowName = "Window")
    {
        var panel = Stretched(layer, name);
        panel.AddComponent<Image>().Color = Backdrop;
        window = Ui(panel, windowName);
        window.Rect!.SizeDelta = size;
        UiSkin.Panel(window);
        PanelAnim.Attach(panel, window);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The teal plate on the window's top edge and its title, both children of the window.</summary>
    public static Text TitlePlate(SceneObject window, string textName, string text, float width = 380f, float fontSize = 36f)
    {
        var plate = Rect(window, textName + "Plate", TopCentre, Centre, new Vector2(width, PlateHeight), new Vector2(0, -8));
        UiSkin.Sliced(plate, SpriteNames.PanelHeader).RaycastTarget = false;

        var label = Label(window, textName, text, fontSize, Color.White, bold: true, wrap: false);
        Place(label.Owner, TopCentre, Centre, new Vector2(width - 48, PlateHeight - 18), new Vector2(0, -4));
        Outline(label, PlateEdge);
        return label;
    }

    /// <summary>The round close button on the window's upper right corner.</summary>
    public static Button CloseButton(SceneObject window, string name, Action onClick)
    {
        var o = Rect(window, name, TopRight, Centre, new Vector2(CloseSize, CloseSize * 102f / 96f), new Vector2(-30, -16));
        var button = o.AddComponent<Button>();
        UiSkin.RoundButton(o, Cancel);
        Icon(o, "CloseIcon", SpriteNames.IconClose, Centre, Centre, CloseSize * 0.5f, new Vector2(0, 3));
        button.AddListener(onClick);
        return button;
    }

    /// <summary>A kit button of that size; the caller places it.</summary>
    public static Button MakeButton(SceneObject parent, string name, string colour, Vector2 size)
    {
        var o = Ui(parent, name);
        o.Rect!.SizeDelta = size;
        var button = o.AddComponent<Button>();
        UiSkin.Button(o, colour);
        return button;
    }

    /// <summary>
    /// A button's caption over its face (above the lip), in the ink that reads on its colour; insets leave
    /// room for an icon or a price beside it.
    /// </summary>
    public static Text ButtonLabel(SceneObject button, string name, string text, string colour, float fontSize = 32f, float left = 14f, float right = 14f)
    {
        var label = Label(button, name, text, fontSize, LabelInk(colour), bold: true, wrap: false);
        label.Owner.Rect!.Stretch(left, Lip + 6, right, 6);
        if (LabelInk(colour) == Color.White)
        {
            Outline(label, EdgeOf(colour));
        }

        return label;
    }

    /// <summary>The caption ink that reads on a button colour: white on the strong colours, brown on yellow and cream.</summary>
    public static Color LabelInk(string colour) => colour is "yellow" or "cream" ? YellowInk : Color.White;

    /// <summary>A darker tone of a button colour, for the outline that keeps white captions crisp.</summary>
    public static Color EdgeOf(string colour) => colour switch
    {
        "green" => Color.FromHex("#3F7A33"),
        "coral" => Color.FromHex("#A84A3A"),
        "teal" => PlateEdge,
        "purple" => Color.FromHex("#5E4590"),
        "grey" => Color.FromHex("#6E665E"),
        _ => Color.FromHex("#7A5A20"),
    };

    /// <summary>A lighter inset area (lists, texts) over the whole rect of <paramref name="o"/>.</summary>
    public static Image Inner(SceneObject o)
    {
        var image = UiSkin.PanelInner(o);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Two buttons side by side on the window's bottom (the second at the right), or one in the middle.</summary>
    public static void BottomRow(Button left, Button? right, float width, float bottom = 34f)
    {
        var size = new Vector2(width, ButtonHeight);
        if (right is null)
        {
            Place(left.Owner, BottomCentre, BottomCentre, size, new Vector2(0, bottom));
            return;
        }

        Place(left.Owner, BottomCentre, BottomCentre, size, new Vector2(-(width / 2) - 14, bottom));
        Place(right.Owner, BottomCentre, BottomCentre, size, new Vector2((width / 2) + 14, bottom));
    }

    /// <summary>
    /// A question's two answers on the window's bottom row: a cancel-coloured one at the left and a go-coloured one
    /// at the right, each with a caption the panel fills in the run's language.
    /// </summary>
    public static (Text No, Text Yes) AnswerRow(SceneObject window, string noName, Action onNo, string yesName, Action onYes, float width = 220f)
    {
        var no = MakeButton(window, noName, Cancel, new Vector2(width, ButtonHeight));
        var noLabel = ButtonLabel(no.Owner, "Label", string.Empty, Cancel, 30);
        no.AddListener(onNo);
        var yes = MakeButton(window, yesName, Go, new Vector2(width, ButtonHeight));
        var yesLabel = ButtonLabel(yes.Owner, "Label", string.Empty, Go, 30);
        yes.AddListener(onYes);
        BottomRow(no, yes, width);
        return (noLabel, yesLabel);
    }

    /// <summary>
    /// A price label: an optional coin or diamond icon at the left and the amount after it. The label's
    /// <see cref="CostTextCtrl.setText"/> shows the icons and moves the text to the left edge when neither shows.
    /// </summary>
    public static CostTextCtrl CostText(SceneObject parent, string name, Vector2 size, float fontSize, Color color)
    {
        var o = Ui(parent, name);
        o.Rect!.SizeDelta = size;
        var ctrl = o.AddComponent<CostTextCtrl>();
        var icon = size.Y * 0.8f;
        ctrl.IconInset = icon + 8;
        ctrl.MoneyImg = CostIcon(o, "MoneyImg", SpriteNames.IconMoney, icon);
        ctrl.DiaImg = CostIcon(o, "DiaImg", SpriteNames.IconDiamond, icon);
        ctrl.DiaImg.SetActive(false);
        ctrl.CostText = Label(o, "CostText", string.Empty, fontSize, color, align: TextAnchor.MiddleLeft, minFontSize: 14, wrap: false);
        ctrl.CostText.Owner.Rect!.Stretch(left: ctrl.IconInset);
        return ctrl;
    }

    /// <summary>A diamond price label: the diamond icon at the left and the number (or a word such as "Free") after it.</summary>
    public static DiaCostTextCtrl DiaCostText(SceneObject parent, string name, Vector2 size, float fontSize, Color color)
    {
        var o = Ui(parent, name);
        o.Rect!.SizeDelta = size;
        var ctrl = o.AddComponent<DiaCostTextCtrl>();
        var icon = size.Y * 0.8f;
        ctrl.diaImg = CostIcon(o, "DiaImg", SpriteNames.IconDiamond, icon);
        ctrl.diaCostText = Label(o, "DiaCostText", string.Empty, fontSize, color, minFontSize: 14, wrap: false);
        ctrl.diaCostText.Owner.Rect!.Stretch(left: icon + 6);
        return ctrl;
    }

    /// <summary>The kit's coin or diamond at the left middle of a price label.</summary>
    public static SceneObject CostIcon(SceneObject parent, string name, string sprite, float size) =>
        Icon(parent, name, sprite, MiddleLeft, Centre, size, new Vector2(size / 2, 0)).Owner;

    /// <summary>A round cream button with an icon on its face, anchored at its parent's top right.</summary>
    public static SceneObject RoundIconButton(SceneObject parent, string name, string icon, Vector2 position)
    {
        var o = Ui(parent, name);
        var r = o.Rect!;
        r.AnchorMin = r.AnchorMax = TopRight;
        r.SizeDelta = new Vector2(RoundButtonSize, RoundButtonSize * 102f / 96f);
        r.AnchoredPosition = position;
        o.AddComponent<Button>();
        UiSkin.RoundButton(o, "cream");
        var face = Ui(o, "Icon");
        face.Rect!.SizeDelta = new Vector2(RoundButtonIcon, RoundButtonIcon);
        face.Rect.AnchoredPosition = new Vector2(0, 2);
        UiSkin.Picture(face, icon).RaycastTarget = false;
        var nudge = o.AddComponent<PressNudge>();
        nudge.Button = o.GetComponent<Button>();
        nudge.Content = face.Rect;
        return o;
    }

    /// <summary>
    /// The name of an icon button, shown under it (or to its left) while hovered: a dark capsule with cream text,
    /// faded out otherwise (it stays in the scene so the localization pass fills it).
    /// </summary>
    public static Text HoverCaptionLabel(SceneObject button, string name, string authored, bool toTheLeft = false)
    {
        var o = Ui(button, name);
        var r = o.Rect!;
        r.SizeDelta = new Vector2(170, 44);
        if (toTheLeft)
        {
            r.AnchorMin = r.AnchorMax = MiddleLeft;
            r.Pivot = MiddleRight;
            r.AnchoredPosition = new Vector2(-8, 0);
        }
        else
        {
            // Under the button, flush with its right edge: these buttons stand at the screen's right.
            r.AnchorMin = r.AnchorMax = BottomRight;
            r.Pivot = TopRight;
            r.AnchoredPosition = new Vector2(0, -8);
        }

        var back = o.AddComponent<Image>();
        back.Color = CaptionBack;
        back.CornerRadius = 22;
        back.RaycastTarget = false;
        var text = o.AddComponent<Text>();
        text.Value = authored;
        text.FontSize = 24;
        text.MinFontSize = 14;
        text.Color = CounterInk;
        text.Bold = true;
        text.Wrap = false;
        var group = o.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var hover = button.AddComponent<HoverCaption>();
        hover.Button = button.GetComponent<Button>();
        hover.Caption = group;
        return text;
    }
}
