using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Shop;

namespace Lyrevale.Game.Room;

/// <summary>The musician's speech bubble: picking lines, choosing the background, wrapping the text.</summary>
public sealed partial class ShowRoomManager
{
    /// <summary>The musician's animator bool that is on while a bubble shows.</summary>
    public const string TalkBool = "Talk";

    /// <summary>The size each bubble background was authored with; a widened bubble starts from it again.</summary>
    private readonly Dictionary<SpriteRenderer, Vector2> _bubbleSizes = new();

    /// <summary>Hides the bubble holder.</summary>
    public void HideFukidashi()
    {
        Fukidashi?.SetActive(false);
        FukidashiTalkAnim?.SetBool(TalkBool, false);
    }

    /// <summary>
    /// Shows a line in the bubble: nothing while a move of house is animated; otherwise the background by
    /// the line's length and the text word-wrapped by its measured width.
    /// </summary>
    public void ShowFukidashiComment(string comment)
    {
        if (ShopManager.instance?.isMoving == true)
        {
            return;
        }

        if (Fukidashi is null)
        {
            Scene.Log.Warning("ShowRoomManager: no speech bubble");
            return;
        }

        Fukidashi.SetActive(true);
        FukidashiSmall?.SetActive(true);
        FukidashiMid?.SetActive(false);
        FukidashiLarge?.SetActive(false);

        var size = FukidashiText.ChooseSize(comment, CurrentLang, fukidashiMidLength, fukidashiLargeLength);
        var bubble = size switch
        {
            FukidashiSize.Large => FukidashiLarge,
            FukidashiSize.Mid => FukidashiMid,
            _ => FukidashiSmall,
        };
        if (size != FukidashiSize.Small && bubble is not null)
        {
            FukidashiSmall?.SetActive(false);
            bubble.SetActive(true);
        }

        var mesh = FukidashiTextMesh;
        if (mesh is not null)
        {
            mesh.Value = FukidashiText.Wrap(comment, s =>
            {
                mesh.Value = s;
                return mesh.MeasureBounds().X;
            });
            PlaceText(mesh, bubble ?? FukidashiSmall);
        }

        FukidashiTalkAnim?.SetBool(TalkBool, true);
    }

    /// <summary>
    /// Centres the text on the bubble's body. A line wider than the bubble widens the bubble up to
    /// <see cref="FukidashiMaxWidth"/>; beyond that the text shrinks (it never grows). Empty lines the wrap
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

        var width = Math.Clamp(bounds.X / FukidashiTextArea.X, baseSize.X, Math.Max(baseSize.X, FukidashiMaxWidth));
        sr.Size = baseSize with { X = width };

        var scale = bubble.Transform.LocalScale;
        var w = width * scale.X;
        var h = baseSize.Y * scale.Y;
        var fit = 1f;
        if (bounds.X > 0)
        {
            fit = Math.Min(fit, FukidashiTextArea.X * w / bounds.X);
        }

        fit = Math.Min(fit, FukidashiTextArea.Y * h / wordsHeight);

        var centre = bubble.Transform.LocalPosition + new Vector3((0.5f - sr.Pivot.X) * w, ((0.5f - sr.Pivot.Y) + FukidashiTextRaise) * h, 0);
        var lift = leading * lineStep / 2 * fit;
        mesh.Transform.LocalPosition = new Vector3(centre.X, centre.Y + lift, mesh.Transform.LocalPosition.Z);
        mesh.Transform.LocalScale = new Vector3(fit, fit, 1);
    }

    /// <summary>An everyday thought of the current language, picked uniformly; empty for another language.</summary>
    public string GetRandomNormalComment()
    {
        var lines = FukidashiComments.GetNormalComments(CurrentLang);
        return lines.Count == 0 ? string.Empty : lines[Scene.Random.Range(0, lines.Count)];
    }

    /// <summary>The next composing remark of the current language, wrapping to the first after the last; empty for another language.</summary>
    public string GetCreateingCommentInOrder()
    {
        var lines = FukidashiComments.GetCreateingComments(CurrentLang);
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
    public List<string> debugGetAllFukidashiComment(bool ja, bool en, bool zh)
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
