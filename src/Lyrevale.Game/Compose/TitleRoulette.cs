using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;

namespace Lyrevale.Game.Compose;

/// <summary>
/// The completion panel's title roulette: two word slots, which of them is decided, the caption above them,
/// and the OK button (hidden by a horizontal scale of 0) with the share button beside it.
/// </summary>
public sealed class TitleRoulette
{
    /// <summary>The two word slots of the completion panel.</summary>
    public Text?[] Slots { get; } = new Text?[2];

    /// <summary>Whether the first and the second word are decided.</summary>
    public bool[] Decided { get; } = new bool[2];

    public Text? Caption { get; set; }

    public SceneObject? OkButton { get; set; }

    public SceneObject? ShareButton { get; set; }

    public void SetSlot(int i, string word)
    {
        if (Slots[i] is { } slot)
        {
            slot.Value = word;
        }
    }

    public void SetCaption(string text)
    {
        if (Caption is not null)
        {
            Caption.Value = text;
        }
    }

    /// <summary>Empty slots, nothing decided: ready for the next song.</summary>
    public void Clear()
    {
        SetSlot(0, string.Empty);
        SetSlot(1, string.Empty);
        Decided[0] = false;
        Decided[1] = false;
    }

    /// <summary>Shows or hides the OK button and the share button's picture.</summary>
    public void ShowOk(bool on)
    {
        if (ShareButton?.GetComponent<Image>() is { } image)
        {
            image.Enabled = on;
            ShareButton.SetActive(on);
        }

        if (OkButton is not null)
        {
            OkButton.Transform.LocalScale = on ? Vector3.One : new Vector3(0, 1, 1);
        }
    }

    /// <summary>The title from the two slots: joined directly in Japanese and Chinese, with one space in English.</summary>
    public string Title(LangType lang)
    {
        var first = Slots[0]?.Value ?? string.Empty;
        var second = Slots[1]?.Value ?? string.Empty;
        return lang == LangType.en ? first + " " + second : first + second;
    }
}
