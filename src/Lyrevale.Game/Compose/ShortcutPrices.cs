using Lyrevale.Engine.Core;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Compose;

/// <summary>The diamond prices shown on the shortcuts: skipping, redrawing the hand and the bonus release.</summary>
public sealed class ShortcutPrices
{
    private int _shownSkipCost = int.MinValue;

    public DiaCostTextCtrl? Skip { get; set; }

    public SceneObject? RedrawButton { get; set; }

    public DiaCostTextCtrl? Redraw { get; set; }

    public SceneObject? BonusReleaseButton { get; set; }

    public DiaCostTextCtrl? BonusRelease { get; set; }

    /// <summary>Shows the skip price; the label changes only when the price does.</summary>
    public void ShowSkip(int cost, string free)
    {
        if (cost == _shownSkipCost)
        {
            return;
        }

        _shownSkipCost = cost;
        Show(Skip, cost, free);
    }

    /// <summary>Forgets the skip price shown, so the next one is written whatever it is.</summary>
    public void ForgetSkip() => _shownSkipCost = int.MinValue;

    /// <summary>A price with the diamond icon, or <paramref name="free"/> without it.</summary>
    public static void Show(DiaCostTextCtrl? label, int cost, string free)
    {
        if (label is null)
        {
            return;
        }

        if (cost == 0)
        {
            label.setText(free);
        }
        else
        {
            label.setText(cost, true);
        }
    }
}
