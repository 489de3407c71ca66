using Lyrevale.Desktop.Rendering;
using Microsoft.Xna.Framework;

namespace Lyrevale.Desktop.Tests.Rendering;

public sealed class OpaqueCoreTests
{
    [Fact]
    public void A_picture_with_transparent_corners_keeps_an_opaque_core_that_holds_no_transparent_texel()
    {
        // 100 × 80, opaque but for 20-texel triangles cut off the top corners and a clear 3-texel border below.
        var rgba = Picture(100, 80, (x, y) => y >= 77 || x + y < 20 || (99 - x) + y < 20 ? (byte)0 : (byte)255);

        var core = TextureCache.OpaqueCoreOf(rgba, 100, 80);

        Assert.False(core.IsEmpty);
        Assert.True(core.Width * core.Height > 100 * 80 / 2, $"{core} is a small part of the opaque texels");
        for (var y = core.Top; y < core.Bottom; y++)
        {
            for (var x = core.Left; x < core.Right; x++)
            {
                Assert.Equal(255, rgba[((y * 100) + x) * 4 + 3]);
            }
        }
    }

    [Fact]
    public void A_picture_clear_at_its_centre_has_no_core()
    {
        var rgba = Picture(100, 100, (x, y) => Math.Abs(x - 50) < 5 && Math.Abs(y - 50) < 5 ? (byte)0 : (byte)255);
        Assert.Equal(Rectangle.Empty, TextureCache.OpaqueCoreOf(rgba, 100, 100));
    }

    private static byte[] Picture(int width, int height, Func<int, int, byte> alpha)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                rgba[((y * width) + x) * 4 + 3] = alpha(x, y);
            }
        }

        return rgba;
    }
}
