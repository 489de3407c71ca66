using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;

namespace Lyrevale.Game.Sales;

/// <summary>
/// A caption of the song history (title, close, empty list, open button) in the run's font and, when it has a
/// key, in the run's language.
/// </summary>
public sealed class OldSongCaption : Behaviour
{
    /// <summary>Key of the caption in the string table.</summary>
    public string langID = string.Empty;

    public override int UpdateOrder => FrameOrder.Controllers;

    // Start, not Awake: the language is decided during set-up.
    protected override void Start()
    {
        var lang = LangManager.instance;
        if (GetComponent<Text>() is not { } text || lang is null)
        {
            return;
        }

        text.Font = lang.GetFont();
        if (langID.Length > 0)
        {
            text.Value = lang.GetMultiLang(langID);
        }
    }
}
