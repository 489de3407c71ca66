/*
 * Pins down the order in which a scene calls its behaviours: awake, enable, start, update, disable
 * and pause. Probe components write a line such as "A:Awake" for each callback, usually into one
 * Journal shared by the whole test, so a single list shows the order across objects. Tests that
 * care about a later moment first step the scene past its startup and clear the journal. The
 * expected lists are exact, so an extra, missing or reordered callback fails them.
 */
namespace Lyrevale.Engine.Tests.Core;

public class SceneLifecycleTests
{
    [Fact]
    public void Every_awake_runs_before_any_start()
    {
        using var scene = TestScene.Create();
        var journal = new Journal();
        foreach (var name in new[] { "A", "B", "C" })
        {
            scene.CreateObject(name).AddComponent(new Probe(journal));
        }

        scene.Start();

        // Awake and OnEnable run as a pair for each object, while Start waits until the last
        // object has had both.
        Assert.Equal(["A:Awake", "A:OnEnable", "B:Awake", "B:OnEnable", "C:Awake", "C:OnEnable", "A:Start", "B:Start", "C:Start"], journal.Lines);
    }

    [Fact]
    public void Updates_run_in_ascending_update_order_whatever_the_creation_order()
    {
        using var scene = TestScene.Create();
        var journal = new Journal();
        scene.CreateObject("Late").AddComponent(new Probe(journal, order: 300));
        scene.CreateObject("First").AddComponent(new Probe(journal, order: -5));
        scene.CreateObject("Middle").AddComponent(new Probe(journal, order: 100));
        // Shares order 100 with Middle, so the expected result also fixes the tie: equal orders
        // run in creation order.
        scene.CreateObject("MiddleToo").AddComponent(new Probe(journal, order: 100));

        scene.Step(TestScene.Frame);

        Assert.Equal(["First:Update", "Middle:Update", "MiddleToo:Update", "Late:Update"], journal.Lines.Where(l => l.EndsWith(":Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void Behaviour_added_after_start_awakes_at_once_and_starts_before_the_next_frames_updates()
    {
        using var scene = TestScene.Create();
        var journal = new Journal();
        var host = scene.CreateObject("Host").AddComponent(new Probe(journal, label: "Host"));
        // This first frame gets the host's own startup out of the way, so that after the clear
        // only what follows from the new object is recorded.
        scene.Step(TestScene.Frame);
        host.OnUpdate = () => scene.CreateObject("New").AddComponent(new Probe(journal));
        journal.Clear();

        scene.Step(TestScene.Frame);
        // Without this the host would create another object in the next frame and add its lines to
        // the journal.
        host.OnUpdate = null;
        Assert.Equal(["Host:Update", "New:Awake", "New:OnEnable"], journal.Lines);

        journal.Clear();
        scene.Step(TestScene.Frame);
        // The newcomer starts ahead of all updates, even that of the host, which was there before
        // it, and has its first update in the same frame.
        Assert.Equal(["New:Start", "Host:Update", "New:Update"], journal.Lines);
    }

    [Fact]
    public void Object_created_during_the_awake_phase_is_awoken_before_the_start_phase()
    {
        using var scene = TestScene.Create();
        var journal = new Journal();
        var maker = scene.CreateObject("Maker").AddComponent(new Probe(journal));
        // The hook creates an object while the scene is still waking others, so the awake phase
        // has to pick up objects added as it runs before it goes on to Start.
        maker.OnAwake = () => scene.CreateObject("Made").AddComponent(new Probe(journal));

        scene.Start();

        Assert.Equal(["Maker:Awake", "Maker:OnEnable", "Made:Awake", "Made:OnEnable", "Maker:Start", "Made:Start"], journal.Lines);
    }

    [Fact]
    public void Hidden_object_awakes_but_starts_and_updates_only_once_shown()
    {
        using var scene = TestScene.Create();
        var journal = new Journal();
        var o = scene.CreateObject("Panel");
        // Hidden before the probe is added, so the probe is never enabled until the object is
        // shown.
        o.SetActive(false);
        o.AddComponent(new Probe(journal));

        scene.Steps(3);
        Assert.Equal(["Panel:Awake"], journal.Lines);

        o.SetActive(true);
        scene.Step(TestScene.Frame);
        // Awake is not repeated on showing; the enable, start and first update that were held back
        // now follow within one frame.
        Assert.Equal(["Panel:Awake", "Panel:OnEnable", "Panel:Start", "Panel:Update"], journal.Lines);
    }

    [Fact]
    public void Hiding_and_showing_a_parent_toggles_only_children_whose_own_flag_is_on()
    {
        using var scene = TestScene.Create();
        var journal = new Journal();
        var parent = scene.CreateObject("Parent");
        scene.CreateObject("Shown", parent).AddComponent(new Probe(journal));
        var hidden = scene.CreateObject("Hidden", parent);
        hidden.AddComponent(new Probe(journal));
        scene.Step(TestScene.Frame);
        // Switched off by its own flag before the parent is, and the OnDisable this causes is
        // cleared from the journal. Toggling the parent afterwards changes nothing for this child,
        // which was inactive before and stays so.
        hidden.SetActive(false);
        journal.Clear();

        parent.SetActive(false);
        Assert.Equal(["Shown:OnDisable"], journal.Lines);
        Assert.False(hidden.ActiveInHierarchy);

        journal.Clear();
        parent.SetActive(true);
        Assert.Equal(["Shown:OnEnable"], journal.Lines);
        Assert.False(hidden.ActiveInHierarchy);
        Assert.False(hidden.ActiveSelf);
    }

    [Fact]
    public void Disabled_behaviour_is_not_updated()
    {
        using var scene = TestScene.Create();
        // Given no journal, the probe is read through its own Journal property.
        var probe = scene.CreateObject("P").AddComponent(new Probe());
        probe.Enabled = false;

        scene.Steps(2);

        Assert.DoesNotContain("P:Update", probe.Journal.Lines);
    }

    [Fact]
    public void Pause_and_resume_reach_every_behaviour_once_each()
    {
        using var scene = TestScene.Create();
        var journal = new Journal();
        scene.CreateObject("A").AddComponent(new Probe(journal));
        var b = scene.CreateObject("B");
        // Hidden, yet still expected to hear of both pause and resume, unlike updates, which skip
        // hidden objects.
        b.SetActive(false);
        b.AddComponent(new Probe(journal));
        scene.Step(TestScene.Frame);
        journal.Clear();

        scene.Pause();
        // A second Pause or Resume in the same state sends nothing; otherwise each line below
        // would appear twice.
        scene.Pause();
        scene.Resume();
        scene.Resume();

        Assert.Equal(["A:Pause(True)", "B:Pause(True)", "A:Pause(False)", "B:Pause(False)"], journal.Lines);
        Assert.False(scene.IsPaused);
    }
}
