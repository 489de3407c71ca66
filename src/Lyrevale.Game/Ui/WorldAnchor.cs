using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Ui;

/// <summary>
/// Keeps an interface point over a point of the room: the room's object plus an offset in world units, as the
/// camera sees it now (dragged, zoomed or gliding). The anchor's parent spans the canvas, origin at its centre.
/// </summary>
public sealed class WorldAnchor : Behaviour
{
    public Camera? Camera;
    public Transform? Target;
    public Vector2 Offset;

    public override int UpdateOrder => FrameOrder.ShowRoom + 1;

    protected override void Update()
    {
        if (Camera is null || Target is null || Owner.Rect is not { } rect)
        {
            return;
        }

        var p = Target.Position;
        var screen = Camera.WorldToScreenPoint(new Vector3(p.X + Offset.X, p.Y + Offset.Y, p.Z));
        rect.AnchoredPosition = screen - new Vector2(Canvas.DesignWidth / 2, Canvas.DesignHeight / 2);
    }
}
