using System.Numerics;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.Tweening;
using Lyrevale.Game.Compose;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Sales;

/// <summary>The extension of a run: extra sales bought with diamonds, their flying label and the count's flash.</summary>
public sealed partial class SalesManager
{
    public const string ShowExtendAnimRoutine = "ShowExtendAnim";
    public const int ExtraCountSteps = 10;

    private static readonly Color FlashOutlineColor = new(1f, 0f, 0f, 1f);
    private static readonly Color OutlineColor = new(0f, 0f, 0f, 1f);

    /// <summary>The extension button: pays, stores the bigger record and money at once, then plays the extra sales.</summary>
    public void ExtendSales()
    {
        // The countdown moves in whole seconds: a press while it shows 1 is still in time.
        if (SalesMath.RoundToInt(totalDuration - crntDuration) < 1)
        {
            return;
        }

        var data = Data;
        if (data is null || !data.UseDiamond(getExtendCost()))
        {
            return;
        }

        var prefs = Scene.Prefs;
        prefs.SetInt(SaveKeys.TotalExtendNum, prefs.GetInt(SaveKeys.TotalExtendNum, 0) + 1);
        createFx();
        extendNum++;
        updateExtendCost();
        totalSales = targetSales + (targetSales * (extraSalesRate * extendNum));
        StartRoutine(AddExtraSales(targetSales * extraSalesRate));
        var price = _runPrice;
        totalMoney = totalSales * price;
        SaveSales(extraSalesRate * targetSales * price);
        updateSecText();

        if (SalesIsDone)
        {
            // The count-up has already closed its books (it can end a moment before the countdown):
            // credit the extra copies and refresh the history row now instead of never.
            CreditTo(SalesMath.RoundToInt(totalSales));
            CreateManager.instance?.PlusOldSongEarning(songID, totalSales, totalMoney);
        }
    }

    /// <summary>Diamonds the next extension costs: the first in the whole game is free, then 2, 4, 6, ... within a run.</summary>
    public int getExtendCost() =>
        Scene.Prefs.GetInt(SaveKeys.TotalExtendNum, 0) < 1 ? 0 : (2 * extendNum) + 2;

    public void updateExtendCost()
    {
        if (ExtendDiaCostText is null)
        {
            return;
        }

        var cost = getExtendCost();
        if (cost != 0)
        {
            ExtendDiaCostText.setText(cost, true);
        }
        else
        {
            ExtendDiaCostText.setText(GetMultiLang("Free"));
        }
    }

    /// <summary>Shows one flying "ExtraSales" label from the button to the copies count.</summary>
    public void createFx()
    {
        if (extraSalesFx is null)
        {
            return;
        }

        if (extraSalesFx.fxText is not null)
        {
            extraSalesFx.fxText.Value = GetMultiLang("ExtraSales");
        }

        var template = extraSalesFx.Owner;
        var copy = Scene.Instantiate(template, gameObject);
        copy.Transform.Position = template.Transform.Position;
        copy.Transform.LocalRotation = 0f;
        copy.GetComponent<ExtraSalesFxCtrl>()?.setFx(FxTarget?.Position ?? copy.Transform.Position);
    }

    /// <summary>Counts <paramref name="sales"/> extra copies up on the card once the flying label has arrived.</summary>
    public IEnumerator<Wait> AddExtraSales(float sales)
    {
        yield return Wait.Seconds(extraSalesFx?.getFxTotalTime() ?? 1.2f);
        FlashSongEarningText();
        var d = sales / ExtraCountSteps;
        for (var i = 0; i < ExtraCountSteps; i++)
        {
            crntSales += d;
            ShowCount(SalesMath.RoundToInt(crntSales));
            yield return Wait.Seconds(0.05f);
        }
    }

    /// <summary>Flashes the copies text: red outline fading to black and a punch of the scale. A new flash completes the last.</summary>
    public void FlashSongEarningText()
    {
        if (earningTextSeq is { IsActive: true })
        {
            earningTextSeq.Kill(complete: true);
        }

        if (earningTextOL is null || SongEarningText is null)
        {
            return;
        }

        var text = SongEarningText;
        earningTextOL.EffectColor = FlashOutlineColor;
        var seq = Scene.Tweens.Sequence(text.Owner);
        seq.Append(earningTextOL.TweenColor(OutlineColor, 1f));
        seq.Join(text.Transform.TweenPunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.5f, 1, 1f));
        seq.OnComplete(() =>
        {
            text.Color = Color.White;
            text.Transform.LocalScale = Vector3.One;
        });
        earningTextSeq = seq;
    }

    /// <summary>Shows the extension's animation holder one frame after it is started; for the card's bindings.</summary>
    public IEnumerator<Wait> ShowExtendAnim()
    {
        yield return Wait.NextFrame;
        ExtendAnimWrap?.SetActive(true);
    }
}
