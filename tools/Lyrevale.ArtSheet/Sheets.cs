/*
 * Turns the drawn sprites into PNG files that a person can look through: contact sheets by group,
 * an enlarged strip, mock game screens of each room and two mock panels. The sprites come in as
 * raw pixels by name, and Image converts one to a Skia image on first use and keeps it until
 * Dispose. The methods that return a sequence of paths are iterators, so they write a file only
 * when the caller asks for the next path, and must be run through before the object is disposed.
 * Room screens take placements from RoomLayout in world units and convert them to pixels.
 */
using Lyrevale.Art;
using Lyrevale.Game.Art;
using Lyrevale.Game.Room;
using SkiaSharp;

namespace Lyrevale.ArtSheet;

/// <summary>Lays the drawn sprites out on contact sheets and on mock screens of each room.</summary>
internal sealed class Sheets : IDisposable
{
    private readonly Dictionary<string, ArtImage> _images;
    /// <summary>
    /// Filled on demand by Image and owned by this object, which disposes them; _images comes from
    /// the caller and is only read.
    /// </summary>
    private readonly Dictionary<string, SKImage> _skImages = new(StringComparer.Ordinal);
    private readonly SKTypeface _typeface;

    /// <summary>
    /// Takes DejaVu Sans where the file exists and the default typeface elsewhere, so captions can
    /// look different from one machine to another.
    /// </summary>
    public Sheets(Dictionary<string, ArtImage> images)
    {
        _images = images;
        const string dejavu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        _typeface = File.Exists(dejavu) ? SKTypeface.FromFile(dejavu) : SKTypeface.Default;
    }

    public void Dispose()
    {
        foreach (var image in _skImages.Values) image.Dispose();
        _typeface.Dispose();
    }

    /// <summary>
    /// Returns the Skia image for a sprite, building it at the first request, so a sprite drawn on
    /// several sheets is converted once. The name must be in _images, since an unknown one throws;
    /// callers that can't be sure check first.
    /// </summary>
    private SKImage Image(string name)
    {
        if (!_skImages.TryGetValue(name, out var image))
        {
            var art = _images[name];
            var info = new SKImageInfo(art.Width, art.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            image = SKImage.FromPixelCopy(info, art.Rgba);
            _skImages[name] = image;
        }
        return image;
    }

    public IEnumerable<string> WriteContactSheets(string folder)
    {
        // Each filter is tested on its own, so a sprite can appear on more than one sheet or, if
        // no filter takes it, on none. && binds tighter than ||, so the test for "bg" limits only
        // the "room/0/" names: a name such as "room/0/bg" stays off the products sheet and lands
        // on the backgrounds sheet.
        var groups = new (string File, Func<string, bool> Take, int Cell)[]
        {
            ("sheet-ui.png", n => n.StartsWith("ui/", StringComparison.Ordinal), 200),
            ("sheet-icons.png", n => n.StartsWith("icon/", StringComparison.Ordinal), 110),
            ("sheet-products.png", n => n.StartsWith("product/", StringComparison.Ordinal) || n.StartsWith("room/0/", StringComparison.Ordinal) && !n.EndsWith("bg", StringComparison.Ordinal), 220),
            ("sheet-player.png", n => n.StartsWith("player/", StringComparison.Ordinal) || n.StartsWith("fx/fire", StringComparison.Ordinal), 170),
            ("sheet-room-misc.png", n => n.StartsWith("cat/", StringComparison.Ordinal) || n.StartsWith("coffee/", StringComparison.Ordinal) || n.StartsWith("gift/", StringComparison.Ordinal) || n.StartsWith("confetti", StringComparison.Ordinal) || n.StartsWith("fx/tap", StringComparison.Ordinal) || n.StartsWith("fx/sparkle", StringComparison.Ordinal) || n.StartsWith("room/bubble", StringComparison.Ordinal), 200),
            ("sheet-ribbon.png", n => n.StartsWith("ribbon/", StringComparison.Ordinal), 360),
            ("sheet-backgrounds.png", n => n.EndsWith("/bg", StringComparison.Ordinal), 700),
        };
        foreach (var (file, take, cell) in groups)
        {
            var names = _images.Keys.Where(take).ToList();
            if (names.Count == 0) continue;
            var path = Path.Combine(folder, file);
            WriteSheet(path, names, cell, file == "sheet-ui.png");
            yield return path;
        }
    }

    /// <summary>The named sprites enlarged side by side, to check details.</summary>
    public string WriteZoom(string folder, string[] names, float scale)
    {
        // Unknown names are dropped without a message, but at least one must remain, because Max
        // needs a non-empty list.
        var found = names.Where(_images.ContainsKey).ToList();
        // Each sprite is followed by a 10 pixel gap, and one more stands in front. Widths 100 and
        // 50 at scale 2 give 210 + 110 + 10 = 330, with the second sprite ending at 320.
        var width = (int)found.Sum(n => _images[n].Width * scale + 10) + 10;
        var height = (int)found.Max(n => _images[n].Height * scale) + 20;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(new SKColor(0x80, 0x80, 0x84));
        var x = 10f;
        foreach (var name in found)
        {
            var art = _images[name];
            var rect = new SKRect(x, 10, x + art.Width * scale, 10 + art.Height * scale);
            Checker(c, rect);
            c.DrawImage(Image(name), rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
            x += art.Width * scale + 10;
        }
        var path = Path.Combine(folder, "zoom.png");
        using var snapshot = surface.Snapshot();
        using var data = snapshot.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }

    private void WriteSheet(string path, List<string> names, int cell, bool withSliceDemo)
    {
        const int label = 26;
        // The sheet is kept to about 2400 pixels wide, with at least one column. For 30 names in
        // cells of 200 this gives 2400 / 210 = 11 columns, and the rounded-up division below gives
        // (30 + 10) / 11 = 3 rows.
        var cols = Math.Max(1, Math.Min(names.Count, 2400 / (cell + 10)));
        var rows = (names.Count + cols - 1) / cols;
        var demoHeight = withSliceDemo ? 420 : 0;
        var width = cols * (cell + 10) + 10;
        var height = rows * (cell + label + 10) + 10 + demoHeight;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(new SKColor(0x80, 0x80, 0x84));
        using var font = new SKFont(_typeface, 13);
        using var text = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var sampling = new SKPaint { IsAntialias = true };
        for (var i = 0; i < names.Count; i++)
        {
            var x = 10 + i % cols * (cell + 10);
            var y = 10 + i / cols * (cell + label + 10);
            Checker(c, new SKRect(x, y, x + cell, y + cell));
            var image = Image(names[i]);
            // Sprites are shrunk to fit but never enlarged, as the cap of 1 holds small ones at
            // their true size. A 400 by 100 sprite in a cell of 200 gets 0.5, so it is drawn 200
            // by 50, starting 75 below the cell's top.
            var scale = Math.Min(1f, Math.Min((float)cell / image.Width, (float)cell / image.Height));
            var w = image.Width * scale;
            var h = image.Height * scale;
            var dest = new SKRect(x + (cell - w) / 2, y + (cell - h) / 2, x + (cell + w) / 2, y + (cell + h) / 2);
            c.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), sampling);
            var art = _images[names[i]];
            var caption = $"{names[i]} {art.Width}x{art.Height}";
            c.DrawText(caption, x, y + cell + 17, SKTextAlign.Left, font, text);
        }
        if (withSliceDemo) SliceDemo(c, 10, height - demoHeight + 10);
        using var snapshot = surface.Snapshot();
        using var data = snapshot.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>The sliced sprites stretched, to see that their borders hold.</summary>
    private void SliceDemo(SKCanvas c, float x, float y)
    {
        // The positions below are offsets from the corner of this 2300 by 400 field. Some pieces
        // lie over others, such as the inner panel on the panel and the highlight on the coral
        // button, so the order of the calls decides what is on top.
        Checker(c, new SKRect(x, y, x + 2300, y + 400));
        NineSlice(c, SpriteNames.Panel, new SKRect(x + 10, y + 10, x + 430, y + 390));
        NineSlice(c, SpriteNames.PanelHeader, new SKRect(x + 60, y - 10 + 10, x + 380, y + 62));
        NineSlice(c, SpriteNames.PanelInner, new SKRect(x + 40, y + 90, x + 400, y + 360));
        NineSlice(c, SpriteNames.SalesCard, new SKRect(x + 450, y + 10, x + 1130, y + 160));
        NineSlice(c, SpriteNames.ListRow, new SKRect(x + 450, y + 180, x + 1090, y + 320));
        NineSlice(c, SpriteNames.Button("green"), new SKRect(x + 1150, y + 10, x + 1450, y + 98));
        NineSlice(c, SpriteNames.ButtonPressed("green"), new SKRect(x + 1470, y + 10, x + 1770, y + 98));
        NineSlice(c, SpriteNames.Button("coral"), new SKRect(x + 1150, y + 110, x + 1450, y + 198));
        NineSlice(c, SpriteNames.ButtonHighlight, new SKRect(x + 1150, y + 110, x + 1450, y + 198));
        NineSlice(c, SpriteNames.TimeBarFrame, new SKRect(x + 1150, y + 220, x + 1750, y + 264));
        NineSlice(c, SpriteNames.TimeBarFill, new SKRect(x + 1156, y + 226, x + 1500, y + 258));
        NineSlice(c, SpriteNames.TimeBarFrame, new SKRect(x + 1150, y + 280, x + 1750, y + 324));
        NineSlice(c, SpriteNames.TimeBarFillBonus, new SKRect(x + 1156, y + 286, x + 1700, y + 318));
        NineSlice(c, SpriteNames.Bubble, new SKRect(x + 1800, y + 20, x + 2200, y + 150));
        var tail = Image(SpriteNames.BubbleTail);
        // The tail starts 12 above the bubble's lower edge, so the two overlap and join without a
        // gap.
        c.DrawImage(tail, x + 1980, y + 150 - 12);
        NineSlice(c, SpriteNames.Banner, new SKRect(x + 1780, y + 200, x + 2280, y + 310));
        NineSlice(c, SpriteNames.Counter, new SKRect(x + 1800, y + 330, x + 2100, y + 386));
        c.DrawImage(Image(SpriteNames.IconMoney), x + 1790, y + 322);
    }

    /// <summary>
    /// Stretches a sprite to dest while its corners keep their size; only the middle and the edges
    /// between the corners stretch. The sprite's own slice widths say where the borders end.
    /// </summary>
    private void NineSlice(SKCanvas c, string name, SKRect dest)
    {
        var art = _images[name];
        var image = Image(name);
        // The right and bottom slices are measured from the far edge: a 100 wide sprite with 20 on
        // the left and 30 on the right has its centre from 20 to 70.
        var centre = new SKRectI(art.SliceLeft, art.SliceTop, art.Width - art.SliceRight, art.Height - art.SliceBottom);
        using var paint = new SKPaint { IsAntialias = true };
        c.DrawImageNinePatch(image, centre, dest, SKFilterMode.Linear, paint);
    }

    /// <summary>
    /// Paints a grey chequered ground under a sprite, so that see-through parts can be told from
    /// drawn ones.
    /// </summary>
    private static void Checker(SKCanvas c, SKRect r)
    {
        using var a = new SKPaint { Color = new SKColor(0x9A, 0x9A, 0x9E) };
        using var b = new SKPaint { Color = new SKColor(0x8A, 0x8A, 0x8E) };
        c.Save();
        // The squares run past the right and bottom edges when the size is no multiple of 16, and
        // the clip cuts them off; Restore lifts it again.
        c.ClipRect(r);
        c.DrawRect(r, a);
        const int s = 16;
        for (var y = r.Top; y < r.Bottom; y += s)
        {
            // Only the darker squares are drawn here, over the lighter fill. Odd rows start 16
            // further right and the step is 32, which makes the pattern alternate.
            for (var x = r.Left + ((int)((y - r.Top) / s) % 2) * s; x < r.Right; x += 2 * s) c.DrawRect(x, y, s, s, b);
        }
        c.Restore();
    }

    public IEnumerable<string> WriteRoomComposites(string folder)
    {
        for (var room = 0; room < RoomLayout.RoomCount; room++)
        {
            // Four views per room: the usual one with the interface, a wide and a close one with
            // upgrades, and an almost empty room. The size is half the visible height in world
            // units, with 0 meaning that it is worked out from the background.
            foreach (var (suffix, size, upgraded, ui) in new[] { ("", 5f, false, true), ("-wide", 0f, true, false), ("-close", 3f, true, false), ("-empty", 5.01f, false, false) })
            {
                var path = Path.Combine(folder, $"room{room}{suffix}.png");
                var bg = RoomLayout.Background(room);
                // Half the visible height that shows the whole background plus 4 percent. A
                // background 9 wide and 10 high needs 5 for its height but 4.5 * 1280 / 720 = 8
                // for its width, so 8 * 1.04 = 8.32 is used.
                var orthoSize = size > 0 ? size : Math.Max(bg.Height / 2, bg.Width / 2 * 1280f / 720f) * 1.04f;
                var home = RoomLayout.CameraHome(room);
                // The close view centres half a unit above the player's placement, the 5 and 5.01
                // views use the room's camera home, and the wide view looks at the origin.
                var cameraY = size == 3f ? RoomLayout.Player(room).Y + 0.5f : size >= 5f ? home.Y : 0f;
                var cameraX = size >= 5f ? home.X : size == 3f ? RoomLayout.Player(room).X : 0f;
                WriteComposite(path, room, orthoSize, upgraded, ui, cameraX, cameraY, empty: suffix == "-empty");
                yield return path;
            }
        }
    }

    /// <summary>One 720 × 1280 screen of a room as a player would see it, with every piece bought.</summary>
    private void WriteComposite(string path, int room, float orthoSize, bool upgraded, bool withUi, float cameraX, float cameraY, bool empty = false)
    {
        const int width = 720;
        const int height = 1280;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        var backdrop = RoomLayout.BackdropRgba(room);
        // The colour is packed with red in the top byte and alpha in the lowest, so 0x11223344
        // gives red 0x11 and alpha 0x44.
        c.Clear(new SKColor((byte)(backdrop >> 24), (byte)(backdrop >> 16), (byte)(backdrop >> 8), (byte)backdrop));
        // An orthoSize of 5 shows 10 units over 1280 pixels, which is 128 pixels per unit.
        var pxPerUnit = height / (orthoSize * 2);

        var pieces = new List<(RoomPlacement Place, string Sprite)>
        {
            (RoomLayout.Background(room), SpriteNames.RoomBackground(room)),
        };
        for (var i = 0; i < SpriteNames.ProductCount; i++)
        {
            if (!RoomLayout.TryGetSlotOfProduct(i, out var r, out _) || r != room) continue;
            // A fresh room shows only the base look of its upgradable pieces.
            if (empty && !SpriteNames.UpgradeProducts.Contains(i)) continue;
            var name = upgraded && SpriteNames.UpgradeProducts.Contains(i) ? SpriteNames.ProductUpgraded(i) : SpriteNames.Product(i);
            pieces.Add((RoomLayout.ForProduct(i), name));
        }
        for (var k = 0; k < 4 && !empty; k++) pieces.Add((RoomLayout.Special(room, k), SpriteNames.Product(54 + k)));
        if (room == 0)
        {
            pieces.Add((RoomLayout.Desk(0), SpriteNames.FirstRoomDesk));
            pieces.Add((RoomLayout.Chair(0), SpriteNames.FirstRoomChair));
        }
        var outfit = room;
        var composing = upgraded;
        pieces.Add((RoomLayout.Player(room), composing ? SpriteNames.PlayerCompose(outfit, 1) : SpriteNames.PlayerIdle(outfit, 0)));
        pieces.Add((RoomLayout.Hands(room), composing ? SpriteNames.PlayerHandLeftCompose(outfit, 1) : SpriteNames.PlayerHandLeft(outfit)));
        pieces.Add((RoomLayout.Hands(room) with { Order = RoomLayout.Hands(room).Order }, composing ? SpriteNames.PlayerHandRightCompose(outfit, 1) : SpriteNames.PlayerHandRight(outfit)));
        // The close view has upgrades too, but its size is exactly 3, so it fails this test and
        // keeps the plain face and the idle cat.
        if (upgraded && orthoSize > 3f)
        {
            pieces.Add((RoomLayout.FireEffect(room), SpriteNames.FireEffect(1)));
            pieces.Add((RoomLayout.Player(room) with { Order = RoomLayout.Player(room).Order + 1 }, SpriteNames.PlayerFireFace));
        }
        pieces.Add((RoomLayout.Cat(room), upgraded && orthoSize > 3f ? SpriteNames.CatFire(0) : SpriteNames.CatIdle(0)));
        if (!empty)
        {
            pieces.Add((RoomLayout.GiftBox(room), SpriteNames.GiftBox));
            pieces.Add((RoomLayout.GiftBubble(room), SpriteNames.GiftBubble));
            pieces.Add((RoomLayout.BubblePlacement(room, room % 3), (room % 3) switch { 0 => SpriteNames.BubbleSmall, 1 => SpriteNames.BubbleMid, _ => SpriteNames.BubbleLarge }));
            var cup = RoomLayout.CoffeeStart;
            pieces.Add((new RoomPlacement(cup.X, cup.Y, RoomLayout.CoffeeSize.X, RoomLayout.CoffeeSize.Y, RoomLayout.OrderCoffee), SpriteNames.CoffeeCup));
        }

        using var sampling = new SKPaint { IsAntialias = true };
        // The list is painted from the lowest Order to the highest, so a placement's Order decides
        // what hides what. For equal values the sort keeps the order of adding, so the right hand
        // goes over the left.
        foreach (var (place, sprite) in pieces.OrderBy(p => p.Place.Order))
        {
            // A placement whose sprite was not drawn is left out, which lets the rest of the room
            // be written.
            if (!_images.ContainsKey(sprite)) continue;
            var left = width / 2f + (place.Left - cameraX) * pxPerUnit;
            // World y grows upwards and canvas y downwards, hence the minus sign. At 128 pixels
            // per unit, an upper edge 2 units above the camera lands at 640 - 256 = 384.
            var top = height / 2f - (place.Top - cameraY) * pxPerUnit;
            var dest = new SKRect(left, top, left + place.Width * pxPerUnit, top + place.Height * pxPerUnit);
            c.DrawImage(Image(sprite), dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), sampling);
        }
        if (withUi) MockUi(c, width, height);
        using var snapshot = surface.Snapshot();
        using var data = snapshot.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>Mock panels over room 1: the shop list with product icons, and the compose panel's hand of cards.</summary>
    public IEnumerable<string> WritePanelMocks(string folder)
    {
        const int width = 720;
        const int height = 1280;
        using var font = new SKFont(_typeface, 26);
        using var small = new SKFont(_typeface, 20);
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0x5A, 0x43, 0x36) };
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var dim = new SKPaint { Color = new SKColor(0x20, 0x1A, 0x18, 0x88) };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);

        // Shop.
        var shop = Path.Combine(folder, "mock-shop.png");
        // The block disposes the surface before the path is handed out, so the drawing memory is
        // freed and the file complete by the time the caller sees it.
        using (var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            var c = surface.Canvas;
            Backdrop(c, 1);
            c.DrawRect(0, 0, width, height, dim);
            NineSlice(c, SpriteNames.Panel, new SKRect(24, 150, 696, 1180));
            NineSlice(c, SpriteNames.PanelHeader, new SKRect(200, 120, 520, 192));
            c.DrawText("Room", 360, 166, SKTextAlign.Center, font, white);
            NineSlice(c, SpriteNames.PanelInner, new SKRect(50, 210, 670, 1110));
            var products = new[] { 9, 10, 11, 12, 13, 14, 15 };
            for (var i = 0; i < products.Length; i++)
            {
                // Rows are 118 high with a gap of 6, so the seventh ends at 226 + 744 + 118 =
                // 1088, inside the inner panel that ends at 1110.
                var y = 226 + i * 124;
                NineSlice(c, SpriteNames.ListRow, new SKRect(62, y, 658, y + 118));
                NineSlice(c, SpriteNames.IconFrame, new SKRect(78, y + 10, 170, y + 102));
                var icon = products[i] == 14 ? SpriteNames.ProductUpgraded(14) : SpriteNames.Product(products[i]);
                var image = Image(icon);
                // Fits the icon into 76 by 76 around the frame's centre at (124, y + 56). Unlike
                // on the contact sheets, a small icon is enlarged.
                var scale = Math.Min(76f / image.Width, 76f / image.Height);
                var iw = image.Width * scale;
                var ih = image.Height * scale;
                c.DrawImage(image, new SKRect(124 - iw / 2, y + 56 - ih / 2, 124 + iw / 2, y + 56 + ih / 2), sampling);
                c.DrawText($"Product {products[i]}", 190, y + 46, SKTextAlign.Left, font, ink);
                c.DrawImage(Image(SpriteNames.IconMoney), new SKRect(188, y + 60, 224, y + 96));
                c.DrawText("600,000", 230, y + 88, SKTextAlign.Left, small, ink);
                // The second row is shown dimmed with a tick, and the tick is drawn after the
                // dimming so that it keeps its full colour.
                if (i == 1)
                {
                    using var lockPaint = new SKPaint { Color = new SKColor(0x5A, 0x43, 0x36, 0x55) };
                    c.DrawRoundRect(new SKRect(66, y + 2, 654, y + 106), 22, 22, lockPaint);
                    c.DrawImage(Image("icon/check"), new SKRect(560, y + 24, 628, y + 92));
                }
            }
            c.DrawImage(Image(SpriteNames.RoundButton("coral")), new SKRect(620, 120, 700, 205));
            c.DrawImage(Image(SpriteNames.IconClose), new SKRect(634, 128, 686, 180));
            Save(surface, shop);
        }
        yield return shop;

        // Compose panel.
        var compose = Path.Combine(folder, "mock-compose.png");
        using (var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            var c = surface.Canvas;
            Backdrop(c, 0);
            c.DrawRect(0, 0, width, height, dim);
            NineSlice(c, SpriteNames.Panel, new SKRect(24, 300, 696, 1000));
            NineSlice(c, SpriteNames.PanelHeader, new SKRect(160, 270, 560, 342));
            c.DrawText("Select two topics", 360, 316, SKTextAlign.Center, font, white);
            var names = new[] { "Love", "School", "Family", "Trust" };
            var tints = new[] { SKColors.White, new SKColor(0xFF, 0xD8, 0x9A), SKColors.White, SKColors.White };
            for (var i = 0; i < 4; i++)
            {
                var x = 54 + i * 156;
                var rect = new SKRect(x, 400, x + 150, 610);
                if (i == 1)
                {
                    c.DrawImage(Image(SpriteNames.CardSelect), new SKRect(x - 10, 390, x + 160, 620), sampling);
                }
                // Modulate multiplies the card's colours by the tint: white changes nothing, and
                // the second card's blue falls to 0x9A / 0xFF, about 60 percent.
                using var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tints[i], SKBlendMode.Modulate) };
                c.DrawImage(Image(SpriteNames.CardFront), rect, sampling, tint);
                c.DrawText(names[i], x + 75, 516, SKTextAlign.Center, font, ink);
            }
            NineSlice(c, SpriteNames.Button("green"), new SKRect(220, 860, 500, 948));
            c.DrawText("Compose", 360, 912, SKTextAlign.Center, font, white);
            NineSlice(c, SpriteNames.Button("purple"), new SKRect(60, 700, 330, 788));
            c.DrawImage(Image("icon/redraw"), new SKRect(74, 710, 134, 770));
            c.DrawText("Redraw", 210, 752, SKTextAlign.Center, font, white);
            NineSlice(c, SpriteNames.ButtonPressed("cream"), new SKRect(390, 700, 660, 788));
            c.DrawText("pressed", 525, 758, SKTextAlign.Center, font, ink);
            for (var i = 0; i < 4; i++) c.DrawImage(Image(SpriteNames.CardBack), new SKRect(90 + i * 20, 1040, 240 + i * 20, 1250), sampling);
            NineSlice(c, SpriteNames.Banner, new SKRect(320, 1080, 700, 1190));
            c.DrawText("Best record!", 510, 1140, SKTextAlign.Center, font, white);
            c.DrawImage(Image(SpriteNames.GradeGreat), new SKRect(560, 560, 680, 680), sampling);
            Save(surface, compose);
        }
        yield return compose;
    }

    private void Backdrop(SKCanvas c, int room)
    {
        var home = RoomLayout.CameraHome(room);
        var bg = RoomLayout.Background(room);
        var backdrop = RoomLayout.BackdropRgba(room);
        c.Clear(new SKColor((byte)(backdrop >> 24), (byte)(backdrop >> 16), (byte)(backdrop >> 8), (byte)backdrop));
        // The same 128 pixels per unit as in the usual room view, with 360 and 640 below as the
        // middle of the 720 by 1280 screen.
        const float ppu = 128f;
        var left = 360 + (bg.Left - home.X) * ppu;
        var top = 640 - (bg.Top - home.Y) * ppu;
        c.DrawImage(Image(SpriteNames.RoomBackground(room)), new SKRect(left, top, left + bg.Width * ppu, top + bg.Height * ppu));
    }

    private static void Save(SKSurface surface, string path)
    {
        using var snapshot = surface.Snapshot();
        using var data = snapshot.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>A rough stand-in for the HUD and footer, to judge the room with the interface over it.</summary>
    private void MockUi(SKCanvas c, int width, int height)
    {
        // The HUD sprite stands for the whole set: without it no interface is drawn, and with it
        // the other sprites named here must exist, as Image throws on a missing one.
        if (!_images.ContainsKey(SpriteNames.Hud)) return;
        NineSlice(c, SpriteNames.Hud, new SKRect(0, 0, width, 120));
        NineSlice(c, SpriteNames.Counter, new SKRect(40, 40, 330, 96));
        NineSlice(c, SpriteNames.Counter, new SKRect(400, 40, 620, 96));
        c.DrawImage(Image(SpriteNames.IconMoney), new SKRect(24, 32, 96, 104));
        c.DrawImage(Image(SpriteNames.IconDiamond), new SKRect(386, 32, 458, 104));
        c.DrawImage(Image(SpriteNames.RoundButton("cream")), new SKRect(636, 30, 706, 104));
        c.DrawImage(Image(SpriteNames.IconSettings), new SKRect(646, 36, 696, 86));
        NineSlice(c, SpriteNames.TimeBarFrame, new SKRect(40, 132, 560, 176));
        NineSlice(c, SpriteNames.TimeBarFill, new SKRect(46, 138, 380, 170));
        c.DrawImage(Image(SpriteNames.IconClock), new SKRect(16, 124, 76, 184));
        NineSlice(c, SpriteNames.SalesCard, new SKRect(20, height - 330, width - 20, height - 180));
        NineSlice(c, SpriteNames.Footer, new SKRect(0, height - 170, width, height));
        var labels = new[] { ("teal", "icon/room"), ("green", "icon/compose"), ("coral", "icon/shop") };
        for (var i = 0; i < 3; i++)
        {
            // Buttons are 204 wide with a gap of 24, so the three cover 30 to 690 and leave 30
            // free at both sides.
            var x = 30 + i * 228;
            NineSlice(c, SpriteNames.Button(labels[i].Item1), new SKRect(x, height - 140, x + 204, height - 40));
            c.DrawImage(Image(labels[i].Item2), new SKRect(x + 68, height - 135, x + 136, height - 67));
        }
        // Sits over the upper right corner of the first button, whose right edge is at 234.
        c.DrawImage(Image(SpriteNames.Badge), new SKRect(228, height - 150, 256, height - 122));
    }
}
