/*
 * Runs the font code against the real fonts of the machine, which must include the Noto families.
 * xUnit builds one SystemFonts for the class and passes it to each test's new instance, so the
 * library and its log are shared. Some tests compare rasterised glyphs, to tell faces apart or to
 * show that two ways of loading a file agree. The others check which face supplies a glyph and
 * whether measured widths agree with drawn ones.
 */
using Lyrevale.Desktop.Text;
using Lyrevale.Engine.Services;

namespace Lyrevale.Desktop.Tests.Text;

public sealed class FontTests : IClassFixture<SystemFonts>
{
    private readonly SystemFonts _fonts;

    public FontTests(SystemFonts fonts)
    {
        _fonts = fonts;
    }

    /// <summary>
    /// Looking up the fonts writes its warnings to the log, so an empty log means that nothing was
    /// missing.
    /// </summary>
    [Fact]
    public void The_system_fonts_are_found_without_warnings()
    {
        Assert.Empty(_fonts.Log.Entries);
    }

    [Fact]
    public void Japanese_and_chinese_texts_use_different_faces_of_the_same_collection()
    {
        var ja = _fonts.Library.Role(FontFace.Japanese).Sources[0];
        var zh = _fonts.Library.Role(FontFace.Chinese).Sources[0];
        Assert.NotEqual(ja.FaceIndex, zh.FaceIndex);

        // 直 is drawn differently in Japan and in mainland China.
        Assert.NotEqual(Raster(ja, '直'), Raster(zh, '直'));
        // The control: the same letter gives equal bytes in both faces, so the difference above
        // comes from the character and not from the rasterising.
        Assert.Equal(Raster(ja, 'A'), Raster(zh, 'A'));
    }

    [Fact]
    public void A_face_index_past_the_collection_is_refused()
    {
        var data = File.ReadAllBytes(new FontconfigQuery().Find("Noto Sans CJK JP", false)!.Path);
        Assert.Throws<ArgumentException>(() => new StbFontSource(data, 99));
    }

    [Fact]
    public void A_mapped_font_file_draws_the_glyphs_the_file_read_whole_draws()
    {
        var path = new FontconfigQuery().Find("Noto Sans CJK JP", false)!.Path;
        using var file = MappedFontFile.Open(path);
        var mapped = new StbFontSource(file, 1);
        var read = new StbFontSource(File.ReadAllBytes(path), 1);
        Assert.Equal(Raster(read, '直'), Raster(mapped, '直'));
        Assert.Equal(Raster(read, 'g'), Raster(mapped, 'g'));
        Assert.Throws<ArgumentException>(() => new StbFontSource(file, 99));
        // Both sources are released here, before the using closes the mapping that one of them was
        // built on.
        mapped.Dispose();
        read.Dispose();
    }

    [Theory]
    [InlineData(FontFace.Japanese)]
    [InlineData(FontFace.English)]
    [InlineData(FontFace.Chinese)]
    public void Every_role_has_a_glyph_for_the_games_scripts_and_symbols(FontFace face)
    {
        var role = _fonts.Library.Role(face);
        const string sample = "リレヴェイル作曲小屋 作曲家这首歌 Lyrevale ÀéÜ ×♪・…「」（）！？１２３ＡＢＣ￥";
        // Walks whole code points, not UTF-16 units, because TryGlyph takes a code point.
        foreach (var rune in sample.EnumerateRunes())
        {
            if (rune.Value != ' ')
            {
                Assert.True(role.TryGlyph(rune.Value, out _, out _), $"{face} has no glyph for U+{rune.Value:X4} {rune}");
            }
        }
    }

    [Fact]
    public void English_texts_draw_latin_letters_with_the_latin_face()
    {
        var role = _fonts.Library.Role(FontFace.English);
        Assert.True(role.TryGlyph('a', out var latinSource, out _));
        Assert.True(role.TryGlyph('曲', out var cjkSource, out _));
        // Index 0 is the first source in the role's chain, here the Latin face; 曲 has to come from
        // a later one.
        Assert.Equal(0, latinSource);
        Assert.NotEqual(0, cjkSource);
    }

    [Theory]
    [InlineData(FontFace.Japanese, "作曲中… · Composing…", 30)]
    [InlineData(FontFace.English, "Lyrevale ×2 ♪", 64)]
    [InlineData(FontFace.Chinese, "作曲小屋，好歌！", 28)]
    public void The_measurer_gives_the_width_the_font_system_draws(FontFace face, string text, float size)
    {
        var measured = new FontTextMeasurer(_fonts.Library).Measure(text, face, size);
        var drawn = _fonts.Library.Role(face).Font(size)!.MeasureString(text);
        // The width may differ from the drawn one by 1.5 either way, but the height of a single
        // line is exactly the size asked for.
        Assert.InRange(measured.X, drawn.X - 1.5f, drawn.X + 1.5f);
        Assert.Equal(size, measured.Y);
    }

    /// <summary>
    /// Sizes below 1 must not be rounded to whole pixels: three full-width characters at 0.3
    /// measure 0.9, and a second line adds 0.3 × 1.2 = 0.36 to the height.
    /// </summary>
    [Fact]
    public void Room_sized_texts_measure_in_world_units()
    {
        var m = new FontTextMeasurer(_fonts.Library);
        var small = m.Measure("作曲中", FontFace.Japanese, 0.3f, 1.2f);
        Assert.Equal(0.9f, small.X, 0.02f);
        Assert.Equal(0.3f, small.Y, 4);
        Assert.Equal(0.3f + 0.36f, m.Measure("作\n曲", FontFace.Japanese, 0.3f, 1.2f).Y, 4);
    }

    /// <summary>
    /// Draws one glyph at size 64 into a buffer exactly as large as its bounding box, so that equal
    /// arrays mean equal shapes. The face must have the character, as a missing glyph id throws at
    /// Value.
    /// </summary>
    private static byte[] Raster(StbFontSource source, char c)
    {
        var glyph = source.GetGlyphId(c)!.Value;
        source.GetGlyphMetrics(glyph, 64, out _, out var x0, out var y0, out var x1, out var y1);
        var w = x1 - x0;
        var h = y1 - y0;
        var buffer = new byte[w * h];
        source.RasterizeGlyphBitmap(glyph, 64, buffer, 0, w, h, w);
        return buffer;
    }
}
