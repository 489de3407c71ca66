using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Room;

/// <summary>Stand-in members of the room view that the shop calls; the room's version replaces this file.</summary>
public sealed partial class ShowRoomManager
{
    /// <summary>Glides the camera to an object.</summary>
    public void MoveCameraTo(Transform interior)
    {
        _ = interior;
    }

    /// <summary>Hides the speech bubble.</summary>
    public void HideFukidashi()
    {
    }
}
