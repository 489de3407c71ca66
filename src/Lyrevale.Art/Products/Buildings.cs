/*
 * Draws three apartment buildings as flat pictures on a Skia canvas, each from its own public
 * method that needs only the canvas and a width and height. Each method first calls the shared
 * backdrop, then paints the building from back to front, so the order of calls decides what hides
 * what. Walls and rooflines scale with the given size, while windows, trims and doors mostly use
 * fixed offsets, so proportions shift when the size changes. No state is kept between calls.
 */
using Lyrevale.Art.Drawing;
using SkiaSharp;

namespace Lyrevale.Art.Products;

/// <summary>Pictures of the three flats the player moves into, for the moving offer.</summary>
internal static class Buildings
{
    private static void Ground(SKCanvas c, float w, float h)
    {
        using var sky = Ink.Circle(w / 2, h * 0.5f, w * 0.48f);
        c.FillV(sky, Pal.Sky.Lighten(0.3f), Pal.Sky);
        c.Stroke(sky, Pal.SkyDeep, 2);
        c.Ellipse(w * 0.26f, h * 0.22f, 14, 6, SKColors.White, 0, 0);
        c.Ellipse(w * 0.74f, h * 0.16f, 12, 5, SKColors.White, 0, 0);
        c.Shadow(w / 2, h * 0.9f, w * 0.4f, 6, 0.3f);
        c.Ellipse(w / 2, h * 0.88f, w * 0.44f, 8, Pal.Sage, 2, 0.05f);
    }

    /// <summary>8: the steel frame apartment: two storeys of light siding and an outside stair.</summary>
    public static void SteelFrame(SKCanvas c, float w, float h)
    {
        Ground(c, w, h);
        var x0 = w * 0.18f;
        var x1 = w * 0.82f;
        var top = h * 0.36f;
        var bottom = h * 0.86f;
        // Painted before the wall, whose top edge then covers the lowest 2 units of the roof and
        // leaves no gap.
        using (var roof = Ink.Poly(x0 - 8, top + 2, x1 + 8, top + 2, x1, top - 12, x0, top - 12))
        {
            c.Blob(roof, Pal.Navy.Lighten(0.2f), 2.2f, 0.08f);
        }
        c.Box(x0, top, x1 - x0, bottom - top, 2, new SKColor(0xF2, 0xE6, 0xCC), 2.4f, 0.05f);
        // Shared by the band between the storeys and the head of the stair, so both stay level.
        var mid = (top + bottom) / 2;
        c.Box(x0 - 4, mid - 3, x1 - x0 + 8, 6, 1, Pal.StoneDark, 1.6f, 0);
        for (var floor = 0; floor < 2; floor++)
        {
            // The upper row starts at top + 8 and the lower at mid + 8, which is 5 below the
            // band's lower edge at mid + 3.
            var y = top + floor * (bottom - top) / 2 + 8;
            for (var k = 0; k < 3; k++)
            {
                var x = x0 + 8 + k * (x1 - x0 - 16) / 3;
                c.Box(x, y, 16, 26, 2, Pal.Teal, 1.6f, 0.05f);
                c.Box(x + 20, y + 4, 12, 10, 1, Pal.Sky.Lighten(0.2f), 1.4f, 0);
            }
        }
        // Outside stair.
        c.Line(x1, bottom, x1 + 14, mid, Pal.StoneDark, 3);
        for (var k = 0; k < 6; k++)
        {
            // The float divisor keeps the fraction; t runs from 0 to 5/6, so the last tread lies
            // one step below mid.
            var t = k / 6f;
            c.Line(x1 + t * 14, bottom - t * (bottom - mid), x1 + t * 14 + 8, bottom - t * (bottom - mid), Pal.StoneDark, 2);
        }
    }

    /// <summary>21: the rebar apartment: a four-storey concrete block with balconies.</summary>
    public static void Rebar(SKCanvas c, float w, float h)
    {
        Ground(c, w, h);
        var x0 = w * 0.22f;
        var x1 = w * 0.78f;
        var top = h * 0.2f;
        var bottom = h * 0.86f;
        c.Box(x0, top, x1 - x0, bottom - top, 3, new SKColor(0xE8, 0xB8, 0x98), 2.4f, 0.06f);
        c.Box(x0 - 4, top - 6, x1 - x0 + 8, 8, 2, Pal.StoneDark, 1.8f, 0);
        var floors = 4;
        for (var f = 0; f < floors; f++)
        {
            // Window and balcony together take 18 units, so rows overlap once the pitch drops
            // below that, at a height under about 124.
            var y = top + 8 + f * (bottom - top - 10) / floors;
            for (var k = 0; k < 2; k++)
            {
                var x = x0 + 8 + k * (x1 - x0 - 16) / 2;
                // Leaves 4 units between the windows; the balconies reach 2 further on each side
                // and so meet in the middle.
                var bw = (x1 - x0 - 24) / 2;
                c.Box(x, y, bw, 14, 1, Pal.Sky.Lighten(0.1f), 1.4f, 0.05f);
                c.Box(x - 2, y + 12, bw + 4, 6, 1, Pal.Paper, 1.4f, 0);
                c.Line(x + bw / 2, y, x + bw / 2, y + 12, Pal.Paper, 1.4f);
            }
        }
        // Comes after the loop so that the door covers the inner ends of the lowest balconies.
        c.Box(w / 2 - 8, bottom - 18, 16, 18, 2, Pal.WoodDark, 1.6f, 0);
    }

    /// <summary>37: the new construction: a glassy tower with a roof garden.</summary>
    public static void NewBuild(SKCanvas c, float w, float h)
    {
        Ground(c, w, h);
        var x0 = w * 0.3f;
        var x1 = w * 0.7f;
        var top = h * 0.1f;
        var bottom = h * 0.86f;
        using var tower = Ink.Rect(x0, top, x1 - x0, bottom - top);
        c.FillLinear(tower, new SKPoint(x0, top), new SKPoint(x1, bottom), new SKColor(0xB8, 0xE2, 0xF2), new SKColor(0x5E, 0x9E, 0xC8));
        for (var y = top + 10; y < bottom; y += 10) c.Line(x0, y, x1, y, SKColors.White.Alpha(0.6f), 1.2f);
        for (var x = x0 + 10; x < x1; x += 10) c.Line(x, top, x, bottom, SKColors.White.Alpha(0.35f), 1);
        using var gleam = Ink.Poly(x0, bottom - 30, x0 + 24, top, x0 + 34, top, x0, bottom - 10);
        c.Fill(gleam, SKColors.White.Alpha(0.35f));
        // Outlined last, over the grid lines and gleam that end on the tower's edges.
        c.Stroke(tower, Pal.Navy, 2.4f);
        c.Box(x0 - 4, top - 6, x1 - x0 + 8, 8, 2, Pal.Paper, 1.8f, 0);
        c.Dot(x0 + 6, top - 10, 6, Pal.Leaf);
        c.Dot(x1 - 6, top - 10, 6, Pal.Leaf);
        c.Dot(w / 2, top - 12, 7, Pal.LeafDark);
        c.Twinkle(x1 + 10, top + 14, 8, SKColors.White);
        c.Box(w / 2 - 10, bottom - 20, 20, 20, 2, Pal.Gold, 1.6f, 0.1f);
    }
}
