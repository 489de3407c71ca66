using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Art;

/// <summary>
/// Puts the art kit's interface pieces on objects the scene authored, so every screen shares one look:
/// buttons with their pressed sprite and hover glaze, panels, inner areas, counters and icons.
/// </summary>
public static class UiSkin
{
    /// <summary>A rectangular button in one of <see cref="SpriteNames.ButtonColours"/>.</summary>
    public static Image Button(SceneObject o, string colour)
    {
        var image = Sliced(o, SpriteNames.Button(colour));
        var button = o.GetComponent<Button>();
        if (button is not null)
        {
            button.PressedSprite = SpriteNames.ButtonPressed(colour);
            button.HoverOverlaySprite = SpriteNames.ButtonHighlight;
        }

        return image;
    }

    /// <summary>A round button in one of <see cref="SpriteNames.RoundButtonColours"/>.</summary>
    public static Image RoundButton(SceneObject o, string colour)
    {
        var image = Picture(o, SpriteNames.RoundButton(colour));
        var button = o.GetComponent<Button>();
        if (button is not null)
        {
            button.PressedSprite = SpriteNames.RoundButtonPressed(colour);
            button.HoverOverlaySprite = SpriteNames.RoundButtonHighlight;
        }

        return image;
    }

    public static Image Panel(SceneObject o) => Sliced(o, SpriteNames.Panel);

    public static Image PanelInner(SceneObject o) => Sliced(o, SpriteNames.PanelInner);

    /// <summary>A nine-sliced sprite over the whole rect, untinted.</summary>
    public static Image Sliced(SceneObject o, string sprite)
    {
        var image = o.GetComponent<Image>() ?? o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.Color = Color.White;
        image.CornerRadius = 0;
        return image;
    }

    /// <summary>A whole picture (an icon) kept at its aspect ratio inside the rect.</summary>
    public static Image Picture(SceneObject o, string sprite)
    {
        var image = o.GetComponent<Image>() ?? o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Simple;
        image.PreserveAspect = true;
        image.Color = Color.White;
        image.CornerRadius = 0;
        return image;
    }
}
