namespace Lyrevale.Engine.UI;

/// <summary>An interface picture. A null sprite draws a plain rectangle in <see cref="Graphic.Color"/>.</summary>
public sealed class Image : Graphic
{
    /// <summary>Name of a sprite of the art kit.</summary>
    public string? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0..1, for <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Keeps the sprite's aspect ratio inside the rect.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius in design pixels for spriteless rectangles (0: square corners).</summary>
    public float CornerRadius { get; set; }
}
