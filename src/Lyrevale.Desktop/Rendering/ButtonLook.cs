using EngineColor = Lyrevale.Engine.Rendering.Color;

namespace Lyrevale.Desktop.Rendering;

/// <summary>
/// How a button's own image shows its state: the pressed sprite (or a darker tint) while held, the hover
/// overlay drawn over the face (or a lighter tint) while the pointer rests on it. Spriteless images always tint.
/// </summary>
internal readonly record struct ButtonLook(string? Sprite, EngineColor Color, string? Overlay)
{
    public static ButtonLook Resolve(string? sprite, EngineColor color, bool pressed, bool hovered, string? pressedSprite, string? hoverOverlay)
    {
        if (pressed)
        {
            return pressedSprite is not null && sprite is not null
                ? new ButtonLook(pressedSprite, color, null)
                : new ButtonLook(sprite, ColorMath.Pressed(color), null);
        }

        if (hovered)
        {
            return hoverOverlay is not null && sprite is not null
                ? new ButtonLook(sprite, color, hoverOverlay)
                : new ButtonLook(sprite, ColorMath.Hovered(color), null);
        }

        return new ButtonLook(sprite, color, null);
    }
}
