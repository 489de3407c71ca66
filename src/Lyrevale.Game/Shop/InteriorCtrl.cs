using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Tweening;

namespace Lyrevale.Game.Shop;

/// <summary>
/// One piece of furniture in the room. <see cref="interiorSpr"/> shows the base look; on the six upgradable slots
/// <see cref="upgradeSpr"/> holds the upgraded look and the base look stays up until the upgrade is bought.
/// </summary>
public sealed class InteriorCtrl : Behaviour
{
    public const float DropSeconds = 0.6f;

    /// <summary>How far the old look sinks while an upgrade drops in.</summary>
    public const float SinkDepth = 8f;

    public SceneObject? interiorSpr;
    public SceneObject? upgradeSpr;

    public override int UpdateOrder => FrameOrder.Controllers;

    public void hideInterior()
    {
        if (upgradeSpr is null)
        {
            interiorSpr?.SetActive(false);
            gameObject.SetActive(false);
            return;
        }

        interiorSpr?.SetActive(true);
        upgradeSpr.SetActive(false);
    }

    public void setInterior()
    {
        interiorSpr?.SetActive(true);
        gameObject.SetActive(true);
    }

    public void upgradeInterior()
    {
        if (upgradeSpr is null)
        {
            return;
        }

        interiorSpr?.SetActive(false);
        upgradeSpr.SetActive(true);
    }

    /// <summary>Shows the piece dropping in from <paramref name="height"/> above its place.</summary>
    public void setInteriorWithAnim(float height, EaseKind ease)
    {
        if (interiorSpr is null)
        {
            setInterior();
            return;
        }

        interiorSpr.SetActive(false);
        gameObject.SetActive(true);
        var t = interiorSpr.Transform;
        t.LocalPosition = new Vector3(0, height, 0);
        interiorSpr.SetActive(true);
        t.TweenLocalMove(Vector3.Zero, DropSeconds).SetEase(ease).OnComplete(() =>
        {
            t.LocalPosition = Vector3.Zero;
            Celebrate();
        });
    }

    /// <summary>Drops the upgraded look in from <paramref name="height"/> while the old look sinks and fades.</summary>
    public void upgradeInteriorWithAnim(float height, EaseKind ease)
    {
        if (upgradeSpr is null)
        {
            return;
        }

        var up = upgradeSpr.Transform;
        up.LocalPosition = new Vector3(0, height, 0);
        upgradeSpr.SetActive(true);

        var seq = Scene.Tweens.Sequence(gameObject);
        seq.Append(up.TweenLocalMove(Vector3.Zero, DropSeconds).SetEase(ease));
        var baseRenderer = interiorSpr?.GetComponent<SpriteRenderer>();
        if (interiorSpr is not null)
        {
            seq.Join(interiorSpr.Transform.TweenLocalMove(new Vector3(0, -SinkDepth, 0), DropSeconds).SetEase(ease));
        }

        if (baseRenderer is not null)
        {
            seq.Join(baseRenderer.TweenFade(0f, DropSeconds).SetEase(ease));
        }

        seq.OnComplete(() =>
        {
            up.LocalPosition = Vector3.Zero;
            if (interiorSpr is not null)
            {
                interiorSpr.Transform.LocalPosition = Vector3.Zero;
                interiorSpr.SetActive(false);
            }

            if (baseRenderer is not null)
            {
                baseRenderer.Color = Color.White;
            }

            Celebrate();
        });
    }

    private static void Celebrate()
    {
        Effects.ConfettiManager.instance?.StartRoutine("Confetti");
        ShopManager.instance?.ShowNewItemGetObj();
    }
}
