namespace Lyrevale.Engine.Services;

/// <summary>The font role of a text: one face per language, each with its own fallback chain.</summary>
public enum FontFace
{
    Japanese,
    English,
    Chinese,
}
