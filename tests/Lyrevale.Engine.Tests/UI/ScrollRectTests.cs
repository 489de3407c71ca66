/*
 * Checks the scroll arithmetic of ScrollRect and how dragging and clicking share one pointer. List
 * builds the same fixture for each test: a masked viewport 300 high, with content hung from its
 * top edge, so AnchoredPosition.Y is the distance scrolled. The tests move the content through the
 * normalized position, ScrollBy or pointer steps, then read the result back.
 */
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;

namespace Lyrevale.Engine.Tests.UI;

public class ScrollRectTests
{
    private static readonly Vector2 Centre = new(360, 640);

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 700f)]
    [InlineData(0.5f, 350f)]
    [InlineData(-1f, 700f)]
    [InlineData(2f, 0f)]
    public void Normalized_position_runs_from_1_at_the_top_to_0_at_the_bottom(float normalized, float contentY)
    {
        // The range is 1000 - 300 = 700, and a position n puts the content at (1 - n) * 700, so
        // 0.5 gives 350. Inputs beyond 0 to 1 are clamped first: -1 lands on 700 and 2 on 0.
        var (_, scroll, content) = List(contentHeight: 1000);

        scroll.VerticalNormalizedPosition = normalized;

        Assert.Equal(contentY, content.AnchoredPosition.Y, 3);
        Assert.Equal(Math.Clamp(normalized, 0, 1), scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void Scrolling_stays_within_the_content()
    {
        var (_, scroll, content) = List(contentHeight: 1000);
        Assert.Equal(700, scroll.ScrollRange);

        scroll.ScrollBy(-50);
        Assert.Equal(0, content.AnchoredPosition.Y);
        scroll.ScrollBy(5000);
        Assert.Equal(700, content.AnchoredPosition.Y);
    }

    [Fact]
    public void Content_shorter_than_the_viewport_does_not_scroll()
    {
        // 200 - 300 is negative, so the range stops at 0 and the position reads 1, the top,
        // although there is no range to divide by.
        var (_, scroll, content) = List(contentHeight: 200);

        scroll.ScrollBy(100);

        Assert.Equal(0, scroll.ScrollRange);
        Assert.Equal(1, scroll.VerticalNormalizedPosition);
        Assert.Equal(0, content.AnchoredPosition.Y);
    }

    [Fact]
    public void Dragging_the_list_scrolls_it_and_does_not_click_the_row_under_the_finger()
    {
        var (scene, scroll, content) = List(contentHeight: 1000);
        var row = scene.CreateObject("Row", content.Owner);
        var rowRect = row.AddComponent<RectTransform>();
        rowRect.AnchorMin = new Vector2(0, 1);
        rowRect.AnchorMax = new Vector2(1, 1);
        rowRect.Pivot = new Vector2(0.5f, 1);
        rowRect.SizeDelta = new Vector2(0, 100);
        row.AddComponent<Image>();
        var clicks = 0;
        row.AddComponent<Button>().AddListener(() => clicks++);
        // The viewport's top is 150 above Centre and the row is 100 high, so the row covers 50 to
        // 150 and this point is its middle.
        var onRow = Centre + new Vector2(0, 100);

        scene.Pointer(onRow, held: true);
        // The content follows the finger up by 30, so the row is still under it at release. The
        // click must therefore be dropped because of the drag, not because the pointer left the
        // row.
        scene.Pointer(onRow + new Vector2(0, 30), held: true);
        scene.Pointer(onRow + new Vector2(0, 30), held: false);

        Assert.Equal(0, clicks);
        Assert.Equal(30, content.AnchoredPosition.Y, 3);
        Assert.True(scroll.VerticalNormalizedPosition < 1);

        // A tap without a drag still clicks the row.
        scroll.VerticalNormalizedPosition = 1;
        scene.Pointer(onRow, held: true);
        scene.Pointer(onRow, held: false);
        Assert.Equal(1, clicks);
    }

    /// <summary>A 400 × 300 viewport at the screen centre with content anchored at its top.</summary>
    private static (Scene Scene, ScrollRect Scroll, RectTransform Content) List(float contentHeight)
    {
        var scene = TestScene.Create();
        var canvas = scene.AddCanvas();
        var viewport = scene.AddRect(canvas, "Viewport", Centre, new Vector2(400, 300));
        viewport.AddComponent<RectMask>();
        viewport.AddComponent<Image>();
        var content = scene.CreateObject("Content", viewport).AddComponent<RectTransform>();
        // Both anchors sit on the top edge and span the full width, so SizeDelta.X of 0 means as
        // wide as the viewport and SizeDelta.Y is the height itself.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, contentHeight);
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content.Owner;
        return (scene, scroll, content);
    }
}
