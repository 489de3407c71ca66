/*
 * Draws the furniture of a flat, one static method to a piece, within a box of width w and height
 * h on the caller's SkiaSharp canvas. Most methods compose the picture themselves from shapes laid
 * back to front, while the rubber plant, the electric guitar and the television only pass colours
 * and options on to shared drawing classes. No method depends on another having run. The one field
 * is a palette that the bookshelf reads. Where a pattern or reflection is larger than the surface
 * it belongs to, a clip between Save and Restore trims it, and the edge is drawn afterwards.
 */
using Lyrevale.Art.Drawing;
using SkiaSharp;

namespace Lyrevale.Art.Products;

/// <summary>Furniture of the steel frame apartment: a proper flat, simple and bright.</summary>
internal static class Room1Products
{
    /// <summary>
    /// Bookstand picks from this by random index using the array's Length, so colours can be added
    /// or removed freely; doing so, or reordering them, recolours the books already on the shelves.
    /// </summary>
    private static readonly SKColor[] BookColours =
        [Pal.Coral, Pal.Teal, Pal.Mustard, Pal.Plum, Pal.Sage, Pal.Rose, Pal.SkyDeep, Pal.Cream, Pal.CoralDark, Pal.Navy];

    /// <summary>9: a bookshelf of three shelves, with a plant and a photo.</summary>
    public static void Bookstand(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.48f, 6, 0.25f);
        var wood = new SKColor(0xD8, 0xA8, 0x72);
        c.Box(3, 4, w - 6, h - 12, 4, wood, 2.4f, 0.06f);
        var inner = wood.Darken(0.28f);
        var rows = 4;
        // The 28 covers the top margin and the plinth. At h = 148 a row is 30 high and the rows
        // start at y = 10, 40, 70 and 100.
        var rowH = (h - 28) / rows;
        // A new generator with a constant seed on each call means no random state is carried from
        // one drawing to the next. The books draw width, height and colour in that order, so an
        // extra draw anywhere shifts all the books that follow.
        var rng = new Rng(9);
        for (var r = 0; r < rows; r++)
        {
            var y = 10 + r * rowH;
            c.FillRect(10, y, w - 20, rowH - 6, inner);
            var x = 12f;
            while (x < w - 16)
            {
                // The window is only 4 wide and the plant moves x on by 20, so it cannot be drawn
                // twice. At w = 100, a plant placed at x = 57 lets the books resume at 77.
                if (r == 1 && x > w * 0.55f && x < w * 0.55f + 4)
                {
                    // A little potted plant on the second shelf.
                    c.Box(x, y + rowH - 22, 16, 14, 3, Pal.Coral, 1.4f, 0);
                    c.Dot(x + 8, y + rowH - 28, 8, Pal.Leaf);
                    c.Dot(x + 3, y + rowH - 25, 5, Pal.LeafDark);
                    x += 20;
                    continue;
                }
                // The first position past the middle of the last row gets the photo, and the break
                // leaves the rest of that row empty. The shelf board below is still drawn, as it
                // comes after the loop.
                if (r == 3 && x > w * 0.5f)
                {
                    // A framed photo.
                    c.Box(x + 2, y + rowH - 30, 22, 22, 2, Pal.WoodDark, 1.4f, 0);
                    c.FillRect(x + 5, y + rowH - 27, 16, 16, Pal.Sky);
                    c.Dot(x + 13, y + rowH - 17, 4, Pal.Coral);
                    break;
                }
                var bw = rng.Range(6, 10);
                // Books stand on the board at y + rowH - 6, so rowH - 6 is free above it. The
                // tallest, 0.85 of rowH, just fits when rowH is 40: 34 against 34.
                var bh = rng.Range(rowH * 0.55f, rowH * 0.85f);
                // Length is passed as the upper bound, so the lookup relies on Int leaving that
                // bound out.
                var colour = BookColours[rng.Int(0, BookColours.Length)];
                // In the third row the first book past 0.6w is drawn as a slanted shape, its top
                // shifted 8 to the right, and ends the row so that nothing stands where it leans.
                var lean = r == 2 && x > w * 0.6f;
                if (lean)
                {
                    using var book = Ink.Poly(x, y + rowH - 6, x + bw, y + rowH - 6, x + bw + 8, y + rowH - 6 - bh, x + 8, y + rowH - 6 - bh);
                    c.Blob(book, colour, 1.4f, 0.06f);
                    break;
                }
                c.Box(x, y + rowH - 6 - bh, bw, bh, 1.5f, colour, 1.4f, 0.06f);
                c.Line(x + 1.5f, y + rowH - 6 - bh + 5, x + bw - 1.5f, y + rowH - 6 - bh + 5, colour.Lighten(0.4f), 1.2f);
                x += bw + 0.8f;
            }
            // Painted after the row's contents, so it covers the outline at the feet of the books.
            c.Box(6, y + rowH - 6, w - 12, 6, 1.5f, wood.Lighten(0.08f), 1.6f, 0);
        }
        c.Box(1, 1, w - 2, 8, 3, wood.Lighten(0.1f), 2, 0.05f);
    }

    /// <summary>10: a round wall clock with a teal rim.</summary>
    public static void Clock(SKCanvas c, float w, float h)
    {
        var cx = w / 2;
        var cy = h / 2;
        var r = MathF.Min(w, h) / 2 - 4;
        using var rim = Ink.Circle(cx, cy, r);
        c.ShadowOf(rim, 2, 4, 3, 0.25f);
        c.Blob(rim, Pal.Teal, 2.4f, 0.1f);
        c.Disc(cx, cy, r * 0.8f, Pal.Paper, 2, 0.04f, Pal.TealDark);
        for (var i = 0; i < 12; i++)
        {
            // Angle 0 points to three o'clock, and because y grows downwards the angles run
            // clockwise. Every third mark (i = 0, 3, 6, 9) is a quarter hour and gets a longer,
            // thicker line: with r = 50 it runs from 29 to 36, the others from 33 to 36.
            var a = i * MathF.PI / 6;
            var r0 = i % 3 == 0 ? r * 0.58f : r * 0.66f;
            c.Line(cx + MathF.Cos(a) * r0, cy + MathF.Sin(a) * r0, cx + MathF.Cos(a) * r * 0.72f, cy + MathF.Sin(a) * r * 0.72f, Pal.InkSoft, i % 3 == 0 ? 2.4f : 1.4f);
        }
        // The three hands are about 0.43r, 0.56r and 0.47r long, all short of the marks, which
        // begin at 0.58r. The dot goes on after them to cover the joint.
        c.Line(cx, cy, cx + r * 0.28f, cy - r * 0.32f, Pal.Ink, 3.2f);
        c.Line(cx, cy, cx - r * 0.06f, cy - r * 0.56f, Pal.Ink, 2.4f);
        c.Line(cx, cy, cx - r * 0.42f, cy + r * 0.22f, Pal.Coral, 1.4f);
        c.Dot(cx, cy, 3, Pal.Coral);
        c.Curve(cx - r * 0.6f, cy - r * 0.35f, cx - r * 0.45f, cy - r * 0.65f, cx - r * 0.1f, cy - r * 0.72f, SKColors.White.Alpha(0.7f), 2.4f);
    }

    /// <summary>11: a low two-door cabinet with a drawer and a vase on top.</summary>
    public static void Cabinet(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.48f, 6, 0.25f);
        var body = new SKColor(0xF0, 0xE2, 0xC8);
        // The flowers rise to 42.5 above this line, so h has to be about 152 or more for them to
        // stay inside the box.
        var top = h * 0.28f;
        // Vase of flowers on top.
        c.Box(w * 0.18f, top - 20, 14, 20, 5, Pal.Teal, 1.6f, 0.1f);
        c.Line(w * 0.18f + 7, top - 20, w * 0.18f + 2, top - 34, Pal.LeafDark, 1.8f);
        c.Line(w * 0.18f + 7, top - 20, w * 0.18f + 12, top - 32, Pal.LeafDark, 1.8f);
        c.Dot(w * 0.18f + 2, top - 35, 5, Pal.Coral);
        c.Dot(w * 0.18f + 12, top - 33, 5, Pal.Mustard);
        c.Dot(w * 0.18f + 7, top - 38, 4.5f, Pal.Rose);
        c.Box(w * 0.7f, top - 10, 24, 10, 2, Pal.WoodDark, 1.4f, 0);
        c.Box(w * 0.7f + 2, top - 16, 20, 6, 2, Pal.Coral.Lighten(0.1f), 1.4f, 0);
        c.Box(2, top, w - 4, 8, 3, body.Lighten(0.2f), 2.2f, 0.05f);
        c.Box(6, top + 8, w - 12, h - top - 24, 3, body, 2.2f, 0.06f);
        // The factor is the body height used just above, so the two must change together. At h =
        // 200, top is 56, the body is 120 high and the drawer 36; the dividing line falls at y =
        // 100 and the knobs at 142, halfway down the doors, which end at 184.
        var drawerH = (h - top - 24) * 0.3f;
        c.Line(8, top + 8 + drawerH, w - 8, top + 8 + drawerH, body.Darken(0.2f), 1.6f);
        c.Line(w / 2, top + 8 + drawerH, w / 2, h - 16, body.Darken(0.2f), 1.6f);
        c.Box(w / 2 - 10, top + 8 + drawerH / 2 - 2, 20, 4, 2, Pal.WoodDark, 1, 0);
        c.Disc(w / 2 - 8, top + 8 + drawerH + (h - top - 24 - drawerH) / 2, 3, Pal.WoodDark, 1, 0);
        c.Disc(w / 2 + 8, top + 8 + drawerH + (h - top - 24 - drawerH) / 2, 3, Pal.WoodDark, 1, 0);
        c.Box(12, h - 16, 6, 8, 2, Pal.WoodDark, 1.2f, 0);
        c.Box(w - 18, h - 16, 6, 8, 2, Pal.WoodDark, 1.2f, 0);
    }

    /// <summary>12: a hat stand with a cap, a felt hat and a scarf.</summary>
    public static void HatStand(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.38f, 5, 0.25f);
        var cx = w / 2;
        var wood = Pal.WoodDark;
        // A line of 8 under one of 5 leaves a rim of 1.5 on both sides, which serves as the pole's
        // outline.
        c.Line(cx, 12, cx, h - 12, wood.OutlineOf(), 8);
        c.Line(cx, 12, cx, h - 12, wood, 5);
        c.Line(cx, h - 14, cx - w * 0.36f, h - 8, wood, 5);
        c.Line(cx, h - 14, cx + w * 0.36f, h - 8, wood, 5);
        c.Line(cx, h - 14, cx, h - 6, wood, 5);
        foreach (var side in new[] { -1, 1 })
        {
            c.Curve(cx, 30, cx + side * 14, 26, cx + side * 18, 16, wood, 4);
        }
        c.Disc(cx, 10, 5, wood, 1.6f, 0.1f);
        // Scarf hanging from the pole.
        using (var scarf = Ink.Poly(cx - 4, 34, cx + 10, 34, cx + 14, h * 0.62f, cx + 4, h * 0.64f, cx + 2, 44))
        {
            c.Blob(scarf, Pal.Coral, 2, 0.08f);
        }
        // The scarf narrows until y = 44, where its left side has moved from cx - 4 to cx + 2, so
        // the stripes begin below that. They are not clipped; stopping at 0.6h keeps them above
        // the hem at 0.62h to 0.64h.
        for (var y = 48; y < h * 0.6f; y += 10) c.Line(cx + 3, y, cx + 12, y + 1, Pal.Cream.Alpha(0.8f), 2);
        // Felt hat on the left hook, a cap on the right.
        c.Ellipse(cx - 16, 22, 15, 4, Pal.Navy, 2, 0.05f);
        // The crown goes over the brim and hides its back edge; the band follows last, across the
        // foot of the crown.
        using (var crown = Ink.RR(cx - 26, 6, 20, 16, 6))
        {
            c.Blob(crown, Pal.Navy, 2, 0.08f);
        }
        c.FillRect(cx - 26, 16, 20, 4, Pal.Mustard);
        using (var cap = new SKPath())
        {
            // Starting at 180 degrees and sweeping 180 gives the upper half of the circle, and
            // Close adds the flat lower edge at y = 19, where the peak is attached.
            cap.AddArc(new SKRect(cx + 6, 8, cx + 28, 30), 180, 180);
            cap.Close();
            c.Blob(cap, Pal.Teal, 2, 0.08f);
        }
        using var brim = Ink.Poly(cx + 26, 19, cx + 38, 21, cx + 26, 23);
        c.Blob(brim, Pal.TealDark, 1.6f, 0);
    }

    /// <summary>13: a rubber plant in a woven basket.</summary>
    public static void RubberPlant(SKCanvas c, float w, float h)
    {
        // The monstera in Room2Products goes through the same Plants.Potted, so a change there
        // shows in both rooms.
        Plants.Potted(c, w, h, Plants.Kind.Rubber, Pal.WoodLight, 13);
    }

    /// <summary>15: a full-length standing mirror on a wooden easel frame.</summary>
    public static void StandingMirror(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.4f, 5, 0.25f);
        var wood = new SKColor(0xC9, 0x95, 0x60);
        // The rear leg is drawn first, so the frame covers its upper part and only the lower end
        // shows beside it.
        c.Line(w * 0.5f, h * 0.4f, w * 0.78f, h - 8, wood.Darken(0.15f), 5);
        // The corner value 0.38w is half the width of 0.76w, which rounds the top into a full
        // arch. The glass takes 6 off each side and 6 off the radius, so its arch stays parallel
        // to the frame's.
        using var frame = Ink.RR(w * 0.12f, 4, w * 0.76f, h - 16, w * 0.38f, 8);
        c.Blob(frame, wood, 2.4f, 0.08f);
        using var glass = Ink.RR(w * 0.12f + 6, 10, w * 0.76f - 12, h - 28, w * 0.38f - 6, 5);
        c.FillLinear(glass, new SKPoint(0, 0), new SKPoint(w, h), new SKColor(0xE6, 0xF4, 0xF6), new SKColor(0xB0, 0xD6, 0xE2));
        // Both reflections are bands that cross the whole box from x = 0, so the clip alone gives
        // them the shape of the glass.
        c.Save();
        c.ClipPath(glass, antialias: true);
        using var sheen = Ink.Poly(0, h * 0.5f, w * 0.6f, 0, w * 0.8f, 0, 0, h * 0.65f);
        c.Fill(sheen, SKColors.White.Alpha(0.55f));
        using var sheen2 = Ink.Poly(0, h * 0.75f, w, h * 0.25f, w, h * 0.3f, 0, h * 0.8f);
        c.Fill(sheen2, SKColors.White.Alpha(0.35f));
        c.Restore();
        c.Stroke(glass, wood.Darken(0.25f), 1.6f);
        c.Box(w * 0.2f, h - 14, 8, 8, 2, wood.Darken(0.2f), 1.4f, 0);
        c.Box(w * 0.8f - 8, h - 14, 8, 8, 2, wood.Darken(0.2f), 1.4f, 0);
    }

    /// <summary>16: a mint electric guitar on its stand.</summary>
    public static void ElectricGuitar(SKCanvas c, float w, float h) => Guitars.Electric(c, w, h, new SKColor(0x9E, 0xDC, 0xCC), Pal.Paper, false);

    /// <summary>18: a sash window with a sunny sky, curtains tied back and a cactus on the sill.</summary>
    public static void Window(SKCanvas c, float w, float h)
    {
        var frame = Pal.Paper;
        // The margins of 0.16w at the sides leave room for the curtains, and the 22 below y1 for
        // the sill.
        var x0 = w * 0.16f;
        var x1 = w * 0.84f;
        var y0 = 14f;
        var y1 = h - 22;
        using (var outer = Ink.RR(x0 - 6, y0 - 6, x1 - x0 + 12, y1 - y0 + 12, 5))
        {
            c.ShadowOf(outer, 2, 4, 3, 0.2f);
            c.Blob(outer, frame, 2.2f, 0.04f);
        }
        using var glass = Ink.Rect(x0, y0, x1 - x0, y1 - y0);
        c.FillV(glass, Pal.SkyDeep, Pal.Sky.Lighten(0.35f));
        c.Save();
        c.ClipPath(glass);
        c.Disc(x1 - 22, y0 + 22, 12, new SKColor(0xFF, 0xE7, 0x9A), 0, 0);
        // The factor s scales both ellipses and the distance between them, so the smaller cloud
        // keeps the shape of the larger.
        foreach (var (cx, cy, s) in new[] { (x0 + 28, y0 + 32, 1f), (x0 + 70, y0 + 58, 0.8f) })
        {
            c.Ellipse(cx, cy, 20 * s, 8 * s, SKColors.White, 0, 0);
            c.Ellipse(cx + 10 * s, cy - 6 * s, 12 * s, 8 * s, SKColors.White, 0, 0);
        }
        // Rooftops across the street.
        using var roofs = Ink.Poly(x0, y1, x0, y1 - 22, x0 + 24, y1 - 36, x0 + 48, y1 - 22, x0 + 60, y1 - 22, x0 + 60, y1 - 40, x0 + 84, y1 - 40, x0 + 84, y1 - 26, x1, y1 - 30, x1, y1);
        c.Fill(roofs, new SKColor(0xA9, 0xBF, 0xC9));
        using var sheen = Ink.Poly(x0, y1 - 30, x0 + 60, y0, x0 + 80, y0, x0, y1 - 10);
        c.Fill(sheen, SKColors.White.Alpha(0.22f));
        c.Restore();
        // The glazing bars come after Restore and over the finished view, so they cross sky,
        // clouds and roofs alike.
        c.Line((x0 + x1) / 2, y0, (x0 + x1) / 2, y1, frame, 6);
        c.Line(x0, (y0 + y1) / 2, x1, (y0 + y1) / 2, frame, 6);
        c.Stroke(glass, frame.OutlineOf(), 1.6f);
        // Sill with a cactus.
        c.Box(x0 - 12, y1 + 2, x1 - x0 + 24, 9, 3, frame, 2, 0.06f);
        // The pot ends at y1 + 2, exactly on the sill's top. Pot, cactus and flower share the
        // centre x1 - 26, so they have to be moved together.
        c.Box(x1 - 34, y1 - 12, 16, 14, 3, Pal.Coral, 1.6f, 0.08f);
        using (var cactus = Ink.RR(x1 - 31, y1 - 34, 10, 24, 5))
        {
            c.Blob(cactus, Pal.Leaf, 1.6f, 0.08f);
        }
        c.Dot(x1 - 26, y1 - 35, 3, Pal.Rose);
        // Curtains tied back at either side.
        var rod = y0 - 10;
        c.Line(2, rod, w - 2, rod, Pal.WoodDark, 3.5f);
        c.Dot(3, rod, 4, Pal.WoodDark);
        c.Dot(w - 3, rod, 4, Pal.WoodDark);
        foreach (var side in new[] { -1, 1 })
        {
            var outerX = side < 0 ? 4f : w - 4f;
            // At w = 200 the inner edges are at 46 and 154 and the glass runs from 32 to 168, so
            // at the rod each curtain covers 14 of it.
            var innerX = side < 0 ? x0 + 14 : x1 - 14;
            using var curtain = new SKPath();
            curtain.MoveTo(outerX, rod);
            curtain.LineTo(innerX, rod);
            curtain.QuadTo(innerX - side * 2, h * 0.45f, outerX + side * 10, h * 0.6f);
            curtain.QuadTo(outerX + side * 14, h * 0.8f, outerX + side * 6, h - 4);
            curtain.LineTo(outerX, h - 4);
            curtain.Close();
            c.Blob(curtain, Pal.Mustard.Lighten(0.2f), 2.2f, 0.08f);
            c.Curve(outerX + side * 6, rod + 8, outerX + side * 10, h * 0.4f, outerX + side * 8, h * 0.58f, Pal.MustardDark.Alpha(0.45f), 1.8f);
            c.Box(outerX + side * 10 - 7, h * 0.58f, 14, 6, 3, Pal.Coral, 1.4f, 0);
        }
    }

    /// <summary>19: a wall-mounted TV showing a concert.</summary>
    public static void WallTv(SKCanvas c, float w, float h) => Screens.Tv(c, w, h, 10, Pal.Charcoal, false);

    /// <summary>20: a single bed, side on: headboard at the left, a mustard quilt.</summary>
    public static void Bed(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.48f, 6, 0.25f);
        var wood = new SKColor(0xD1, 0x9D, 0x66);
        // Headboard and footboard.
        c.Box(4, 6, 18, h - 14, 6, wood, 2.4f, 0.08f);
        c.Box(w - 18, h * 0.42f, 14, h * 0.58f - 8, 5, wood, 2.4f, 0.08f);
        // Frame and mattress.
        c.Box(16, h * 0.66f, w - 30, h * 0.22f, 4, wood.Darken(0.08f), 2.2f, 0.06f);
        // Overlaps the frame by 0.04h, as the pillow in turn overlaps the mattress, so no gap
        // opens between the layers at other heights.
        c.Box(18, h * 0.5f, w - 34, h * 0.2f, 8, Pal.Paper, 2.2f, 0.04f);
        // Pillow.
        using (var pillow = Ink.RR(24, h * 0.34f, w * 0.2f, h * 0.2f, 10))
        {
            c.Blob(pillow, Pal.Sky.Lighten(0.3f), 2, 0.05f);
        }
        // Quilt draped over the side.
        using var quilt = new SKPath();
        quilt.MoveTo(w * 0.3f, h * 0.44f);
        quilt.QuadTo(w * 0.6f, h * 0.36f, w - 22, h * 0.46f);
        quilt.LineTo(w - 22, h * 0.78f);
        quilt.QuadTo(w * 0.6f, h * 0.84f, w * 0.3f, h * 0.78f);
        quilt.QuadTo(w * 0.26f, h * 0.6f, w * 0.3f, h * 0.44f);
        quilt.Close();
        c.Blob(quilt, Pal.Mustard, 2.4f, 0.08f);
        c.Save();
        c.ClipPath(quilt, antialias: true);
        // Seams and stars both step by 22, the stars starting 11 later, which puts them halfway
        // between seams: at w = 200, 60 and 82 against 71. The lines cross the full height and
        // lean 6 to the left; the clip trims them.
        for (var x = w * 0.3f; x < w; x += 22) c.Line(x, 0, x - 6, h, Pal.MustardDark.Alpha(0.5f), 1.6f);
        for (var x = w * 0.3f + 11; x < w; x += 22) c.Twinkle(x, h * 0.62f, 4, Pal.Cream.Alpha(0.8f));
        c.Restore();
        // The same curve as the quilt's upper edge, moved down by 0.02h, so it follows that edge
        // as a hem. Change both together.
        c.Curve(w * 0.3f, h * 0.46f, w * 0.6f, h * 0.38f, w - 22, h * 0.48f, Pal.Cream, 3);
        // The legs are 0.14h - 8 high, which is positive only when h is above about 57.
        c.Box(20, h * 0.86f, 8, h * 0.14f - 8, 2, wood.Darken(0.2f), 1.6f, 0);
        c.Box(w - 30, h * 0.86f, 8, h * 0.14f - 8, 2, wood.Darken(0.2f), 1.6f, 0);
    }
}
