namespace Lyrevale.Game.Shop;

/// <summary>The shop's room state as the room view and the figures read it; the shop brings the real members.</summary>
public sealed partial class ShopManager
{
    /// <summary>Room the player lives in, 0 to 3.</summary>
    public int CurrentRoom;

    /// <summary>True while a move of house is being animated.</summary>
    public bool isMoving;
}
