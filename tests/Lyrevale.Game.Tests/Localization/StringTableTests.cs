/*
 * Pins the contents of the translation table and the rules of its lookup. Most checks go through
 * StringTable.Lookup with a key and a language, which reads the built-in rows; one passes its own
 * list to reach a case those rows do not have. Changing a text, adding a row or reordering rows
 * therefore needs a matching change here.
 */
using Lyrevale.Game.Localization;

namespace Lyrevale.Game.Tests.Localization;

public class StringTableTests
{
    private const string Separator = "--------------------------";

    [Fact]
    public void Table_holds_103_unique_keys_in_construction_order()
    {
        // Rows are read in their stored order, so the index checks below fail when a row is
        // inserted or moved, even if the count stays at 103.
        var keys = StringTable.Rows.Select(r => r.langID).ToList();

        Assert.Equal(103, keys.Count);
        // Ordinal comparison matches the lookup, where "Sales" and "sales" are different keys.
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal("Aggregating", keys[0]);
        Assert.Equal("Bad", keys[1]);
        Assert.Equal("Tutorial11", keys[100]);
        Assert.Equal("Share0", keys[101]);
        Assert.Equal("Share1", keys[102]);
        Assert.All(StringTable.Rows, r => Assert.Equal(3, r.str.Count));
    }

    /// <summary>
    /// Keys match exactly, without trimming or ignoring case: "sales" and " Sales" find no row and
    /// come back unchanged, like "NoSuchKey".
    /// </summary>
    [Theory]
    [InlineData("Aggregating", LangType.ja, "集計中")]
    [InlineData("Aggregating", LangType.en, "Counting")]
    [InlineData("Aggregating", LangType.zh, "统计中")]
    [InlineData("BestRecord", LangType.ja, "最高売上達成！")]
    [InlineData("DoYouWantToMove", LangType.ja, "{0}\nに引っ越しますか？ ")]
    [InlineData("DoYouWantToMoveNextRoom", LangType.en, "Do you want to move\nto a larger room?")]
    [InlineData("Tutorial00", LangType.en, "OK, I’m ready!")]
    [InlineData("Tutorial08", LangType.en, "Finally, let’s purchase \nnew item with the money\nI've earned")]
    [InlineData("Share1", LangType.en, "\n\n" + Separator + "\nApp \"Lyrevale\"\n")]
    [InlineData("Share1", LangType.zh, "\n\n" + Separator + "\n应用「Lyrevale」\n")]
    [InlineData("MoneyUnit", LangType.ja, "円")]
    [InlineData("MoneyUnit", LangType.en, "")]
    [InlineData("ComposePow", LangType.zh, "")]
    [InlineData("Sales", LangType.en, "")]
    [InlineData("sales", LangType.en, "sales")]
    [InlineData("NoSuchKey", LangType.zh, "NoSuchKey")]
    [InlineData(" Sales", LangType.ja, " Sales")]
    [InlineData("", LangType.ja, "")]
    public void Lookup_returns_the_cell_as_written_or_the_key_itself(string key, LangType lang, string expected)
    {
        Assert.Equal(expected, StringTable.Lookup(key, lang));
    }

    [Fact]
    public void Share0_carries_its_placeholders_only_in_Japanese()
    {
        var en = StringTable.Lookup("Share0", LangType.en);
        var ja = StringTable.Lookup("Share0", LangType.ja);

        // Formatting leaves the English text as it was, which proves that callers may pass both
        // arguments in any language.
        Assert.Equal(en, string.Format(en, "Title", "Topics"));
        Assert.Equal(
            "ミュージシャンデビューしました。\n\n新曲「Title」\n\nTopicsがテーマの曲です。\n\n" + Separator
                + "\nアプリ「Lyrevale」\nみんなもやってみてね↓\n",
            string.Format(ja, "Title", "Topics"));
        // One more dash after the separator must not occur, so the line in the table is exactly as
        // long as the constant.
        Assert.DoesNotContain(Separator + "-", ja);
    }

    [Fact]
    public void Lookup_takes_the_first_row_of_a_duplicated_key()
    {
        // The texts after the key are in the order Japanese, English, Chinese, so "first" is the
        // English cell of the first row.
        var list = new[] { new MultiLang("Key", "一", "first", "第一"), new MultiLang("Key", "二", "second", "第二") };

        Assert.Equal("first", StringTable.Lookup(list, "Key", LangType.en));
        Assert.Equal("第一", StringTable.Lookup(list, "Key", LangType.zh));
    }

    [Fact]
    public void CreateList_is_an_independent_copy()
    {
        // Clearing the returned list must leave the shared rows alone, so callers may change their
        // copy freely.
        var list = StringTable.CreateList();
        list.Clear();

        Assert.Equal(103, StringTable.Rows.Count);
    }
}
