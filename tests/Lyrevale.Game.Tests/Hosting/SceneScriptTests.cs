/*
 * Tests the text scripts that drive a scene: parsing, writing preferences, and playing commands
 * frame by frame. Parse refuses a bad line before anything runs, ApplyPrefs writes only the pref
 * lines, and Tick carries out the rest as time passes.
 */
using Lyrevale.Engine.Persistence;
using Lyrevale.Game.Hosting;

namespace Lyrevale.Game.Tests.Hosting;

public sealed class SceneScriptTests
{
    [Theory]
    [InlineData("pref int MoneyNum abc")]
    [InlineData("pref int DiamondNum 99999999999")]
    [InlineData("pref float MoneyNum 1,5")]
    [InlineData("pref bool Sound on")]
    [InlineData("wait NaN")]
    [InlineData("wait -1")]
    [InlineData("wait Infinity")]
    [InlineData("timescale 0")]
    [InlineData("timescale NaN")]
    [InlineData("click")]
    [InlineData("tap")]
    [InlineData("jump 3")]
    public void A_value_that_does_not_fit_its_command_is_refused_when_the_script_is_read(string line)
    {
        // A valid first line puts the bad one second, so the message must give the right line
        // number.
        var e = Assert.Throws<FormatException>(() => SceneScript.Parse("wait 1\n" + line + "\n"));
        Assert.StartsWith("Script line 2 is not a command", e.Message);
    }

    [Fact]
    public void A_good_script_writes_its_values_with_their_types()
    {
        var script = SceneScript.Parse("""
            # a comment
            pref int DiamondNum -2147483648
            pref float MoneyNum NaN
            pref string OldSongTitle0 Two words
            wait 0.5
            timescale 8
            click ShopBtn
            """);
        var prefs = new MemoryPreferenceStore();

        script.ApplyPrefs(prefs);

        Assert.Equal(int.MinValue, prefs.GetInt("DiamondNum"));
        Assert.True(float.IsNaN(prefs.GetFloat("MoneyNum")));
        Assert.Equal("Two words", prefs.GetString("OldSongTitle0"));
        // The wait, timescale and click lines are still to be played, as ApplyPrefs does not run
        // them.
        Assert.False(script.IsDone);
    }

    [Fact]
    public void A_tap_presses_and_lifts_the_pointer_on_a_room_picture()
    {
        using var h = Lyrevale.Testing.GameHarness.Start(new Lyrevale.Testing.GameHarnessOptions(
            Saved: new Dictionary<string, object> { [Lyrevale.Game.State.SaveKeys.CreateLevelNum] = 1f }));
        var script = SceneScript.Parse("wait 0.05\ntap GiftBox\nwait 0.5\n");
        // Ten frames last about 0.17 seconds: past the 0.05 wait, with room for the tap to press
        // and lift, and well short of the closing wait. Tick comes before Step so that its pointer
        // input is seen in the same frame.
        for (var i = 0; i < 10; i++)
        {
            script.Tick(h.Scene, 1f / 60f);
            h.Scene.Step(1f / 60f);
        }

        Assert.True(Lyrevale.Game.Ui.PanelAnim.IsShown(h.Find(Lyrevale.Game.Ads.AdsScene.VideoAdPanelName)!));
    }
}
