/*
 * Exercises tween sequences, which place tweens, pauses and callbacks on one timeline and play
 * them together. Each test builds a scene, lays out a sequence through scene.Tweens.Sequence,
 * moves time on by stepping the scene, then checks the order of callbacks, the transform or the
 * state of the sequence. The step size decides which frame an event falls in, while Kill acts at
 * once, without a step.
 */
using System.Numerics;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.Tweening;

namespace Lyrevale.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Append_join_insert_interval_and_callbacks_lay_out_one_timeline()
    {
        using var scene = TestScene.Create();
        var o = scene.CreateObject("O");
        var t = o.Transform;
        var seen = new List<string>();
        void Mark(string what) => seen.Add($"{what}@{scene.Clock.FrameCount}");

        // The move fills 0 to 1 s, the joined scale starts with it, and the interval pushes the
        // callback to 1.5 s. Insert puts the rotation at 0.25 to 0.5 s without moving the end, so
        // moveY runs from 1.5 to 2.5 s.
        var seq = scene.Tweens.Sequence(o)
            .Append(t.TweenLocalMoveX(4, 1f).SetEase(EaseKind.Linear).OnComplete(() => Mark("move")))
            .Join(t.TweenScale(2, 0.5f).OnComplete(() => Mark("scale")))
            .AppendInterval(0.5f)
            .AppendCallback(() => Mark("callback"))
            .Insert(0.25f, t.TweenRotate(90, 0.25f).OnComplete(() => Mark("rotate")))
            .Append(t.TweenLocalMoveY(8, 1f).OnComplete(() => Mark("moveY")));
        seq.OnComplete(() => Mark("done"));
        Assert.Equal(2.5f, seq.Duration);

        scene.Step(0.25f);
        Assert.Equal(1, t.LocalPosition.X, 4);
        Assert.Equal(0, t.LocalRotation);
        scene.Steps(11, 0.25f);

        // At 0.25 s a frame, an event at 0.5 s lands in frame 2, one at 1.5 s in frame 6 and one
        // at 2.5 s in frame 10. The sequence's own completion follows that of its last tween.
        Assert.Equal(["scale@2", "rotate@2", "move@4", "callback@6", "moveY@10", "done@10"], seen);
        Assert.Equal(new Vector3(4, 8, 0), t.LocalPosition);
        Assert.False(seq.IsActive);
        Assert.Equal(0, scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Callbacks_spanned_by_one_frame_run_in_timeline_order()
    {
        using var scene = TestScene.Create();
        var seen = new List<string>();
        // The later callback is added first, so the result shows ordering by time and not by
        // insertion.
        var seq = scene.Tweens.Sequence()
            .InsertCallback(0.75f, () => seen.Add("late"))
            .InsertCallback(0.25f, () => seen.Add("early"))
            .AppendInterval(1);
        seq.AppendCallback(() => seen.Add("end"));

        scene.Step(2f);

        Assert.Equal(["early", "late", "end"], seen);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_runs_every_callback_once()
    {
        using var scene = TestScene.Create();
        var t = scene.CreateObject("O").Transform;
        var seen = new List<string>();
        var seq = scene.Tweens.Sequence(t.Owner)
            .AppendCallback(() => seen.Add("first"))
            .Append(t.TweenLocalMoveX(4, 1f))
            .AppendCallback(() => seen.Add("middle"))
            .Append(t.TweenScale(3, 1f))
            .AppendCallback(() => seen.Add("last"));
        seq.OnComplete(() => seen.Add("done"));
        scene.Step(0.5f);

        // At 0.5 s the move is under way and the scale has not begun. Completing still has to run
        // the remaining callbacks in order and apply both end values; the second call finds the
        // sequence finished and adds nothing.
        seq.Kill(complete: true);
        seq.Kill(complete: true);
        scene.Steps(10, 0.5f);

        Assert.Equal(["first", "middle", "last", "done"], seen);
        Assert.Equal(4, t.LocalPosition.X);
        Assert.Equal(new Vector3(3, 3, 3), t.LocalScale);
    }

    [Fact]
    public void Kill_stops_the_sequence_where_it_is_without_later_callbacks()
    {
        using var scene = TestScene.Create();
        var t = scene.CreateObject("O").Transform;
        var seen = new List<string>();
        var move = t.TweenLocalMoveX(4, 1f).SetEase(EaseKind.Linear);
        var seq = scene.Tweens.Sequence(t.Owner).Append(move).AppendCallback(() => seen.Add("after"));
        seq.OnComplete(() => seen.Add("done"));
        scene.Step(0.5f);

        seq.Kill();
        scene.Steps(10, 0.5f);

        Assert.Empty(seen);
        // Half of a linear 1 s move to 4 leaves X at 2, and killing the sequence kills the tween
        // inside it too.
        Assert.Equal(2, t.LocalPosition.X, 4);
        Assert.True(move.IsKilled);
    }

    [Fact]
    public void Looping_sequence_replays_its_whole_timeline()
    {
        using var scene = TestScene.Create();
        var t = scene.CreateObject("O").Transform;
        var calls = 0;
        var completions = 0;
        var seq = scene.Tweens.Sequence(t.Owner)
            .Append(t.TweenLocalMoveX(4, 1f).SetEase(EaseKind.Linear))
            .AppendCallback(() => calls++);
        seq.SetLoops(3).OnComplete(() => completions++);

        // 1.5 s is one full pass and half of the second: the callback has run once, and X has
        // started again from 0 and reached 2.
        scene.Steps(6, 0.25f);
        Assert.Equal(1, calls);
        Assert.Equal(2, t.LocalPosition.X, 4);

        scene.Steps(20, 0.25f);
        Assert.Equal(3, calls);
        Assert.Equal(1, completions);
        Assert.Equal(4, t.LocalPosition.X, 4);
    }

    [Fact]
    public void Callback_only_sequence_completes_in_the_next_frame()
    {
        using var scene = TestScene.Create();
        var calls = 0;
        var seq = scene.Tweens.Sequence().AppendCallback(() => calls++);

        // A sequence of no length still waits for a step to run; the second step shows that it
        // does not run again.
        scene.Step(TestScene.Frame);
        scene.Step(TestScene.Frame);

        Assert.Equal(1, calls);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Routine_can_wait_for_a_sequence()
    {
        using var scene = TestScene.Create();
        var probe = scene.CreateObject("P").AddComponent(new Probe());
        scene.Start();
        var seq = scene.Tweens.Sequence().AppendInterval(0.5f);
        int? resumed = null;

        probe.StartRoutine(Steps());
        scene.Steps(10, 0.125f);

        // The sequence needs four steps of 0.125 s, and the routine is expected to go on one frame
        // later.
        Assert.Equal(5, resumed);

        // This local iterator is the routine's body, not the TestScene.Steps extension that
        // advances the frames above.
        IEnumerator<Wait> Steps()
        {
            yield return Wait.For(seq);
            resumed = scene.Clock.FrameCount;
        }
    }

    [Fact]
    public void Destroying_the_sequence_target_kills_it_and_its_tweens()
    {
        using var scene = TestScene.Create();
        var card = scene.CreateObject("Card");
        var move = card.Transform.TweenLocalMoveX(4, 1f);
        var seen = new List<string>();
        var seq = scene.Tweens.Sequence(card).Append(move).AppendCallback(() => seen.Add("after"));
        scene.Step(0.25f);

        scene.Destroy(card);
        scene.Steps(10, 0.25f);

        Assert.True(seq.IsKilled);
        Assert.True(move.IsKilled);
        Assert.Empty(seen);
    }
}
