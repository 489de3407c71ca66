/*
 * Checks that a HoleMask lets the pointer through a shade within another object's rectangle and
 * not beside it. Each test builds a Spotlight, which holds two buttons, a full-screen image above
 * them and a hole over the first button. Press drives a click through two frames, the counters
 * show which button received it, and scene.RaycastInterface tells which graphic a point hits.
 */
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;

namespace Lyrevale.Engine.Tests.UI;

public class HoleMaskTests
{
    private static readonly Vector2 ButtonCentre = new(200, 150);
    private static readonly Vector2 OtherCentre = new(520, 150);
    private static readonly Vector2 ButtonSize = new(160, 80);

    /// <summary>Two buttons under a full-screen shade whose hole sits over the first.</summary>
    private sealed class Spotlight
    {
        public Spotlight(Scene scene)
        {
            var canvas = scene.AddCanvas();
            Under = scene.AddButton(canvas, "Under", ButtonCentre, ButtonSize);
            Under.AddListener(() => UnderClicks++);
            Other = scene.AddButton(canvas, "Other", OtherCentre, ButtonSize);
            Other.AddListener(() => OtherClicks++);
            // The order of creation matters: the shade comes after both buttons and so lies over
            // them. The hole object gets no graphic and supplies just its rectangle, 20 wider and
            // 20 higher than the button.
            Shade = scene.AddRect(canvas, "Shade", new Vector2(360, 640), new Vector2(Canvas.DesignWidth, Canvas.DesignHeight)).AddComponent<Image>();
            Hole = scene.AddRect(canvas, "Hole", ButtonCentre, ButtonSize + new Vector2(20, 20));
            Mask = Shade.Owner.AddComponent<HoleMask>();
            Mask.Hole = Hole.Rect;
        }

        public Button Under { get; }

        public Button Other { get; }

        public Image Shade { get; }

        public SceneObject Hole { get; }

        public HoleMask Mask { get; }

        public int UnderClicks { get; private set; }

        public int OtherClicks { get; private set; }
    }

    private static void Press(Scene scene, Vector2 p)
    {
        // A click needs a held frame and then a released one at the same place.
        scene.Pointer(p, held: true);
        scene.Pointer(p, held: false);
    }

    [Fact]
    public void A_click_passes_only_through_the_hole()
    {
        using var scene = TestScene.Create();
        var s = new Spotlight(scene);

        Press(scene, ButtonCentre);
        Press(scene, OtherCentre);

        Assert.Equal(1, s.UnderClicks);
        Assert.Equal(0, s.OtherClicks);
        Assert.Same(s.Shade, scene.RaycastInterface(OtherCentre));
        Assert.Same(s.Shade, scene.RaycastInterface(new Vector2(360, 900)));
    }

    [Fact]
    public void The_hole_is_its_rectangle_edges_included()
    {
        using var scene = TestScene.Create();
        var s = new Spotlight(scene);

        // The hole is 180 × 100 around the button's centre: 90 and 50 either side.
        Assert.Same(s.Under.Owner.GetComponent<Image>(), scene.RaycastInterface(ButtonCentre + new Vector2(79, 39)));
        // This corner is outside the button, which reaches 80 and 40 from its centre, so a raycast
        // could not find the button here and Cuts is asked directly. The point is given relative
        // to the shade's centre at (360, 640), hence the subtraction.
        Assert.True(s.Mask.Cuts(ButtonCentre + new Vector2(90, 50) - new Vector2(360, 640)));
        Assert.Same(s.Shade, scene.RaycastInterface(ButtonCentre + new Vector2(91, 0)));
        Assert.Same(s.Shade, scene.RaycastInterface(ButtonCentre + new Vector2(0, -51)));
    }

    [Theory]
    [InlineData("hole hidden")]
    [InlineData("mask disabled")]
    [InlineData("no hole")]
    [InlineData("hole destroyed")]
    public void Without_a_shown_hole_the_shade_catches_everything(string how)
    {
        using var scene = TestScene.Create();
        var s = new Spotlight(scene);
        switch (how)
        {
            case "hole hidden": s.Hole.SetActive(false); break;
            case "mask disabled": s.Mask.Enabled = false; break;
            case "no hole": s.Mask.Hole = null; break;
            // A destroyed object leaves the tree at the end of a frame, so this case runs one
            // before the press.
            case "hole destroyed": scene.Destroy(s.Hole); scene.Steps(1); break;
        }

        Press(scene, ButtonCentre);

        Assert.Equal(0, s.UnderClicks);
        Assert.False(s.Mask.IsCutting);
        Assert.Same(s.Shade, scene.RaycastInterface(ButtonCentre));
    }

    [Fact]
    public void A_hole_that_moves_takes_the_way_through_with_it()
    {
        using var scene = TestScene.Create();
        var s = new Spotlight(scene);

        // The hole goes 320 to the right, from x = 200 to the other button's centre at 520. The
        // mask follows without being told.
        s.Hole.Transform.Position += new Vector3(OtherCentre.X - ButtonCentre.X, 0, 0);
        Press(scene, ButtonCentre);
        Press(scene, OtherCentre);

        Assert.Equal(0, s.UnderClicks);
        Assert.Equal(1, s.OtherClicks);
    }

    [Fact]
    public void The_children_of_the_cut_object_are_not_cut()
    {
        using var scene = TestScene.Create();
        var s = new Spotlight(scene);
        var badge = scene.AddRect(s.Shade.Owner, "Badge", ButtonCentre, new Vector2(40, 40)).AddComponent<Image>();

        // The badge lies wholly inside the hole, yet it is hit: the mask cuts its own object's
        // graphic and not those of its children.
        Assert.Same(badge, scene.RaycastInterface(ButtonCentre));
        // 60 to the right is beyond the badge's half width of 20 but within the button's 80 and
        // the hole's 90, so the point passes through the shade again.
        Assert.Same(s.Under.Owner.GetComponent<Image>(), scene.RaycastInterface(ButtonCentre + new Vector2(60, 0)));
    }
}
