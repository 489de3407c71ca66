/*
 * Builds tweens that animate one property of a component, or any float through delegates. Each
 * method hands a setup function to the scene's tween runner, which registers the tween at once.
 * The setup runs once when the tween starts, captures the start value and returns the setter that
 * receives eased progress on each later update. Nothing here stops an earlier tween of the same
 * property, so when two overlap, the last one to write in a frame decides what is seen.
 */
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;

namespace Lyrevale.Engine.Tweening;

/// <summary>
/// Tweens of the common properties. Durations are seconds of game time; start values are read when the tween
/// starts (after any delay). Each tween is killed when its object is destroyed.
/// </summary>
public static class TweenExtensions
{
    public static Tween TweenMove(this Transform t, Vector3 to, float duration) =>
        Make(t, duration, () =>
        {
            var from = t.Position;
            return e => t.Position = Vector3.Lerp(from, to, e);
        });

    /// <summary>
    /// Writes X alone and rereads the other axes at each update, so it can run beside TweenMoveY or
    /// other code that moves the object along Y.
    /// </summary>
    public static Tween TweenMoveX(this Transform t, float x, float duration) =>
        Make(t, duration, () =>
        {
            var from = t.Position.X;
            return e => t.Position = t.Position with { X = Lerp(from, x, e) };
        });

    public static Tween TweenMoveY(this Transform t, float y, float duration) =>
        Make(t, duration, () =>
        {
            var from = t.Position.Y;
            return e => t.Position = t.Position with { Y = Lerp(from, y, e) };
        });

    public static Tween TweenLocalMove(this Transform t, Vector3 to, float duration) =>
        Make(t, duration, () =>
        {
            var from = t.LocalPosition;
            return e => t.LocalPosition = Vector3.Lerp(from, to, e);
        });

    public static Tween TweenLocalMoveX(this Transform t, float x, float duration) =>
        Make(t, duration, () =>
        {
            var from = t.LocalPosition.X;
            return e => t.LocalPosition = t.LocalPosition with { X = Lerp(from, x, e) };
        });

    public static Tween TweenLocalMoveY(this Transform t, float y, float duration) =>
        Make(t, duration, () =>
        {
            var from = t.LocalPosition.Y;
            return e => t.LocalPosition = t.LocalPosition with { Y = Lerp(from, y, e) };
        });

    /// <summary>Moves to <paramref name="to"/> in <paramref name="jumps"/> hops of <paramref name="height"/> above the straight line.</summary>
    public static Tween TweenJump(this Transform t, Vector3 to, float height, int jumps, float duration, bool local = false) =>
        Make(t, duration, () =>
        {
            var from = local ? t.LocalPosition : t.Position;
            // Zero or negative counts still give one hop.
            var n = Math.Max(1, jumps);
            return e =>
            {
                var p = Vector3.Lerp(from, to, e);
                // Each hop is one half wave of the sine, made positive by Abs. With two jumps, e =
                // 0.25 gives the full height, e = 0.5 touches the straight line and e = 0.75 is
                // the second peak. The linear ease set below keeps the hops equally long.
                p.Y += height * MathF.Abs(MathF.Sin(MathF.PI * n * e));
                if (local)
                {
                    t.LocalPosition = p;
                }
                else
                {
                    t.Position = p;
                }
            };
        }).SetEase(EaseKind.Linear);

    public static Tween TweenScale(this Transform t, Vector3 to, float duration) =>
        Make(t, duration, () =>
        {
            var from = t.LocalScale;
            return e => t.LocalScale = Vector3.Lerp(from, to, e);
        });

    public static Tween TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to, to, to), duration);

    /// <summary>
    /// Kicks the scale by <paramref name="punch"/> and lets it spring back: <paramref name="vibrato"/> swings,
    /// <paramref name="elasticity"/> (0..1) how far each swing goes past the start. Ends exactly at the start scale.
    /// </summary>
    public static Tween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Make(t, duration, () =>
        {
            // The scale found at the start is the one returned to, so a punch started while
            // another scale tween is midway settles on that in-between scale.
            var from = t.LocalScale;
            var swings = Math.Max(1, vibrato);
            var el = Math.Clamp(elasticity, 0, 1);
            return e =>
            {
                if (e >= 1)
                {
                    t.LocalScale = from;
                    return;
                }

                // Each swing is a half wave, alternating outward and back. With 10 swings and
                // elasticity 0.5, e = 0.05 adds 0.95 of the punch and e = 0.15 takes away 0.5 *
                // 0.85 = 0.425 of it.
                var wave = MathF.Sin(MathF.PI * swings * e);
                if (wave < 0)
                {
                    // Only swings past the start scale are damped; at elasticity 0 the scale
                    // returns to the start but does not cross it.
                    wave *= el;
                }

                // The factor 1 - e shrinks the swings steadily to nothing, which relies on the
                // linear ease set below.
                t.LocalScale = from + (punch * wave * (1 - e));
            };
        }).SetEase(EaseKind.Linear);

    /// <summary>Rotates to <paramref name="degrees"/> about the view axis.</summary>
    public static Tween TweenRotate(this Transform t, float degrees, float duration) =>
        Make(t, duration, () =>
        {
            // Angles are blended as plain numbers, with no shortest way round: from 350 to 10 it
            // turns back through 340 degrees.
            var from = t.LocalRotation;
            return e => t.LocalRotation = Lerp(from, degrees, e);
        });

    public static Tween TweenFade(this CanvasGroup g, float to, float duration) =>
        Make(g, duration, () =>
        {
            var from = g.Alpha;
            return e => g.Alpha = Lerp(from, to, e);
        });

    public static Tween TweenFade(this SpriteRenderer s, float to, float duration) =>
        Make(s, duration, () =>
        {
            var from = s.Color.A;
            // Takes the current colour and replaces its alpha alone, so red, green and blue set
            // elsewhere during the fade are kept.
            return e => s.Color = s.Color with { A = Lerp(from, to, e) };
        });

    public static Tween TweenColor(this SpriteRenderer s, Color to, float duration) =>
        Make(s, duration, () =>
        {
            var from = s.Color;
            // Writes the whole colour, alpha included, so it competes with a TweenFade running on
            // the same sprite.
            return e => s.Color = Color.Lerp(from, to, e);
        });

    public static Tween TweenFade(this Graphic g, float to, float duration) =>
        Make(g, duration, () =>
        {
            var from = g.Color.A;
            return e => g.Color = g.Color with { A = Lerp(from, to, e) };
        });

    public static Tween TweenColor(this Graphic g, Color to, float duration) =>
        Make(g, duration, () =>
        {
            var from = g.Color;
            return e => g.Color = Color.Lerp(from, to, e);
        });

    public static Tween TweenColor(this CircleOutline o, Color to, float duration) =>
        Make(o, duration, () =>
        {
            var from = o.EffectColor;
            return e => o.EffectColor = Color.Lerp(from, to, e);
        });

    public static Tween TweenColor(this TextMesh m, Color to, float duration) =>
        Make(m, duration, () =>
        {
            var from = m.Color;
            return e => m.Color = Color.Lerp(from, to, e);
        });

    /// <summary>Tweens any float through a getter and a setter.</summary>
    public static Tween TweenValue(this Scene scene, SceneObject? target, Func<float> get, Action<float> set, float to, float duration) =>
        scene.Tweens.Create(target, duration, () =>
        {
            // The getter is called once, at the start; later changes made elsewhere to the value
            // are overwritten by the setter. With a null target no object's destruction ends the
            // tween.
            var from = get();
            return e => set(Lerp(from, to, e));
        });

    /// <summary>
    /// The target is the owning object rather than the component, so killing an object's tweens
    /// reaches those of all its components.
    /// </summary>
    private static Tween Make(Component c, float duration, Func<Action<float>> setup) =>
        c.Scene.Tweens.Create(c.Owner, duration, setup);

    /// <summary>
    /// Progress is not clamped, which lets the back and elastic curves overshoot: from 0 to 10, an
    /// e of 1.1 gives 11.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
