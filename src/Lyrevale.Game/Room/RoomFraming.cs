using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Tweening;
using Lyrevale.Game.Shop;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Room;

/// <summary>
/// Frames the room the player lives in: on the first frame the camera takes that room's home view and size,
/// and after a move the view eases out (or in) to the new room's size while the screen clears with its
/// backdrop. Dragging and zooming stay the player's between moves.
/// </summary>
public sealed class RoomFraming : Behaviour
{
    /// <summary>Seconds the view size takes to follow a move.</summary>
    public const float ResizeSeconds = 1.2f;

    public Camera? Camera;

    /// <summary>Per room: the framing orthographic size, the home view (x, y) and the backdrop colour.</summary>
    public List<float> ViewSizes = new();
    public List<Vector2> Homes = new();
    public List<Color> Backdrops = new();

    /// <summary>The room framed now; -1 before the first frame.</summary>
    public int FramedRoom { get; private set; } = -1;

    private Tween? _resize;

    /// <summary>True while the view size follows a move.</summary>
    public bool IsResizing => _resize is { IsActive: true };

    public override int UpdateOrder => FrameOrder.ShowRoom - 1;

    protected override void Update()
    {
        if (Camera is null)
        {
            return;
        }

        var room = ShopManager.instance?.CurrentRoom ?? 0;
        if (room == FramedRoom || room < 0 || room >= ViewSizes.Count)
        {
            return;
        }

        var first = FramedRoom < 0;
        FramedRoom = room;
        if (room < Backdrops.Count)
        {
            Camera.Background = Backdrops[room];
        }

        _resize?.Kill();
        _resize = null;
        var size = ViewSizes[room];
        if (first)
        {
            // The saved room is known once the shop has laid the rooms out; start in its home view.
            Camera.OrthographicSize = size;
            if (room < Homes.Count)
            {
                Camera.Transform.Position = new Vector3(Homes[room], Camera.Transform.Position.Z);
            }

            return;
        }

        if (Motion.IsReduced(Scene))
        {
            Camera.OrthographicSize = size;
            return;
        }

        var cam = Camera;
        _resize = Scene.TweenValue(Owner, () => cam.OrthographicSize, v => cam.OrthographicSize = v, size, ResizeSeconds).SetEase(EaseKind.InOutSine);
    }
}
