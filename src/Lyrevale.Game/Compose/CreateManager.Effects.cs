using System.Numerics;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.Tweening;

namespace Lyrevale.Game.Compose;

/// <summary>The tap effect that flies from the musician's hand into the time bar, and the composing animation.</summary>
public sealed partial class CreateManager
{
    /// <summary>How far a tap effect first rises from the hand, in design pixels.</summary>
    public Vector3 EffectRise = new(30, 50, 0);

    public const float EffectRiseSeconds = 0.5f;
    public const float EffectHoldSeconds = 0.6f;
    public const float EffectFlySeconds = 0.5f;

    /// <summary>Launches one tap effect (the bonus template during a bonus).</summary>
    public void CreateEffect() => StartRoutine(MoveCreateEffect());

    private IEnumerator<Wait> MoveCreateEffect()
    {
        var template = EffectObj[Math.Clamp(BonusFlagNum, 0, EffectObj.Length - 1)];
        if (template is null || HandPos is null)
        {
            yield break;
        }

        var fx = Scene.Instantiate(template, template.Parent);
        fx.SetActive(true);
        var t = fx.Transform;
        t.Position = HandPos.Transform.Position;
        t.TweenLocalMove(t.LocalPosition + EffectRise, EffectRiseSeconds).SetEase(EaseKind.OutQuad);
        yield return Wait.Seconds(EffectHoldSeconds);

        var target = TimeBar is not null ? TimeBar.Transform.Position : t.Position;
        t.TweenMove(new Vector3(target.X, target.Y, t.Position.Z), EffectFlySeconds).SetEase(EaseKind.OutQuad);
        yield return Wait.Seconds(EffectFlySeconds);
        Scene.Destroy(fx);
    }

    /// <summary>Sets the avatar animator's "Create" parameter.</summary>
    public void SetPlayerCreateAnim(bool isOn) => PlayerAnim?.SetBool("Create", isOn);
}
