/*
 * Checks which interface element RaycastInterface returns for a screen point, and how that answer
 * reaches the pointer flags on scene.Input. Each test builds its own scene, lays out images around
 * one shared centre and size, and probes points chosen to fall inside or outside them. Winners are
 * compared by reference, so two panels with the same name cannot be confused.
 */
using System.Numerics;
using Lyrevale.Engine.UI;

namespace Lyrevale.Engine.Tests.UI;

public class RaycastTests
{
    private static readonly Vector2 Centre = new(360, 640);
    private static readonly Vector2 Size = new(200, 200);

    [Fact]
    public void Later_siblings_and_children_are_on_top()
    {
        using var scene = TestScene.Create();
        var canvas = scene.AddCanvas();
        var back = scene.AddRect(canvas, "Back", Centre, Size).AddComponent<Image>();
        var front = scene.AddRect(canvas, "Front", Centre, Size).AddComponent<Image>();
        // The child spans 200 to 400 units right of Centre, clear of the 100 unit half-width of
        // both Back and Front, so a hit there shows that an unmasked child is found outside its
        // parent's rectangle.
        var child = scene.AddRect(back.Owner, "Child", Centre + new Vector2(300, 0), Size).AddComponent<Image>();

        Assert.Same(front, scene.RaycastInterface(Centre));
        Assert.Same(child, scene.RaycastInterface(Centre + new Vector2(300, 0)));
        Assert.Null(scene.RaycastInterface(new Vector2(10, 10)));

        // Only the sibling order changes here, so the winner at the same point must follow the
        // current order and not the order of creation.
        back.Owner.SetAsLastSibling();
        Assert.Same(back, scene.RaycastInterface(Centre));
    }

    [Fact]
    public void A_higher_sorting_canvas_wins_whatever_the_creation_order()
    {
        using var scene = TestScene.Create();
        // The popup is created first, so later-is-on-top would favour Main; only sorting order 10
        // against 0 can make this panel win.
        var top = scene.AddRect(scene.AddCanvas("Popup", sortingOrder: 10), "Panel", Centre, Size).AddComponent<Image>();
        scene.AddRect(scene.AddCanvas("Main", sortingOrder: 0), "Panel", Centre, Size).AddComponent<Image>();

        Assert.Same(top, scene.RaycastInterface(Centre));

        top.Owner.Parent!.SetActive(false);
        Assert.NotSame(top, scene.RaycastInterface(Centre));
    }

    [Theory]
    [InlineData("group lets raycasts through")]
    [InlineData("not a raycast target")]
    [InlineData("disabled")]
    [InlineData("hidden")]
    [InlineData("text")]
    public void The_pointer_falls_through_what_does_not_catch_it(string how)
    {
        using var scene = TestScene.Create();
        var canvas = scene.AddCanvas();
        var below = scene.AddRect(canvas, "Below", Centre, Size).AddComponent<Image>();
        var cover = scene.AddRect(canvas, "Cover", Centre, Size);
        // The "text" case has no branch in the switch below: a Text left at its defaults must
        // already let the pointer through.
        Graphic graphic = how == "text" ? cover.AddComponent<Text>() : cover.AddComponent<Image>();
        switch (how)
        {
            case "group lets raycasts through": cover.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "not a raycast target": graphic.RaycastTarget = false; break;
            case "disabled": graphic.Enabled = false; break;
            case "hidden": cover.SetActive(false); break;
        }

        Assert.Same(below, scene.RaycastInterface(Centre));
    }

    [Fact]
    public void A_mask_hides_its_children_outside_it_from_the_pointer()
    {
        using var scene = TestScene.Create();
        var canvas = scene.AddCanvas();
        var viewport = scene.AddRect(canvas, "Viewport", Centre, Size);
        viewport.AddComponent<RectMask>();
        // Relative to Centre, the viewport covers -100 to 100 vertically and the row 50 to 250.
        // The point at 60 is inside both, while 200 is inside the row but cut off by the mask.
        var row = scene.AddRect(viewport, "Row", Centre + new Vector2(0, 150), Size).AddComponent<Image>();

        Assert.Same(row, scene.RaycastInterface(Centre + new Vector2(0, 60)));
        Assert.Null(scene.RaycastInterface(Centre + new Vector2(0, 200)));
    }

    [Fact]
    public void Pointer_over_an_interface_element_is_reported_to_the_game()
    {
        using var scene = TestScene.Create();
        scene.AddRect(scene.AddCanvas(), "Panel", Centre, Size).AddComponent<Image>();

        scene.Pointer(Centre, held: true);
        Assert.True(scene.Input.PointerOverUI);
        Assert.True(scene.Input.PressedOverUI);

        // The released step ends the first press, so the next held step counts as a new press that
        // begins off the panel.
        scene.Pointer(new Vector2(10, 10), held: false);
        scene.Pointer(new Vector2(10, 10), held: true);
        Assert.False(scene.Input.PointerOverUI);
        Assert.False(scene.Input.PressedOverUI);
    }
}
