using SkiaSharp;

namespace Lyrevale.Art.Drawing;

/// <summary>
/// How to draw one sprite: its pixel size, the scale from the drawer's own units to pixels, the
/// drawer (given the canvas and the size in its own units) and the 9-slice borders in pixels.
/// </summary>
internal sealed record SpriteRecipe(int Width, int Height, float Scale, Action<SKCanvas, float, float> Paint,
    int SliceLeft = 0, int SliceTop = 0, int SliceRight = 0, int SliceBottom = 0);
