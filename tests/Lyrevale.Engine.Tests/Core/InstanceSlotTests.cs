/*
 * Checks that one component of a type holds its InstanceSlot at a time. SlotManager claims the
 * slot in Awake; a later copy finds it taken and has its own object marked for destruction, which
 * the next step carries out. The slot is static and outlives a scene object, so each test disposes
 * its scenes to leave it free for the next.
 */
using Lyrevale.Engine.Core;

namespace Lyrevale.Engine.Tests.Core;

public class InstanceSlotTests
{
    [Fact]
    public void First_copy_claims_the_slot_and_a_second_destroys_its_own_object_without_starting()
    {
        using var scene = TestScene.Create();
        var first = scene.CreateObject("Manager").AddComponent(new SlotManager());
        var second = scene.CreateObject("ManagerCopy").AddComponent(new SlotManager());

        scene.Start();
        Assert.Same(first, InstanceSlot<SlotManager>.Value);
        Assert.True(scene.IsPendingDestroy(second.Owner));

        // The step removes the marked object before its component is started or updated, which is
        // why both counters of the second copy stay at 0.
        scene.Step(TestScene.Frame);
        Assert.True(second.Owner.IsDestroyed);
        Assert.False(first.Owner.IsDestroyed);
        Assert.Equal(1, first.Starts);
        Assert.Equal(0, second.Starts);
        Assert.Equal(0, second.Updates);
        Assert.Same(first, InstanceSlot<SlotManager>.Value);
    }

    [Fact]
    public void Disposing_the_scene_releases_its_slots_for_the_next_run()
    {
        var scene = TestScene.Create();
        scene.CreateObject("Manager").AddComponent(new SlotManager());
        scene.Start();
        scene.Dispose();
        Assert.Null(InstanceSlot<SlotManager>.Value);

        using var next = TestScene.Create();
        var again = next.CreateObject("Manager").AddComponent(new SlotManager());
        next.Start();
        Assert.Same(again, InstanceSlot<SlotManager>.Value);
        Assert.False(next.IsPendingDestroy(again.Owner));
    }

    [Fact]
    public void A_new_copy_may_claim_the_slot_once_the_holder_is_destroyed()
    {
        using var scene = TestScene.Create();
        var first = scene.CreateObject("Manager").AddComponent(new SlotManager());
        scene.Start();
        scene.Destroy(first.Owner);
        // Destroy only marks the object. The step completes the destruction, and the slot must be
        // free before the next manager is added.
        scene.Step(TestScene.Frame);

        // The scene is already running, so Awake claims the slot as the component is added, with
        // no further step.
        var next = scene.CreateObject("Manager").AddComponent(new SlotManager());

        Assert.Same(next, InstanceSlot<SlotManager>.Value);
        Assert.False(scene.IsPendingDestroy(next.Owner));
    }

    private sealed class SlotManager : Behaviour
    {
        public int Starts { get; private set; }

        public int Updates { get; private set; }

        protected override void Awake() => ClaimInstance<SlotManager>();

        protected override void Start() => Starts++;

        protected override void Update() => Updates++;
    }
}
