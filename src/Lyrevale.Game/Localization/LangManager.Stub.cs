using Lyrevale.Engine.Services;

namespace Lyrevale.Game.Localization;

/// <summary>The font of the run's language, for labels filled after set-up (sales cards, history rows).</summary>
public sealed partial class LangManager
{
    public FontFace GetFont() => crntLangType switch
    {
        LangType.en => FontFace.English,
        LangType.zh => FontFace.Chinese,
        _ => FontFace.Japanese,
    };
}
