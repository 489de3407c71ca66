using Lyrevale.Desktop.Rendering;
using EngineColor = Lyrevale.Engine.Rendering.Color;

namespace Lyrevale.Desktop.Tests.Rendering;

public sealed class ButtonLookTests
{
    private static readonly EngineColor Face = new(0.8f, 0.6f, 0.4f, 1f);

    [Fact]
    public void A_held_button_swaps_to_its_pressed_sprite_untinted_and_drops_the_hover_glaze()
    {
        var look = ButtonLook.Resolve("ui/button/teal", Face, pressed: true, hovered: true, "ui/button/teal/pressed", "ui/button/highlight");
        Assert.Equal(new ButtonLook("ui/button/teal/pressed", Face, null), look);
    }

    [Fact]
    public void A_hovered_button_keeps_its_face_and_gets_the_overlay_on_top()
    {
        var look = ButtonLook.Resolve("ui/button/teal", Face, pressed: false, hovered: true, "ui/button/teal/pressed", "ui/button/highlight");
        Assert.Equal(new ButtonLook("ui/button/teal", Face, "ui/button/highlight"), look);
    }

    [Theory]
    [InlineData("ui/button/teal", null, null)] // no state sprites named
    [InlineData(null, "p", "h")] // a plain rounded rect cannot take sprites
    public void Without_state_sprites_the_face_is_tinted(string? sprite, string? pressedSprite, string? overlay)
    {
        var held = ButtonLook.Resolve(sprite, Face, pressed: true, hovered: false, pressedSprite, overlay);
        var hover = ButtonLook.Resolve(sprite, Face, pressed: false, hovered: true, pressedSprite, overlay);

        Assert.Equal(sprite, held.Sprite);
        Assert.True(held.Color.R < Face.R);
        Assert.Null(hover.Overlay);
        Assert.True(hover.Color.R > Face.R);
    }

    [Fact]
    public void A_white_face_without_a_glaze_still_shows_the_hover()
    {
        var white = new EngineColor(1f, 1f, 1f, 1f);
        var hover = ButtonLook.Resolve("ui/list/row", white, pressed: false, hovered: true, null, null);
        Assert.NotEqual(white, hover.Color);
        Assert.True(hover.Color.B < hover.Color.R); // warmer, not greyer
    }

    [Fact]
    public void At_rest_nothing_changes()
    {
        Assert.Equal(new ButtonLook("s", Face, null), ButtonLook.Resolve("s", Face, false, false, "p", "h"));
    }
}
