using Lyrevale.Desktop.Rendering;

namespace Lyrevale.Desktop.Tests.Rendering;

public sealed class SpreadCellsTests
{
    [Fact]
    public void Cells_move_apart_and_each_gap_repeats_the_edges_on_its_two_sides()
    {
        // One row of five texels, sliced 2 | 2 | 1; the red channel numbers the texels.
        var row = new byte[5 * 4];
        for (var x = 0; x < 5; x++)
        {
            row[x * 4] = (byte)(10 * x);
        }

        var spread = TextureCache.SpreadCells(row, 5, 1, 2, 0, 1, 0);
        var width = 5 + (2 * SpriteTexture.CellGap);
        var reds = Enumerable.Range(0, width).Select(x => spread[x * 4]).ToArray();
        Assert.Equal(new byte[] { 0, 10, 10, 20, 20, 30, 30, 40, 40 }, reds);
    }

    [Theory]
    [InlineData(10, 10, 1f)] // inside
    [InlineData(0, 0, 0f)] // the very corner lies outside the arc
    [InlineData(8, 0, 1f)] // an edge between the corners is solid
    public void The_rounded_mask_is_solid_inside_and_clear_beyond_the_corners(int x, int y, float expected)
    {
        Assert.Equal(expected, TextureCache.RoundedCoverage(x, y, 18, 8), 2);
    }
}
