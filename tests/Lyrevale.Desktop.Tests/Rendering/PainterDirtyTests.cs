using Lyrevale.Desktop.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using static Lyrevale.Desktop.Rendering.Painter;

namespace Lyrevale.Desktop.Tests.Rendering;

public sealed class PainterDirtyTests
{
    private static readonly PaintCommand Design = Clip(0, 0, 700, 1200);
    private static readonly PaintCommand Background = Fill(0, 0, 700, 1200);

    [Fact]
    public void An_unchanged_frame_has_nothing_to_redraw()
    {
        PaintCommand[] frame = [Design, Background, Sprite(100, 100, 50, 40)];
        Assert.Empty(Areas(frame, frame.ToArray()));
    }

    [Fact]
    public void A_moved_sprite_redraws_where_it_was_and_where_it_is_a_pixel_wider()
    {
        PaintCommand[] before = [Design, Background, Sprite(100, 100, 50, 40)];
        PaintCommand[] now = [Design, Background, Sprite(120, 100, 50, 40)];
        Assert.Equal([new Rectangle(99, 99, 72, 42)], Areas(now, before));
    }

    [Fact]
    public void The_redrawn_area_stays_inside_the_clip_the_call_was_drawn_under()
    {
        PaintCommand[] before = [Design, Clip(0, 0, 110, 1200), Sprite(100, 100, 50, 40)];
        PaintCommand[] now = [Design, Clip(0, 0, 110, 1200), Sprite(100, 100, 50, 40, alpha: 128)];
        Assert.Equal([new Rectangle(99, 99, 11, 42)], Areas(now, before));
    }

    [Fact]
    public void A_turned_sprite_redraws_its_whole_turned_box()
    {
        var turned = Sprite(100, 100, 40, 40) with { Rotation = MathF.PI / 4 };
        var bounds = Bounds(turned);
        Assert.InRange(bounds.Left, 100 - 29 - 2, 100 - 28);
        Assert.InRange(bounds.Right, 100 + 28, 100 + 29 + 2);
        Assert.InRange(bounds.Bottom, 100 + 56, 100 + 58 + 2);
    }

    [Fact]
    public void Changes_far_apart_are_drawn_as_separate_areas_and_near_ones_as_one()
    {
        PaintCommand[] before = [Design, Background, Sprite(10, 10, 20, 20), Sprite(40, 10, 20, 20), Sprite(600, 1100, 20, 20)];
        PaintCommand[] now = [Design, Background, Sprite(10, 10, 20, 20, alpha: 1), Sprite(40, 10, 20, 20, alpha: 1), Sprite(600, 1100, 20, 20, alpha: 1)];
        var areas = Areas(now, before);
        Assert.Equal(2, areas.Count);
        Assert.Contains(new Rectangle(9, 9, 52, 22), areas);
        Assert.Contains(new Rectangle(599, 1099, 22, 22), areas);
    }

    [Theory]
    [InlineData("a glyph more in the middle")]
    [InlineData("a glyph fewer in the middle")]
    [InlineData("a line drawn as one picture instead of its glyphs")]
    public void Calls_added_or_removed_redraw_only_where_they_are(string change)
    {
        // A row of glyphs near the top, and much drawn after it further down that does not change.
        var row = Enumerable.Range(0, 8).Select(i => Glyph(100 + (10 * i), 50)).ToList();
        var after = Enumerable.Range(0, 30).Select(i => Sprite(20 * i, 800, 18, 18)).ToArray();
        var changed = change switch
        {
            "a glyph more in the middle" => [.. row[..4], Glyph(500, 50), .. row[4..]],
            "a glyph fewer in the middle" => [.. row[..3], .. row[4..]],
            _ => new List<PaintCommand> { Picture(100, 50, 80, 12) },
        };
        PaintCommand[] before = [Design, Background, .. row, .. after];
        PaintCommand[] now = [Design, Background, .. changed, .. after];

        var areas = Areas(now, before);
        Assert.NotEmpty(areas);
        Assert.All(areas, a => Assert.True(a.Bottom < 800, $"{a} reaches the unchanged calls below"));
    }

    [Fact]
    public void A_call_drawn_under_another_clip_counts_as_changed()
    {
        PaintCommand[] before = [Design, Background, Clip(0, 0, 700, 600), Sprite(100, 500, 50, 200)];
        PaintCommand[] now = [Design, Background, Clip(0, 0, 700, 650), Sprite(100, 500, 50, 200)];
        var areas = Areas(now, before);
        Assert.Equal([new Rectangle(99, 499, 52, 151)], areas);
    }

    [Fact]
    public void Many_scattered_changes_come_out_as_a_few_areas_covering_them_all()
    {
        var spots = Enumerable.Range(0, 40).Select(i => ((i * 97) % 650, (i * 331) % 1150)).ToArray();
        PaintCommand[] before = [Design, Background, .. spots.Select(p => Sprite(p.Item1, p.Item2, 10, 10))];
        PaintCommand[] now = [Design, Background, .. spots.Select(p => Sprite(p.Item1, p.Item2, 10, 10, alpha: 9))];

        var areas = Areas(now, before);
        Assert.InRange(areas.Count, 1, FrameDiff.MaxAreas);
        foreach (var (x, y) in spots)
        {
            var spot = Rectangle.Intersect(new Rectangle(x - 1, y - 1, 12, 12), Design.Dest);
            Assert.Contains(areas, a => a.Contains(spot));
        }
    }

    [Theory]
    [InlineData(SpriteEffects.None, 1f, 106, 114, 12, 12)] // texels 7..17 (a texel around those that differ) and a pixel around them
    [InlineData(SpriteEffects.FlipHorizontally, 1f, 146, 114, 12, 12)] // mirrored: those texels land at 64 - 17 .. 64 - 7
    [InlineData(SpriteEffects.None, 2f, 113, 129, 22, 22)]
    public void A_flip_book_frame_redraws_only_where_its_picture_differs_from_the_last(SpriteEffects effects, float scale, int x, int y, int w, int h)
    {
        var (a, b) = (NewTexture(), NewTexture());
        Rectangle? Changed(Texture2D? now, Texture2D? was) => ReferenceEquals(now, a) && ReferenceEquals(was, b) ? new Rectangle(8, 16, 8, 8) : null;
        var before = Sprite(100, 100, 64, 64) with { Texture = b, Effects = effects, Scale = new Vector2(scale) };
        var areas = Areas([Design, Background, before with { Texture = a }], [Design, Background, before], Changed);
        Assert.Equal([new Rectangle(x, y, w, h)], areas);
    }

    [Fact]
    public void A_swapped_picture_that_also_moved_or_cannot_be_compared_redraws_both_whole()
    {
        var (a, b) = (NewTexture(), NewTexture());
        var before = Sprite(100, 100, 64, 64) with { Texture = b };
        Assert.Equal([new Rectangle(99, 99, 67, 66)], Areas([Design, Background, before with { Texture = a, Position = new Vector2(101, 100) }], [Design, Background, before], (_, _) => new Rectangle(8, 16, 8, 8)));
        Assert.Equal([new Rectangle(99, 99, 66, 66)], Areas([Design, Background, before with { Texture = a }], [Design, Background, before], (_, _) => null));
        Assert.Empty(Areas([Design, Background, before with { Texture = a }], [Design, Background, before], (_, _) => Rectangle.Empty));
    }

    [Fact]
    public void Tile_fingerprints_find_the_box_of_the_tiles_that_differ()
    {
        const int w = 20, h = 18;
        var first = new byte[w * h * 4];
        var second = (byte[])first.Clone();
        second[((9 * w) + 17) * 4] = 1; // texel 17,9: tile 2,1
        second[((3 * w) + 9) * 4 + 3] = 7; // texel 9,3: tile 1,0
        var (ta, tb) = (TextureCache.TileHashes(first, w, h), TextureCache.TileHashes(second, w, h));
        Assert.Equal(new Rectangle(8, 0, 12, 16), TextureCache.ChangedTiles(ta, tb, w, h));
        Assert.Equal(Rectangle.Empty, TextureCache.ChangedTiles(ta, TextureCache.TileHashes((byte[])first.Clone(), w, h), w, h));
    }

    private static Texture2D NewTexture() => (Texture2D)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(Texture2D));

    private static List<Rectangle> Areas(PaintCommand[] now, PaintCommand[] before, Func<Texture2D?, Texture2D?, Rectangle?> changed)
    {
        var areas = new List<Rectangle>();
        new FrameDiff(changed).Areas(now, before, areas);
        return areas;
    }

    private static List<Rectangle> Areas(PaintCommand[] now, PaintCommand[] before)
    {
        var areas = new List<Rectangle>();
        new FrameDiff().Areas(now, before, areas);
        return areas;
    }

    private static PaintCommand Clip(int x, int y, int w, int h) =>
        new(PaintKind.Clip, null, default, default, default, 0, default, SpriteEffects.None, new Rectangle(x, y, w, h));

    private static PaintCommand Fill(int x, int y, int w, int h) =>
        new(PaintKind.Fill, null, default, default, Color.White, 0, default, SpriteEffects.None, new Rectangle(x, y, w, h));

    private static PaintCommand Sprite(float x, float y, int w, int h, byte alpha = 255) =>
        new(PaintKind.Sprite, null, new Vector2(x, y), new Rectangle(0, 0, w, h), new Color((byte)255, (byte)255, (byte)255, alpha), 0, Vector2.One, SpriteEffects.None, default);

    private static PaintCommand Glyph(float x, float y) =>
        new(PaintKind.Plain, null, new Vector2(x, y), new Rectangle((int)x % 64, 0, 9, 12), Color.White, 0, Vector2.One, SpriteEffects.None, default);

    private static PaintCommand Picture(float x, float y, int w, int h) =>
        new(PaintKind.Plain, null, new Vector2(x, y), new Rectangle(0, 0, w, h), Color.White, 0, Vector2.One, SpriteEffects.None, default);
}
