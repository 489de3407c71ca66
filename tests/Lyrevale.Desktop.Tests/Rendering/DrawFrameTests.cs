using System.Numerics;
using Lyrevale.Desktop.Rendering;

namespace Lyrevale.Desktop.Tests.Rendering;

public sealed class DrawFrameTests
{
    private static readonly ViewMapping Half = ViewMapping.Fit(360, 640);

    [Fact]
    public void Canvas_space_is_centred_y_up_and_scaled_to_the_window()
    {
        var f = DrawFrame.From(Matrix4x4.CreateTranslation(10, 20, 0), 1, new Vector2(360, 640), Half);
        Assert.Equal(new Vector2(185, 310), f.Origin);
        Assert.Equal(new Vector2(0.5f, 0), f.AxisX);
        Assert.Equal(new Vector2(0, -0.5f), f.AxisY);
        Assert.False(f.IsMirrored);
        Assert.True(f.IsAxisAligned);
    }

    [Fact]
    public void A_turn_counter_clockwise_shows_as_a_negative_screen_rotation()
    {
        var f = DrawFrame.From(Matrix4x4.CreateRotationZ(MathF.PI / 2), 1, Vector2.Zero, ViewMapping.Fit(720, 1280));
        Assert.Equal(-MathF.PI / 2, f.Rotation, 4);
        var b = f.Bounds(0, 0, 100, 10); // turned to stand up: 10 wide, 100 tall
        Assert.Equal(10, b.Right - b.Left, 3);
        Assert.Equal(100, b.Bottom - b.Top, 3);
    }

    [Fact]
    public void A_negative_scale_on_one_axis_is_a_mirror()
    {
        Assert.True(DrawFrame.From(Matrix4x4.CreateScale(-1, 1, 1), 1, Vector2.Zero, Half).IsMirrored);
        Assert.False(DrawFrame.From(Matrix4x4.CreateScale(-1, -1, 1), 1, Vector2.Zero, Half).IsMirrored);
    }
}
