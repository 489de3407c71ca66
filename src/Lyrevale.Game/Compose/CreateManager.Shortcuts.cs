using Lyrevale.Engine.Core;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Compose;

/// <summary>Diamond shortcuts: skipping the rest of a composition, redrawing the hand, the bonus release's price.</summary>
public sealed partial class CreateManager
{
    /// <summary>Diamond price of a bonus release once the first one is used.</summary>
    public int BONUS_DIA_COST = 5;

    public DiaCostTextCtrl? SkipDiaCostText;
    public SceneObject? RedrawBtn;
    public DiaCostTextCtrl? RedrawDiaCostText;
    public SceneObject? BonusReleaseBtn;
    public DiaCostTextCtrl? BonusReleaseDiaCostText;

    private int _shownSkipCost = int.MinValue;

    /// <summary>Free for the first skip ever; then 1 diamond per started 720 s remaining, 5 from 3600 s on.</summary>
    public int getSkipCost()
    {
        if (Scene.Prefs.GetInt(SaveKeys.TotalSkipNum, 0) <= 0)
        {
            return 0;
        }

        if (!TryRoundSeconds(Data.CreateTimeNum - TimeDelta, out var r))
        {
            r = 0;
        }

        return r < 3600 ? (r / 720) + 1 : 5;
    }

    /// <summary>Runs every frame while composing; the label changes only when the price does.</summary>
    public void updateSkipCost()
    {
        var cost = getSkipCost();
        if (cost == _shownSkipCost)
        {
            return;
        }

        _shownSkipCost = cost;
        ShowDiaCost(SkipDiaCostText, cost);
    }

    /// <summary>The skip button: pays and completes the song on the next frame. The full duration is stored, so a quit right after still completes it.</summary>
    public void SkipCompose()
    {
        if (!CreatingFlag)
        {
            return;
        }

        var data = Data;
        if (!data.UseDiamond(getSkipCost()))
        {
            return;
        }

        TimeDelta = data.CreateTimeNum;
        var prefs = Scene.Prefs;
        prefs.SetFloat(SaveKeys.TimeDelta, data.CreateTimeNum);
        prefs.SetInt(SaveKeys.TotalSkipNum, prefs.GetInt(SaveKeys.TotalSkipNum, 0) + 1);
        prefs.Save();
    }

    public int getRedrawCost() => Scene.Prefs.GetInt(SaveKeys.TotalRedrawNum, 0) == 0 ? 0 : 1;

    public void updateRedrawCost() => ShowDiaCost(RedrawDiaCostText, getRedrawCost());

    /// <summary>The redraw button: pays, draws a new hand with its flips and reopens the card view with no picks.</summary>
    public void PushRedrawBtn()
    {
        if (!Data.UseDiamond(getRedrawCost()))
        {
            return;
        }

        InspiGacha(true);
        PushFooterCreateBtn();
        var prefs = Scene.Prefs;
        prefs.SetInt(SaveKeys.TotalRedrawNum, prefs.GetInt(SaveKeys.TotalRedrawNum, 0) + 1);
        prefs.Save();
        updateRedrawCost();
    }

    public int getBonusReleaseCost() => Scene.Prefs.GetInt(SaveKeys.TotalBonusReleaseNum, 0) == 0 ? 0 : BONUS_DIA_COST;

    public void updateBonusReleaseCost() => ShowDiaCost(BonusReleaseDiaCostText, getBonusReleaseCost());

    /// <summary>A price with the diamond icon, or the text of "Free" without it.</summary>
    private void ShowDiaCost(DiaCostTextCtrl? label, int cost)
    {
        if (label is null)
        {
            return;
        }

        if (cost == 0)
        {
            label.setText(Tr("Free"));
        }
        else
        {
            label.setText(cost, true);
        }
    }
}
