using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Localization;

/// <summary>
/// Marks a fixed caption whose text comes from the string table: <see cref="LangManager"/> fills it once at
/// set-up from <see cref="langID"/>. An empty key leaves the authored text alone. A plain component rather than
/// a behaviour: it has nothing to do each frame, so the frame loop does not visit it.
/// </summary>
public sealed class LocalizeText : Component
{
    /// <summary>The label on the same object; fetched on first use when the scene did not set it.</summary>
    public Text? text;

    public string langID = string.Empty;

    /// <summary>When set, English and Chinese use <see cref="enFontSize"/> and <see cref="zhFontSize"/>.</summary>
    public bool overrideFontSize;

    public int enFontSize;

    public int zhFontSize;

    /// <summary>When set, a text's lines are shown side by side on one line (a label wide enough for them).</summary>
    public bool oneLine;

    public bool HasLangID => langID.Length != 0;

    /// <summary>Sets the label's text and, when <paramref name="fontSize"/> is not 0, its size; then the per-language size if overridden.</summary>
    public void SetLocalizeText(string str, int fontSize)
    {
        text ??= GetComponent<Text>();
        if (text is null)
        {
            Scene.Log.Warning($"LocalizeText on {Owner.Path} has no text label");
            return;
        }

        text.Value = oneLine ? str.Replace('\n', ' ') : str;
        if (fontSize != 0)
        {
            text.FontSize = fontSize;
        }

        if (!overrideFontSize)
        {
            return;
        }

        var lang = LangManager.Current;
        if (lang == LangType.zh)
        {
            text.FontSize = zhFontSize;
        }
        else if (lang == LangType.en)
        {
            text.FontSize = enFontSize;
        }
    }
}
