using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Ui;

/// <summary>
/// Moves a button's icon and label down with its face while it is held: the art kit's pressed look draws the
/// face lower and without its lip, so what sits on the face goes along.
/// </summary>
public sealed class PressNudge : Behaviour
{
    /// <summary>How far the face of a pressed button sits lower, in design pixels.</summary>
    public const float Depth = 6f;

    public Button? Button;
    public RectTransform? Content;

    private bool _down;

    public override int UpdateOrder => FrameOrder.Controllers;

    protected override void Update()
    {
        if (Button is null || Content is null)
        {
            return;
        }

        var down = Button.IsPressed;
        if (down == _down)
        {
            return;
        }

        _down = down;
        Content.AnchoredPosition += new Vector2(0, down ? -Depth : Depth);
    }
}
