using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Sales;

namespace Lyrevale.Game.Compose;

/// <summary>
/// The completion panel's two views (the title roulette, then the song's data), the song's title and grade with
/// its seal and mark, the two release offers with their unit prices, and the release banner.
/// </summary>
public sealed class SongDataView
{
    /// <summary>The completion panel's two views: [0] roulette, [1] song data.</summary>
    public SceneObject?[] Views { get; } = new SceneObject?[2];

    public Text? Title { get; set; }

    public Text? Grade { get; set; }

    /// <summary>The grade's seal, shown for Good and Great; its pictures [0] Good, [1] Great.</summary>
    public Image? Seal { get; set; }

    public string?[] SealSprites { get; } = new string?[2];

    /// <summary>Where the grade's mark stands right of the word when the seal stands left of it, design pixels.</summary>
    public const float MarkBesideSeal = 150f;

    /// <summary>How far the word moves left when there is no seal to balance its mark.</summary>
    public const float GradePairShift = 40f;

    /// <summary>The grade's mark beside its word.</summary>
    public GradeMark? Mark { get; set; }

    /// <summary>Highlight behind the offers for the first two songs.</summary>
    public SceneObject? Highlight { get; set; }

    /// <summary>The normal release offer: centred while it is alone, beside the bonus offer otherwise.</summary>
    public SceneObject? NormalOffer { get; set; }

    public Vector2 NormalAlone { get; set; }

    public Vector2 NormalBeside { get; set; }

    public TankaTextCtrl? NormalPrice { get; set; }

    public TankaTextCtrl? BonusPrice { get; set; }

    /// <summary>The release banner.</summary>
    public SceneObject? Banner { get; set; }

    /// <summary>The roulette view in front, the song data behind it: how the panel opens.</summary>
    public void ShowRoulette()
    {
        Views[0]?.SetActive(true);
        Views[1]?.SetActive(false);
    }

    /// <summary>
    /// The song data view with <paramref name="title"/> and grade <paramref name="grade"/> (its word
    /// <paramref name="gradeWord"/>); from the third song on (<paramref name="withBonus"/>) the bonus offer stands
    /// beside the normal one, before that the normal offer is alone on its highlight.
    /// </summary>
    public void Show(string title, int grade, string gradeWord, bool withBonus, SceneObject? bonusOffer)
    {
        Views[0]?.SetActive(false);
        Views[1]?.SetActive(true);
        if (Title is not null)
        {
            Title.Value = title;
        }

        if (Grade is not null)
        {
            Grade.Value = gradeWord;
        }

        Mark?.Show(grade);
        if (Seal is not null)
        {
            var special = grade >= 2;
            Seal.Enabled = special;
            if (special)
            {
                Seal.Sprite = SealSprites[grade - 2];
            }

            // Without a seal on its left the word and its mark move left together, so the pair stays centred.
            var shift = special ? 0 : -GradePairShift;
            if (Grade?.Owner.Rect is { } word)
            {
                word.AnchoredPosition = new Vector2(shift, word.AnchoredPosition.Y);
            }

            if (Mark?.Icon?.Owner.Rect is { } mark)
            {
                mark.AnchoredPosition = new Vector2(MarkBesideSeal + (special ? 0 : -GradePairShift / 2), mark.AnchoredPosition.Y);
            }
        }

        Highlight?.SetActive(!withBonus);
        bonusOffer?.SetActive(withBonus);
        if (NormalOffer?.Rect is { } normalRect)
        {
            normalRect.AnchoredPosition = withBonus ? NormalBeside : NormalAlone;
        }
    }

    public void ShowPrices(int normal, int bonus)
    {
        NormalPrice?.setTanka(normal);
        BonusPrice?.setTanka(bonus);
    }
}
