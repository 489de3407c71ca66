using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Ui;

/// <summary>
/// The name of an icon button, shown beside it while the pointer rests on it (the desktop's tooltip). The
/// caption stays in the scene, so the localization pass fills it like any label; only its group fades.
/// </summary>
public sealed class HoverCaption : Behaviour
{
    public Button? Button;
    public CanvasGroup? Caption;

    private bool _hidden;

    /// <summary>Keeps the caption out of sight even while hovered (a screenshot of the game is being taken).</summary>
    public bool Hidden
    {
        get => _hidden;
        set
        {
            _hidden = value;
            if (value && Caption is not null)
            {
                Caption.Alpha = 0f;
            }
        }
    }

    public override int UpdateOrder => FrameOrder.Controllers;

    protected override void Update()
    {
        if (Caption is null)
        {
            return;
        }

        var shown = !_hidden && Button is { IsHovered: true };
        Caption.Alpha = shown ? 1f : 0f;
    }
}
