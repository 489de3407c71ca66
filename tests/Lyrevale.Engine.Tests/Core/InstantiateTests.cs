/*
 * Checks what Scene.Instantiate carries over from a template to its copy. Components, children,
 * tag, active flag and local placement are copied; references into the template are pointed at the
 * matching copies, while those to outside objects stay. Collections are duplicated, and button
 * handlers are left behind. The copy then goes through its own Awake, OnEnable, Start and Update,
 * which Probe writes to a Journal.
 */
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;

namespace Lyrevale.Engine.Tests.Core;

public class InstantiateTests
{
    [Fact]
    public void Clone_copies_components_children_and_local_placement_under_the_new_parent()
    {
        using var scene = TestScene.Create();
        var templates = scene.CreateObject("Templates");
        // The template's parent is offset so that the test can tell local from world placement.
        // The copy keeps its local (3, 4) and lands at 100 + 3 = 103 under the list; the -500
        // plays no part.
        templates.Transform.LocalPosition = new Vector3(-500, 0, 0);
        var template = scene.CreateObject("Card", templates);
        template.Transform.LocalPosition = new Vector3(3, 4, 0);
        template.Transform.LocalScale = new Vector3(2, 2, 1);
        template.Tag = "card";
        template.AddComponent<SpriteRenderer>().Color = Color.Red;
        var label = scene.CreateObject("Label", template);
        label.AddComponent<RectTransform>().SizeDelta = new Vector2(80, 20);
        label.SetActive(false);
        var list = scene.CreateObject("List");
        list.Transform.LocalPosition = new Vector3(100, 0, 0);

        var copy = scene.Instantiate(template, list);

        Assert.Same(list, copy.Parent);
        Assert.Equal("Card", copy.Name);
        Assert.Equal("card", copy.Tag);
        Assert.Equal(new Vector3(3, 4, 0), copy.Transform.LocalPosition);
        Assert.Equal(new Vector3(103, 4, 0), copy.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 1), copy.Transform.LocalScale);
        Assert.Equal(Color.Red, copy.RequireComponent<SpriteRenderer>().Color);
        Assert.NotSame(template.GetComponent<SpriteRenderer>(), copy.GetComponent<SpriteRenderer>());
        var copiedLabel = Assert.Single(copy.Children);
        Assert.False(copiedLabel.ActiveSelf);
        // Rect is a second way to reach the RectTransform, so it has to lead to the copied
        // component and not to the one on the template.
        Assert.Same(copiedLabel.Rect, copiedLabel.GetComponent<RectTransform>());
        Assert.Equal(new Vector2(80, 20), copiedLabel.Rect!.SizeDelta);
        Assert.Same(copiedLabel, copiedLabel.Rect.Owner);
        Assert.Same(copy, copy.Transform.Owner);
    }

    [Fact]
    public void Clone_points_references_into_the_template_at_the_copies_and_keeps_outside_ones()
    {
        using var scene = TestScene.Create();
        var outside = scene.CreateObject("Manager");
        var template = scene.CreateObject("Card");
        var a = scene.CreateObject("A", template);
        var b = scene.CreateObject("B", template);
        var text = a.AddComponent<Text>();
        var ctrl = template.AddComponent<CardCtrl>();
        ctrl.Self = template;
        ctrl.Label = a;
        ctrl.LabelText = text;
        ctrl.Manager = outside;
        // Mixes inner and outer objects in one array, so each element has to be decided by itself:
        // A and B are replaced by their copies and the manager is kept.
        ctrl.Parts = [a, b, outside];
        ctrl.PartTransforms = [a.Transform, b.Transform];
        ctrl.Counts = [1, 2];
        ctrl.Names = ["x"];

        var copy = scene.Instantiate(template, null);
        var c = copy.RequireComponent<CardCtrl>();
        // Changes the copy's collections before the template is checked; if the two shared a list
        // or an array, the last asserts would see the 3 or the "y".
        c.Counts.Add(3);
        c.Names[0] = "y";

        Assert.Same(copy, c.Self);
        Assert.Same(copy.Find("A"), c.Label);
        Assert.Same(copy.Find("A")!.GetComponent<Text>(), c.LabelText);
        Assert.Same(outside, c.Manager);
        Assert.Equal([copy.Find("A")!, copy.Find("B")!, outside], c.Parts);
        Assert.Equal([copy.Find("A")!.Transform, copy.Find("B")!.Transform], c.PartTransforms);

        // The template keeps its own references and collections.
        Assert.Same(a, ctrl.Label);
        Assert.Equal([a, b, outside], ctrl.Parts);
        Assert.Equal([a.Transform, b.Transform], ctrl.PartTransforms);
        Assert.Equal([1, 2], ctrl.Counts);
        Assert.Equal(["x"], ctrl.Names);
    }

    /// <summary>
    /// The content lies two levels down, so the references have to be matched through the whole
    /// copied tree and not just among direct children.
    /// </summary>
    [Fact]
    public void Cloned_scroll_view_scrolls_its_own_content()
    {
        using var scene = TestScene.Create();
        var template = scene.CreateObject("History");
        template.AddComponent<RectTransform>();
        var viewport = scene.CreateObject("Viewport", template);
        viewport.AddComponent<RectTransform>();
        var content = scene.CreateObject("Content", viewport);
        content.AddComponent<RectTransform>();
        var scroll = template.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;

        var copy = scene.Instantiate(template, null);
        var s = copy.RequireComponent<ScrollRect>();

        Assert.Same(copy.Find("Viewport"), s.Viewport);
        Assert.Same(copy.Find("Viewport/Content"), s.Content);
    }

    [Fact]
    public void Clone_awakes_at_once_and_starts_in_the_next_frame()
    {
        using var scene = TestScene.Create();
        var journal = new Journal();
        var template = scene.CreateObject("Cup");
        // Inactive before the probes are added, and the copy takes this over, so the copy's events
        // begin only at SetActive(true) below.
        template.SetActive(false);
        template.AddComponent(new Probe(journal));
        scene.CreateObject("Child", template).AddComponent(new Probe(journal));
        scene.Step(TestScene.Frame);
        // Template and copy write the same names to the same journal, so it is emptied to make
        // sure that the lines checked next come from the copy.
        journal.Clear();

        var copy = scene.Instantiate(template, null);
        copy.SetActive(true);
        // The whole tree awakes before any of it is enabled, and the parent goes before the child
        // in each round.
        Assert.Equal(["Cup:Awake", "Child:Awake", "Cup:OnEnable", "Child:OnEnable"], journal.Lines);

        journal.Clear();
        scene.Step(TestScene.Frame);
        // Both Start calls come before the first Update, so an Update can rely on what a Start in
        // the same tree has set up.
        Assert.Equal(["Cup:Start", "Child:Start", "Cup:Update", "Child:Update"], journal.Lines);
        Assert.False(template.ActiveSelf);
    }

    [Fact]
    public void Cloned_button_has_no_handlers()
    {
        using var scene = TestScene.Create();
        var template = scene.CreateObject("Row");
        var button = template.AddComponent<Button>();
        var clicks = 0;
        button.AddListener(() => clicks++);

        // The copy starts with an empty listener list, so code that clones a button must add its
        // own handlers. The template keeps its one.
        var copy = scene.Instantiate(template, null).RequireComponent<Button>();
        copy.Click();

        Assert.Equal(0, copy.ListenerCount);
        Assert.Equal(0, clicks);
        Assert.Equal(1, button.ListenerCount);
    }

    /// <summary>
    /// Holds one field for each shape a reference can take here: an object, a component, an array
    /// and a list, along with collections of plain values that need copying but no redirecting.
    /// </summary>
    private sealed class CardCtrl : Behaviour
    {
        public SceneObject? Self;
        public SceneObject? Label;
        public Text? LabelText;
        public SceneObject? Manager;
        public SceneObject[] Parts = [];
        public List<Transform> PartTransforms = new();
        public List<int> Counts = new();
        public string[] Names = [];
    }
}
