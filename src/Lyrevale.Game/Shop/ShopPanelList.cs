using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Shop;

/// <summary>
/// The shop panel and its list: the rows show one view's products from the top without gaps, a row whose
/// condition is not met stays empty, and the list's content fits the rows shown.
/// </summary>
public sealed class ShopPanelList
{
    public SceneObject? Panel { get; set; }

    public Text? Title { get; set; }

    public ScrollRect? Scroll { get; set; }

    public List<ShopBtnCtrl> Rows { get; } = new();

    /// <summary>Distance between the tops of two list rows, design pixels; hidden rows leave no gap.</summary>
    public float Pitch { get; set; } = 150f;

    /// <summary>The diamond view's way to the diamond shop.</summary>
    public SceneObject? DiaGetButton { get; set; }

    /// <summary>The list's bed and scroll area, whose bottoms rise in the diamond view to make room for its button.</summary>
    public SceneObject? ListBed { get; set; }

    /// <summary>The list bed's bottom inset in the window, design pixels; the scroll area sits 8 above it.</summary>
    public float ListBottom { get; set; }

    /// <summary>The same in the diamond view, above the diamond shop's button.</summary>
    public float DiamondListBottom { get; set; }

    /// <summary>
    /// Fills the rows with <paramref name="shown"/>; a product whose condition <paramref name="conditionMet"/>
    /// denies leaves its row empty. Returns false when there are more products than rows.
    /// </summary>
    public bool Fill(IReadOnlyList<ProductInfo> shown, Func<ProductInfo, bool> conditionMet)
    {
        for (var i = 0; i < Rows.Count; i++)
        {
            var btn = Rows[i];
            if (i >= shown.Count)
            {
                btn.initBtn();
                continue;
            }

            var p = shown[i];
            btn.setBtn(p, i);
            if (!conditionMet(p))
            {
                btn.initBtn();
            }
        }

        Stack();
        return shown.Count <= Rows.Count;
    }

    /// <summary>Opens the panel at the top of its list, titled, with the diamond shop's button in the diamond view.</summary>
    public void Open(string title, bool diamond)
    {
        if (Scroll is not null)
        {
            Scroll.VerticalNormalizedPosition = 1;
        }

        // Open also stops a close still fading out (a move bought a moment ago), so it cannot hide this panel.
        PanelAnim.Open(Panel);
        if (Title is not null)
        {
            Title.Value = title;
        }

        DiaGetButton?.SetActive(diamond);
        var bottom = diamond ? DiamondListBottom : ListBottom;
        if (ListBed?.Rect is { } bed)
        {
            bed.OffsetMin = new Vector2(bed.OffsetMin.X, bottom);
        }

        if (Scroll?.Owner.Rect is { } area)
        {
            area.OffsetMin = new Vector2(area.OffsetMin.X, bottom + 8);
        }
    }

    public void Close(bool animated)
    {
        if (animated)
        {
            PanelAnim.Close(Panel);
        }
        else
        {
            Panel?.SetActive(false);
        }
    }

    /// <summary>Lays the shown rows out from the top without gaps and fits the list's content to them.</summary>
    private void Stack()
    {
        var y = 0f;
        foreach (var btn in Rows)
        {
            if (!btn.Owner.ActiveSelf || btn.Owner.Rect is not { } rect)
            {
                continue;
            }

            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -y);
            y += Pitch;
        }

        if (Scroll?.Content?.Rect is { } content)
        {
            content.SizeDelta = new Vector2(content.SizeDelta.X, y);
        }
    }
}
