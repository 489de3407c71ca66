using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Sound;

/// <summary>An on/off switch of the settings panel: a track that turns green when on and a knob that slides.</summary>
public sealed class SeSwitchCtrl : Behaviour
{
    public static readonly Color OnColor = Color.FromHex("#7CB86A");
    public static readonly Color OffColor = Color.FromHex("#B9AFA6");

    public bool isOn = true;

    public Image? Track;
    public RectTransform? Knob;

    /// <summary>Horizontal offset of the knob from the track's centre when on (negated when off).</summary>
    public float KnobTravel = 26f;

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
            Track.Color = on ? OnColor : OffColor;
        }

        if (Knob is not null)
        {
            Knob.AnchoredPosition = new Vector2(on ? KnobTravel : -KnobTravel, 0);
        }
    }
}
