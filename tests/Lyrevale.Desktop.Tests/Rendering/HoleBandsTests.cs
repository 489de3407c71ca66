using Lyrevale.Desktop.Rendering;

namespace Lyrevale.Desktop.Tests.Rendering;

public sealed class HoleBandsTests
{
    [Theory]
    [InlineData(100, 200, 300, 260)] // inside the area
    [InlineData(-50, 900, 120, 1400)] // over the lower-left corner
    [InlineData(0, 0, 540, 960)] // the whole area
    [InlineData(600, 100, 700, 200)] // beside it
    public void The_bands_around_a_hole_tile_the_rest_of_the_area_without_overlap(float l, float t, float r, float b)
    {
        var area = new PixelBox(0, 0, 540, 960);
        var hole = new PixelBox(l, t, r, b);

        var bands = InterfacePass.Around(area, hole).Where(x => !x.IsEmpty).ToArray();

        var cut = area.Intersect(hole);
        var cutArea = cut.IsEmpty ? 0 : Area(cut);
        Assert.Equal(Area(area) - cutArea, bands.Sum(Area), 3);
        foreach (var band in bands)
        {
            Assert.Equal(band, band.Intersect(area));
            Assert.False(band.Intersects(hole));
            Assert.All(bands.Where(o => o != band), o => Assert.False(o.Intersects(band)));
        }
    }

    private static float Area(PixelBox b) => (b.Right - b.Left) * (b.Bottom - b.Top);
}
