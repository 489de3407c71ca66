using Microsoft.Xna.Framework.Graphics;

namespace Lyrevale.Desktop.Rendering;

/// <summary>A sprite on the GPU with its 9-slice borders in texels (left, top, right, bottom).</summary>
internal sealed record SpriteTexture(Texture2D Texture, int SliceLeft, int SliceTop, int SliceRight, int SliceBottom)
{
    public int Width => Texture.Width;

    public int Height => Texture.Height;

    public bool IsSliced => SliceLeft > 0 || SliceTop > 0 || SliceRight > 0 || SliceBottom > 0;
}
