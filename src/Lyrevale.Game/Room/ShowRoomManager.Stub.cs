namespace Lyrevale.Game.Room;

/// <summary>Stand-in members of the room view that composing writes; the room's version replaces this file.</summary>
public sealed partial class ShowRoomManager
{
    /// <summary>Which composing comment the avatar says next; a new composition starts from the first.</summary>
    public int CreatingCommentNowNum;
}
