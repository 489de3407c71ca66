namespace Lyrevale.Game.Localization;

/// <summary>The language of a run; also the index of a text inside a string row.</summary>
public enum LangType
{
    ja = 0,
    en = 1,
    zh = 2,
}
