using Lyrevale.Art.Drawing;
using Lyrevale.Game.Room;
using SkiaSharp;

namespace Lyrevale.Art.Products;

/// <summary>
/// Desks and chairs, base and upgraded. A desk's writing surface (the front edge of its top) lies
/// <see cref="RoomLayout.DeskSurfaceFromTop"/> below the sprite's top edge, the keyboard sits on the
/// top straight behind it, where the player's hands work; the middle of the front is closed so the
/// player's legs hide behind it. A chair is drawn whole (it is also a shop icon); in the room only
/// its back shows around the player.
/// </summary>
internal static class DeskChairs
{
    private const float Surface = RoomLayout.DeskSurfaceFromTop * 100;

    /// <summary>Draws the top of a desk: a slab seen slightly from above, front edge at <see cref="Surface"/>.</summary>
    private static void Top(SKCanvas c, float w, float depth, float thick, SKColor colour, float inset = 6)
    {
        using var top = Ink.Poly(4, Surface, w - 4, Surface, w - 4 - inset, Surface - depth, 4 + inset, Surface - depth);
        c.Blob(top, colour.Lighten(0.1f), 2.2f, 0.04f);
        using var edge = Ink.RR(3, Surface - 1, w - 6, thick, 3);
        c.Blob(edge, colour.Darken(0.05f), 2.2f, 0.06f);
    }

    /// <summary>A keyboard of <paramref name="keys"/> white keys lying on the desk top, centred.</summary>
    private static void Keys(SKCanvas c, float w, float width, int keys, SKColor body, float y = Surface - 17, float depth = 13)
    {
        var x0 = (w - width) / 2;
        using var kb = Ink.RR(x0, y - 4, width, depth + 6, 3);
        c.Blob(kb, body, 2, 0.06f);
        var kw = (width - 8) / keys;
        using var white = Ink.Rect(x0 + 4, y + 1, width - 8, depth - 1);
        c.Fill(white, SKColors.White);
        for (var k = 1; k < keys; k++) c.Line(x0 + 4 + k * kw, y + 1, x0 + 4 + k * kw, y + depth, Pal.Stone, 0.9f);
        for (var k = 0; k < keys - 1; k++)
        {
            if (k % 7 is 2 or 6) continue;
            c.FillRect(x0 + 4 + (k + 0.65f) * kw, y + 1, kw * 0.7f, depth * 0.55f, Pal.Charcoal);
        }
    }

    private static void Legs(SKCanvas c, float w, float h, float from, SKColor colour, float inset = 10, float width = 8)
    {
        c.Box(inset, from, width, h - 8 - from, 2, colour, 2, 0.05f);
        c.Box(w - inset - width, from, width, h - 8 - from, 2, colour, 2, 0.05f);
    }

    // ---- the first room ----

    /// <summary>A folding table with a plywood modesty board and a cheap little keyboard.</summary>
    public static void FirstDesk(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.45f, 6, 0.25f);
        var metal = new SKColor(0x9A, 0xA3, 0xA8);
        Legs(c, w, h, Surface + 4, metal, 14, 6);
        c.Line(20, h - 12, w - 20, h - 12, metal, 4);
        using (var board = Ink.RR(w * 0.2f, Surface + 8, w * 0.6f, h - Surface - 24, 3))
        {
            c.Blob(board, new SKColor(0xD9, 0xB8, 0x88), 2, 0.05f);
        }
        c.Line(w * 0.24f, Surface + 22, w * 0.76f, Surface + 22, new SKColor(0xC4, 0x9E, 0x70), 1.4f);
        c.Line(w * 0.24f, Surface + 36, w * 0.76f, Surface + 36, new SKColor(0xC4, 0x9E, 0x70), 1.4f);
        Top(c, w, 22, 9, new SKColor(0xE9, 0xDD, 0xC8));
        Keys(c, w, 64, 10, Pal.Charcoal.Lighten(0.2f));
        // A notebook and a pencil beside the keys.
        using (var book = Ink.Poly(w - 48, Surface - 4, w - 14, Surface - 4, w - 18, Surface - 19, w - 46, Surface - 19))
        {
            c.Blob(book, Pal.Paper, 1.6f, 0);
        }
        c.Line(w - 42, Surface - 9, w - 22, Surface - 9, Pal.SkyDeep, 1.2f);
        c.Line(w - 42, Surface - 13, w - 24, Surface - 13, Pal.SkyDeep, 1.2f);
        c.Line(w - 44, Surface - 6, w - 26, Surface - 17, Pal.Mustard, 3);
        // A mug on the other side.
        c.Box(16, Surface - 20, 12, 14, 3, Pal.Teal, 1.8f, 0.08f);
        using var handle = Ink.RR(8, Surface - 17, 9, 9, 4);
        c.Stroke(handle, Pal.TealDark, 2.5f);
    }

    /// <summary>A round stool; in the room it stands hidden behind the player.</summary>
    public static void FirstChair(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.35f, 5, 0.2f);
        var wood = Pal.Wood;
        c.Line(w * 0.3f, h * 0.45f, w * 0.2f, h - 8, wood.OutlineOf(), 8);
        c.Line(w * 0.7f, h * 0.45f, w * 0.8f, h - 8, wood.OutlineOf(), 8);
        c.Line(w * 0.3f, h * 0.45f, w * 0.2f, h - 8, wood, 5);
        c.Line(w * 0.7f, h * 0.45f, w * 0.8f, h - 8, wood, 5);
        c.Line(w * 0.26f, h * 0.75f, w * 0.74f, h * 0.75f, wood, 4);
        c.Ellipse(w / 2, h * 0.43f, w * 0.36f, 9, Pal.Coral, 2.2f, 0.08f);
        c.Box(w * 0.14f, h * 0.43f, w * 0.72f, 9, 4, Pal.Coral.Darken(0.1f), 2, 0.05f);
    }

    // ---- Steel frame apartment ----

    /// <summary>Room 1 desk, base: a pine desk with a drawer block and a laptop.</summary>
    public static void PineDesk(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.46f, 6, 0.25f);
        var wood = new SKColor(0xE4, 0xBE, 0x8A);
        c.Box(8, Surface + 4, w - 16, h - Surface - 14, 3, wood.Darken(0.08f), 2.2f, 0.05f);
        c.Box(w - 58, Surface + 8, 46, h - Surface - 22, 3, wood, 2, 0.05f);
        c.Line(w - 58, Surface + 8 + (h - Surface - 22) / 2, w - 12, Surface + 8 + (h - Surface - 22) / 2, wood.Darken(0.2f), 1.6f);
        c.Box(w - 41, Surface + 20, 12, 4, 2, Pal.WoodDark, 1, 0);
        c.Box(w - 41, Surface + 20 + (h - Surface - 22) / 2, 12, 4, 2, Pal.WoodDark, 1, 0);
        Top(c, w, 22, 10, wood);
        Keys(c, w, 70, 12, Pal.Charcoal.Lighten(0.15f));
        // Laptop at the left, turned toward the player.
        using (var lid = Ink.Poly(16, Surface - 6, 54, Surface - 6, 50, Surface - 40, 20, Surface - 40))
        {
            c.Blob(lid, new SKColor(0xB9, 0xC2, 0xC8), 2, 0.1f);
        }
        c.Note(35, Surface - 21, 12, Pal.Coral);
        c.Box(12, Surface - 8, 46, 5, 2, new SKColor(0xA4, 0xAD, 0xB3), 1.6f, 0);
        // Pen cup at the right.
        c.Box(w - 30, Surface - 26, 14, 20, 3, Pal.Coral, 1.8f, 0.08f);
        c.Line(w - 26, Surface - 26, w - 30, Surface - 38, Pal.SkyDeep, 2.4f);
        c.Line(w - 21, Surface - 26, w - 18, Surface - 40, Pal.Mustard, 2.4f);
    }

    /// <summary>Room 1 desk, upgraded: a white desk with a monitor, a 37-key controller and a lamp.</summary>
    public static void StudioDeskSmall(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.47f, 6, 0.25f);
        var body = new SKColor(0xF4, 0xF0, 0xE8);
        Legs(c, w, h, Surface + 6, Pal.Charcoal, 8, 9);
        using (var panel = Ink.RR(w * 0.16f, Surface + 6, w * 0.68f, h - Surface - 30, 3))
        {
            c.Blob(panel, new SKColor(0xE9, 0xE3, 0xD8), 2, 0.04f);
        }
        c.Box(w * 0.19f, Surface + 14, w * 0.62f, 8, 3, Pal.Teal.Lighten(0.2f), 1.4f, 0);
        Top(c, w, 24, 10, body);
        Keys(c, w, 86, 15, Pal.Charcoal);
        // Pads and knobs on the controller.
        for (var k = 0; k < 4; k++) c.Dot(w / 2 - 36 + k * 4, Surface - 19, 1.4f, Pal.Coral);
        // Monitor on the left, its back to us, on a round foot.
        c.Ellipse(34, Surface - 8, 16, 4, Pal.Charcoal, 1.6f, 0);
        c.Box(30, Surface - 30, 8, 24, 2, Pal.Charcoal.Lighten(0.1f), 1.6f, 0.05f);
        using (var screen = Ink.RR(8, Surface - 60, 52, 38, 5))
        {
            c.Blob(screen, new SKColor(0x5A, 0x58, 0x62), 2.2f, 0.08f);
        }
        c.Box(20, Surface - 51, 28, 18, 4, new SKColor(0x66, 0x64, 0x6E), 1.2f, 0.05f);
        c.Dot(34, Surface - 42, 4, Pal.Coral);
        // Desk lamp on the right: a round shade on a jointed arm, throwing a warm pool.
        using (var pool = Ink.Oval(w - 30, Surface - 14, 26, 8))
        {
            c.FillRadial(pool, w - 30, Surface - 14, 26, new SKColor(0xFF, 0xF2, 0xB8).Alpha(0.7f), new SKColor(0xFF, 0xF2, 0xB8).Alpha(0));
        }
        c.Ellipse(w - 20, Surface - 7, 13, 4.5f, Pal.Mustard, 1.8f, 0.05f);
        c.Polyline(Pal.MustardDark, 4.5f, w - 20, Surface - 9, w - 12, Surface - 40, w - 34, Surface - 58);
        c.Polyline(Pal.Mustard, 2.4f, w - 20, Surface - 9, w - 12, Surface - 40, w - 34, Surface - 58);
        c.Dot(w - 12, Surface - 40, 3.5f, Pal.MustardDark);
        using (var shade = new SKPath())
        {
            shade.AddArc(new SKRect(w - 52, Surface - 70, w - 22, Surface - 40), 180, 180);
            shade.Close();
            shade.Transform(SKMatrix.CreateRotationDegrees(-20, w - 37, Surface - 55));
            c.Blob(shade, Pal.Mustard, 2.2f, 0.1f);
        }
        using var glow = Ink.Circle(w - 40, Surface - 44, 16);
        c.FillRadial(glow, w - 40, Surface - 44, 16, new SKColor(0xFF, 0xF6, 0xCC).Alpha(0.9f), new SKColor(0xFF, 0xF6, 0xCC).Alpha(0));
    }

    /// <summary>Room 1 chair, base: a pine ladder-back chair.</summary>
    public static void PineChair(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.4f, 5, 0.2f);
        var wood = new SKColor(0xDB, 0xAE, 0x74);
        c.Box(w * 0.16f, 6, 9, h - 14, 3, wood, 2, 0.05f);
        c.Box(w * 0.84f - 9, 6, 9, h - 14, 3, wood, 2, 0.05f);
        for (var k = 0; k < 3; k++) c.Box(w * 0.16f, 14 + k * 14, w * 0.68f, 8, 3, wood.Lighten(0.08f), 2, 0.05f);
        c.Box(w * 0.1f, h * 0.58f, w * 0.8f, 12, 4, wood.Darken(0.05f), 2.2f, 0.06f);
        c.Box(w * 0.2f, h * 0.58f + 12, 7, h * 0.42f - 20, 2, wood, 1.8f, 0);
        c.Box(w * 0.8f - 7, h * 0.58f + 12, 7, h * 0.42f - 20, 2, wood, 1.8f, 0);
    }

    /// <summary>Room 1 chair, upgraded: a coral office chair.</summary>
    public static void OfficeChair(SKCanvas c, float w, float h, SKColor colour, bool tall)
    {
        c.Shadow(w / 2, h - 6, w * 0.42f, 5, 0.22f);
        var metal = Pal.Charcoal;
        // Star base with castors.
        c.Line(w / 2, h * 0.72f, w / 2, h - 16, metal, 6);
        c.Line(w * 0.18f, h - 12, w * 0.82f, h - 12, metal, 5);
        c.Line(w * 0.32f, h - 18, w * 0.68f, h - 18, metal.Lighten(0.2f), 4);
        foreach (var x in new[] { 0.18f, 0.5f, 0.82f }) c.Disc(w * x, h - 9, 4.5f, metal, 1.6f, 0);
        // Seat.
        c.Box(w * 0.12f, h * 0.6f, w * 0.76f, 14, 6, colour.Darken(0.06f), 2.2f, 0.08f);
        // Back.
        var top = tall ? 4f : h * 0.1f;
        using var back = Ink.RR(w * 0.14f, top, w * 0.72f, h * 0.56f - top, 18, 10);
        c.Blob(back, colour, 2.4f, 0.09f);
        c.Gloss(back, 0.2f, 0.35f);
        c.Curve(w * 0.3f, h * 0.2f + top * 0.4f, w / 2, h * 0.24f + top * 0.4f, w * 0.7f, h * 0.2f + top * 0.4f, colour.Darken(0.12f), 2);
        // Arm rests.
        c.Box(w * 0.02f, h * 0.44f, 14, 8, 3, metal, 1.8f, 0);
        c.Box(w * 0.98f - 14, h * 0.44f, 14, 8, 3, metal, 1.8f, 0);
        c.Line(w * 0.06f, h * 0.48f, w * 0.12f, h * 0.62f, metal, 3);
        c.Line(w * 0.94f, h * 0.48f, w * 0.88f, h * 0.62f, metal, 3);
    }

    // ---- Rebar apartment ----

    /// <summary>Room 2 desk, base: a white desk with a laptop, an audio interface and two small speakers.</summary>
    public static void WhiteDesk(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.47f, 6, 0.25f);
        var body = new SKColor(0xFA, 0xF6, 0xEE);
        c.Box(6, Surface + 4, 40, h - Surface - 12, 3, body.Darken(0.04f), 2.2f, 0.05f);
        c.Box(w - 46, Surface + 4, 40, h - Surface - 12, 3, body.Darken(0.04f), 2.2f, 0.05f);
        for (var k = 0; k < 3; k++)
        {
            var y = Surface + 10 + k * (h - Surface - 20) / 3f;
            c.Line(10, y + (h - Surface - 20) / 3f - 2, 42, y + (h - Surface - 20) / 3f - 2, body.Darken(0.15f), 1.4f);
            c.Box(20, y + 6, 12, 3, 1.5f, Pal.Gold, 1, 0);
            c.Box(w - 32, y + 6, 12, 3, 1.5f, Pal.Gold, 1, 0);
        }
        using (var panel = Ink.Rect(46, Surface + 6, w - 92, h - Surface - 34))
        {
            c.Blob(panel, body.Darken(0.07f), 2, 0.04f);
        }
        Top(c, w, 26, 10, new SKColor(0xF0, 0xE6, 0xD6));
        Keys(c, w, 96, 17, Pal.Charcoal);
        Speaker(c, 14, Surface - 40, 24, 34, Pal.Charcoal.Lighten(0.1f));
        Speaker(c, w - 38, Surface - 40, 24, 34, Pal.Charcoal.Lighten(0.1f));
        // Audio interface with two glowing knobs.
        c.Box(44, Surface - 20, 26, 14, 3, Pal.Coral, 1.6f, 0.08f);
        c.Disc(51, Surface - 13, 3, Pal.Cream, 1, 0);
        c.Disc(62, Surface - 13, 3, Pal.Cream, 1, 0);
    }

    /// <summary>Room 2 desk, upgraded: a walnut studio desk with two monitors on arms and a pad controller.</summary>
    public static void StudioDesk(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.48f, 6, 0.25f);
        var walnut = new SKColor(0x9C, 0x68, 0x44);
        c.Box(6, Surface + 2, w - 12, h - Surface - 10, 4, walnut.Darken(0.1f), 2.4f, 0.06f);
        // Rack of gear in the front.
        for (var k = 0; k < 3; k++)
        {
            var y = Surface + 14 + k * 18;
            c.Box(w * 0.3f, y, w * 0.4f, 14, 2, Pal.Charcoal, 1.6f, 0.05f);
            for (var j = 0; j < 6; j++) c.Dot(w * 0.33f + j * w * 0.06f, y + 7, 2, j % 3 == 0 ? Pal.Teal : Pal.Mustard);
        }
        c.Box(14, Surface + 12, w * 0.22f, h - Surface - 30, 3, walnut, 2, 0.05f);
        c.Box(w - 14 - w * 0.22f, Surface + 12, w * 0.22f, h - Surface - 30, 3, walnut, 2, 0.05f);
        Top(c, w, 28, 11, walnut.Lighten(0.1f));
        // Monitors on their arms, one each side.
        foreach (var side in new[] { -1, 1 })
        {
            var x = side < 0 ? 34f : w - 34f;
            c.Line(x, Surface - 14, x, Surface - 30, Pal.Charcoal, 4);
            using var screen = Ink.RR(x - 26, Surface - 60, 52, 34, 4);
            c.Blob(screen, Pal.Charcoal, 2, 0.05f);
            using var back = Ink.RR(x - 22, Surface - 56, 44, 26, 3);
            c.Fill(back, Pal.Charcoal.Lighten(0.12f));
            c.Dot(x, Surface - 43, 4, Pal.Teal.Lighten(0.2f));
        }
        Keys(c, w, 112, 20, Pal.Charcoal);
        // Drum pads.
        for (var k = 0; k < 4; k++) c.Box(w / 2 - 50 + k * 9, Surface - 27, 7, 5, 1.5f, k % 2 == 0 ? Pal.Coral : Pal.Teal, 0.8f, 0);
        // LED strip under the top.
        c.Line(16, Surface + 10, w - 16, Surface + 10, Pal.Teal.Lighten(0.3f).Alpha(0.8f), 2.4f);
    }

    /// <summary>Room 2 chair, upgraded: a racing-style chair with a headrest.</summary>
    public static void GamingChair(SKCanvas c, float w, float h)
    {
        OfficeChair(c, w, h, Pal.Charcoal.Lighten(0.1f), true);
        // Coral side bolsters and a teal stripe.
        using var wingL = Ink.RR(w * 0.14f, 4, w * 0.12f, h * 0.5f, 10);
        using var wingR = Ink.RR(w * 0.74f, 4, w * 0.12f, h * 0.5f, 10);
        c.Blob(wingL, Pal.Coral, 2, 0.08f);
        c.Blob(wingR, Pal.Coral, 2, 0.08f);
        c.Box(w * 0.44f, 10, w * 0.12f, h * 0.45f, 4, Pal.Teal, 1.6f, 0.05f);
        c.Box(w * 0.3f, 8, w * 0.4f, 10, 4, Pal.Cream, 1.6f, 0.05f);
    }

    // ---- New construction ----

    /// <summary>Room 3 desk, base: a dark walnut executive desk with a stage piano top.</summary>
    public static void ExecutiveDesk(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.48f, 7, 0.28f);
        var wood = new SKColor(0x7A, 0x4E, 0x34);
        c.Box(6, Surface + 2, w - 12, h - Surface - 10, 5, wood.Darken(0.08f), 2.4f, 0.06f);
        for (var k = 0; k < 4; k++)
        {
            var x = 12 + k * (w - 24) / 4f;
            using var panel = Ink.RR(x + 4, Surface + 10, (w - 24) / 4f - 8, h - Surface - 28, 4);
            c.Blob(panel, wood, 1.8f, 0.05f);
            c.Box(x + (w - 24) / 8f - 6, Surface + 18, 12, 3, 1.5f, Pal.Gold, 1, 0);
        }
        Top(c, w, 28, 12, wood.Lighten(0.12f));
        Keys(c, w, 150, 26, Pal.Red.Darken(0.1f));
        Speaker(c, 14, Surface - 52, 30, 44, Pal.Charcoal);
        Speaker(c, w - 44, Surface - 52, 30, 44, Pal.Charcoal);
        // A brass lamp and a tiny trophy.
        c.Box(w * 0.78f, Surface - 22, 16, 16, 3, Pal.Gold, 1.6f, 0.1f);
    }

    /// <summary>Room 3 desk, upgraded: a grand mixing console with faders, meters and gold trim.</summary>
    public static void Console(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.49f, 8, 0.3f);
        var body = new SKColor(0x3E, 0x3A, 0x44);
        c.Box(4, Surface + 2, w - 8, h - Surface - 10, 6, body, 2.4f, 0.06f);
        c.Line(10, Surface + 8, w - 10, Surface + 8, Pal.Gold, 3);
        for (var k = 0; k < 5; k++)
        {
            var x = 14 + k * (w - 28) / 5f;
            using var door = Ink.RR(x + 4, Surface + 16, (w - 28) / 5f - 8, h - Surface - 34, 4);
            c.Blob(door, body.Lighten(0.08f), 1.6f, 0.05f);
            c.Dot(x + (w - 28) / 10f, Surface + 28, 2.5f, Pal.Gold);
        }
        // Level meters along the back of the surface, low enough to keep the player in view.
        for (var k = 0; k < 10; k++)
        {
            var x = 22 + k * (w - 44) / 10f;
            for (var j = 0; j < 4; j++)
            {
                var colour = j < 2 ? Pal.Leaf : j == 2 ? Pal.Mustard : Pal.Red;
                c.FillRect(x + 2, Surface - 8 - j * 3.5f, (w - 44) / 10f - 6, 2.5f, colour.Alpha(j <= (k * 7 % 4) ? 1f : 0.25f));
            }
        }
        // The surface itself: fader strips.
        using (var deck = Ink.Poly(4, Surface, w - 4, Surface, w - 14, Surface - 30, 14, Surface - 30))
        {
            c.Blob(deck, body.Lighten(0.14f), 2.2f, 0.05f);
        }
        for (var k = 0; k < 16; k++)
        {
            var t = (k + 0.5f) / 16;
            var xb = 8 + t * (w - 16);
            var xt = 16 + t * (w - 32);
            c.Line(xb, Surface - 14, xt, Surface - 28, SKColors.Black.Alpha(0.35f), 1.6f);
            var fy = Surface - 16 - k * 37 % 10;
            var fx = xb + (xt - xb) * ((Surface - fy) / 30);
            c.Box(fx - 4, fy - 3, 8, 5, 1.5f, k % 4 == 0 ? Pal.Coral : Pal.Cream, 0.8f, 0);
            c.Dot(xt, Surface - 27, 2, Pal.Mustard);
        }
        c.Line(4, Surface, w - 4, Surface, Pal.Gold, 3);
        c.Line(14, Surface - 30, w - 14, Surface - 30, Pal.Gold, 2);
        // Gold-rimmed monitors at both ends.
        Speaker(c, 6, Surface - 58, 30, 46, new SKColor(0x2E, 0x2B, 0x33));
        Speaker(c, w - 36, Surface - 58, 30, 46, new SKColor(0x2E, 0x2B, 0x33));
        c.Line(8, Surface - 58, 34, Surface - 58, Pal.Gold, 2);
        c.Line(w - 34, Surface - 58, w - 8, Surface - 58, Pal.Gold, 2);
    }

    /// <summary>Room 3 chair, base: a brown leather executive chair.</summary>
    public static void LeatherChair(SKCanvas c, float w, float h) => OfficeChair(c, w, h, new SKColor(0x8A, 0x55, 0x3A), true);

    /// <summary>Room 3 chair, upgraded: a tall plum velvet throne with gold trim.</summary>
    public static void Throne(SKCanvas c, float w, float h)
    {
        c.Shadow(w / 2, h - 6, w * 0.45f, 6, 0.25f);
        var gold = Pal.Gold;
        var velvet = Pal.Plum;
        c.Box(w * 0.12f, h * 0.62f, 10, h * 0.38f - 8, 3, gold, 2, 0.1f);
        c.Box(w * 0.88f - 10, h * 0.62f, 10, h * 0.38f - 8, 3, gold, 2, 0.1f);
        using var back = new SKPath();
        back.MoveTo(w * 0.12f, h * 0.62f);
        back.LineTo(w * 0.12f, h * 0.2f);
        back.CubicTo(w * 0.12f, h * 0.02f, w * 0.3f, h * 0.08f, w / 2, 2);
        back.CubicTo(w * 0.7f, h * 0.08f, w * 0.88f, h * 0.02f, w * 0.88f, h * 0.2f);
        back.LineTo(w * 0.88f, h * 0.62f);
        back.Close();
        c.Blob(back, gold, 2.4f, 0.12f);
        using var cushion = new SKPath();
        cushion.MoveTo(w * 0.2f, h * 0.6f);
        cushion.LineTo(w * 0.2f, h * 0.24f);
        cushion.CubicTo(w * 0.22f, h * 0.12f, w * 0.36f, h * 0.14f, w / 2, h * 0.08f);
        cushion.CubicTo(w * 0.64f, h * 0.14f, w * 0.78f, h * 0.12f, w * 0.8f, h * 0.24f);
        cushion.LineTo(w * 0.8f, h * 0.6f);
        cushion.Close();
        c.Blob(cushion, velvet, 2, 0.1f);
        for (var k = 0; k < 3; k++)
        {
            for (var j = 0; j < 3; j++) c.Dot(w * (0.33f + j * 0.17f), h * (0.24f + k * 0.12f), 2.2f, gold);
        }
        using var crown = Ink.Star(w / 2, 10, 8, 0.5f);
        c.Blob(crown, Pal.Coral, 1.4f, 0);
        c.Box(w * 0.06f, h * 0.58f, w * 0.88f, 14, 6, velvet.Darken(0.08f), 2.2f, 0.08f);
        c.Box(w * 0.02f, h * 0.42f, 14, 28, 5, gold, 2, 0.1f);
        c.Box(w * 0.98f - 14, h * 0.42f, 14, 28, 5, gold, 2, 0.1f);
    }

    /// <summary>A small studio monitor: cabinet, tweeter and woofer.</summary>
    public static void Speaker(SKCanvas c, float x, float y, float w, float h, SKColor colour)
    {
        c.Box(x, y, w, h, 4, colour, 2, 0.08f);
        c.Disc(x + w / 2, y + h * 0.25f, w * 0.14f, colour.Lighten(0.3f), 1.2f, 0);
        c.Disc(x + w / 2, y + h * 0.64f, w * 0.32f, colour.Lighten(0.15f), 1.6f, 0);
        c.Disc(x + w / 2, y + h * 0.64f, w * 0.12f, colour.Lighten(0.35f), 1, 0);
    }
}
