/*
 * Pins the word pools that song titles are drawn from, one pair of pools per language. Size, first
 * word and last word together catch a lost, added or shifted entry, while the duplicate and
 * spelling tests guard the content in between. The tests read static tables and need no running
 * game.
 */
using Lyrevale.Game.Compose;
using Lyrevale.Game.Localization;

namespace Lyrevale.Game.Tests.Compose;

public class SongTitleWordsTests
{
    [Theory]
    [InlineData(LangType.ja, 54, "恋する", "あわてんぼうの")]
    [InlineData(LangType.en, 50, "Bad", "Top of the")]
    [InlineData(LangType.zh, 53, "晴天", "我怀念的")]
    public void First_word_pools_are_complete(LangType lang, int count, string first, string last)
    {
        var pool = SongTitleWords.FirstWords(lang);

        // The count includes repeated words, so removing a duplicate changes it and fails here.
        Assert.Equal(count, pool.Count);
        Assert.Equal(first, pool[0]);
        Assert.Equal(last, pool[^1]);
    }

    [Theory]
    [InlineData(LangType.ja, 53, "パイナップル", "ロマンス")]
    [InlineData(LangType.en, 45, "Romance", "Orange")]
    [InlineData(LangType.zh, 53, "慢半拍", "记得")]
    public void Second_word_pools_are_complete(LangType lang, int count, string first, string last)
    {
        var pool = SongTitleWords.SecondWords(lang);

        Assert.Equal(count, pool.Count);
        Assert.Equal(first, pool[0]);
        Assert.Equal(last, pool[^1]);
    }

    [Fact]
    public void Only_the_listed_duplicates_occur_twice()
    {
        // Grouping is ordinal, so words differing only in case stay apart. Each repeated word is
        // returned once, sorted, which makes the result independent of its place in the pool.
        static string[] Twice(IReadOnlyList<string> pool) =>
            pool.GroupBy(w => w, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key).Order(StringComparer.Ordinal).ToArray();

        Assert.Equal(new[] { "Call Me" }, Twice(SongTitleWords.SONG_TITLE0_EN));
        Assert.Equal(new[] { "Queen", "World" }, Twice(SongTitleWords.SONG_TITLE1_EN));
        Assert.Equal(new[] { "生长" }, Twice(SongTitleWords.SONG_TITLE0_ZH));
        Assert.Equal(new[] { "画" }, Twice(SongTitleWords.SONG_TITLE1_ZH));
        Assert.Empty(Twice(SongTitleWords.SONG_TITLE0));
        Assert.Empty(Twice(SongTitleWords.SONG_TITLE1));
    }

    [Fact]
    public void Words_keep_their_exact_spelling()
    {
        // The apostrophe is the typographic one; a straight one would be a different string and
        // fail.
        Assert.Contains("I’m so", SongTitleWords.SONG_TITLE0_EN);
        Assert.Contains("ラ・ラ・ラ", SongTitleWords.SONG_TITLE0);
        Assert.Contains("部屋とYシャツと", SongTitleWords.SONG_TITLE0);
        Assert.Contains("ラブソング", SongTitleWords.SONG_TITLE1);
    }

    [Fact]
    public void Another_language_value_has_empty_pools()
    {
        // The cast gives a value other than the three languages tested above, and the lookup must
        // answer with an empty list instead of throwing.
        Assert.Empty(SongTitleWords.FirstWords((LangType)3));
        Assert.Empty(SongTitleWords.SecondWords((LangType)3));
    }
}
