using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Ui;

/// <summary>
/// A one-line text the player types while its object is on screen: typed characters are added, a backspace takes the
/// last one (a whole surrogate pair), Enter submits. The label shows the text with a caret.
/// </summary>
public sealed class TextEntry : Behaviour
{
    public const int MaxLength = 1024;

    // Entries of every live scene; one on screen takes the keys.
    private static readonly List<TextEntry> Entries = [];

    public Text? Label;

    public string Value { get; private set; } = string.Empty;

    /// <summary>Runs when Enter is typed.</summary>
    public event Action? Submitted;

    /// <summary>True while any entry is on screen: the keys are its letters then.</summary>
    public static bool Typing => Entries.Exists(e => e.Enabled && !e.Owner.IsDestroyed && e.Owner.ActiveInHierarchy);

    public override int UpdateOrder => FrameOrder.Controllers - 10;

    public void SetValue(string value)
    {
        Value = value.Length > MaxLength ? value[..MaxLength] : value;
        Show();
    }

    protected override void Awake() => Entries.Add(this);

    protected override void OnDestroy() => Entries.Remove(this);

    protected override void Update()
    {
        var typed = Scene.Input.TypedText;
        if (typed.Length == 0)
        {
            return;
        }

        var value = Value;
        var submit = false;
        foreach (var c in typed)
        {
            if (c == '\b')
            {
                var cut = value.Length >= 2 && char.IsLowSurrogate(value[^1]) && char.IsHighSurrogate(value[^2]) ? 2 : 1;
                value = value.Length >= cut ? value[..^cut] : string.Empty;
            }
            else if (c is '\r' or '\n')
            {
                submit = true;
            }
            else if (!char.IsControl(c) && value.Length < MaxLength)
            {
                value += c;
            }
        }

        Value = value;
        Show();
        if (submit)
        {
            Submitted?.Invoke();
        }
    }

    private void Show()
    {
        if (Label is not null)
        {
            Label.Value = Value + "|";
        }
    }
}
