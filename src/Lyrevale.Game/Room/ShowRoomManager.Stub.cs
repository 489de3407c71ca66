using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Room;

/// <summary>Stand-in members of the room view; the room's version replaces this file.</summary>
public sealed partial class ShowRoomManager
{
    /// <summary>Which composing comment the avatar says next; a new composition starts from the first.</summary>
    public int CreatingCommentNowNum;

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
