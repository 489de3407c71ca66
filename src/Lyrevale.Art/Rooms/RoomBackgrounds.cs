/*
 * Paints a room's empty shell onto a canvas in layers, from the walls forward to the cut front
 * edge. Draw is the entry point: it builds a RoomBox from the room's layout, picks the matching
 * Style and hands both to the helpers, which turn room coordinates into canvas points through the
 * box. Sizes written as a length times 100 are in the same scale, 100 canvas units to one room
 * unit. The helpers keep no state between calls, and random details use fixed seeds, so a room is
 * decorated the same way on each draw. Order matters: later layers hide the seams of earlier ones,
 * and each clip is undone before a layer that needs to paint outside it.
 */
using Lyrevale.Art.Drawing;
using Lyrevale.Game.Room;
using SkiaSharp;

namespace Lyrevale.Art.Rooms;

/// <summary>
/// The four room backgrounds: an open box (back wall, side walls, floor) cut like a dolls' house,
/// each room larger and better finished than the one before.
/// </summary>
internal static class RoomBackgrounds
{
    /// <summary>
    /// Colours of one room plus the height of its wall panelling in room units. WallLow and
    /// WainscotHeight are read just for rooms 1 and 2, the ones that draw panelling and a crown
    /// moulding.
    /// </summary>
    private sealed record Style(
        SKColor Wall, SKColor WallLow, SKColor Side, SKColor Floor, SKColor FloorLine, SKColor Skirting,
        SKColor Cut, SKColor Slab, float WainscotHeight);

    /// <summary>
    /// Indexed directly by room number, so the order of entries is the order of rooms. A new room
    /// needs an entry here as well as its own cases below, because the switches send any number
    /// other than 0, 1 and 2 to the last room's look.
    /// </summary>
    private static readonly Style[] Styles =
    [
        // The first room: plain plaster and tatami.
        new(new SKColor(0xF3, 0xE6, 0xCF), new SKColor(0xEC, 0xDC, 0xC0), new SKColor(0xE6, 0xD3, 0xB4),
            new SKColor(0xD8, 0xCF, 0x8E), new SKColor(0xB5, 0xAA, 0x66), new SKColor(0xB8, 0x8E, 0x62),
            new SKColor(0xFA, 0xF3, 0xE6), new SKColor(0x9A, 0x7A, 0x5C), 0),
        // Steel frame apartment: sage wallpaper over white panelling, light oak boards.
        new(new SKColor(0xCF, 0xDE, 0xC4), new SKColor(0xF7, 0xF1, 0xE4), new SKColor(0xBF, 0xD0, 0xB4),
            new SKColor(0xDF, 0xB2, 0x7E), new SKColor(0xC0, 0x8F, 0x5E), new SKColor(0xF4, 0xEC, 0xDC),
            new SKColor(0xFB, 0xF5, 0xEA), new SKColor(0x9C, 0x72, 0x4E), 0.85f),
        // Rebar apartment: warm apricot over cream wainscot, walnut boards.
        new(new SKColor(0xF4, 0xC9, 0xAE), new SKColor(0xFA, 0xEF, 0xDF), new SKColor(0xEA, 0xB8, 0x9C),
            new SKColor(0xB9, 0x7E, 0x52), new SKColor(0x96, 0x60, 0x3A), new SKColor(0xFA, 0xF1, 0xE2),
            new SKColor(0xFD, 0xF8, 0xEF), new SKColor(0x7E, 0x56, 0x3A), 1.0f),
        // New construction: warm greige walls with a wooden slat wall, pale oak boards.
        new(new SKColor(0xEB, 0xE4, 0xDA), new SKColor(0xEB, 0xE4, 0xDA), new SKColor(0xDE, 0xD6, 0xCB),
            new SKColor(0xE8, 0xCF, 0xAA), new SKColor(0xCF, 0xB2, 0x8A), new SKColor(0xF6, 0xF2, 0xEC),
            new SKColor(0xFF, 0xFC, 0xF7), new SKColor(0x86, 0x7C, 0x72), 0),
    ];

    /// <summary>
    /// Room must be 0 to 3; a number beyond the Styles array throws at the lookup. The four paths
    /// made here belong to this method, are lent to Ambient for clipping, and are disposed when it
    /// returns.
    /// </summary>
    public static void Draw(SKCanvas c, int room)
    {
        var box = new RoomBox(RoomLayout.Shape(room), RoomLayout.Background(room));
        var st = Styles[room];
        var s = box.Shape;

        // Soft shadow the box casts below itself.
        c.Shadow(box.X(0), box.Y(s.FloorFront) + 34, s.HalfWidth * 100 + 10, 14, 0.45f, 9);

        using var back = box.BackWall();
        using var floor = box.FloorPath();
        using var left = box.SideWallPath(-1);
        using var right = box.SideWallPath(1);

        // Walls.
        c.FillV(back, st.Wall.Lighten(0.08f), st.Wall.Darken(0.02f));
        // The gradient runs from the front edge of the side wall to the back corner, so the wall
        // darkens as it recedes.
        c.FillLinear(left, box.P(-s.HalfWidth, 0), box.P(-s.BackHalfWidth, 0), st.Side.Darken(0.04f), st.Side.Darken(0.1f));
        c.FillLinear(right, box.P(s.HalfWidth, 0), box.P(s.BackHalfWidth, 0), st.Side.Darken(0.04f), st.Side.Darken(0.1f));
        WallDetails(c, box, room, st);

        // Floor.
        c.FillV(floor, st.Floor.Darken(0.1f), st.Floor.Lighten(0.04f));
        c.Save();
        // Grain, board lines and the sheen are laid out without regard to the floor's slanted
        // sides; this clip trims them for both floor types.
        c.ClipPath(floor, antialias: true);
        if (room == 0) Tatami(c, box, st);
        else Boards(c, box, st, room);
        c.Restore();

        // Has to come after both walls and floor, as the boards cover the line where they meet,
        // and outside the floor clip, which would cut them off.
        Skirting(c, box, st, room);
        if (room is 1 or 2) Crown(c, box, room == 2 ? 0.2f : 0.12f, st.WallLow.Lighten(0.3f), room == 2);
        // Shading goes on before the fixtures, so lamps and their glow are not dimmed by it.
        Ambient(c, box, back, floor, left, right);
        Fixtures(c, box, room);
        // Goes last because its bands frame the opening and cover the raw outer edges of the
        // layers beneath.
        Cut(c, box, st);
    }

    /// <summary>
    /// Works in two passes: patterns on the back wall under a clip, then, once the clip is lifted,
    /// doors and windows on the side walls. Both passes switch on the room, so a change to one
    /// room's look usually touches two places.
    /// </summary>
    private static void WallDetails(SKCanvas c, RoomBox box, int room, Style st)
    {
        var s = box.Shape;
        using var back = box.BackWall();
        c.Save();
        c.ClipPath(back, antialias: true);
        switch (room)
        {
            case 0:
            {
                // Faint plaster mottling.
                var rng = new Rng(11);
                for (var i = 0; i < 70; i++)
                {
                    var x = rng.Range(-s.BackHalfWidth, s.BackHalfWidth);
                    var y = rng.Range(s.FloorBack, s.Top);
                    c.Dot(box.X(x), box.Y(y), rng.Range(5, 12), st.Wall.Darken(0.03f).Alpha(0.35f));
                }
                break;
            }
            case 1:
            {
                // Pin-stripe wallpaper with little leaf sprigs.
                var top = box.Y(s.Top);
                var low = box.Y(s.FloorBack + st.WainscotHeight);
                for (var x = -s.BackHalfWidth; x < s.BackHalfWidth; x += 0.26f)
                {
                    c.Line(box.X(x), top, box.X(x), low, st.Wall.Darken(0.06f), 2.2f);
                }
                // Starting half a stripe step in (0.13 of 0.26) puts the sprigs midway between
                // stripes, and a step of 0.52 fills every second gap.
                for (var x = -s.BackHalfWidth + 0.13f; x < s.BackHalfWidth; x += 0.52f)
                {
                    for (var y = s.FloorBack + st.WainscotHeight + 0.3f; y < s.Top; y += 0.6f)
                    {
                        var px = box.X(x);
                        var py = box.Y(y);
                        c.Curve(px, py + 6, px + 2, py, px, py - 7, st.Wall.Darken(0.14f), 1.6f);
                        using var leaf = Ink.Oval(px + 3, py - 2, 3.5f, 2);
                        c.Fill(leaf, st.Wall.Darken(0.12f));
                    }
                }
                // Comes after the wallpaper so that the panelling and its rail cover the lower
                // ends of the stripes.
                Wainscot(c, box, st, 0.44f);
                break;
            }
            case 2:
            {
                // Soft damask diamonds above a panelled dado.
                var low = s.FloorBack + st.WainscotHeight;
                var row = 0;
                for (var y = low + 0.28f; y < s.Top; y += 0.42f, row++)
                {
                    // Odd rows shift by 0.3, half the column spacing of 0.6, which gives the
                    // diamond lattice. The loop runs 0.3 past the right edge so that partly
                    // visible diamonds are drawn there too, and the clip trims them.
                    for (var x = -s.BackHalfWidth + (row % 2) * 0.3f; x < s.BackHalfWidth + 0.3f; x += 0.6f)
                    {
                        var px = box.X(x);
                        var py = box.Y(y);
                        using var d = Ink.Poly(px, py - 9, px + 6, py, px, py + 9, px - 6, py);
                        c.Fill(d, st.Wall.Darken(0.06f));
                        c.Dot(px, py, 2, st.Wall.Lighten(0.25f));
                    }
                }
                Wainscot(c, box, st, 0.5f);
                break;
            }
            default:
            {
                // A warm wooden slat wall in the middle, plaster either side.
                var half = 1.6f;
                using var panel = Ink.Rect(box.X(-half), box.Y(s.Top), half * 200, (s.Top - s.FloorBack) * 100);
                c.FillV(panel, new SKColor(0xC9, 0x9A, 0x6A), new SKColor(0xB0, 0x80, 0x55));
                // Gives 21 slats across the 3.2 wide panel. The extra 0.01 absorbs rounding in the
                // repeated addition, which could otherwise drop the last slat at the right edge.
                for (var x = -half; x <= half + 0.01f; x += 0.16f)
                {
                    c.Line(box.X(x), box.Y(s.Top), box.X(x), box.Y(s.FloorBack), new SKColor(0x8E, 0x62, 0x3E), 3.2f);
                    c.Line(box.X(x) + 3, box.Y(s.Top), box.X(x) + 3, box.Y(s.FloorBack), new SKColor(0xDB, 0xB0, 0x82).Alpha(0.6f), 1.5f);
                }
                // Hidden strip light washing the slats from above.
                using var wash = Ink.Rect(box.X(-half), box.Y(s.Top), half * 200, 160);
                c.FillV(wash, new SKColor(0xFF, 0xE6, 0xB0).Alpha(0.55f), new SKColor(0xFF, 0xE6, 0xB0).Alpha(0));
                // Lit display niches high on the plaster either side.
                Niche(c, box, -3.55f, -1.95f, 3.05f, 3.9f, 0);
                Niche(c, box, 1.95f, 3.55f, 3.05f, 3.9f, 1);
                break;
            }
        }
        // Must come before the side walls are decorated, since they lie outside the back wall and
        // the clip would hide them.
        c.Restore();

        // Side walls: windows and doors in perspective.
        switch (room)
        {
            case 0:
                // Side 1 is the right wall and -1 the left. The two depths go front edge first,
                // and a smaller number is nearer the viewer, so this door runs from -2.3 back to
                // -1.15.
                SideDoor(c, box, 1, -2.3f, -1.15f, 2.15f, new SKColor(0xD9, 0xB0, 0x7E));
                Closet(c, box, -1);
                break;
            case 1:
                SideDoor(c, box, 1, -2.6f, -1.35f, 2.3f, Pal.WoodLight);
                SideWindow(c, box, -1, -2.75f, -1.4f, 1.1f, 2.6f, false);
                break;
            case 2:
                SideDoor(c, box, 1, -3.6f, -2.55f, 2.5f, Pal.Wood);
                SideWindow(c, box, -1, -3.4f, -1.5f, 1.0f, 3.0f, false);
                break;
            default:
                // Bounds taken from the room's shape make the window follow the wall's depth,
                // stopping 0.45 short of the front edge and 0.15 short of the back corner.
                SideWindow(c, box, -1, s.FloorFront + 0.45f, s.FloorBack - 0.15f, 0.12f, 7.3f, true);
                SideWindow(c, box, 1, s.FloorFront + 0.45f, s.FloorBack - 0.15f, 0.12f, 7.3f, true);
                break;
        }
    }

    /// <summary>
    /// Takes its bounds in room units on the back wall: y0 is the bottom and y1 the top, so y1
    /// becomes the smaller canvas y. A niche 1.6 by 0.85 comes out 160 by 85 units. Variant 0 gets
    /// the vase, bowl and books, any other value the second set.
    /// </summary>
    private static void Niche(SKCanvas c, RoomBox box, float x0, float x1, float y0, float y1, int variant)
    {
        var left = box.X(x0);
        var right = box.X(x1);
        var top = box.Y(y1);
        var bottom = box.Y(y0);
        using var hole = Ink.RR(left, top, right - left, bottom - top, 8);
        c.FillV(hole, new SKColor(0xCF, 0xC4, 0xB6), new SKColor(0xE4, 0xDB, 0xCF));
        c.Save();
        // Holds the lamp glow, whose oval is centred on the top edge and would otherwise spill
        // upward onto the plaster. The objects come after the Restore and rely on their own sizes
        // to stay inside.
        c.ClipPath(hole, antialias: true);
        using (var light = Ink.Oval((left + right) / 2, top, (right - left) * 0.5f, (bottom - top) * 0.8f))
        {
            c.FillRadial(light, (left + right) / 2, top, (right - left) * 0.5f, new SKColor(0xFF, 0xF0, 0xCC).Alpha(0.9f), new SKColor(0xFF, 0xF0, 0xCC).Alpha(0));
        }
        using (var inner = Ink.Rect(left, top, right - left, 10))
        {
            c.FillV(inner, SKColors.Black.Alpha(0.18f), SKColors.Black.Alpha(0));
        }
        c.Restore();
        c.Stroke(hole, new SKColor(0xB8, 0xAC, 0x9C), 2);
        var w = right - left;
        // The top of the shelf and the ground line for the objects: each standing box is placed at
        // shelf minus its own height, so a new height has to change in both arguments.
        var shelf = bottom - 6;
        if (variant == 0)
        {
            // A tall vase, a bowl and a stack of books.
            c.Box(left + w * 0.12f, shelf - 44, 18, 44, 8, Pal.Teal, 1.8f, 0.1f);
            c.Ellipse(left + w * 0.42f, shelf - 8, 20, 9, Pal.Coral.Lighten(0.1f), 1.8f, 0.1f);
            // Each book is 8 high and nudged 1 unit right of the one below, so the third has its
            // top at shelf - 24. The colour array needs as many entries as the loop has passes.
            for (var k = 0; k < 3; k++) c.Box(left + w * 0.64f + k, shelf - 8 - k * 8, w * 0.26f, 8, 2, new[] { Pal.Navy, Pal.Mustard, Pal.Cream }[k], 1.4f, 0);
        }
        else
        {
            // A small trophy, a round vase and a framed photo.
            c.Box(left + w * 0.14f, shelf - 12, 20, 12, 2, Pal.WoodDeep, 1.4f, 0);
            using (var cup = Ink.Poly(left + w * 0.14f - 2, shelf - 38, left + w * 0.14f + 22, shelf - 38, left + w * 0.14f + 16, shelf - 16, left + w * 0.14f + 4, shelf - 16))
            {
                c.Blob(cup, Pal.Gold, 1.6f, 0.12f);
            }
            c.Disc(left + w * 0.5f, shelf - 16, 16, Pal.Paper, 1.8f, 0.06f);
            c.Line(left + w * 0.5f, shelf - 30, left + w * 0.46f, shelf - 48, Pal.LeafDark, 2);
            c.Dot(left + w * 0.46f, shelf - 50, 5, Pal.Rose);
            c.Box(left + w * 0.7f, shelf - 34, 30, 34, 2, Pal.WoodDark, 1.6f, 0);
            c.FillRect(left + w * 0.7f + 4, shelf - 30, 22, 26, Pal.Sky);
            c.Dot(left + w * 0.7f + 15, shelf - 14, 6, Pal.Coral);
        }
        // Drawn last to cover the feet of the objects and the lower rim of the niche, with a lip
        // of 4 units on either side.
        c.Box(left - 4, shelf, w + 8, 8, 3, new SKColor(0xF6, 0xF2, 0xEC), 1.6f, 0.05f);
    }

    /// <summary>A moulding along the top of the back and side walls.</summary>
    private static void Crown(SKCanvas c, RoomBox box, float depth, SKColor colour, bool ornate)
    {
        var s = box.Shape;
        var line = colour.Darken(0.22f);
        using (var backStrip = Ink.Rect(box.X(-s.BackHalfWidth), box.Y(s.Top), s.BackHalfWidth * 200, depth * 100))
        {
            c.FillV(backStrip, colour, colour.Darken(0.06f));
        }
        c.Line(box.X(-s.BackHalfWidth), box.Y(s.Top - depth), box.X(s.BackHalfWidth), box.Y(s.Top - depth), line, 2);
        if (ornate)
        {
            c.Line(box.X(-s.BackHalfWidth), box.Y(s.Top - depth * 0.55f), box.X(s.BackHalfWidth), box.Y(s.Top - depth * 0.55f), line.Alpha(0.6f), 1.5f);
            // The beads sit at 0.78 of the depth, between the inner line at 0.55 and the lower
            // edge: for a depth of 0.2 that is 15.6 units down, between 11 and 20.
            for (var x = -s.BackHalfWidth + 0.1f; x < s.BackHalfWidth; x += 0.2f)
            {
                c.Dot(box.X(x), box.Y(s.Top - depth * 0.78f), 2.2f, line.Alpha(0.5f));
            }
        }
        for (var side = -1; side <= 1; side += 2)
        {
            // On the side walls the strip narrows toward the back with the perspective.
            var front = box.SideWall(side, s.FloorFront, (s.Top - s.FloorFront) / box.ScaleAt(s.FloorFront));
            var backTop = box.P(side * s.BackHalfWidth, s.Top);
            // The strip's thickness is multiplied by the scale at its own depth, front and back
            // separately, and that is what makes it taper.
            var frontLow = new SKPoint(front.X, front.Y + depth * 100 * box.ScaleAt(s.FloorFront));
            var backLow = new SKPoint(backTop.X, backTop.Y + depth * 100 * box.ScaleAt(s.FloorBack));
            using var strip = RoomBox.PolyOf(front, backTop, backLow, frontLow);
            c.Fill(strip, colour.Darken(0.08f));
            c.Line(frontLow.X, frontLow.Y, backLow.X, backLow.Y, line, 2);
        }
    }

    /// <summary>
    /// Panels are inset from the dado by 0.14 at the top and 0.16 at the bottom, so the wainscot
    /// height must be above 0.3 for them to have any height. At 0.85 they are 55 units tall and
    /// clear the 0.11 skirting drawn later.
    /// </summary>
    private static void Wainscot(SKCanvas c, RoomBox box, Style st, float panelWidth)
    {
        var s = box.Shape;
        var h = st.WainscotHeight;
        using var dado = Ink.Rect(box.X(-s.BackHalfWidth), box.Y(s.FloorBack + h), s.BackHalfWidth * 200, h * 100);
        c.FillV(dado, st.WallLow, st.WallLow.Darken(0.04f));
        var line = st.WallLow.Darken(0.12f);
        // Draws whole panels only: a panel that would reach the right corner is left out, and the
        // remaining width stays plain.
        for (var x = -s.BackHalfWidth + 0.1f; x + panelWidth < s.BackHalfWidth; x += panelWidth + 0.08f)
        {
            using var panel = Ink.RR(box.X(x), box.Y(s.FloorBack + h - 0.14f), panelWidth * 100, (h - 0.3f) * 100, 4);
            c.Stroke(panel, line, 2);
            c.Line(box.X(x) + 2, box.Y(s.FloorBack + h - 0.14f) + 3, box.X(x + panelWidth) - 2, box.Y(s.FloorBack + h - 0.14f) + 3, SKColors.White.Alpha(0.5f), 1.5f);
        }
        // Chair rail.
        using var rail = Ink.Rect(box.X(-s.BackHalfWidth), box.Y(s.FloorBack + h) - 4, s.BackHalfWidth * 200, 9);
        c.Blob(rail, st.WallLow.Lighten(0.3f), 1.6f, 0.1f, st.WallLow.Darken(0.2f));
    }

    /// <summary>A door in a side wall between two floor heights (front and back edge).</summary>
    private static void SideDoor(SKCanvas c, RoomBox box, int side, float frontY, float backY, float height, SKColor colour)
    {
        using var frame = box.SideQuad(side, frontY + 0.06f, backY + 0.06f, 0, height + 0.1f);
        c.Blob(frame, colour.Lighten(0.45f), 2, 0.03f);
        using var door = box.SideQuad(side, frontY, backY, 0, height);
        c.Blob(door, colour, 2.2f, 0.08f);
        using var panelTop = box.SideQuad(side, frontY + 0.12f, backY - 0.12f, height * 0.55f, height - 0.15f);
        c.Stroke(panelTop, colour.Darken(0.16f), 2);
        using var panelLow = box.SideQuad(side, frontY + 0.12f, backY - 0.12f, 0.18f, height * 0.47f);
        c.Stroke(panelLow, colour.Darken(0.16f), 2);
        // The knob sits near the front edge, at 0.48 of the height, in the bare band between the
        // lower panel, ending at 0.47, and the upper one, starting at 0.55.
        var knob = box.SideWall(side, frontY + 0.1f, height * 0.48f);
        c.Disc(knob.X, knob.Y, 7, Pal.Gold, 1.6f, 0.1f);
    }

    private static void Closet(SKCanvas c, RoomBox box, int side)
    {
        var s = box.Shape;
        // Follows the room's shape rather than fixed depths, so the closet grows with the side
        // wall.
        var frontY = s.FloorFront + 0.5f;
        var backY = s.FloorBack - 0.05f;
        using var frame = box.SideQuad(side, frontY, backY, 0, 2.3f);
        c.Blob(frame, Pal.WoodLight, 2.2f, 0.05f);
        var mid = (frontY + backY) / 2;
        // Two leaves meet at the middle depth; 0.05 is kept free at the outer ends so the frame
        // shows there.
        foreach (var (a, b) in new[] { (frontY + 0.05f, mid), (mid, backY - 0.05f) })
        {
            using var paper = box.SideQuad(side, a, b, 0.08f, 2.22f);
            c.Blob(paper, new SKColor(0xF6, 0xEE, 0xDC), 1.6f, 0.04f, Pal.WoodDark);
            // Paper panes of the sliding doors.
            for (var k = 1; k < 4; k++)
            {
                // The three rails cut the paper into four equal panes: 2.22 - 0.08 = 2.14, and a
                // quarter of that is 0.535, giving heights 0.615, 1.15 and 1.685.
                var p0 = box.SideWall(side, a, 0.08f + k * 0.535f);
                var p1 = box.SideWall(side, b, 0.08f + k * 0.535f);
                c.Line(p0.X, p0.Y, p1.X, p1.Y, Pal.WoodLight.Darken(0.1f), 1.5f);
            }
            var pull = box.SideWall(side, a + (b - a) * 0.2f, 1.1f);
            using var pullShape = Ink.Oval(pull.X, pull.Y, 4, 9);
            c.Blob(pullShape, Pal.WoodDark, 1.2f, 0);
        }
    }

    /// <summary>A window in a side wall between two floor heights, from <paramref name="low"/> to <paramref name="high"/> up the wall.</summary>
    private static void SideWindow(SKCanvas c, RoomBox box, int side, float frontY, float backY, float low, float high, bool tall)
    {
        var width = backY - frontY;
        using var frame = box.SideQuad(side, frontY - 0.07f, backY + 0.07f, low - 0.07f, high + 0.07f);
        c.Blob(frame, tall ? new SKColor(0x5C, 0x57, 0x55) : Pal.Paper, 2, 0.03f);
        using var glass = box.SideQuad(side, frontY, backY, low, high);
        var b = glass.Bounds;
        if (tall)
        {
            // Dusk over the city.
            c.FillV(glass, new SKColor(0x6C, 0x74, 0xA8), new SKColor(0xF5, 0xB5, 0x8F));
            c.Save();
            c.ClipPath(glass, antialias: true);
            // Each side has its own fixed seed, so the two windows show different skylines that do
            // not change between draws.
            var rng = new Rng(side > 0 ? 5u : 9u);
            // The step of 14 to 26 is drawn apart from the width of 14 to 30, so buildings may
            // overlap or leave gaps. Starting 10 units outside lets the first one be cut by the
            // window edge.
            for (var x = b.Left - 10; x < b.Right; x += rng.Range(14, 26))
            {
                var w = rng.Range(14, 30);
                var h = rng.Range(b.Height * 0.12f, b.Height * 0.42f);
                using var building = Ink.Rect(x, b.Bottom - h, w, h);
                c.Fill(building, new SKColor(0x4E, 0x4B, 0x6E).Alpha(0.9f));
                for (var wy = b.Bottom - h + 8; wy < b.Bottom - 6; wy += 12)
                {
                    for (var wx = x + 4; wx < x + w - 4; wx += 8)
                    {
                        // Lights about 45 percent of the panes on a grid of 8 by 12 units. A
                        // number is drawn for each pane, lit or not, so altering the grid also
                        // changes the buildings that follow.
                        if (rng.Float() < 0.45f) c.FillRect(wx, wy, 3.5f, 5, new SKColor(0xFF, 0xDC, 0x8A).Alpha(0.85f));
                    }
                }
            }
            c.Dot(b.MidX + side * b.Width * 0.1f, b.Top + b.Height * 0.2f, 10, new SKColor(0xFF, 0xF2, 0xD0).Alpha(0.9f));
            c.Restore();
            // Mullions.
            for (var k = 1; k < 3; k++)
            {
                // Thirds are taken in depth, not on the canvas, so the bars crowd together toward
                // the back as the wall does.
                var y = frontY + width * k / 3;
                var p0 = box.SideWall(side, y, low);
                var p1 = box.SideWall(side, y, high);
                c.Line(p0.X, p0.Y, p1.X, p1.Y, new SKColor(0x5C, 0x57, 0x55), 5);
            }
        }
        else
        {
            c.FillV(glass, Pal.Sky.Lighten(0.2f), Pal.Sky);
            c.Save();
            c.ClipPath(glass, antialias: true);
            c.Ellipse(b.MidX, b.Top + b.Height * 0.3f, b.Width * 0.3f, b.Height * 0.06f, SKColors.White.Alpha(0.9f), 0, 0);
            c.Restore();
            var midY = (frontY + backY) / 2;
            var p0 = box.SideWall(side, midY, low);
            var p1 = box.SideWall(side, midY, high);
            c.Line(p0.X, p0.Y, p1.X, p1.Y, Pal.Paper, 6);
            var q0 = box.SideWall(side, frontY, (low + high) / 2);
            var q1 = box.SideWall(side, backY, (low + high) / 2);
            c.Line(q0.X, q0.Y, q1.X, q1.Y, Pal.Paper, 5);
        }
        // Glass sheen.
        c.Save();
        // Clipped again because the sheen is cut from the bounding box and would stick out past
        // the slanted edges; the outline waits for the Restore so its full width shows.
        c.ClipPath(glass, antialias: true);
        using var sheen = Ink.Poly(b.Left, b.Top + b.Height * 0.5f, b.Left + b.Width * 0.5f, b.Top, b.Left + b.Width * 0.75f, b.Top, b.Left, b.Top + b.Height * 0.8f);
        c.Fill(sheen, SKColors.White.Alpha(0.18f));
        c.Restore();
        c.Stroke(glass, Pal.InkSoft.Alpha(0.5f), 1.5f);
    }

    /// <summary>
    /// Paints grain first, then mat borders, then light, all under the floor clip set by Draw.
    /// Positions across the floor are fractions from -1 at the left wall to 1 at the right, which
    /// the box narrows toward the back.
    /// </summary>
    private static void Tatami(SKCanvas c, RoomBox box, Style st)
    {
        var s = box.Shape;
        var rows = box.DepthLines(2);
        // Woven rush grain running toward the back.
        for (var a = -1f; a <= 1.001f; a += 0.018f)
        {
            var f = box.Floor(a, s.FloorFront);
            var b = box.Floor(a, s.FloorBack);
            c.Line(f.X, f.Y, b.X, b.Y, st.FloorLine.Alpha(0.35f), 1.6f);
        }
        // Mats: a row of three across the front and two long mats behind, with cloth borders.
        var border = new SKColor(0x5E, 0x6E, 0x4E);
        // One array for each depth row, front first: the cuts at -0.33 and 0.33 make three mats
        // and the single cut at 0 makes two. The row count must match the 2 passed to DepthLines,
        // whose result is read up to rows[2].
        var splits = new[] { new[] { -1f, -0.33f, 0.33f, 1f }, new[] { -1f, 0f, 1f } };
        for (var r = 0; r < 2; r++)
        {
            for (var k = 0; k < splits[r].Length - 1; k++)
            {
                using var mat = box.FloorQuad(splits[r][k] + 0.012f, splits[r][k + 1] - 0.012f, rows[r] + 0.02f, rows[r + 1] - 0.02f);
                // A wide dark stroke under a narrow lighter one gives the cloth edge a pale centre
                // line; the small insets keep neighbouring borders from falling on the same line.
                c.Stroke(mat, border, 7);
                c.Stroke(mat, border.Lighten(0.25f), 2);
            }
        }
        // Sunlight from the window falls across the mats.
        using var light = box.FloorQuad(-0.25f, 0.35f, rows[1], s.FloorBack);
        c.Fill(light, new SKColor(0xFF, 0xF6, 0xD2).Alpha(0.2f));
    }

    /// <summary>
    /// Goes from plank tones to long seams to cross joints to sheen, so the lines stay crisp over
    /// the tones. Board count and depth rows are chosen per room.
    /// </summary>
    private static void Boards(SKCanvas c, RoomBox box, Style st, int room)
    {
        var s = box.Shape;
        // The seed depends on the room alone (38, 69 or 100), so each room keeps its own pattern
        // of tones.
        var rng = new Rng((ulong)(room * 31 + 7));
        var boards = room switch { 1 => 16, 2 => 20, _ => 14 };
        var rows = box.DepthLines(room switch { 1 => 5, 2 => 6, _ => 5 });
        // Slightly varied board tones.
        for (var k = 0; k < boards; k++)
        {
            // The 2f makes this a float division; with 16 boards each takes 0.125 of the width, so
            // the first runs from -1 to -0.875.
            var a0 = -1 + 2f * k / boards;
            var a1 = -1 + 2f * (k + 1) / boards;
            for (var r = 0; r < rows.Length - 1; r++)
            {
                var tone = rng.Range(-0.05f, 0.05f);
                using var plank = box.FloorQuad(a0, a1, rows[r], rows[r + 1]);
                // A negative tone has its sign flipped, since Darken is given an amount. At 0.55
                // opacity the floor gradient underneath still shows through.
                c.Fill(plank, (tone > 0 ? st.Floor.Lighten(tone) : st.Floor.Darken(-tone)).Alpha(0.55f));
            }
        }
        for (var k = 0; k <= boards; k++)
        {
            var a = -1 + 2f * k / boards;
            var f = box.Floor(a, s.FloorFront);
            var b = box.Floor(a, s.FloorBack);
            c.Line(f.X, f.Y, b.X, b.Y, st.FloorLine, 2.2f);
        }
        // Staggered board ends.
        for (var r = 1; r < rows.Length - 1; r++)
        {
            for (var k = 0; k < boards; k++)
            {
                // Every third board gets a joint, shifted by one from row to row: boards 2, 5, 8
                // at row 1 and 1, 4, 7 at row 2.
                if ((k + r) % 3 != 0) continue;
                var a0 = -1 + 2f * k / boards;
                var a1 = -1 + 2f * (k + 1) / boards;
                var p0 = box.Floor(a0, rows[r]);
                var p1 = box.Floor(a1, rows[r]);
                c.Line(p0.X, p0.Y, p1.X, p1.Y, st.FloorLine, 2);
            }
        }
        // Polished sheen.
        var sheenTop = box.Y(s.FloorBack);
        var sheenBottom = box.Y(s.FloorFront);
        using var glow = Ink.Oval(box.X(0), (sheenTop + sheenBottom) / 2, s.HalfWidth * 70, (sheenBottom - sheenTop) * 0.45f);
        c.FillRadial(glow, box.X(0), (sheenTop + sheenBottom) / 2, s.HalfWidth * 70,
            SKColors.White.Alpha(room == 3 ? 0.22f : 0.12f), SKColors.White.Alpha(0));
    }

    private static void Skirting(SKCanvas c, RoomBox box, Style st, int room)
    {
        var s = box.Shape;
        // In the panelled rooms the height has to stay under 0.16, where the wainscot panels end.
        var h = room == 0 ? 0.07f : 0.11f;
        using var backBoard = Ink.Rect(box.X(-s.BackHalfWidth), box.Y(s.FloorBack + h), s.BackHalfWidth * 200, h * 100);
        c.Blob(backBoard, st.Skirting, 1.6f, 0.08f, st.Skirting.Darken(0.25f));
        for (var side = -1; side <= 1; side += 2)
        {
            // The corners go round the board in order, bottom edge front to back and then top edge
            // back to front; another order would cross the shape over itself.
            using var board = RoomBox.PolyOf(
                box.SideWall(side, s.FloorFront, 0), box.SideWall(side, s.FloorBack, 0),
                box.SideWall(side, s.FloorBack, h), box.SideWall(side, s.FloorFront, h));
            c.Blob(board, st.Skirting.Darken(0.06f), 1.6f, 0, st.Skirting.Darken(0.3f));
        }
    }

    /// <summary>
    /// Lays faint transparent gradients over the finished surfaces, using the paths from Draw as
    /// clips without disposing them. Several rectangles are deliberately wider than the wall or
    /// floor they shade, and the clips cut them to shape.
    /// </summary>
    private static void Ambient(SKCanvas c, RoomBox box, SKPath back, SKPath floor, SKPath left, SKPath right)
    {
        var s = box.Shape;
        var shade = Pal.Ink.Darken(0.2f);
        // Corners darken a little where walls meet.
        c.Save();
        c.ClipPath(back, antialias: true);
        using (var l = Ink.Rect(box.X(-s.BackHalfWidth), 0, 40, box.Y(s.FloorBack)))
        {
            c.FillLinear(l, new SKPoint(box.X(-s.BackHalfWidth), 0), new SKPoint(box.X(-s.BackHalfWidth) + 40, 0), shade.Alpha(0.14f), shade.Alpha(0));
        }
        using (var r = Ink.Rect(box.X(s.BackHalfWidth) - 40, 0, 40, box.Y(s.FloorBack)))
        {
            // Runs from the right corner inward, mirroring the left strip, so both are darkest in
            // the corner and gone after 40 units.
            c.FillLinear(r, new SKPoint(box.X(s.BackHalfWidth), 0), new SKPoint(box.X(s.BackHalfWidth) - 40, 0), shade.Alpha(0.14f), shade.Alpha(0));
        }
        using (var top = Ink.Rect(0, box.Y(s.Top), box.X(s.HalfWidth) * 2, 50))
        {
            c.FillV(top, shade.Alpha(0.12f), shade.Alpha(0));
        }
        c.Restore();
        c.Save();
        c.ClipPath(floor, antialias: true);
        using (var f = Ink.Rect(0, box.Y(s.FloorBack), box.X(s.HalfWidth) * 2, 40))
        {
            c.FillV(f, shade.Alpha(0.18f), shade.Alpha(0));
        }
        c.Restore();
        foreach (var side in new[] { left, right })
        {
            c.Save();
            c.ClipPath(side, antialias: true);
            using var top = Ink.Rect(0, box.Y(s.Top), box.X(s.HalfWidth) * 2, 50);
            c.FillV(top, shade.Alpha(0.12f), shade.Alpha(0));
            c.Restore();
        }
        // A warm light pooled on the back wall.
        c.Save();
        c.ClipPath(back, antialias: true);
        var cx = box.X(0);
        // Centred 0.4 above mid height, with a radius of 90 percent of the back wall's half width,
        // so the light fades before it reaches the side corners.
        var cy = box.Y((s.Top + s.FloorBack) / 2 + 0.4f);
        using var pool = Ink.Circle(cx, cy, s.BackHalfWidth * 90);
        c.FillRadial(pool, cx, cy, s.BackHalfWidth * 90, new SKColor(0xFF, 0xF4, 0xD8).Alpha(0.32f), new SKColor(0xFF, 0xF4, 0xD8).Alpha(0));
        c.Restore();
    }

    /// <summary>
    /// Positions are fixed in room units per room and measured from the ceiling or the floor line,
    /// while the fixtures themselves have fixed canvas sizes. Nothing is clipped to the wall here
    /// apart from the view in the small window.
    /// </summary>
    private static void Fixtures(SKCanvas c, RoomBox box, int room)
    {
        var s = box.Shape;
        switch (room)
        {
            case 0:
            {
                // The first room's only window, and a bare bulb on its cord.
                var x0 = box.X(-0.05f);
                var y0 = box.Y(2.35f);
                using (var frame = Ink.RR(x0, y0, 82, 78, 5))
                {
                    c.Blob(frame, Pal.WoodLight, 2.2f, 0.05f);
                }
                using (var glass = Ink.Rect(x0 + 7, y0 + 7, 68, 64))
                {
                    c.FillV(glass, Pal.SkyDeep.Lighten(0.2f), Pal.Sky.Lighten(0.3f));
                    c.Save();
                    c.ClipPath(glass);
                    c.Ellipse(x0 + 55, y0 + 24, 18, 7, SKColors.White.Alpha(0.95f), 0, 0);
                    c.Ellipse(x0 + 44, y0 + 28, 12, 6, SKColors.White.Alpha(0.95f), 0, 0);
                    using var sheen = Ink.Poly(x0 + 7, y0 + 40, x0 + 40, y0 + 7, x0 + 52, y0 + 7, x0 + 7, y0 + 52);
                    c.Fill(sheen, SKColors.White.Alpha(0.25f));
                    c.Restore();
                }
                c.Line(x0 + 41, y0 + 7, x0 + 41, y0 + 71, Pal.WoodLight, 4);
                c.Line(x0 - 8, y0 - 6, x0 + 90, y0 - 6, Pal.WoodDark, 3);
                // A little curtain on the rod.
                using (var curtain = Ink.Poly(x0 - 4, y0 - 6, x0 + 22, y0 - 6, x0 + 12, y0 + 40, x0 - 2, y0 + 46))
                {
                    c.Blob(curtain, Pal.Teal.Lighten(0.35f), 1.8f, 0.05f);
                }
                var bx = box.X(-0.75f);
                c.Line(bx, box.Y(s.Top), bx, box.Y(s.Top) + 60, Pal.Charcoal, 2);
                c.Box(bx - 6, box.Y(s.Top) + 56, 12, 10, 2, Pal.Charcoal, 1.5f, 0);
                using (var glow = Ink.Circle(bx, box.Y(s.Top) + 76, 40))
                {
                    c.FillRadial(glow, bx, box.Y(s.Top) + 76, 40, new SKColor(0xFF, 0xF0, 0xB0).Alpha(0.55f), new SKColor(0xFF, 0xF0, 0xB0).Alpha(0));
                }
                // With its centre at 76 and a radius of 11 the bulb starts at 65, just inside the
                // socket that ends at 66; the glow is drawn first so that it stays behind.
                c.Disc(bx, box.Y(s.Top) + 76, 11, new SKColor(0xFF, 0xF3, 0xC4), 1.6f, 0.04f);
                Outlet(c, box.X(-0.2f), box.Y(s.FloorBack + 0.3f));
                break;
            }
            case 1:
            {
                CeilingLamp(c, box.X(0.3f), box.Y(s.Top), 70, Pal.Paper);
                Outlet(c, box.X(1.05f), box.Y(s.FloorBack + 0.28f));
                break;
            }
            case 2:
            {
                Sconce(c, box.X(-0.85f), box.Y(1.4f));
                Sconce(c, box.X(1.2f), box.Y(1.4f));
                Outlet(c, box.X(-0.45f), box.Y(s.FloorBack + 0.28f));
                break;
            }
            default:
            {
                // One light cone every 1.65 units, so the number follows the room's width. Each
                // widens from 20 to 140 units over a drop of 160 and fades to nothing.
                for (var x = -s.HalfWidth + 1f; x < s.HalfWidth - 0.5f; x += 1.65f)
                {
                    var px = box.X(x);
                    var py = box.Y(s.Top) + 2;
                    using var beam = Ink.Poly(px - 10, py, px + 10, py, px + 70, py + 160, px - 70, py + 160);
                    c.FillV(beam, new SKColor(0xFF, 0xF1, 0xD0).Alpha(0.28f), new SKColor(0xFF, 0xF1, 0xD0).Alpha(0));
                }
                Outlet(c, box.X(-1.9f), box.Y(s.FloorBack + 0.3f));
                break;
            }
        }
    }

    private static void CeilingLamp(SKCanvas c, float x, float top, float r, SKColor colour)
    {
        using (var glow = Ink.Circle(x, top + 20, r * 1.6f))
        {
            c.FillRadial(glow, x, top + 20, r * 1.6f, new SKColor(0xFF, 0xF1, 0xC8).Alpha(0.45f), new SKColor(0xFF, 0xF1, 0xC8).Alpha(0));
        }
        using var shade = new SKPath();
        // Sweeping 180 degrees from the right goes through the bottom, as y grows downward, so
        // this is the lower half of an oval with its flat side on the ceiling. For r = 70 it is
        // 140 wide and 24.5 deep.
        shade.AddArc(new SKRect(x - r, top - r * 0.35f, x + r, top + r * 0.35f), 0, 180);
        shade.Close();
        c.Blob(shade, colour, 2, 0.06f);
    }

    private static void Sconce(SKCanvas c, float x, float y)
    {
        using (var glow = Ink.Circle(x, y - 10, 60))
        {
            c.FillRadial(glow, x, y - 10, 60, new SKColor(0xFF, 0xEC, 0xBC).Alpha(0.5f), new SKColor(0xFF, 0xEC, 0xBC).Alpha(0));
        }
        c.Box(x - 5, y, 10, 18, 3, Pal.Gold, 1.5f, 0.1f);
        // The shade reaches 2 units below the top of the bracket and is drawn after it, which
        // hides the joint.
        using var shade = Ink.Poly(x - 12, y - 20, x + 12, y - 20, x + 17, y + 2, x - 17, y + 2);
        c.Blob(shade, new SKColor(0xFF, 0xF4, 0xDC), 1.8f, 0.05f, Pal.GoldDark);
    }

    /// <summary>
    /// Here x and y are the centre of the plate in canvas units, so callers convert from room units
    /// first.
    /// </summary>
    private static void Outlet(SKCanvas c, float x, float y)
    {
        c.Box(x - 9, y - 13, 18, 26, 3, Pal.Paper, 1.5f, 0.04f, Pal.Stone);
        c.FillRect(x - 4, y - 6, 2, 5, Pal.StoneDark);
        c.FillRect(x + 2, y - 6, 2, 5, Pal.StoneDark);
        c.FillRect(x - 4, y + 3, 2, 5, Pal.StoneDark);
        c.FillRect(x + 2, y + 3, 2, 5, Pal.StoneDark);
    }

    /// <summary>The cut edges of the dolls' house: the top band, the wall ends and the floor slab.</summary>
    private static void Cut(SKCanvas c, RoomBox box, Style st)
    {
        var s = box.Shape;
        // Thickness of the cut walls in room units, 14 on the canvas. It is added outside the half
        // width, so the bands never narrow the visible room.
        const float t = 0.14f;
        var outline = st.Cut.Darken(0.35f).Mix(Pal.Ink, 0.3f);
        // Floor slab.
        using (var slab = Ink.RR(box.X(-s.HalfWidth - t), box.Y(s.FloorFront), (s.HalfWidth + t) * 200, 28, 0, 10))
        {
            c.Blob(slab, st.Slab, 2.4f, 0.12f, st.Slab.Darken(0.35f));
            c.Line(box.X(-s.HalfWidth - t) + 8, box.Y(s.FloorFront) + 5, box.X(s.HalfWidth + t) - 8, box.Y(s.FloorFront) + 5, st.Slab.Lighten(0.25f), 2);
        }
        // Front edge of the floor boards.
        c.Line(box.X(-s.HalfWidth), box.Y(s.FloorFront), box.X(s.HalfWidth), box.Y(s.FloorFront), st.Floor.Darken(0.3f), 3);
        // Wall ends.
        for (var side = -1; side <= 1; side += 2)
        {
            // Both rectangles are drawn rightward from their left edge, so the left one starts a
            // thickness outside the opening and the right one starts on its edge.
            var x0 = side < 0 ? box.X(-s.HalfWidth - t) : box.X(s.HalfWidth);
            using var end = Ink.Rect(x0, box.Y(s.Top), t * 100, box.Y(s.FloorFront) - box.Y(s.Top));
            c.Blob(end, st.Cut, 2.2f, 0.03f, outline);
        }
        // Follows the wall ends and spans their outer edges, so it caps both of them; it sits
        // wholly above the top line and hides none of the wall.
        using var top = Ink.RR(box.X(-s.HalfWidth - t), box.Y(s.Top) - 22, (s.HalfWidth + t) * 200, 22, 10, 0);
        c.Blob(top, st.Cut, 2.2f, 0.05f, outline);
        c.Line(box.X(-s.HalfWidth) + 4, box.Y(s.Top) - 15, box.X(s.HalfWidth) - 4, box.Y(s.Top) - 15, SKColors.White.Alpha(0.8f), 2);
    }
}
