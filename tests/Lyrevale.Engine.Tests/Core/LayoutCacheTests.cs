/*
 * Changes something above a rect, or its parent, and checks that sizes, world corners, matrices
 * and raycast hits all follow. World coordinates have their origin at the middle of the canvas,
 * while AddRect and RaycastInterface take design points counted from its lower left corner.
 * PanelRowButton and Change build and alter the same tree in two scenes, so that the second can
 * supply the expected values. The other tests work their numbers out by hand.
 */
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Tweening;
using Lyrevale.Engine.UI;

namespace Lyrevale.Engine.Tests.Core;

/// <summary>
/// The cached layout follows every change that moves an object: each test reads the geometry first, so the
/// cache is filled, then changes something above the object and reads again.
/// </summary>
public class LayoutCacheTests
{
    /// <summary>
    /// This is (360, 640), the design point of the world origin. Adding it to a world position
    /// gives the point to pass to RaycastInterface.
    /// </summary>
    private static readonly Vector2 Centre = new(Canvas.DesignWidth / 2, Canvas.DesignHeight / 2);

    [Theory]
    [InlineData("position")]
    [InlineData("scale")]
    [InlineData("rotation")]
    [InlineData("pivot")]
    public void A_changed_grandparent_moves_the_grandchilds_world_rect_and_its_hit_area(string change)
    {
        using var scene = TestScene.Create();
        var (panel, button) = PanelRowButton(scene);
        var image = button.GetComponent<Image>();
        var before = button.Rect!.WorldCorners();
        Assert.Same(image, scene.RaycastInterface(Centre + new Vector2(100, 100)));

        Change(panel, change);

        // The same tree built with the change already made has never had a layout to cache.
        using var fresh = TestScene.Create();
        var (freshPanel, freshButton) = PanelRowButton(fresh);
        Change(freshPanel, change);
        var expected = freshButton.Rect!.WorldCorners();
        AssertCorners(expected, button.Rect!.WorldCorners());
        // Guards against a change without effect, where old and new corners would agree and prove
        // nothing. With scale, for example, the lower left corner goes from (80, 80) to (40, 40).
        Assert.True(Vector2.Distance(before[0], expected[0]) > 10, $"{change} did not move the button");
        Assert.Same(image, scene.RaycastInterface(Centre + ((expected[0] + expected[2]) / 2)));
        // The old place must miss as well, or a stale hit area could go unnoticed beside the new
        // one.
        Assert.NotSame(image, scene.RaycastInterface(Centre + ((before[0] + before[2]) / 2)));
    }

    [Fact]
    public void A_reparented_rect_takes_the_new_parents_place_and_size()
    {
        using var scene = TestScene.Create();
        var canvas = scene.AddCanvas();
        var left = scene.AddRect(canvas, "Left", new Vector2(180, 640), new Vector2(300, 200));
        var right = scene.AddRect(canvas, "Right", new Vector2(540, 900), new Vector2(100, 500));
        var fill = scene.CreateObject("Fill", left);
        var rect = fill.AddComponent<RectTransform>().Stretch(10, 10, 10, 10);
        // Stretched with 10 on each side, so the size is the parent's 300 × 200 less 20 each way.
        Assert.Equal(new Vector2(280, 180), rect.Size);
        _ = rect.WorldCorners();

        fill.SetParent(right);

        Assert.Equal(new Vector2(80, 480), rect.Size);
        // Right is centred at (540, 900) - (360, 640) = (180, 260), and half of 80 × 480 around
        // that gives x 140 to 220 and y 20 to 500. Corners run from lower left through upper left
        // and upper right to lower right.
        AssertCorners([new Vector2(140, 20), new Vector2(140, 500), new Vector2(220, 500), new Vector2(220, 20)], rect.WorldCorners());
    }

    [Fact]
    public void A_resized_canvas_resizes_and_moves_what_is_anchored_to_it()
    {
        using var scene = TestScene.Create();
        var canvas = scene.AddCanvas();
        var bar = scene.CreateObject("Bar", canvas);
        var rect = bar.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(-20, 100);
        var badge = scene.CreateObject("Badge", bar);
        var badgeRect = badge.AddComponent<RectTransform>();
        badgeRect.AnchorMin = badgeRect.AnchorMax = new Vector2(1, 0.5f);
        badgeRect.SizeDelta = new Vector2(30, 30);
        Assert.Equal(new Vector2(700, 100), rect.Size);
        _ = badgeRect.WorldCorners();

        canvas.Rect!.SizeDelta = new Vector2(1000, 1000);

        Assert.Equal(new Vector2(980, 100), rect.Size);
        // The bar hangs from the top edge at y 500 and is 100 high, so its middle is at 450; its
        // right edge is at 980 / 2 = 490. The badge reaches 15 to each side of that point.
        AssertCorners([new Vector2(475, 435), new Vector2(475, 465), new Vector2(505, 465), new Vector2(505, 435)], badgeRect.WorldCorners());
    }

    [Fact]
    public void A_tween_moving_a_parent_is_seen_by_the_child_every_frame()
    {
        using var scene = TestScene.Create();
        var canvas = scene.AddCanvas();
        var panel = scene.AddRect(canvas, "Panel", Centre, new Vector2(200, 200));
        var button = scene.AddButton(panel, "Button", Centre, new Vector2(50, 50));
        panel.Transform.TweenLocalMoveY(-600, 1f).SetEase(EaseKind.Linear);

        // The frames have to outlast the one-second tween, as the checks after the loop expect the
        // panel at its final -600.
        for (var frame = 0; frame < 70; frame++)
        {
            scene.Step(TestScene.Frame);
            var y = panel.Transform.LocalPosition.Y;
            Assert.Equal(y, button.Transform.Position.Y, 3);
            // The button sits at the panel's centre and is 50 high, so its lower edge is 25 below
            // the panel's position.
            Assert.Equal(y - 25, button.Owner.Rect!.WorldCorners()[0].Y, 3);
        }

        Assert.Equal(-600, button.Transform.Position.Y, 3);
        Assert.NotNull(scene.RaycastInterface(Centre + new Vector2(0, -600)));
        Assert.Null(scene.RaycastInterface(Centre));
    }

    [Fact]
    public void A_new_sibling_order_leaves_the_layout_as_it_was()
    {
        using var scene = TestScene.Create();
        var canvas = scene.AddCanvas();
        var a = scene.AddRect(canvas, "A", Centre, new Vector2(10, 10));
        scene.AddRect(canvas, "B", Centre, new Vector2(10, 10));
        var before = a.Transform.WorldMatrix;

        a.SetAsLastSibling();

        // Compared without tolerance: sibling order does not enter into the placement, so the
        // matrix must stay exactly the same.
        Assert.Equal(before, a.Transform.WorldMatrix);
        Assert.Same(a, canvas.Children[^1]);
    }

    /// <summary>
    /// Positions are design points for the whole canvas even for nested rects, so the button is
    /// centred at world (100, 100). It gets an Image because the raycast has to find one there.
    /// </summary>
    private static (SceneObject Panel, SceneObject Button) PanelRowButton(Scene scene)
    {
        var canvas = scene.AddCanvas();
        var panel = scene.AddRect(canvas, "Panel", Centre, new Vector2(400, 400));
        var row = scene.AddRect(panel, "Row", Centre + new Vector2(0, 100), new Vector2(300, 60));
        var button = scene.AddRect(row, "Button", Centre + new Vector2(100, 100), new Vector2(40, 40));
        button.AddComponent<Image>();
        return (panel, button);
    }

    /// <summary>
    /// Position is shifted from where it was, while the others are set outright. An unknown name
    /// changes nothing, and the distance check in the test then fails.
    /// </summary>
    private static void Change(SceneObject panel, string change)
    {
        switch (change)
        {
            case "position": panel.Transform.LocalPosition += new Vector3(-50, 30, 0); break;
            case "scale": panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1); break;
            case "rotation": panel.Transform.LocalRotation = 90; break;
            case "pivot": panel.Rect!.Pivot = Vector2.Zero; break;
        }
    }

    /// <summary>
    /// Compares the corners in order, each within 0.001, so a rotated rect that covers the same
    /// area with its corners in other places does not pass.
    /// </summary>
    private static void AssertCorners(Vector2[] expected, Vector2[] actual)
    {
        for (var i = 0; i < 4; i++)
        {
            Assert.True(Vector2.Distance(expected[i], actual[i]) < 1e-3f, $"corner {i}: expected {expected[i]}, got {actual[i]}");
        }
    }
}
