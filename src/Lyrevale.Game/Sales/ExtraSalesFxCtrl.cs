using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Tweening;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Sales;

/// <summary>The flying "ExtraSales" label: fades in and rises on the button, pauses, flies to the copies count, goes.</summary>
public sealed class ExtraSalesFxCtrl : Behaviour
{
    public CanvasGroup? thisCG;

    /// <summary>The label text; the part that moves.</summary>
    public Text? fxText;

    public float appearTime = 0.5f;
    public float waitTime = 0.2f;
    public float moveTime = 0.5f;
    public Sequence? fxSeq;

    public override int UpdateOrder => FrameOrder.Controllers;

    /// <summary>Plays the effect towards <paramref name="target"/> (a world position) and destroys the label at its end.</summary>
    public void setFx(Vector3 target)
    {
        if (thisCG is not null)
        {
            thisCG.Alpha = 0f;
        }

        gameObject.SetActive(true);
        var seq = Scene.Tweens.Sequence(gameObject);
        if (thisCG is not null)
        {
            seq.Append(thisCG.TweenFade(1f, appearTime).SetEase(EaseKind.OutExpo));
        }
        else
        {
            seq.AppendInterval(appearTime);
        }

        if (fxText is not null)
        {
            seq.Join(fxText.Transform.TweenLocalMoveY(20f, appearTime));
            seq.AppendInterval(waitTime);
            seq.Append(fxText.Transform.TweenMove(target, moveTime).SetEase(EaseKind.InCubic));
        }
        else
        {
            seq.AppendInterval(waitTime + moveTime);
        }

        seq.OnComplete(() => Scene.Destroy(gameObject));
        fxSeq = seq;
    }

    /// <summary>Seconds from the start of the effect to its arrival.</summary>
    public float getFxTotalTime() => appearTime + waitTime + moveTime;
}
