using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.Tweening;

namespace Lyrevale.Game.Compose;

/// <summary>The tap effect that rises from the musician's hands and flies into the time bar.</summary>
public sealed class TapEffects
{
    public const float RiseSeconds = 0.5f;
    public const float HoldSeconds = 0.6f;
    public const float FlySeconds = 0.5f;

    /// <summary>The templates: [0] normal, [1] bonus.</summary>
    public SceneObject?[] Templates { get; } = new SceneObject?[2];

    /// <summary>The musician's hands, where the effects start.</summary>
    public SceneObject? Hand { get; set; }

    /// <summary>How far an effect first rises from the hand, in design pixels.</summary>
    public Vector3 Rise { get; set; } = new(30, 50, 0);

    /// <summary>One effect from template <paramref name="kind"/> (clamped) into <paramref name="target"/>, or where it rose to.</summary>
    public IEnumerator<Wait> Fly(Scene scene, int kind, Transform? target)
    {
        var template = Templates[Math.Clamp(kind, 0, Templates.Length - 1)];
        if (template is null || Hand is null)
        {
            yield break;
        }

        var fx = scene.Instantiate(template, template.Parent);
        fx.SetActive(true);
        var t = fx.Transform;
        t.Position = Hand.Transform.Position;
        t.TweenLocalMove(t.LocalPosition + Rise, RiseSeconds).SetEase(EaseKind.OutQuad);
        yield return Wait.Seconds(HoldSeconds);

        var to = target is not null ? target.Position : t.Position;
        t.TweenMove(new Vector3(to.X, to.Y, t.Position.Z), FlySeconds).SetEase(EaseKind.OutQuad);
        yield return Wait.Seconds(FlySeconds);
        scene.Destroy(fx);
    }
}
