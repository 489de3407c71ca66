/*
 * Checks the mapping between a window of any shape and the 720 × 1280 design area. Fit picks one
 * scale and the offsets of the bars, and the other tests use its result to turn points from design
 * to window and back. Design y grows upwards and window y downwards, so each direction flips y.
 */
using System.Numerics;
using Lyrevale.Desktop.Rendering;

namespace Lyrevale.Desktop.Tests.Rendering;

public sealed class ViewMappingTests
{
    /// <summary>
    /// The scale is the smaller of w / 720 and h / 1280. At 1001 × 1280 it is 1, which leaves 281
    /// spare pixels; half is 140.5 and the offset is 140.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1f, 0, 0)]
    [InlineData(360, 640, 0.5f, 0, 0)]
    [InlineData(1440, 1280, 1f, 360, 0)] // bars left and right
    [InlineData(720, 1480, 1f, 0, 100)] // bars above and below
    [InlineData(1001, 1280, 1f, 140, 0)] // odd spare pixel: offsets stay whole
    public void The_design_area_is_the_largest_centred_fit(int w, int h, float scale, float ox, float oy)
    {
        var m = ViewMapping.Fit(w, h);
        Assert.Equal(scale, m.Scale, 4);
        Assert.Equal((ox, oy), (m.OffsetX, m.OffsetY));
    }

    [Fact]
    public void Design_corners_land_on_the_viewport_corners_with_y_flipped()
    {
        var m = ViewMapping.Fit(1000, 1000); // scale 0.78125, 218.75 px bars left and right
        var (x, y, w, h) = m.Viewport;
        Assert.Equal(new Vector2(x, y), m.DesignToWindow(new Vector2(0, 1280)));
        var lowerRight = m.DesignToWindow(new Vector2(720, 0));
        // The scaled width is 562.5 pixels, so half a pixel is allowed for rounding.
        Assert.Equal(x + w, lowerRight.X, 0.5f);
        Assert.Equal(y + h, lowerRight.Y, 0.5f);
    }

    /// <summary>
    /// A point over a bar still gets coordinates, outside the design range: 100 - 360 gives x -260,
    /// and 50 - 100 gives -50 from the top, so y is 1280 + 50 = 1330.
    /// </summary>
    [Theory]
    [InlineData(1440, 1280, 720, 640, true, 360, 640)]
    [InlineData(1440, 1280, 360, 1280, true, 0, 0)]
    [InlineData(1440, 1280, 100, 640, false, -260, 640)] // over the left bar
    [InlineData(720, 1480, 360, 50, false, 360, 1330)] // over the top bar
    public void Window_pixels_map_to_design_points_and_the_bars_are_outside(int w, int h, float px, float py, bool inside, float dx, float dy)
    {
        var (design, isInside) = ViewMapping.Fit(w, h).WindowToDesign(new Vector2(px, py));
        Assert.Equal(inside, isInside);
        Assert.Equal(dx, design.X, 3);
        Assert.Equal(dy, design.Y, 3);
    }

    [Fact]
    public void Window_to_design_undoes_design_to_window()
    {
        var m = ViewMapping.Fit(913, 1707);
        var p = new Vector2(123.5f, 987.25f);
        var (back, inside) = m.WindowToDesign(m.DesignToWindow(p));
        Assert.True(inside);
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
    }
}
