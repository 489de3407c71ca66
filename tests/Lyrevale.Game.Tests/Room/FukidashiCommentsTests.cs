/*
 * Pins the lines for the thought bubbles in each language by their count and a few fixed
 * positions. The getters choose a list by LangType; composing remarks carry the markers T0 and T1
 * for topics.
 */
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;

namespace Lyrevale.Game.Tests.Room;

public class FukidashiCommentsTests
{
    /// <summary>
    /// Japanese has ten more everyday lines than the others, so an index drawn for one language may
    /// not exist in another.
    /// </summary>
    [Theory]
    [InlineData(LangType.ja, 56, "売れたい", "なんて日だ")]
    [InlineData(LangType.en, 46, "I want to succeed", "Hahaha")]
    [InlineData(LangType.zh, 46, "我想成功", "哈哈哈")]
    public void Everyday_thoughts_are_complete(LangType lang, int count, string first, string last)
    {
        var lines = FukidashiComments.GetNormalComments(lang);

        Assert.Equal(count, lines.Count);
        Assert.Equal(first, lines[0]);
        Assert.Equal(last, lines[^1]);
    }

    [Theory]
    [InlineData(LangType.ja, "テーマはT0とT1か...", "もっとT1について考えてみよう", "我ながら良い出来かも")]
    [InlineData(LangType.en, "The theme is T0 and T1", "Let’s think about T0 more", "Even if I say so myself it may be a good job")]
    [InlineData(LangType.zh, "主题是T0和T1", "我们再考虑T0一下", "即使让我说也非常棒")]
    public void Composing_remarks_run_in_order(LangType lang, string first, string nineteenth, string last)
    {
        var lines = FukidashiComments.GetCreateingComments(lang);

        // All three languages have 22 remarks, so a position is valid in each of them. Index 19 is
        // the twentieth line, counting from zero.
        Assert.Equal(22, lines.Count);
        Assert.Equal(first, lines[0]);
        Assert.Equal(nineteenth, lines[19]);
        Assert.Equal(last, lines[21]);
    }

    [Fact]
    public void English_remark_5_names_no_topic()
    {
        // The English line has the word "love" written in and no marker, so it reads the same
        // whatever the topics are.
        Assert.Equal("Speaking of love, that event...", FukidashiComments.CreateingCommentEn[5]);
        Assert.Equal("T0と言えばあの出来事が...", FukidashiComments.CreateingComment[5]);
    }

    [Fact]
    public void Another_language_value_has_no_lines()
    {
        // A value outside the three languages gives an empty list, not null and not an exception.
        Assert.Empty(FukidashiComments.GetNormalComments((LangType)3));
        Assert.Empty(FukidashiComments.GetCreateingComments((LangType)3));
    }
}
