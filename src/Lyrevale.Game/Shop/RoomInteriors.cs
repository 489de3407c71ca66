using Lyrevale.Engine.Tweening;

namespace Lyrevale.Game.Shop;

/// <summary>
/// The furniture of the four rooms: per room its slots' pieces and their base pictures, and the four special
/// pieces (one per diamond bonus). The scene fills the lists; a bought piece drops in from above.
/// </summary>
public sealed class RoomInteriors
{
    public const int RoomCount = 4;
    public const int SpecialCount = 4;

    public RoomInteriors()
    {
        for (var r = 0; r < RoomCount; r++)
        {
            Pieces.Add(new List<InteriorCtrl?>());
            Sprites.Add(new List<string?>());
            Specials.Add(new List<InteriorCtrl?>());
        }
    }

    /// <summary>The slots' pieces by room.</summary>
    public List<List<InteriorCtrl?>> Pieces { get; } = new();

    /// <summary>Slot icons (sprite names) by room, the base look of each slot.</summary>
    public List<List<string?>> Sprites { get; } = new();

    /// <summary>The special pieces by room.</summary>
    public List<List<InteriorCtrl?>> Specials { get; } = new();

    /// <summary>The special pieces' pictures, by bonus.</summary>
    public List<string?> SpecialSprites { get; } = new();

    /// <summary>How far above its place a bought piece starts its drop, world units.</summary>
    public float DropHeight { get; set; } = 3f;

    public EaseKind DropEase { get; set; } = EaseKind.InCubic;

    public InteriorCtrl? Piece(int room, int slot) => At(Pieces, room, slot);

    public InteriorCtrl? Special(int room, int slot) => At(Specials, room, slot);

    /// <summary>A slot's picture; room 0's first when the slot has none.</summary>
    public string? SpriteOf(int room, int slot)
    {
        var list = room >= 0 && room < Sprites.Count ? Sprites[room] : null;
        if (list is not null && slot >= 0 && slot < list.Count && !string.IsNullOrEmpty(list[slot]))
        {
            return list[slot];
        }

        return Sprites[0].Count > 0 ? Sprites[0][0] : null;
    }

    /// <summary>A special piece's picture; the first one's for an index out of range.</summary>
    public string? SpecialSpriteOf(int index)
    {
        if (index >= 0 && index < SpecialSprites.Count)
        {
            return SpecialSprites[index];
        }

        return SpecialSprites.Count > 0 ? SpecialSprites[0] : null;
    }

    private static InteriorCtrl? At(List<List<InteriorCtrl?>> byRoom, int room, int slot)
    {
        if (room < 0 || room >= byRoom.Count)
        {
            return null;
        }

        var list = byRoom[room];
        return slot >= 0 && slot < list.Count ? list[slot] : null;
    }
}
