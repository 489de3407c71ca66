/*
 * Checks every sprite of the drawn kit for its name, pixels, slices and size. The tests share one
 * DrawnKit fixture, which draws the whole kit once, so they must only read its images. Most walk
 * its Images dictionary; the determinism test draws a second kit to compare with. The size test
 * ties the kit to RoomLayout, so changing a placement's size there means redrawing the sprite
 * here.
 */
using System.Security.Cryptography;
using Lyrevale.Game.Art;
using Lyrevale.Game.Room;

namespace Lyrevale.Art.Tests;

public sealed class ArtKitTests(DrawnKit drawn) : IClassFixture<DrawnKit>
{
    [Fact]
    public void Kit_draws_exactly_the_named_sprites()
    {
        // Both lists are sorted ordinally, so order is free but a missing or extra name fails.
        Assert.Equal(SpriteNames.All.Order(StringComparer.Ordinal), drawn.Kit.Names.Order(StringComparer.Ordinal));
        Assert.Equal(SpriteNames.All.Count, SpriteNames.All.Distinct().Count());
    }

    [Fact]
    public void Every_sprite_has_pixels_and_sane_slices()
    {
        foreach (var (name, image) in drawn.Images)
        {
            Assert.True(image.Width > 0 && image.Height > 0, name);
            // Four bytes a pixel, tightly packed: a 10 x 5 sprite holds 200 bytes.
            Assert.Equal(image.Width * image.Height * 4, image.Rgba.Length);
            Assert.True(HasVisiblePixel(image), $"{name} is blank");
            // The strict comparison leaves at least one column between the slices: at width 10,
            // slices of 4 and 5 pass, 5 and 5 fail.
            Assert.True(image.SliceLeft + image.SliceRight < image.Width, $"{name} horizontal slices overlap");
            Assert.True(image.SliceTop + image.SliceBottom < image.Height, $"{name} vertical slices overlap");
        }
    }

    [Fact]
    public void Pixels_are_premultiplied()
    {
        foreach (var (name, image) in drawn.Images)
        {
            var px = image.Rgba;
            for (var i = 0; i < px.Length; i += 4)
            {
                // With premultiplied alpha no colour byte may exceed the fourth, alpha byte: red
                // 200 at alpha 128 fails, and a fully transparent pixel must be 0, 0, 0.
                if (px[i] > px[i + 3] || px[i + 1] > px[i + 3] || px[i + 2] > px[i + 3])
                {
                    Assert.Fail($"{name}: pixel {i / 4} has colour above its alpha");
                }
            }
        }
    }

    [Fact]
    public void Every_product_has_its_own_picture_and_upgrades_look_different()
    {
        var hashes = new Dictionary<string, int>();
        for (var i = 0; i < SpriteNames.ProductCount; i++)
        {
            // The hash covers the pixel bytes alone and keys the dictionary, so a repeat names the
            // earlier product in the failure message.
            var hash = Convert.ToHexString(SHA256.HashData(drawn.Images[SpriteNames.Product(i)].Rgba));
            Assert.False(hashes.TryGetValue(hash, out var twin), $"product {i} looks exactly like product {twin}");
            hashes[hash] = i;
        }
        foreach (var i in SpriteNames.UpgradeProducts)
        {
            Assert.NotEqual(drawn.Images[SpriteNames.Product(i)].Rgba, drawn.Images[SpriteNames.ProductUpgraded(i)].Rgba);
        }
    }

    [Fact]
    public void Drawing_is_deterministic()
    {
        // A fresh kit is drawn, so state kept between draws or unseeded randomness would show up
        // as a byte difference.
        var again = new ArtKit();
        foreach (var name in drawn.Kit.Names)
        {
            Assert.True(drawn.Images[name].Rgba.AsSpan().SequenceEqual(again.Draw(name).Rgba), $"{name} differs between draws");
        }
    }

    [Fact]
    public void Unknown_names_are_refused()
    {
        Assert.Throws<KeyNotFoundException>(() => drawn.Kit.Draw("product/58"));
        Assert.False(drawn.Kit.TryDraw("no/such/sprite", out _));
    }

    [Fact]
    public void Room_sprites_are_drawn_at_their_layout_size()
    {
        const float ppu = SpriteNames.PixelsPerUnit;
        void Check(string name, float w, float h)
        {
            var image = drawn.Images[name];
            // Pixel sizes are whole, so a layout size of 40.3 pixels accepts 40 or 41, while
            // exactly 40 accepts only 40.
            Assert.InRange(image.Width, MathF.Floor(w * ppu), MathF.Ceiling(w * ppu));
            Assert.InRange(image.Height, MathF.Floor(h * ppu), MathF.Ceiling(h * ppu));
        }
        for (var room = 0; room < RoomLayout.RoomCount; room++)
        {
            var bg = RoomLayout.Background(room);
            Check(SpriteNames.RoomBackground(room), bg.Width, bg.Height);
        }
        for (var i = 0; i < SpriteNames.ProductCount; i++)
        {
            // ForProduct throws for a product without a furniture slot, so those are skipped.
            if (!RoomLayout.TryGetSlotOfProduct(i, out _, out _)) continue;
            var p = RoomLayout.ForProduct(i);
            Check(SpriteNames.Product(i), p.Width, p.Height);
        }
        // Products 54 to 57 stand outside the slots and take their sizes from SpecialSizes 0 to 3.
        for (var k = 0; k < 4; k++) Check(SpriteNames.Product(54 + k), RoomLayout.SpecialSizes[k].X, RoomLayout.SpecialSizes[k].Y);
        Check(SpriteNames.PlayerIdle(0, 0), RoomLayout.PlayerSize.X, RoomLayout.PlayerSize.Y);
        Check(SpriteNames.CatIdle(0), RoomLayout.CatSize.X, RoomLayout.CatSize.Y);
        Check(SpriteNames.FirstRoomDesk, RoomLayout.Desk(0).Width, RoomLayout.Desk(0).Height);
    }

    private static bool HasVisiblePixel(ArtImage image)
    {
        // Starting at byte 3 and stepping by 4 reads only alpha.
        for (var i = 3; i < image.Rgba.Length; i += 4)
        {
            // Alpha of 8 or less is too faint to count, so a sprite made only of such pixels is
            // reported blank.
            if (image.Rgba[i] > 8) return true;
        }
        return false;
    }
}
