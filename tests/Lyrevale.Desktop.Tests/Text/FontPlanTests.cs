/*
 * Checks how FontPlan turns the faces a query finds into an ordered fallback chain for each kind
 * of text, and which warnings it gives when faces are missing. The plan tests use FakeQuery, so
 * the fonts of the machine do not affect them. One test carries an empty plan on through
 * FontLibrary and the measurer. The last two cover fontconfig: which family names count as a
 * match, and whether the library in the process agrees with the external program.
 */
using Lyrevale.Desktop.Text;
using Lyrevale.Engine.Services;

namespace Lyrevale.Desktop.Tests.Text;

public sealed class FontPlanTests
{
    /// <summary>
    /// The two CJK faces share one path and differ in face index, 0 and 2, so a chain has to tell
    /// them apart by more than the file.
    /// </summary>
    private static readonly FontFaceFile Cjk = new("/f/NotoSansCJK-Regular.ttc", 0, "Noto Sans CJK JP");
    private static readonly FontFaceFile CjkSc = new("/f/NotoSansCJK-Regular.ttc", 2, "Noto Sans CJK SC");
    private static readonly FontFaceFile Latin = new("/f/NotoSans-Regular.ttf", 0, "Noto Sans");
    private static readonly FontFaceFile DejaVu = new("/f/DejaVuSans.ttf", 0, "DejaVu Sans");

    [Fact]
    public void Each_role_starts_with_its_own_face_and_falls_back_to_the_others()
    {
        // DejaVu comes last here because FakeQuery.AnySans returns the last face given; it then
        // ends each chain as the general fallback.
        var plan = FontPlan.Build(new FakeQuery(Cjk, CjkSc, Latin, DejaVu));
        Assert.Empty(plan.Warnings);
        Assert.Equal([Cjk, CjkSc, Latin, DejaVu], plan.Chain(FontFace.Japanese, false));
        Assert.Equal([CjkSc, Cjk, Latin, DejaVu], plan.Chain(FontFace.Chinese, false));
        Assert.Equal([Latin, Cjk, CjkSc, DejaVu], plan.Chain(FontFace.English, false));
    }

    /// <summary>
    /// Both Noto families are missing, yet there must be a single warning that covers both
    /// packages.
    /// </summary>
    [Fact]
    public void Without_the_cjk_fonts_one_warning_names_the_package_and_texts_use_what_exists()
    {
        var plan = FontPlan.Build(new FakeQuery(DejaVu));
        var warning = Assert.Single(plan.Warnings);
        Assert.Contains("install the fonts-noto-cjk and fonts-noto-core packages", warning);
        Assert.Contains("Texts use DejaVu Sans", warning);
        Assert.Equal([DejaVu], plan.Chain(FontFace.Japanese, false));
        Assert.Equal([DejaVu], plan.Chain(FontFace.English, true));
    }

    [Fact]
    public void Only_the_cjk_package_is_named_when_only_it_is_missing()
    {
        var plan = FontPlan.Build(new FakeQuery(Latin, DejaVu));
        var warning = Assert.Single(plan.Warnings);
        // The full stop belongs to the check: it shows that the sentence ends after one package
        // name.
        Assert.Contains("install the fonts-noto-cjk package.", warning);
        Assert.DoesNotContain("fonts-noto-core", warning);
        Assert.Equal([Latin, DejaVu], plan.Chain(FontFace.Chinese, false));
    }

    /// <summary>
    /// An empty chain gives the role no font system, and the measurer answers a width of 0 instead
    /// of throwing.
    /// </summary>
    [Fact]
    public void With_no_font_at_all_nothing_is_drawn_and_the_game_still_starts()
    {
        var plan = FontPlan.Build(new FakeQuery());
        Assert.Contains("texts are not drawn", Assert.Single(plan.Warnings));
        using var fonts = new FontLibrary(plan, new Lyrevale.Engine.Diagnostics.GameLog());
        Assert.Null(fonts.Role(FontFace.Japanese).System);
        Assert.Equal(0, new FontTextMeasurer(fonts).Measure("作曲", FontFace.Japanese, 20).X);
    }

    /// <summary>
    /// The answer may list several names separated by commas, and case is ignored. "Noto Sans" is
    /// only the beginning of "Noto Sans CJK JP", so a shared prefix must not count as a match.
    /// </summary>
    [Theory]
    [InlineData("Noto Sans CJK JP,Noto Sans CJK JP Regular", "Noto Sans CJK JP", true)]
    [InlineData("Noto Sans", "Noto Sans CJK JP", false)] // fc-match's stand-in for a missing family
    [InlineData("DejaVu Sans", "dejavu sans", true)]
    public void Fontconfig_answers_count_only_for_the_family_asked_for(string families, string wanted, bool matches) =>
        Assert.Equal(matches, FontconfigQuery.FamilyMatches(families, wanted));

    /// <summary>
    /// Needs both the fontconfig library and its program on the machine; a null from either fails
    /// the test.
    /// </summary>
    [Theory]
    [InlineData("Noto Sans CJK JP:style=Regular")]
    [InlineData("Noto Sans CJK SC:style=Bold")]
    [InlineData("Noto Sans:style=Bold")]
    [InlineData("No Such Family Anywhere:style=Regular")] // fontconfig's stand-in, the same either way
    [InlineData("sans-serif:bold")]
    public void Fontconfig_in_the_process_answers_as_fc_match_does(string pattern)
    {
        var library = FontconfigLibrary.TryLoad();
        var program = FontconfigQuery.MatchWithProgram(pattern);
        Assert.NotNull(library);
        Assert.NotNull(program);
        Assert.Equal(program, library.Match(pattern));
    }

    private sealed class FakeQuery : IFontQuery
    {
        private readonly FontFaceFile[] _installed;

        public FakeQuery(params FontFaceFile[] installed)
        {
            _installed = installed;
        }

        /// <summary>
        /// Null when the family is not installed. The bold flag is ignored, so a bold request gets
        /// the same face as a regular one.
        /// </summary>
        public FontFaceFile? Find(string family, bool bold) => Array.Find(_installed, f => f.Family == family);

        public FontFaceFile? AnySans(bool bold) => _installed.Length > 0 ? _installed[^1] : null;
    }
}
