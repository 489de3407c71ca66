using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Room;

/// <summary>The view over the room: drag, pinch, glides and the avatar's speech bubbles.</summary>
public sealed partial class ShowRoomManager : Behaviour
{
    /// <summary>While raised, taps on the room do not count (panels covering the room raise it).</summary>
    public bool ScreenTapNGFlag;

    public static ShowRoomManager? instance => InstanceSlot<ShowRoomManager>.Value;

    public override int UpdateOrder => FrameOrder.ShowRoom;

    protected override void Awake()
    {
        ClaimInstance<ShowRoomManager>();
    }
}
