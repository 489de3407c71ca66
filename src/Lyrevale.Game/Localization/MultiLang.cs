namespace Lyrevale.Game.Localization;

/// <summary>One row of the string table: a key and its Japanese, English and Chinese texts.</summary>
public readonly struct MultiLang
{
    /// <summary>The key, compared exactly (ordinal, case-sensitive).</summary>
    public readonly string langID;

    /// <summary>The texts indexed by <see cref="LangType"/>; a cell may be the empty text.</summary>
    public readonly IReadOnlyList<string> str;

    public MultiLang(string langID, string ja, string en, string zh)
    {
        this.langID = langID;
        str = new[] { ja, en, zh };
    }

    public string getString(LangType lang) => str[(int)lang];
}
