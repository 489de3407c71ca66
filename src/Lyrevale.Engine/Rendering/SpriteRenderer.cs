using System.Numerics;
using Lyrevale.Engine.Core;

namespace Lyrevale.Engine.Rendering;

/// <summary>A sprite in the room (world space), drawn through the scene camera, centred on its transform.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>Name of a sprite of the art kit; null draws nothing.</summary>
    public string? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Size in world units before the transform's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public bool FlipX { get; set; }

    /// <summary>Higher orders draw on top; equal orders keep tree order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Where the transform sits on the sprite (0..1, from the lower left): (0.5, 0) stands on its feet.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
}
