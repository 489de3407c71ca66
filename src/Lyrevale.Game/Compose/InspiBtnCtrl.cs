using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Tweening;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Compose;

/// <summary>One topic card of the compose panel: its face, its caption and the flip that shows a new topic.</summary>
public sealed class InspiBtnCtrl : Behaviour
{
    public const float FlipHalfSeconds = 0.2f;

    public Image? inspiBtnImg;
    public Text? inspiName;

    /// <summary>The running flip, if any.</summary>
    public Sequence? btnSeq;

    /// <summary>Shows a topic name; with animation the card shrinks away, takes the name and grows back.</summary>
    public void setName(string name, bool withAnim)
    {
        if (!withAnim)
        {
            SetCaption(name);
            return;
        }

        btnSeq?.Kill(complete: true);
        var t = Transform;
        btnSeq = Scene.Tweens.Sequence(Owner);
        btnSeq.Append(t.TweenScale(Vector3.Zero, FlipHalfSeconds).SetEase(EaseKind.OutCubic))
            .AppendCallback(() => SetCaption(name))
            .Append(t.TweenScale(Vector3.One, FlipHalfSeconds).SetEase(EaseKind.OutCubic))
            .OnComplete(() => t.LocalScale = Vector3.One);
    }

    /// <summary>Tints the card's face and caption alike.</summary>
    public void setColor(float r, float g, float b, float a)
    {
        var c = new Color(r, g, b, a);
        if (inspiBtnImg is not null)
        {
            inspiBtnImg.Color = c;
        }

        if (inspiName is not null)
        {
            inspiName.Color = c * TextInk;
        }
    }

    /// <summary>The caption's own colour, multiplied by the tint so a grey card greys its caption too.</summary>
    public Color TextInk = Color.FromHex("#5B3A29");

    private void SetCaption(string name)
    {
        if (inspiName is not null)
        {
            inspiName.Value = name;
        }
    }
}
