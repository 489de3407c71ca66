using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;

namespace Lyrevale.Game.Room;

/// <summary>
/// Keeps a world object (the speech bubble) about the same size on screen whatever the zoom: it grows as the
/// view widens, within limits, so its words stay readable in the large rooms and do not swamp a close view.
/// Zoomed out beyond the room's home framing it no longer grows: it shrinks with the room it belongs to.
/// </summary>
public sealed class SteadyOnScreen : Behaviour
{
    public Camera? Camera;

    /// <summary>The room framing whose home view size caps the growth; none: no cap.</summary>
    public RoomFraming? Framing;

    /// <summary>The view size at which the object has its authored size.</summary>
    public float ReferenceSize = 5f;

    public float MinScale = 0.75f;
    public float MaxScale = 1.8f;

    public override int UpdateOrder => FrameOrder.ShowRoom + 1;

    public static float ScaleFor(float viewSize, float reference, float min, float max) =>
        Math.Clamp(viewSize / reference, min, max);

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        if (Camera is null || !Camera.Orthographic || ReferenceSize <= 0)
        {
            return;
        }

        var size = Camera.OrthographicSize;
        if (Framing is { FramedRoom: >= 0 } f && f.FramedRoom < f.ViewSizes.Count)
        {
            size = Math.Min(size, f.ViewSizes[f.FramedRoom]);
        }

        var s = ScaleFor(size, ReferenceSize, MinScale, MaxScale);
        Transform.LocalScale = new Vector3(s, s, 1);
    }
}
