using Microsoft.Xna.Framework.Graphics;

namespace Lyrevale.Desktop.Rendering;

/// <summary>
/// A sprite on the GPU with its 9-slice borders in texels (left, top, right, bottom). A sliced sprite also has
/// <see cref="Cells"/>: its nine cells pulled apart by <see cref="CellGap"/> texels, each gap filled with copies of
/// the cells' edges, so stretching a cell never blends in the texels of its neighbour.
/// </summary>
internal sealed record SpriteTexture(Texture2D Texture, int SliceLeft, int SliceTop, int SliceRight, int SliceBottom, Texture2D? Cells = null)
{
    public const int CellGap = 2;

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    public bool IsSliced => SliceLeft > 0 || SliceTop > 0 || SliceRight > 0 || SliceBottom > 0;
}
