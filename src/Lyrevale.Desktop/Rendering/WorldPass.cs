/*
 * Paints the room's items one after another in list order, so the caller must pass the list
 * already in draw order. Draw works out one raster scale for the whole pass and one frame per
 * item, then chooses by component type; an item that is neither sprite nor text mesh is passed
 * over. Sprites go straight to the painter as quads, while text meshes are first laid out as
 * blocks by the text drawer.
 */
using Lyrevale.Desktop.Text;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Lyrevale.Desktop.Rendering;

/// <summary>Draws the room: sprites and text meshes through the camera's own <see cref="Camera.ScreenProjection"/>.</summary>
internal sealed class WorldPass
{
    private readonly Painter _painter;
    private readonly TextDrawer _texts;

    public WorldPass(Painter painter, TextDrawer texts)
    {
        _painter = painter;
        _texts = texts;
    }

    public void Draw(List<WorldItem> items, Camera camera, in ViewMapping view)
    {
        var half = camera.HalfHeight;
        if (half <= 0 || items.Count == 0)
        {
            return;
        }

        var (unitsToDesign, offset) = camera.ScreenProjection;
        // Window pixels per world unit, snapped to a step: 100 design units per world unit at view
        // scale 0.5 gives 50, which becomes about 50.75.
        var raster = QuantizedRasterScale(unitsToDesign.Y * view.Scale);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var frame = DrawFrame.From(item.World, unitsToDesign, offset, view);
            switch (item.Component)
            {
                case SpriteRenderer sprite:
                    DrawSprite(sprite, frame);
                    break;
                case TextMesh mesh:
                    DrawMesh(mesh, frame, raster);
                    break;
            }
        }
    }

    private void DrawSprite(SpriteRenderer sprite, in DrawFrame frame)
    {
        if (sprite.Sprite is null)
        {
            return;
        }

        // The pivot is a fraction of the size and lands on the local origin: width 2 with pivot
        // 0.5 spans -1 to 1.
        var x0 = -sprite.Pivot.X * sprite.Size.X;
        var y0 = -sprite.Pivot.Y * sprite.Size.Y;
        var x1 = x0 + sprite.Size.X;
        var y1 = y0 + sprite.Size.Y;
        var color = ColorMath.Premultiply(sprite.Color);
        var texture = _painter.Textures.Sprite(sprite.Sprite);
        if (texture is null)
        {
            // Without a texture, the placeholder fills the same rectangle, taking only the alpha
            // of the sprite's colour and ignoring FlipX.
            var placeholder = _painter.Textures.Placeholder;
            _painter.Sliced(placeholder, frame, x0, y0, x1, y1, 1 / frame.ScaleX, 1 / frame.ScaleY, ColorMath.Premultiply(Color.White, sprite.Color.A));
            return;
        }

        _painter.Quad(texture.Texture, new Rectangle(0, 0, texture.Width, texture.Height), frame, x0, y0, x1, y1, color, sprite.FlipX);
    }

    private void DrawMesh(TextMesh mesh, in DrawFrame frame, float raster)
    {
        if (mesh.Value.Length == 0 || mesh.FontSize <= 0)
        {
            return;
        }

        var request = new TextBlockRequest(mesh.Value, mesh.FontSize, mesh.FontSize, false, false, mesh.LineSpacing, float.PositiveInfinity, 0, raster);
        var block = _texts.Block(mesh, mesh.Font, false, request);
        // Block sizes are in raster pixels; dividing by the same raster returns them to the mesh's
        // local units, so snapping does not resize the text.
        var width = block.PixelWidth / raster;
        var height = block.PixelHeight / raster;
        var (h, v) = Anchors.Fractions(mesh.Anchor);
        var left = -h * width;
        // Local y points up, so a top of 0 hangs the block below the origin and a top of height
        // stands it above.
        var top = v switch { 0 => 0, 1 => height / 2, _ => height };
        var outline = mesh.Owner.GetComponent<CircleOutline>();
        _texts.Draw(_painter, block, mesh.Font, false, frame, left, left + width, top, h, ColorMath.Premultiply(mesh.Color), outline, mesh.Color.A);
    }

    /// <summary>
    /// Room texts are rasterised at sizes in steps of about 8 %, so zooming the room does not rasterise
    /// every intermediate size; the small difference is made up by scaling.
    /// </summary>
    private static float QuantizedRasterScale(float scale)
    {
        const float step = 0.077f; // ln(1.08)
        // Rounding the logarithm keeps the result within about 4 % of the input; the floor of
        // 0.001 keeps the logarithm finite at zero or below.
        return MathF.Exp(MathF.Round(MathF.Log(MathF.Max(scale, 1e-3f)) / step) * step);
    }
}
