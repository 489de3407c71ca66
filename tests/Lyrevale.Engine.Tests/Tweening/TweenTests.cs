/*
 * Exercises single tweens on transforms, graphics and groups: easing, delay, loops, time scale,
 * killing and the tie to the target's life. A test creates a scene, starts a tween through a
 * method on the transform or component, and moves time on with scene.Step or Steps. Kill and
 * KillTarget take effect without a step, whereas the destruction of a target reaches its tweens in
 * a later one. Steps such as 0.25 are exact in binary, which lets several results be compared
 * without a tolerance.
 */
using System.Numerics;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Tweening;
using Lyrevale.Engine.UI;

namespace Lyrevale.Engine.Tests.Tweening;

public class TweenTests
{
    [Fact]
    public void Move_follows_its_ease_to_the_target_and_completes_once()
    {
        using var scene = TestScene.Create();
        var o = scene.CreateObject("O");
        var completions = 0;
        var tween = o.Transform.TweenMove(new Vector3(10, 20, 0), 1f).SetEase(EaseKind.InQuad).OnComplete(() => completions++);

        var xs = new List<float>();
        // InQuad squares the progress: 0.25² × 10 = 0.625, 0.5² × 10 = 2.5 and 0.75² × 10 = 5.625.
        // The two steps past the end check that X stays at 10 and the completion does not run
        // again.
        for (var i = 0; i < 6; i++)
        {
            scene.Step(0.25f);
            xs.Add(o.Transform.Position.X);
        }

        Assert.Equal([0.625f, 2.5f, 5.625f, 10, 10, 10], xs);
        Assert.Equal(new Vector3(10, 20, 0), o.Transform.Position);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_failing_completion_is_logged_and_the_frame_and_other_tweens_go_on()
    {
        using var scene = TestScene.Create();
        // TestScene.Create turns rethrowing on; with it off, the scene logs the exception and
        // carries on.
        scene.RethrowExceptions = false;
        var a = scene.CreateObject("A");
        var b = scene.CreateObject("B");
        a.Transform.TweenMoveX(1, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        var other = b.Transform.TweenMoveX(5, 0.5f);

        // 40 frames are about 0.67 s, long enough for the failing 0.1 s tween and for the 0.5 s
        // one that must outlive it.
        scene.Steps(40);

        Assert.Contains(scene.Log.Entries, e => e.Level == Diagnostics.LogLevel.Error && e.Text.Contains("boom", StringComparison.Ordinal));
        Assert.True(other.IsComplete);
        Assert.Equal(5, b.Transform.Position.X);

        // Tests see the exception itself.
        scene.RethrowExceptions = true;
        a.Transform.TweenMoveX(2, 0.1f).OnComplete(() => throw new InvalidOperationException("again"));
        Assert.Throws<InvalidOperationException>(() => scene.Steps(20));
    }

    [Fact]
    public void World_moves_and_local_moves_differ_under_a_placed_parent()
    {
        using var scene = TestScene.Create();
        var parent = scene.CreateObject("Parent");
        parent.Transform.LocalPosition = new Vector3(100, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var world = scene.CreateObject("World", parent);
        var local = scene.CreateObject("Local", parent);

        world.Transform.TweenMove(new Vector3(110, 0, 0), 0.5f);
        local.Transform.TweenLocalMove(new Vector3(5, 0, 0), 0.5f);
        scene.Steps(2, 0.25f);

        // The parent maps local x to 100 + 2x, so a world target of 110 is local 5 and a local
        // target of 5 is world 110. Each result is read in the space its tween did not use.
        Assert.Equal(new Vector3(5, 0, 0), world.Transform.LocalPosition);
        Assert.Equal(new Vector3(110, 0, 0), local.Transform.Position);
    }

    [Theory]
    [InlineData("MoveX", 9, 2, 3)]
    [InlineData("MoveY", 1, 9, 3)]
    [InlineData("LocalMoveX", 9, 2, 3)]
    [InlineData("LocalMoveY", 1, 9, 3)]
    public void Axis_moves_change_only_their_axis(string kind, float x, float y, float z)
    {
        using var scene = TestScene.Create();
        var t = scene.CreateObject("O").Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        // The object has no parent, so world and local moves can both be checked by the local
        // position. The default arm serves LocalMoveY.
        _ = kind switch
        {
            "MoveX" => t.TweenMoveX(9, 0.5f),
            "MoveY" => t.TweenMoveY(9, 0.5f),
            "LocalMoveX" => t.TweenLocalMoveX(9, 0.5f),
            _ => t.TweenLocalMoveY(9, 0.5f),
        };

        scene.Steps(3, 0.25f);

        Assert.Equal(new Vector3(x, y, z), t.LocalPosition);
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_is_over()
    {
        using var scene = TestScene.Create();
        var t = scene.CreateObject("O").Transform;
        t.TweenLocalMoveX(10, 1f).SetEase(EaseKind.Linear).SetDelay(0.5f);

        scene.Step(0.25f);
        Assert.Equal(0, t.LocalPosition.X);
        // This change falls inside the delay, which has 0.25 s left. The next three steps use that
        // up and play half the tween: 4 + (10 - 4) × 0.5 = 7. A start value read at creation would
        // give 5.
        t.LocalPosition = new Vector3(4, 0, 0);
        scene.Steps(3, 0.25f);

        Assert.Equal(7, t.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(1, 0.5f, 3)]
    [InlineData(2, 0.5f, 0)]
    [InlineData(2, 0.25f, 3)]
    public void Jump_hops_above_the_line_and_lands_on_the_target(int jumps, float at, float expectedY)
    {
        using var scene = TestScene.Create();
        var t = scene.CreateObject("O").Transform;
        t.TweenJump(new Vector3(10, 0, 0), height: 3, jumps: jumps, duration: 1f);

        // The hops share the duration equally. One jump peaks at 0.5 s; two jumps peak first at
        // 0.25 s and touch down at 0.5 s, where Y is 0. X advances evenly, so it is 10 × at.
        var frames = (int)(at / 0.125f);
        scene.Steps(frames, 0.125f);
        Assert.Equal(expectedY, t.Position.Y, 3);
        Assert.Equal(10 * at, t.Position.X, 3);

        scene.Steps(10, 0.125f);
        // Compared by distance, which leaves room for rounding at the end of the arc.
        Assert.True(Vector3.Distance(new Vector3(10, 0, 0), t.Position) < 1e-5f, $"landed at {t.Position}");
    }

    [Fact]
    public void Punch_scale_swings_away_and_ends_exactly_at_the_start_scale()
    {
        using var scene = TestScene.Create();
        var t = scene.CreateObject("O").Transform;
        t.LocalScale = new Vector3(1.5f, 1.5f, 1);
        t.TweenPunchScale(new Vector3(0.3f, 0.3f, 0), 0.5f, vibrato: 4);

        var maxDeviation = 0f;
        // The 40 frames outlast the 0.5 s punch. The largest deviation has to be recorded on the
        // way, because the scale ends where it began and the final value alone could not show a
        // movement.
        for (var i = 0; i < 40; i++)
        {
            scene.Step(TestScene.Frame);
            maxDeviation = Math.Max(maxDeviation, Math.Abs(t.LocalScale.X - 1.5f));
        }

        Assert.True(maxDeviation > 0.1f, $"barely moved: {maxDeviation}");
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), t.LocalScale);
    }

    [Fact]
    public void Scale_rotate_fades_and_colours_reach_their_targets()
    {
        using var scene = TestScene.Create();
        var o = scene.CreateObject("O");
        var group = o.AddComponent<CanvasGroup>();
        var image = o.AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1);
        var text = o.AddComponent<Text>();
        var sprite = o.AddComponent<SpriteRenderer>();
        var outline = o.AddComponent<CircleOutline>();
        var mesh = o.AddComponent<TextMesh>();

        // These tweens run side by side on one object and must not disturb each other; five steps
        // reach 1.25 s, past their common end at 1 s.
        o.Transform.TweenScale(2, 1f);
        o.Transform.TweenRotate(90, 1f);
        group.TweenFade(0, 1f);
        image.TweenFade(0.5f, 1f);
        text.TweenColor(Color.Red, 1f);
        sprite.TweenFade(0, 1f);
        outline.TweenColor(Color.White, 1f);
        mesh.TweenColor(Color.Red, 1f);
        scene.Steps(5, 0.25f);

        Assert.Equal(new Vector3(2, 2, 2), o.Transform.LocalScale);
        Assert.Equal(90, o.Transform.LocalRotation);
        Assert.Equal(0, group.Alpha);
        // A fade changes alpha alone: the image keeps its red, green and blue, and the sprite,
        // given no colour here, ends as white with alpha 0.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), image.Color);
        Assert.Equal(Color.Red, text.Color);
        Assert.Equal(Color.White.WithAlpha(0), sprite.Color);
        Assert.Equal(Color.White, outline.EffectColor);
        Assert.Equal(Color.Red, mesh.Color);
    }

    [Fact]
    public void Kill_leaves_the_value_where_it_is_and_kill_with_complete_jumps_to_the_end()
    {
        using var scene = TestScene.Create();
        var a = scene.CreateObject("A").Transform;
        var b = scene.CreateObject("B").Transform;
        var done = new List<string>();
        var ta = a.TweenLocalMoveX(10, 1f).SetEase(EaseKind.Linear).OnComplete(() => done.Add("a"));
        var tb = b.TweenLocalMoveX(10, 1f).SetEase(EaseKind.Linear).OnComplete(() => done.Add("b"));
        scene.Step(0.5f);

        // Both tweens stand at 5 here. The plain kill keeps that value and skips the completion,
        // while the completing kill jumps to 10 and runs it; the repeated call must not run it
        // twice.
        ta.Kill();
        tb.Kill(complete: true);
        tb.Kill(complete: true);
        scene.Steps(4, 0.5f);

        Assert.Equal(5, a.LocalPosition.X);
        Assert.Equal(10, b.LocalPosition.X);
        Assert.Equal(["b"], done);
        Assert.True(ta.IsKilled);
        Assert.True(tb.IsComplete);
        Assert.Equal(0, scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_with_complete_before_the_delay_is_over_still_lands_on_the_target()
    {
        using var scene = TestScene.Create();
        var t = scene.CreateObject("O").Transform;
        var tween = t.TweenLocalMoveX(10, 1f).SetDelay(5);

        scene.Step(0.5f);
        // The delay has 4.5 s to go, so the start value has not been read yet, and completing must
        // still reach the target.
        tween.Kill(complete: true);

        Assert.Equal(10, t.LocalPosition.X);
    }

    [Theory]
    [InlineData(2, true, 0)]
    [InlineData(3, true, 10)]
    [InlineData(3, false, 10)]
    public void Loops_play_again_and_yoyo_loops_come_back(int loops, bool yoyo, float end)
    {
        using var scene = TestScene.Create();
        var t = scene.CreateObject("O").Transform;
        var tween = t.TweenLocalMoveX(10, 1f).SetEase(EaseKind.Linear).SetLoops(loops, yoyo);

        // After 1.5 s both kinds read 5: a restarting loop is halfway up its second pass, a yoyo
        // loop halfway back down. They part at the end, where two yoyo passes finish at 0 and
        // three at 10.
        scene.Steps(6, 0.25f);
        Assert.Equal(5, t.LocalPosition.X, 4);
        Assert.True(tween.IsActive);

        scene.Steps(20, 0.25f);
        Assert.Equal(end, t.LocalPosition.X, 4);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Endless_loop_keeps_going()
    {
        using var scene = TestScene.Create();
        var t = scene.CreateObject("O").Transform;
        var tween = t.TweenLocalMoveX(10, 1f).SetEase(EaseKind.Linear).SetLoops(-1, yoyo: true);

        // This is 100 s, about a hundred passes. A loop count of -1 sets no end, and X must not
        // drift outside 0 to 10.
        scene.Steps(1000, 0.1f);

        Assert.True(tween.IsActive);
        Assert.InRange(t.LocalPosition.X, 0, 10);
    }

    [Fact]
    public void Time_scale_speeds_up_tweens_unless_they_are_unscaled()
    {
        using var scene = TestScene.Create();
        var scaled = scene.CreateObject("S").Transform;
        var unscaled = scene.CreateObject("U").Transform;
        scaled.TweenLocalMoveX(10, 1f).SetEase(EaseKind.Linear);
        unscaled.TweenLocalMoveX(10, 1f).SetEase(EaseKind.Linear).SetUnscaled();
        scene.Clock.TimeScale = 2;

        // At scale 2 the 0.25 s step counts as 0.5 s and gives 5, while the unscaled tween sees
        // 0.25 s and gives 2.5. The scale applies although it was set after the tweens were made.
        scene.Step(0.25f);

        Assert.Equal(5, scaled.LocalPosition.X, 4);
        Assert.Equal(2.5f, unscaled.LocalPosition.X, 4);
    }

    [Fact]
    public void Destroying_an_ancestor_kills_the_tween_without_completing_it()
    {
        using var scene = TestScene.Create();
        var card = scene.CreateObject("Card");
        var icon = scene.CreateObject("Icon", card);
        var completed = false;
        var tween = icon.Transform.TweenScale(2, 1f).OnComplete(() => completed = true);
        scene.Step(0.25f);

        scene.Destroy(card);
        // Destroy does not stop the tween on the spot: it is still listed until a later step. Its
        // target is the icon, so the kill has to reach it through the destroyed parent.
        Assert.True(scene.Tweens.IsTweening(icon));
        scene.Step(0.25f);
        scene.Steps(10, 0.25f);

        Assert.True(tween.IsKilled);
        Assert.False(completed);
        Assert.False(scene.Tweens.IsTweening(icon));
    }

    [Fact]
    public void Kill_target_stops_only_that_objects_tweens()
    {
        using var scene = TestScene.Create();
        var a = scene.CreateObject("A").Transform;
        var b = scene.CreateObject("B").Transform;
        a.TweenScale(2, 1f);
        a.TweenRotate(90, 1f);
        b.TweenScale(2, 1f);

        // The result counts the tweens stopped, here the two on a. With complete set, they land on
        // their targets without another step.
        Assert.Equal(2, scene.Tweens.KillTarget(a.Owner, complete: true));

        Assert.Equal(new Vector3(2, 2, 2), a.LocalScale);
        Assert.Equal(90, a.LocalRotation);
        Assert.True(scene.Tweens.IsTweening(b.Owner));
    }
}
