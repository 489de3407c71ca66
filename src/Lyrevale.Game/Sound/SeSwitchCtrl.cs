using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;

namespace Lyrevale.Game.Sound;

/// <summary>An on/off switch of the settings panel: the kit's switch picture, and a row icon that shows the state too.</summary>
public sealed class SeSwitchCtrl : Behaviour
{
    public bool isOn = true;

    /// <summary>The switch picture ("ui/toggle/on" or "ui/toggle/off").</summary>
    public Image? Track;

    /// <summary>The row's icon and its two pictures; optional.</summary>
    public Image? Icon;
    public string? IconOn;
    public string? IconOff;

    /// <summary>Called with the new state when the player flips the switch.</summary>
    public Action<bool>? onValueChanged;

    /// <summary>The player pressed the switch.</summary>
    public void Toggle()
    {
        SetIsOnWithoutNotify(!isOn);
        onValueChanged?.Invoke(isOn);
    }

    /// <summary>Shows a state without reporting it (start-up applies the saved state this way).</summary>
    public void SetIsOnWithoutNotify(bool on)
    {
        isOn = on;
        if (Track is not null)
        {
            Track.Sprite = on ? SpriteNames.ToggleOn : SpriteNames.ToggleOff;
        }

        if (Icon is not null && (on ? IconOn : IconOff) is { } icon)
        {
            Icon.Sprite = icon;
        }
    }
}
