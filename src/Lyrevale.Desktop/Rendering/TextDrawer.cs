using System.Numerics;
using System.Runtime.CompilerServices;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Lyrevale.Desktop.Text;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.UI;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Lyrevale.Desktop.Rendering;

/// <summary>
/// Lays texts out (cached per text object until what the layout depends on changes) and draws their lines,
/// outlined lines as one picture of their copies and themselves (see <see cref="OutlineBaker"/>). A block is placed in local units, so it turns and scales with its object.
/// </summary>
internal sealed class TextDrawer : IDisposable
{
    private readonly FontLibrary _fonts;
    private readonly ConditionalWeakTable<object, TextBlock> _blocks = new();
    private readonly List<TextLine> _scratch = new();
    private OutlineBaker? _baker;

    public TextDrawer(FontLibrary fonts)
    {
        _fonts = fonts;
    }

    /// <summary>Layouts computed since start-up (a steady frame computes none).</summary>
    public int LayoutCount { get; private set; }

    /// <summary>Outlined lines drawn into their pictures since start-up (a steady frame draws none).</summary>
    public int BakeCount => _baker?.BakeCount ?? 0;

    /// <summary>Pictures of outlined lines given up so far.</summary>
    public int DropCount => _baker?.DropCount ?? 0;

    public void Dispose() => _baker?.Dispose();

    public TextBlock Block(object owner, FontFace face, bool bold, in TextBlockRequest request)
    {
        if (_blocks.TryGetValue(owner, out var block) && block.Request == request)
        {
            return block;
        }

        block = TextLayout.Layout(request, _fonts.Role(face, bold), _scratch);
        _blocks.AddOrUpdate(owner, block);
        LayoutCount++;
        return block;
    }

    /// <summary>
    /// Draws <paramref name="block"/> with the top of its first line at local <paramref name="top"/>, each line
    /// placed across [<paramref name="left"/>, <paramref name="right"/>] by <paramref name="horizontal"/> (0 left, 0.5 centre, 1 right).
    /// </summary>
    public void Draw(Painter painter, TextBlock block, FontFace face, bool bold, in DrawFrame frame, float left, float right, float top, float horizontal, XnaColor color, CircleOutline? outline, float alpha)
    {
        var font = _fonts.Role(face, bold).Font(block.PixelSize);
        if (font is null || block.Lines.Length == 0 || frame.IsFlat)
        {
            return;
        }

        var raster = block.Request.RasterScale;
        var height = block.PixelHeight / raster;
        var width = MathF.Max(right - left, block.PixelWidth / raster);
        var boxLeft = MathF.Min(left, left + ((right - left - width) * horizontal));
        if (!painter.IsVisible(frame.Bounds(boxLeft - 8, top - height - 8, boxLeft + width + 8, top + 8)))
        {
            return;
        }

        var scale = new XnaVector2(frame.ScaleX / raster, frame.ScaleY / raster);
        var rotation = frame.Rotation;
        var snap = frame.IsAxisAligned;
        var lineAdvance = block.LineAdvance / raster;
        var outlineColor = outline is { Enabled: true, Copies: > 0 } ? ColorMath.Premultiply(outline.EffectColor, alpha) : default;

        for (var i = 0; i < block.Lines.Length; i++)
        {
            var text = block.LineTexts[i];
            if (text.Length == 0)
            {
                continue;
            }

            var lineWidth = block.Lines[i].Width / raster;
            var x = left + ((right - left - lineWidth) * horizontal);
            var y = top - (i * lineAdvance);
            var at = frame[x, y];
            if (snap)
            {
                at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
            }

            if (outlineColor.PackedValue != 0)
            {
                // The copies and the line go into one picture, drawn again only when they change.
                _baker ??= new OutlineBaker(painter.GraphicsDevice);
                _baker.BeginLine();
                for (var k = 0; k < outline!.Copies; k++)
                {
                    var angle = 2 * MathF.PI * k / outline.Copies;
                    var offset = (frame.AxisX * (MathF.Cos(angle) * outline.Distance)) + (frame.AxisY * (MathF.Sin(angle) * outline.Distance));
                    DrawLine(_baker, font, text, at + offset, outlineColor, rotation, scale);
                }

                DrawLine(_baker, font, text, at, color, rotation, scale);
                _baker.EndLine(painter, block, i);
                continue;
            }

            DrawLine(painter, font, text, at, color, rotation, scale);
        }
    }

    private static void DrawLine(IFontStashRenderer painter, DynamicSpriteFont font, string text, Vector2 at, XnaColor color, float rotation, XnaVector2 scale) =>
        font.DrawText(painter, text, new XnaVector2(at.X, at.Y), color, rotation, XnaVector2.Zero, scale, 0f, 0f, 0f, TextStyle.None, FontSystemEffect.None, 0);
}
