using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;

namespace Lyrevale.Game.Ui;

/// <summary>
/// A caption whose texts live beside its panel rather than in the string table: written in the current language
/// each time its object comes on screen.
/// </summary>
public sealed class OwnCaption : Behaviour
{
    private Text? _label;
    private MultiLang _text;

    public void Bind(Text label, MultiLang text)
    {
        _label = label;
        _text = text;
        Apply();
    }

    protected override void OnEnable() => Apply();

    private void Apply()
    {
        if (_label is not null && _text.str is not null)
        {
            _label.Value = _text.getString(LangManager.Current);
        }
    }
}
