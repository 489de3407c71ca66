/*
 * Tests where the game window opens and how that place is remembered. Default picks a first size,
 * Resolve fits a saved placement to the current screens, PlacementCheck asks a misplaced window
 * back after it is shown, and WindowPlacementFile stores the result as JSON. X, Y, Width and
 * Height describe the client area; the Frame values are the borders around it, and it is the outer
 * rectangle that has to fit on a screen.
 */
using Lyrevale.Desktop.Hosting;
using Lyrevale.Desktop.Platform;

namespace Lyrevale.Desktop.Tests.Hosting;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// The expected sizes follow 85% of the display height: 1080 gives 918, and 918 * 9 / 16 gives
    /// 516. On the 800-wide display that width would be 1147, so 95% of the width (760) decides,
    /// and 760 * 16 / 9 gives 1351.
    /// </summary>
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
        // The height is cut to 1024 first, which leaves no room to move down, so Y is 0. X becomes
        // 1280 - 900 = 380.
        var p = WindowPlacement.Resolve(new WindowPlacement(3000, -40, 900, 1600), 1280, 1024);
        Assert.Equal(new WindowPlacement(380, 0, 900, 1024), p);
    }

    [Theory]
    [InlineData(100, 0, 100, 22)]        // title bar above the screen: pulled down by its height
    [InlineData(-300, 500, 1, 500)]      // left edge off: the frame's border comes back too
    [InlineData(5000, 3000, 1399, 695)]  // on no screen: brought to the first
    [InlineData(2000, 300, 2000, 300)]   // wholly on the second screen: kept there
    [InlineData(3000, 300, 2679, 300)]   // half off the second screen: pulled back onto it
    public void The_window_and_its_frame_land_wholly_on_one_screen(int x, int y, int wantX, int wantY)
    {
        // The screens sit side by side with different heights. The limits include the frame: on
        // the first, X is at most 1920 - 520 - 1 = 1399 and Y at most 1400 - 700 - 5 = 695; on the
        // second, X is at most 3200 - 520 - 1 = 2679.
        ScreenRect[] screens = [new(0, 0, 1920, 1400), new(1920, 0, 1280, 1024)];
        var saved = new WindowPlacement(x, y, 520, 700, FrameLeft: 1, FrameTop: 22, FrameRight: 1, FrameBottom: 5);
        var p = WindowPlacement.Resolve(saved, screens);
        Assert.Equal((wantX, wantY), (p.X, p.Y));
        // An overlap as large as the outer rectangle itself means that no part of it hangs over an
        // edge. The cast keeps the product in long arithmetic.
        Assert.Contains(screens, s => s.Overlap(p.Outer) == (long)p.Outer.Width * p.Outer.Height);
    }

    [Fact]
    public void A_window_taller_than_the_screen_shrinks_so_the_title_bar_stays_on_it()
    {
        // The screen starts at 40, so the client area starts at 40 + 30 = 70, and 1000 - 30 leaves
        // 970 for its height.
        var p = WindowPlacement.Resolve(new WindowPlacement(0, 0, 600, 2000, FrameTop: 30), [new ScreenRect(0, 40, 1280, 1000)]);
        Assert.Equal(new WindowPlacement(0, 70, 600, 970, FrameTop: 30), p);
    }

    [Fact]
    public void A_window_shown_away_from_its_place_is_asked_back_once_it_settles()
    {
        var check = new PlacementCheck(400, 80);
        Assert.Null(check.Step((401, 102), 0.1)); // just shown: the window manager may still be moving it
        Assert.Null(check.Step((401, 102), 0.1));
        // The position has held still long enough by the third step, so the wanted place is
        // returned once as a request to move.
        Assert.Equal((400, 80), check.Step((401, 102), 0.1));
        Assert.Null(check.Step((400, 80), 0.016));
        Assert.True(check.Done);
    }

    [Fact]
    public void The_check_leaves_a_window_that_will_not_move_after_a_few_asks()
    {
        var check = new PlacementCheck(400, 80);
        var asks = 0;
        // The bound of 100 keeps the test from hanging if Done is never set.
        for (var i = 0; i < 100 && !check.Done; i++)
        {
            asks += check.Step((401, 102), 0.2) is null ? 0 : 1;
        }

        Assert.Equal(PlacementCheck.MaxRequests, asks);
        Assert.True(check.Done);
    }

    [Fact]
    public void The_frame_is_remembered_but_the_position_is_the_client_areas()
    {
        var dir = Directory.CreateTempSubdirectory("lv-window-").FullName;
        try
        {
            var file = new WindowPlacementFile(dir, new Lyrevale.Engine.Diagnostics.GameLog());
            var placement = new WindowPlacement(10, 40, 540, 960).WithFrame(new FrameExtents(1, 22, 1, 5));
            file.Save(placement);
            Assert.Equal(placement, file.Load());
            // Outer is worked out from the other values and must not end up in the file.
            Assert.DoesNotContain("Outer", File.ReadAllText(file.Path));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The second case has no frame or full-screen fields: they load as zero and false, and are
    /// written out in full on the next save.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"X\": 296,\n  \"Y\": 108,\n  \"Width\": 688,\n  \"Height\": 1224,\n  \"FullScreen\": false,\n  \"FrameLeft\": 1,\n  \"FrameTop\": 22,\n  \"FrameRight\": 1,\n  \"FrameBottom\": 5\n}", 1, 22)]
    [InlineData("{\"X\":296,\"Y\":108,\"Width\":688,\"Height\":1224}", 0, 0)] // written before frames were remembered
    public void A_placement_written_by_an_earlier_build_is_read_and_written_back_alike(string json, int frameLeft, int frameTop)
    {
        var dir = Directory.CreateTempSubdirectory("lv-window-").FullName;
        try
        {
            var file = new WindowPlacementFile(dir, new Lyrevale.Engine.Diagnostics.GameLog());
            File.WriteAllText(file.Path, json);
            var placement = file.Load();
            // The left value also serves as the right one, and the bottom is 5 whenever there is a
            // frame at the top, which matches both cases.
            Assert.Equal(new WindowPlacement(296, 108, 688, 1224, false, frameLeft, frameTop, frameLeft, frameTop == 0 ? 0 : 5), placement);
            file.Save(placement!);
            Assert.Equal(
                $"{{\n  \"X\": 296,\n  \"Y\": 108,\n  \"Width\": 688,\n  \"Height\": 1224,\n  \"FullScreen\": false,\n  \"FrameLeft\": {frameLeft},\n  \"FrameTop\": {frameTop},\n  \"FrameRight\": {frameLeft},\n  \"FrameBottom\": {(frameTop == 0 ? 0 : 5)}\n}}",
                File.ReadAllText(file.Path).ReplaceLineEndings("\n"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Nothing_usable_remembered_gives_the_default()
    {
        // A width and height of zero cannot be shown, so the saved placement is dropped as a
        // whole.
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
            // One entry after both failed loads: a missing file is normal and stays silent, a
            // damaged one is logged.
            Assert.Single(log.Entries);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
