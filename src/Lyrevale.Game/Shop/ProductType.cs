namespace Lyrevale.Game.Shop;

/// <summary>What buying a product does.</summary>
public enum ProductType
{
    /// <summary>Moves the player into room <c>RoomIndex</c>.</summary>
    Room = 0,

    /// <summary>Places a furniture item at slot <c>InteriorIndex</c> of room <c>RoomIndex</c>.</summary>
    Interior = 1,

    /// <summary>Swaps the base furniture at slot <c>InteriorIndex</c> for its upgraded look.</summary>
    Upgrade = 2,

    /// <summary>Paid in diamonds; a permanent bonus chosen by <c>InteriorIndex</c>.</summary>
    Diamond = 3,
}
