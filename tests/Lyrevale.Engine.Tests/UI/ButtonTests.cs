/*
 * Checks when a button can be clicked, when a click fires and how the hover follows the scene. The
 * pointer tests build a canvas with the TestScene helpers and call scene.Pointer, which sets the
 * position and held state and then runs one frame, so a click takes at least a held call and a
 * released one. Hover and press state are read after those frames. IsClickable and Click are also
 * tested on their own, without a frame.
 */
using System.Numerics;
using Lyrevale.Engine.UI;

namespace Lyrevale.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Both points are in screen pixels from the lower left, as AddRect and Pointer take them. Away
    /// is 440 below OnButton, well clear of a 100 × 50 button centred there.
    /// </summary>
    private static readonly Vector2 OnButton = new(360, 640);
    private static readonly Vector2 Away = new(360, 200);

    [Theory]
    [InlineData("shown", true)]
    [InlineData("not interactable", false)]
    [InlineData("disabled", false)]
    [InlineData("hidden", false)]
    [InlineData("parent hidden", false)]
    [InlineData("group not interactable", false)]
    [InlineData("group lets raycasts through", true)]
    public void Clickable_only_when_shown_enabled_interactable_and_in_interactable_groups(string state, bool clickable)
    {
        using var scene = TestScene.Create();
        var canvas = scene.AddCanvas();
        var panel = scene.AddRect(canvas, "Panel", OnButton, new Vector2(400, 400));
        var group = panel.AddComponent<CanvasGroup>();
        var button = scene.AddButton(panel, "OK", OnButton, new Vector2(100, 50));
        switch (state)
        {
            case "not interactable": button.Interactable = false; break;
            case "disabled": button.Enabled = false; break;
            case "hidden": button.Owner.SetActive(false); break;
            case "parent hidden": panel.SetActive(false); break;
            case "group not interactable": group.Interactable = false; break;
            // The button stays clickable because IsClickable does not depend on raycast blocking,
            // although in the hover test the same setting makes the pointer miss the button.
            case "group lets raycasts through": group.BlocksRaycasts = false; break;
        }

        Assert.Equal(clickable, button.IsClickable);
    }

    [Fact]
    public void Press_and_release_over_the_button_clicks_it_once()
    {
        using var scene = TestScene.Create();
        var button = scene.AddButton(scene.AddCanvas(), "OK", OnButton, new Vector2(100, 50));
        var clicks = 0;
        button.AddListener(() => clicks++);
        scene.Pointer(Away, held: false);

        scene.Pointer(OnButton, held: true);
        Assert.True(button.IsPressed);
        scene.Pointer(OnButton, held: true);
        Assert.Equal(0, clicks);
        // The click comes with the release and not with the press; the idle frame after it must
        // not add another.
        scene.Pointer(OnButton, held: false);
        scene.Pointer(OnButton, held: false);

        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);
        Assert.True(button.IsHovered);
    }

    [Theory]
    [InlineData("released away")]
    [InlineData("pressed away")]
    [InlineData("made not interactable")]
    public void No_click_unless_pressed_and_released_on_a_clickable_button(string how)
    {
        using var scene = TestScene.Create();
        var button = scene.AddButton(scene.AddCanvas(), "OK", OnButton, new Vector2(100, 50));
        var clicks = 0;
        button.AddListener(() => clicks++);
        scene.Pointer(Away, held: false);

        // The gesture is broken in one of three ways: sliding off before the release, pressing
        // outside and sliding on, or losing Interactable while held. The second held frame brings
        // the pointer to the place of its release.
        scene.Pointer(how == "pressed away" ? Away : OnButton, held: true);
        if (how == "made not interactable")
        {
            button.Interactable = false;
        }

        scene.Pointer(how == "released away" ? Away : OnButton, held: true);
        scene.Pointer(how == "released away" ? Away : OnButton, held: false);

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
    }

    [Theory]
    [InlineData("a cover opens over it")]
    [InlineData("a cover comes to the front")]
    [InlineData("it slides away")]
    [InlineData("it slides under the pointer")]
    [InlineData("its image stops catching the pointer")]
    [InlineData("its image is switched off")]
    [InlineData("its group lets the pointer through")]
    [InlineData("it is destroyed")]
    public void The_hover_follows_what_changes_under_a_still_pointer_in_the_next_frame(string change)
    {
        using var scene = TestScene.Create();
        var canvas = scene.AddCanvas();
        // One case starts clear of the pointer and gains the hover; the others start hovered and
        // lose it. That is why the final hover check is the negation of this flag.
        var startsUnder = change != "it slides under the pointer";
        var button = scene.AddButton(canvas, "OK", startsUnder ? OnButton : Away, new Vector2(100, 50));
        var group = button.Owner.AddComponent<CanvasGroup>();
        var cover = scene.AddRect(canvas, "Cover", OnButton, new Vector2(300, 300));
        cover.AddComponent<Image>();
        if (change == "a cover comes to the front")
        {
            // The cover was added after the button and would lie in front of it, so this case
            // first puts it behind. In the other cases it is inactive until needed.
            cover.SetAsFirstSibling();
        }
        else
        {
            cover.SetActive(false);
        }

        scene.Pointer(OnButton, held: false);
        // Repeating the position brings the pointer to rest, so a later change of hover has to
        // come from the scene.
        scene.Pointer(OnButton, held: false);
        Assert.Equal(startsUnder, button.IsHovered);

        var image = button.Owner.GetComponent<Image>()!;
        switch (change)
        {
            case "a cover opens over it": cover.SetActive(true); break;
            case "a cover comes to the front": cover.SetAsLastSibling(); break;
            // The centre drops from Y 640 to 240, so the button spans 215 to 265 and misses the
            // pointer. The next case lifts it from 200 to 640, right under the pointer.
            case "it slides away": button.Transform.LocalPosition += new Vector3(0, -400, 0); break;
            case "it slides under the pointer": button.Transform.LocalPosition += new Vector3(0, 440, 0); break;
            case "its image stops catching the pointer": image.RaycastTarget = false; break;
            case "its image is switched off": image.Enabled = false; break;
            case "its group lets the pointer through": group.BlocksRaycasts = false; break;
            case "it is destroyed":
                // It leaves the tree at the end of this frame.
                scene.Destroy(button.Owner);
                scene.Step(TestScene.Frame);
                break;
        }

        scene.Step(TestScene.Frame);

        Assert.Equal(!startsUnder, button.IsHovered);
        // The pointer remains over the interface where the button or the cover ends up beneath it.
        // In the other cases the cover is inactive and nothing else there catches the pointer.
        Assert.Equal(change is "it slides under the pointer" or "a cover opens over it" or "a cover comes to the front", scene.Input.PointerOverUI);
    }

    [Fact]
    public void A_pointer_set_twice_before_a_frame_still_moves_the_hover()
    {
        using var scene = TestScene.Create();
        var button = scene.AddButton(scene.AddCanvas(), "OK", OnButton, new Vector2(100, 50));
        scene.Pointer(OnButton, held: false);
        Assert.True(button.IsHovered);

        // The second call leaves no movement in the frame's delta.
        scene.Input.SetPointer(Away, false);
        scene.Input.SetPointer(Away, false);
        scene.Step(TestScene.Frame);

        Assert.False(button.IsHovered);
    }

    [Fact]
    public void Handlers_run_in_the_order_they_were_added_and_can_be_removed()
    {
        using var scene = TestScene.Create();
        var button = scene.CreateObject("B").AddComponent<Button>();
        var seen = new List<int>();
        button.AddListener(() => seen.Add(1));
        button.AddListener(() => seen.Add(2));

        // Click runs the handlers directly: no canvas, image or pointer is set up here.
        button.Click();
        button.RemoveAllListeners();
        button.Click();

        Assert.Equal([1, 2], seen);
    }
}
