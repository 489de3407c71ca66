using System.Numerics;
using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Shop;

namespace Lyrevale.Game.Room;

/// <summary>
/// The musician's speech bubble: its holder, three backgrounds and text, picking lines, choosing the
/// background, wrapping the text.
/// </summary>
public sealed class SpeechBubble
{
    /// <summary>The speech bubble holder and its three backgrounds (children of the holder).</summary>
    public SceneObject? Holder { get; set; }

    public SceneObject? Small { get; set; }

    public SceneObject? Mid { get; set; }

    public SceneObject? Large { get; set; }

    /// <summary>The object of the bubble's world text and its text component.</summary>
    public SceneObject? TextObject { get; set; }

    public TextMesh? Text { get; set; }

    /// <summary>Sorting order given to the bubble text at start; the scene sets it above the bubbles.</summary>
    public int TextSortingOrder { get; set; } = 10;

    /// <summary>Line height of the bubble text in world units, for English and for Japanese and Chinese.</summary>
    public float FontSizeLatin { get; set; } = 0.26f;

    public float FontSizeCjk { get; set; } = 0.22f;

    /// <summary>Share of a bubble's width and height the text may fill (the rest is rim and tail).</summary>
    public Vector2 TextArea { get; set; } = new(0.86f, 0.66f);

    /// <summary>Widest a bubble background may stretch to hold a long line before its text shrinks instead (0: never stretch).</summary>
    public float MaxWidth { get; set; }

    /// <summary>Height of the text's centre above the bubble's centre, as a share of the bubble's height (the tail sits below).</summary>
    public float TextRaise { get; set; } = 0.08f;

    /// <summary>The musician's animator; its bool "Talk" is on while a bubble shows.</summary>
    public Animator? TalkAnim { get; set; }

    /// <summary>Japanese or Chinese lines from this length take the middle bubble (scene setting).</summary>
    public int MidLength { get; set; } = 14;

    /// <summary>Japanese or Chinese lines from this length take the large bubble (scene setting).</summary>
    public int LargeLength { get; set; } = 20;

    /// <summary>Index of the next composing remark; a new composition starts from 0.</summary>
    public int CreatingCommentNowNum { get; set; }

    /// <summary>The musician's animator bool that is on while a bubble shows.</summary>
    public const string TalkBool = "Talk";

    /// <summary>The size each bubble background was authored with; a widened bubble starts from it again.</summary>
    private readonly Dictionary<SpriteRenderer, Vector2> _bubbleSizes = new();

    /// <summary>Hides the bubble holder.</summary>
    public void Hide()
    {
        Holder?.SetActive(false);
        TalkAnim?.SetBool(TalkBool, false);
    }

    /// <summary>
    /// Shows a line in the bubble: nothing while a move of house is animated; otherwise the background by
    /// the line's length and the text word-wrapped by its measured width.
    /// </summary>
    public void Show(Scene scene, string comment)
    {
        if (ShopManager.instance?.isMoving == true)
        {
            return;
        }

        if (Holder is null)
        {
            scene.Log.Warning("ShowRoomManager: no speech bubble");
            return;
        }

        Holder.SetActive(true);
        Small?.SetActive(true);
        Mid?.SetActive(false);
        Large?.SetActive(false);

        var size = FukidashiText.ChooseSize(comment, LangManager.Current, MidLength, LargeLength);
        var bubble = size switch
        {
            FukidashiSize.Large => Large,
            FukidashiSize.Mid => Mid,
            _ => Small,
        };
        if (size != FukidashiSize.Small && bubble is not null)
        {
            Small?.SetActive(false);
            bubble.SetActive(true);
        }

        var mesh = Text;
        if (mesh is not null)
        {
            mesh.Value = FukidashiText.Wrap(comment, s =>
            {
                mesh.Value = s;
                return mesh.MeasureBounds().X;
            });
            PlaceText(mesh, bubble ?? Small);
        }

        TalkAnim?.SetBool(TalkBool, true);
    }

    /// <summary>
    /// Centres the text on the bubble's body. A line wider than the bubble widens the bubble up to
    /// <see cref="MaxWidth"/>; beyond that the text shrinks (it never grows). Empty lines the wrap
    /// put in front of a long first piece are not counted, so the words sit in the middle of the bubble.
    /// </summary>
    private void PlaceText(TextMesh mesh, SceneObject? bubble)
    {
        var sr = bubble?.GetComponent<SpriteRenderer>();
        if (bubble is null || sr is null)
        {
            return;
        }

        if (!_bubbleSizes.TryGetValue(sr, out var baseSize))
        {
            baseSize = sr.Size;
            _bubbleSizes[sr] = baseSize;
        }

        var value = mesh.Value;
        var leading = value.Length - value.TrimStart('\n').Length;
        var bounds = mesh.MeasureBounds();
        var lineStep = mesh.FontSize * mesh.LineSpacing;
        var wordsHeight = Math.Max(mesh.FontSize, bounds.Y - (leading * lineStep));

        var width = Math.Clamp(bounds.X / TextArea.X, baseSize.X, Math.Max(baseSize.X, MaxWidth));
        sr.Size = baseSize with { X = width };

        var scale = bubble.Transform.LocalScale;
        var w = width * scale.X;
        var h = baseSize.Y * scale.Y;
        var fit = 1f;
        if (bounds.X > 0)
        {
            fit = Math.Min(fit, TextArea.X * w / bounds.X);
        }

        fit = Math.Min(fit, TextArea.Y * h / wordsHeight);

        var centre = bubble.Transform.LocalPosition + new Vector3((0.5f - sr.Pivot.X) * w, ((0.5f - sr.Pivot.Y) + TextRaise) * h, 0);
        var lift = leading * lineStep / 2 * fit;
        mesh.Transform.LocalPosition = new Vector3(centre.X, centre.Y + lift, mesh.Transform.LocalPosition.Z);
        mesh.Transform.LocalScale = new Vector3(fit, fit, 1);
    }

    /// <summary>An everyday thought of the current language, picked uniformly; empty for another language.</summary>
    public static string GetRandomNormalComment(Scene scene)
    {
        var lines = FukidashiComments.GetNormalComments(LangManager.Current);
        return lines.Count == 0 ? string.Empty : lines[scene.Random.Range(0, lines.Count)];
    }

    /// <summary>The next composing remark of the current language, wrapping to the first after the last; empty for another language.</summary>
    public string GetCreateingCommentInOrder()
    {
        var lines = FukidashiComments.GetCreateingComments(LangManager.Current);
        if (lines.Count == 0)
        {
            return string.Empty;
        }

        if (CreatingCommentNowNum < 0 || CreatingCommentNowNum >= lines.Count)
        {
            CreatingCommentNowNum = 0;
        }

        var remark = lines[CreatingCommentNowNum];
        CreatingCommentNowNum = (CreatingCommentNowNum + 1) % lines.Count;
        return remark;
    }

    /// <summary>Every line of the selected languages (Japanese, English, Chinese in that order): everyday thoughts, then composing remarks.</summary>
    public static List<string> AllComments(bool ja, bool en, bool zh)
    {
        var all = new List<string>();
        foreach (var (lang, on) in new[] { (LangType.ja, ja), (LangType.en, en), (LangType.zh, zh) })
        {
            if (on)
            {
                all.AddRange(FukidashiComments.GetNormalComments(lang));
                all.AddRange(FukidashiComments.GetCreateingComments(lang));
            }
        }

        return all;
    }
}
