using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Tweening;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;

namespace Lyrevale.Game.Compose;

/// <summary>One topic card of the compose panel: its face, its caption, the glow of a picked card and the flip that shows a new topic.</summary>
public sealed class InspiBtnCtrl : Behaviour
{
    public const float FlipHalfSeconds = 0.2f;

    public Image? inspiBtnImg;
    public Text? inspiName;

    /// <summary>The glow around the card while it is the first pick; optional.</summary>
    public SceneObject? selectImg;

    /// <summary>The card's face and back pictures; the face takes the tint.</summary>
    public string FrontSprite = SpriteNames.CardFront;
    public string BackSprite = SpriteNames.CardBack;

    /// <summary>The running flip, if any.</summary>
    public Sequence? btnSeq;

    /// <summary>
    /// The tint of a picked card: warm gold with its glow, so it reads as chosen (a grey card read as disabled).
    /// </summary>
    public static readonly Color PickedTint = new(1f, 0.86f, 0.55f, 1f);

    /// <summary>The caption's own colour, multiplied by the tint so a tinted card tints its caption too.</summary>
    public Color TextInk = Color.FromHex("#5B3A29");

    private Color _tint = Color.White;

    /// <summary>
    /// Shows a topic name; with animation the card turns over to its back and on to its face again, which
    /// carries the new name (each half turn takes <see cref="FlipHalfSeconds"/>).
    /// </summary>
    public void setName(string name, bool withAnim)
    {
        if (!withAnim)
        {
            SetCaption(name);
            return;
        }

        btnSeq?.Kill(complete: true);
        var t = Transform;
        var quarter = FlipHalfSeconds / 2;
        var edgeOn = new Vector3(0, 1, 1);
        btnSeq = Scene.Tweens.Sequence(Owner);
        btnSeq.Append(t.TweenScale(edgeOn, quarter).SetEase(EaseKind.InCubic))
            .AppendCallback(() => ShowBack(true))
            .Append(t.TweenScale(Vector3.One, quarter).SetEase(EaseKind.OutCubic))
            .Append(t.TweenScale(edgeOn, quarter).SetEase(EaseKind.InCubic))
            .AppendCallback(() =>
            {
                ShowBack(false);
                SetCaption(name);
            })
            .Append(t.TweenScale(Vector3.One, quarter).SetEase(EaseKind.OutCubic))
            .OnComplete(() =>
            {
                ShowBack(false);
                t.LocalScale = Vector3.One;
            });
    }

    /// <summary>Tints the card's face and caption alike; a card tinted other than white is picked and glows.</summary>
    public void setColor(float r, float g, float b, float a)
    {
        _tint = new Color(r, g, b, a);
        if (inspiBtnImg is not null && inspiBtnImg.Sprite != BackSprite)
        {
            inspiBtnImg.Color = _tint;
        }

        if (inspiName is not null)
        {
            inspiName.Color = _tint * TextInk;
        }

        selectImg?.SetActive(_tint != Color.White);
    }

    private void ShowBack(bool back)
    {
        if (inspiBtnImg is not null)
        {
            inspiBtnImg.Sprite = back ? BackSprite : FrontSprite;
            inspiBtnImg.Color = back ? Color.White : _tint;
        }

        inspiName?.Owner.SetActive(!back);
        selectImg?.SetActive(!back && _tint != Color.White);
    }

    private void SetCaption(string name)
    {
        if (inspiName is not null)
        {
            inspiName.Value = name;
        }
    }
}
