/*
 * Checks the scene's object tree: active flags, lookup by name or path, parenting, world placement
 * and, above all, destruction. Destroy only marks an object; lookups skip it at once, but it stays
 * in the tree until the end of the frame, when its whole subtree gets its callbacks and leaves.
 * Several tests therefore call Destroy, look at the state in between, and then Step the scene to
 * let the removal happen. Probe hooks let a test act in the middle of an update or of a teardown.
 */
using System.Numerics;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.Tweening;

namespace Lyrevale.Engine.Tests.Core;

public class SceneTreeTests
{
    [Fact]
    public void Active_in_hierarchy_needs_the_own_flag_and_every_ancestor()
    {
        using var scene = TestScene.Create();
        var root = scene.CreateObject("Root");
        var mid = scene.CreateObject("Mid", root);
        var leaf = scene.CreateObject("Leaf", mid);

        // Turning off the middle object affects what is below it but not the root, and the leaf's
        // own flag stays on, so showing the middle again needs no repair further down.
        mid.SetActive(false);
        Assert.True(leaf.ActiveSelf);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(root.ActiveInHierarchy);

        mid.SetActive(true);
        root.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(mid.ActiveSelf);
    }

    [Fact]
    public void Find_takes_a_name_anywhere_or_a_path_of_children_and_includes_hidden_objects()
    {
        using var scene = TestScene.Create();
        var canvas = scene.CreateObject("Canvas");
        var panel = scene.CreateObject("CompletePanel", canvas);
        var title = scene.CreateObject("Title", panel);
        // A second Title makes the bare name ambiguous; the lookup below must give the one under
        // CompletePanel, which comes first.
        scene.CreateObject("Title", scene.CreateObject("Other", canvas));
        panel.SetActive(false);

        Assert.Same(panel, scene.Find("CompletePanel"));
        // A path may begin at an object at any depth, not just at a root, but each further part
        // must name a child of the one before, so the reversed path finds nothing.
        Assert.Same(title, scene.Find("CompletePanel/Title"));
        Assert.Same(title, scene.Find("Canvas/CompletePanel/Title"));
        Assert.Same(title, canvas.Find("CompletePanel/Title"));
        Assert.Same(title, scene.Find("Title"));
        Assert.Null(scene.Find("CompletePanel/Missing"));
        Assert.Null(scene.Find("Title/CompletePanel"));
        Assert.Null(scene.Find(""));
        Assert.Equal("Canvas/CompletePanel/Title", title.Path);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_find_skips_what_is_going()
    {
        using var scene = TestScene.Create();
        var journal = new Journal();
        var card = scene.CreateObject("Card");
        var label = scene.CreateObject("Label", card);
        card.AddComponent(new Probe(journal));
        label.AddComponent(new Probe(journal));
        var keeper = scene.CreateObject("Keeper").AddComponent(new Probe(journal));
        scene.Step(TestScene.Frame);
        var seenInFrame = new List<string>();
        keeper.OnUpdate = () =>
        {
            scene.Destroy(card);
            // Recorded inside the update because this state is gone once Step returns. The label
            // is never passed to Destroy, yet it must be hidden from lookups too, both by path and
            // by its bare name, because its parent is going.
            seenInFrame.Add($"{card.IsDestroyed} {card.Parent is null && scene.Roots.Contains(card)} {scene.Find("Card") is null} {scene.Find("Card/Label") is null} {scene.Find("Label") is null}");
        };
        journal.Clear();

        scene.Step(TestScene.Frame);

        // Still in the tree during the frame, but no longer found by name.
        Assert.Equal(["False True True True True"], seenInFrame);
        Assert.True(card.IsDestroyed);
        Assert.True(label.IsDestroyed);
        Assert.DoesNotContain(card, scene.Roots);
        // Teardown goes from the parent down, and each object finishes its disable and destroy
        // before the next begins.
        Assert.Equal(["Card:OnDisable", "Card:OnDestroy", "Label:OnDisable", "Label:OnDestroy"], journal.Lines.Where(l => !l.EndsWith(":Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_replacement_made_in_the_frame_of_the_destroy_is_the_one_found()
    {
        using var scene = TestScene.Create();
        var list = scene.CreateObject("List");
        var old = scene.CreateObject("Card", list);
        scene.CreateObject("Title", old);
        scene.Step(TestScene.Frame);

        // No frame runs after this, so the old card is still in the tree, ahead of its replacement
        // and with the same name. The lookups must pass over it and its Title.
        scene.Destroy(old);
        var replacement = scene.CreateObject("Card", list);
        var title = scene.CreateObject("Title", replacement);

        Assert.Same(replacement, scene.Find("List/Card"));
        Assert.Same(replacement, list.Find("Card"));
        Assert.Same(title, scene.Find("Card/Title"));
        Assert.Same(title, list.FindDeep("Title"));
    }

    [Fact]
    public void Destroy_ends_the_subtrees_routines_and_delayed_calls_and_kills_tweens_aimed_into_it()
    {
        using var scene = TestScene.Create();
        var card = scene.CreateObject("Card");
        var child = scene.CreateObject("Child", card);
        var probe = child.AddComponent(new Probe());
        var keeper = scene.CreateObject("Keeper");
        var calls = 0;
        probe.RegisterCall("Ping", () => calls++);
        scene.Start();
        var routine = probe.StartRoutine(Forever());
        // Due well within the frames stepped below: the keeper's tween, twice as long, completes
        // in them, so a count of zero means the call was cancelled and not merely late.
        probe.Invoke("Ping", 0.5f);
        var childTween = child.Transform.TweenMove(new Vector3(10, 0, 0), 1f);
        var keeperTween = keeper.Transform.TweenMove(new Vector3(10, 0, 0), 1f);
        var completed = false;
        // Killing a tween is not completing it, so this callback must not run.
        childTween.OnComplete(() => completed = true);

        // Only the parent is destroyed; the routine, call and tween all belong to its child.
        scene.Destroy(card);
        scene.Step(TestScene.Frame);
        scene.Steps(60);

        Assert.False(routine!.IsRunning);
        Assert.Equal(0, calls);
        Assert.True(childTween.IsKilled);
        Assert.False(completed);
        // The control case: a tween aimed outside the destroyed subtree runs to its end.
        Assert.True(keeperTween.IsComplete);
    }

    [Fact]
    public void Routines_and_calls_started_while_being_destroyed_do_not_outlive_the_object()
    {
        using var scene = TestScene.Create();
        var card = scene.CreateObject("Card");
        var parentProbe = card.AddComponent(new Probe());
        var childProbe = scene.CreateObject("Child", card).AddComponent(new Probe());
        var calls = 0;
        parentProbe.RegisterCall("Late", () => calls++);
        scene.Start();
        Routine? late = null;
        // Parents are torn down before their children, so this hook starts new work on a probe
        // whose own destroy callback has already run. Stopping the parent's work only at that
        // point would miss it, and the routine would go on for ever.
        childProbe.OnDestroyed = () =>
        {
            late = parentProbe.StartRoutine(Forever());
            parentProbe.Invoke("Late", 0);
        };

        scene.Destroy(card);
        scene.Steps(3);

        // Shows that the hook ran and that StartRoutine still returned a routine, so the checks
        // below are not passing on nothing.
        Assert.NotNull(late);
        Assert.False(late.IsRunning);
        Assert.Equal(0, calls);
        Assert.Equal(0, scene.Routines.RunningCount);
    }

    [Fact]
    public void Set_parent_keeps_local_placement_and_refuses_a_loop()
    {
        using var scene = TestScene.Create();
        var a = scene.CreateObject("A");
        a.Transform.LocalPosition = new Vector3(100, 0, 0);
        var b = scene.CreateObject("B");
        b.Transform.LocalPosition = new Vector3(5, 5, 0);

        b.SetParent(a);

        Assert.Equal(new Vector3(5, 5, 0), b.Transform.LocalPosition);
        // The local (5, 5) is kept and now counts from the new parent, giving 100 + 5 = 105 in x;
        // the object moves in the world.
        Assert.Equal(new Vector3(105, 5, 0), b.Transform.Position);
        // A is already B's parent, so placing A under B would close a loop.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void World_position_goes_through_every_ancestors_scale_and_rotation_and_back()
    {
        using var scene = TestScene.Create();
        var root = scene.CreateObject("Root");
        root.Transform.LocalPosition = new Vector3(10, 0, 0);
        root.Transform.LocalScale = new Vector3(2, 2, 1);
        root.Transform.LocalRotation = 90;
        var child = scene.CreateObject("Child", root);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale comes first, then rotation, then the offset: (1, 0) doubles to (2, 0), turns by 90
        // degrees to (0, 2) and moves by 10 to (10, 2).
        AssertNear(new Vector3(10, 2, 0), child.Transform.Position);

        // Setting the world position undoes those steps in reverse: less the offset it is (0, -4),
        // turned back it is (-4, 0), and halved it is (-2, 0).
        child.Transform.Position = new Vector3(10, -4, 0);
        AssertNear(new Vector3(-2, 0, 0), child.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), child.Transform.LossyScale);
    }

    /// <summary>
    /// Never ends by itself, so a routine running it stops only when something else stops it.
    /// </summary>
    private static IEnumerator<Wait> Forever()
    {
        while (true)
        {
            yield return Wait.NextFrame;
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
