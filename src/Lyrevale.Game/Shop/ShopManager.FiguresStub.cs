/*
 * Puts the player and cat figures straight at a room's stored place, with the room number as the
 * index into each list.
 */
using Lyrevale.Engine.Core;
using Lyrevale.Game.Room;

namespace Lyrevale.Game.Shop;

/// <summary>Stand-in for the figure moves until the room issue lands; its version replaces this file.</summary>
public sealed partial class ShopManager
{
    public PlayerBodyCtrl? playerOutfit;
    public Transform? PlayerBody;
    public Transform? CatObj;
    public List<Transform> PlayerPos = new();
    public List<Transform> CatPos = new();

    public void jumpPlayer(int n)
    {
        // An index outside PlayerPos leaves both place and outfit alone: with four places, 4
        // changes nothing.
        if (PlayerBody is not null && n >= 0 && n < PlayerPos.Count)
        {
            PlayerBody.LocalPosition = PlayerPos[n].LocalPosition;
            playerOutfit?.SetOutfit(n);
        }
    }

    public void jumpCat(int n)
    {
        if (CatObj is not null && n >= 0 && n < CatPos.Count)
        {
            CatObj.LocalPosition = CatPos[n].LocalPosition;
        }
    }
}
