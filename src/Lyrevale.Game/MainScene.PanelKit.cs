using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game;

public static partial class MainScene
{
    /// <summary>
    /// The one look of every panel and popup: a dimmed backdrop, a cream window with a teal title plate on its
    /// top edge and a round close button on its corner, inset areas, kit buttons with centred captions, and the
    /// coin and diamond icons beside costs. Callers localize the labels their own way.
    /// </summary>
    internal static class PanelKit
    {
        public const float PlateHeight = 76f;
        public const float CloseSize = 84f;
        public const float ButtonHeight = 88f;

        /// <summary>The button sprites' lip below the face, design pixels.</summary>
        public const float Lip = 8f;

        public static readonly Color Backdrop = new(0.12f, 0.07f, 0.05f, 0.62f);
        public static readonly Color Ink = Color.FromHex("#4A2E22");
        public static readonly Color SoftInk = Color.FromHex("#7A5A48");
        public static readonly Color Warm = Color.FromHex("#D8652F");
        public static readonly Color PlateEdge = Color.FromHex("#2E6664");
        public static readonly Color YellowInk = Color.FromHex("#5A3A10");

        public const string Go = "green";
        public const string Cancel = "coral";
        public const string Diamonds = "yellow";
        public const string Neutral = "teal";

        /// <summary>
        /// A hidden full-screen panel: a backdrop that dims the screen and catches its taps, and a centred window.
        /// It opens and closes with <see cref="PanelAnim"/>, the window growing and shrinking.
        /// </summary>
        public static SceneObject Modal(SceneObject layer, string name, Vector2 size, out SceneObject window, string windowName = "Window")
        {
            var panel = Ui(layer, name);
            panel.Rect!.Stretch();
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
            var plate = Ui(window, textName + "Plate");
            Place(plate, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(width, PlateHeight), new Vector2(0, -8));
            UiSkin.Sliced(plate, SpriteNames.PanelHeader).RaycastTarget = false;

            var label = Label(window, textName, text, fontSize, Color.White, bold: true);
            Place(label.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(width - 48, PlateHeight - 18), new Vector2(0, -4));
            label.Wrap = false;
            Outline(label, PlateEdge);
            return label;
        }

        /// <summary>The round close button on the window's upper right corner.</summary>
        public static Button CloseButton(SceneObject window, string name, Action onClick)
        {
            var o = Ui(window, name);
            Place(o, new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(CloseSize, CloseSize * 102f / 96f), new Vector2(-30, -16));
            var button = o.AddComponent<Button>();
            UiSkin.RoundButton(o, Cancel);
            var icon = Icon(o, "CloseIcon", SpriteNames.IconClose, CloseSize * 0.5f);
            Place(icon.Owner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(CloseSize * 0.5f, CloseSize * 0.5f), new Vector2(0, 3));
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
            var label = Label(button, name, text, fontSize, LabelInk(colour), bold: true);
            label.Owner.Rect!.Stretch(left, Lip + 6, right, 6);
            label.Wrap = false;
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

        /// <summary>An icon of the kit, kept at its aspect, that never catches the pointer.</summary>
        public static Image Icon(SceneObject parent, string name, string sprite, float size)
        {
            var o = Ui(parent, name);
            o.Rect!.SizeDelta = new Vector2(size, size);
            var image = UiSkin.Picture(o, sprite);
            image.RaycastTarget = false;
            return image;
        }

        public static Text Label(SceneObject parent, string name, string text, float fontSize, Color color, bool bold = false, TextAnchor align = TextAnchor.MiddleCenter)
        {
            var o = Ui(parent, name);
            var t = o.AddComponent<Text>();
            t.Value = text;
            t.FontSize = fontSize;
            t.MinFontSize = Math.Min(16, fontSize);
            t.Color = color;
            t.Bold = bold;
            t.Alignment = align;
            return t;
        }

        public static CircleOutline Outline(Text label, Color color, float distance = 2f)
        {
            var outline = label.Owner.GetComponent<CircleOutline>() ?? label.Owner.AddComponent<CircleOutline>();
            outline.EffectColor = color;
            outline.Distance = distance;
            outline.Copies = 8;
            return outline;
        }

        /// <summary>Anchors <paramref name="o"/> at one point of its parent, with its own pivot, size and offset.</summary>
        public static void Place(SceneObject o, Vector2 anchor, Vector2 pivot, Vector2 size, Vector2 position)
        {
            var r = o.Rect!;
            r.AnchorMin = anchor;
            r.AnchorMax = anchor;
            r.Pivot = pivot;
            r.SizeDelta = size;
            r.AnchoredPosition = position;
        }

        /// <summary>
        /// Spans the parent's width less the insets, <paramref name="top"/> pixels below its top edge and
        /// <paramref name="height"/> tall.
        /// </summary>
        public static void Band(SceneObject o, float left, float right, float top, float height)
        {
            var r = o.Rect!;
            r.AnchorMin = new Vector2(0, 1);
            r.AnchorMax = new Vector2(1, 1);
            r.Pivot = new Vector2(0.5f, 1);
            r.SizeDelta = new Vector2(-(left + right), height);
            r.AnchoredPosition = new Vector2((left - right) / 2, -top);
        }

        /// <summary>Two buttons side by side on the window's bottom (the second at the right), or one in the middle.</summary>
        public static void BottomRow(Button left, Button? right, float width, float bottom = 34f)
        {
            if (right is null)
            {
                Place(left.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(width, ButtonHeight), new Vector2(0, bottom));
                return;
            }

            Place(left.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(width, ButtonHeight), new Vector2(-(width / 2) - 14, bottom));
            Place(right.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(width, ButtonHeight), new Vector2((width / 2) + 14, bottom));
        }
    }
}
