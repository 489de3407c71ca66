using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Room;

/// <summary>Stand-in for the player's outfit switch until the room issue lands; its version replaces this file.</summary>
public sealed partial class PlayerBodyCtrl : Behaviour
{
    public void SetOutfit(int i)
    {
        _ = i;
    }
}
