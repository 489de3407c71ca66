using Lyrevale.Engine.Core;
using static Lyrevale.Game.Tests.Compose.ComposeSteps;

namespace Lyrevale.Game.Tests.Compose;

/// <summary>The composing notes belong to the room: every panel opened over the room covers them.</summary>
public sealed class EffectLayerTests
{
    [Theory]
    [InlineData("ShopPanel")]
    [InlineData("SoundSwitchWrap")] // the settings panel
    [InlineData("CompletePanel")]
    [InlineData("OldSongDataPanel")]
    public void Tap_notes_are_drawn_under_an_open_panel(string panel)
    {
        using var h = Start();
        BeginSong(h);
        h.Step();
        h.TapScreen();
        h.Step(2);
        var note = h.Scene.AllObjects().First(o => o.Name == "EffectObj0" && o.ActiveSelf && o.Parent is not null);
        var cover = h.Scene.AllObjects().First(o => o.Name == panel);
        var order = DrawOrder(h.Find(MainScene.CanvasName)!);
        Assert.True(order.IndexOf(note) < order.IndexOf(cover), $"the note is drawn after {panel}");
    }

    // The interface is drawn depth first in child order: later objects cover earlier ones.
    private static List<SceneObject> DrawOrder(SceneObject root)
    {
        var order = new List<SceneObject>();
        Walk(root);
        return order;

        void Walk(SceneObject o)
        {
            order.Add(o);
            foreach (var child in o.Children)
            {
                Walk(child);
            }
        }
    }
}
