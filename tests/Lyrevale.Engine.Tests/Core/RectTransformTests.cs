/*
 * Checks how RectTransform turns anchors, pivot, size delta and anchored position into world
 * corners, and how its offset, stretch and size setters work back to those same values. Most tests
 * take a 400 × 200 parent and a child from ParentAndChild, change the child, and compare its
 * lower-left and upper-right corners through AssertCorners. The hit test builds its own single
 * rotated and scaled rect instead.
 */
using System.Numerics;
using Lyrevale.Engine.Core;

namespace Lyrevale.Engine.Tests.Core;

public class RectTransformTests
{
    // Parent: 400 × 200 centred on the origin, so its corners are (-200, -100) and (200, 100).
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100, 50, 0, 0, -50, -25, 50, 25)]
    [InlineData(0, 0, 0, 0, 0, 0, 100, 50, 10, 20, -190, -80, -90, -30)]
    [InlineData(1, 1, 1, 1, 1, 1, 100, 50, -10, -20, 90, 30, 190, 80)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, -20, -40, 0, 0, -190, -80, 190, 80)]
    [InlineData(0, 1, 1, 1, 0.5f, 1, 0, 60, 0, -10, -200, 30, 200, 90)]
    [InlineData(0, 0, 1, 0, 0.25f, 0, -100, 40, 30, 0, -145, -100, 155, -60)]
    public void Anchors_pivot_size_and_position_place_the_rect_in_the_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float sizeX, float sizeY, float posX, float posY,
        float left, float bottom, float right, float top)
    {
        var (_, child) = ParentAndChild();
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.SizeDelta = new Vector2(sizeX, sizeY);
        child.AnchoredPosition = new Vector2(posX, posY);

        // The size is the anchor span plus SizeDelta, and the pivot lies at the same fraction of
        // the anchor span, moved by AnchoredPosition. In the last row the width is 400 - 100 = 300
        // and the pivot's x is -200 + 0.25 × 400 + 30 = -70, so the left edge is -70 - 0.25 × 300
        // = -145 and the right edge 155.
        AssertCorners(child, new Vector2(left, bottom), new Vector2(right, top));
        Assert.Equal(new Vector2(right - left, top - bottom), child.Size);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0, 1)]
    public void Offsets_set_the_corners_from_the_anchors_whatever_the_pivot(float pivotX, float pivotY)
    {
        var (_, child) = ParentAndChild();
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.Pivot = new Vector2(pivotX, pivotY);

        // Each offset is measured from its own anchor corner: (-200, -100) + (10, 20) gives (-190,
        // -80), and (200, 100) + (-30, -40) gives (170, 60). Setting the second must leave the
        // first corner where it is, which is why both are read back below.
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);

        AssertCorners(child, new Vector2(-190, -80), new Vector2(170, 60));
        AssertNear(new Vector2(10, 20), child.OffsetMin);
        AssertNear(new Vector2(-30, -40), child.OffsetMax);
    }

    [Fact]
    public void Stretch_fills_the_parent_less_the_insets()
    {
        var (_, child) = ParentAndChild();
        // Stretch has to overwrite this leftover size and position; if either survived, the
        // corners would miss the insets.
        child.SizeDelta = new Vector2(5, 5);
        child.AnchoredPosition = new Vector2(99, 99);

        child.Stretch(left: 10, bottom: 20, right: 30, top: 40);

        AssertCorners(child, new Vector2(-190, -80), new Vector2(170, 60));
        AssertNear(new Vector2(10, 20), child.OffsetMin);
        // The right and top insets count inwards, so they read back as negative offsets.
        AssertNear(new Vector2(-30, -40), child.OffsetMax);
    }

    [Fact]
    public void Size_setter_keeps_the_anchor_span()
    {
        var (_, child) = ParentAndChild();
        child.AnchorMin = new Vector2(0, 0.5f);
        child.AnchorMax = new Vector2(1, 0.5f);

        child.Size = new Vector2(300, 80);

        // The anchors span the parent's full width but no height, so a width of 300 is stored as
        // 300 - 400 = -100 while the height of 80 is stored unchanged.
        Assert.Equal(new Vector2(-100, 80), child.SizeDelta);
        Assert.Equal(new Vector2(300, 80), child.Size);
    }

    [Theory]
    [InlineData(0, 90, true)]
    [InlineData(15, 0, true)]
    [InlineData(25, 0, false)]
    [InlineData(60, 0, false)]
    [InlineData(0, 110, false)]
    public void Contains_honours_rotation_and_scale(float x, float y, bool inside)
    {
        using var scene = TestScene.Create();
        var o = scene.CreateObject("Bar");
        var rt = o.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(100, 20);
        o.Transform.LocalRotation = 90;
        o.Transform.LocalScale = new Vector3(2, 2, 1);

        // Turned by 90 degrees and doubled, the 100 × 20 bar covers 40 across and 200 up, so x may
        // reach 20 and y 100 from the centre. Without the rotation (25, 0) would be inside and (0,
        // 90) outside; without the scale (15, 0) would be outside.
        Assert.Equal(inside, rt.Contains(new Vector2(x, y)));
    }

    [Fact]
    public void Anchored_position_of_a_nested_rect_follows_the_parents_own_pivot()
    {
        var (parent, child) = ParentAndChild();
        parent.Pivot = new Vector2(0, 0);
        parent.Owner.Transform.LocalPosition = Vector3.Zero;
        child.AnchorMin = child.AnchorMax = new Vector2(1, 1);
        child.SizeDelta = new Vector2(10, 10);

        // The parent now spans (0, 0)..(400, 200); the child is centred on its upper-right corner.
        AssertCorners(child, new Vector2(395, 195), new Vector2(405, 205));
    }

    private static (RectTransform Parent, RectTransform Child) ParentAndChild()
    {
        var scene = TestScene.Create();
        var p = scene.CreateObject("Parent");
        var pr = p.AddComponent<RectTransform>();
        pr.SizeDelta = new Vector2(400, 200);
        var c = scene.CreateObject("Child", p);
        return (pr, c.AddComponent<RectTransform>());
    }

    private static void AssertCorners(RectTransform rt, Vector2 min, Vector2 max)
    {
        // Index 0 is the lower-left corner and index 2 the upper-right; two opposite corners are
        // enough to fix a rect that is not rotated.
        var corners = rt.WorldCorners();
        AssertNear(min, corners[0]);
        AssertNear(max, corners[2]);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
