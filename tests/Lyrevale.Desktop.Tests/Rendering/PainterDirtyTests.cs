using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using static Lyrevale.Desktop.Rendering.Painter;

namespace Lyrevale.Desktop.Tests.Rendering;

public sealed class PainterDirtyTests
{
    private static readonly PaintCommand Design = Clip(0, 0, 700, 1200);

    [Fact]
    public void An_unchanged_frame_has_nothing_to_redraw()
    {
        PaintCommand[] frame = [Design, Fill(0, 0, 700, 1200), Sprite(100, 100, 50, 40)];
        Assert.Equal(Rectangle.Empty, DirtyArea(frame, frame.ToArray()));
    }

    [Fact]
    public void A_moved_sprite_redraws_where_it_was_and_where_it_is_a_pixel_wider()
    {
        PaintCommand[] before = [Design, Fill(0, 0, 700, 1200), Sprite(100, 100, 50, 40)];
        PaintCommand[] now = [Design, Fill(0, 0, 700, 1200), Sprite(120, 100, 50, 40)];
        Assert.Equal(new Rectangle(99, 99, 72, 42), DirtyArea(now, before));
    }

    [Fact]
    public void The_redrawn_area_stays_inside_the_clip_the_call_was_drawn_under()
    {
        PaintCommand[] before = [Design, Clip(0, 0, 110, 1200), Sprite(100, 100, 50, 40)];
        PaintCommand[] now = [Design, Clip(0, 0, 110, 1200), Sprite(100, 100, 50, 40, alpha: 128)];
        Assert.Equal(new Rectangle(99, 99, 11, 42), DirtyArea(now, before));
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

    [Theory]
    [InlineData("a call more")]
    [InlineData("another clip")]
    public void A_frame_that_cannot_be_matched_call_for_call_is_drawn_whole(string change)
    {
        PaintCommand[] before = [Design, Sprite(100, 100, 50, 40)];
        PaintCommand[] now = change == "a call more"
            ? [Design, Sprite(100, 100, 50, 40), Sprite(300, 300, 5, 5)]
            : [Clip(0, 0, 600, 1200), Sprite(100, 100, 50, 40)];
        Assert.Null(DirtyArea(now, before));
    }

    private static PaintCommand Clip(int x, int y, int w, int h) =>
        new(PaintKind.Clip, null, default, default, default, 0, default, SpriteEffects.None, new Rectangle(x, y, w, h));

    private static PaintCommand Fill(int x, int y, int w, int h) =>
        new(PaintKind.Fill, null, default, default, Color.White, 0, default, SpriteEffects.None, new Rectangle(x, y, w, h));

    private static PaintCommand Sprite(float x, float y, int w, int h, byte alpha = 255) =>
        new(PaintKind.Sprite, null, new Vector2(x, y), new Rectangle(0, 0, w, h), new Color((byte)255, (byte)255, (byte)255, alpha), 0, Vector2.One, SpriteEffects.None, default);
}
