using Lyrevale.Desktop.Hosting;

namespace Lyrevale.Desktop.Tests.Hosting;

public sealed class WindowPlacementTests
{
    [Theory]
    [InlineData(1920, 1080, 516, 918)]
    [InlineData(1280, 1440, 688, 1224)]
    [InlineData(800, 2400, 760, 1351)] // a narrow display limits the width instead
    public void A_first_window_is_portrait_nine_by_sixteen_and_centred(int dw, int dh, int w, int h)
    {
        var p = WindowPlacement.Default(dw, dh);
        Assert.Equal((w, h), (p.Width, p.Height));
        Assert.Equal(((dw - w) / 2, (dh - h) / 2), (p.X, p.Y));
    }

    [Fact]
    public void A_remembered_placement_is_kept_when_it_fits()
    {
        var saved = new WindowPlacement(100, 50, 600, 1000, FullScreen: true);
        Assert.Equal(saved, WindowPlacement.Resolve(saved, 1920, 1200));
    }

    [Fact]
    public void A_remembered_placement_is_pulled_onto_a_smaller_display()
    {
        var p = WindowPlacement.Resolve(new WindowPlacement(3000, -40, 900, 1600), 1280, 1024);
        Assert.Equal(new WindowPlacement(380, 0, 900, 1024), p);
    }

    [Fact]
    public void Nothing_usable_remembered_gives_the_default()
    {
        Assert.Equal(WindowPlacement.Default(1920, 1080), WindowPlacement.Resolve(new WindowPlacement(0, 0, 0, 0), 1920, 1080));
    }

    [Fact]
    public void The_placement_file_round_trips_and_a_damaged_one_is_ignored()
    {
        var dir = Directory.CreateTempSubdirectory("lv-window-").FullName;
        try
        {
            var log = new Lyrevale.Engine.Diagnostics.GameLog();
            var file = new WindowPlacementFile(dir, log);
            Assert.Null(file.Load());
            file.Save(new WindowPlacement(10, 20, 540, 960));
            Assert.Equal(new WindowPlacement(10, 20, 540, 960), file.Load());

            File.WriteAllText(file.Path, "{ not json");
            Assert.Null(file.Load());
            Assert.Single(log.Entries);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
