using Lyrevale.Engine.Core;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Ui;

/// <summary>
/// The exact amount behind a header counter, whose digits shrink or round when the amount grows large: shown
/// while the pointer rests on the counter or the keyboard's focus is on it, and for a few seconds after a tap (a
/// touch screen has no hover). A tap or Enter on it does the same.
/// </summary>
public sealed class ExactAmountCaption : Behaviour
{
    /// <summary>Seconds a tapped counter keeps its caption.</summary>
    public const float TapSeconds = 4f;

    /// <summary>Padding of the capsule on each side of its text.</summary>
    public const float Padding = 18;

    /// <summary>The capsule's narrowest width, so a short amount still reads as a caption and not a dot.</summary>
    public const float MinWidth = 120;

    /// <summary>The capsule's widest width (the longest amounts; their text shrinks to fit beyond it).</summary>
    public float MaxWidth = 460;

    public Button? Button;
    public CanvasGroup? Caption;
    public Text? Text;

    /// <summary>The amount behind the counter, read only while the caption shows.</summary>
    public Func<double>? Amount;

    /// <summary>The amount's full text; written again only when the amount changes.</summary>
    public Func<double, string>? Format;

    private float _tapLeft;
    private double _shownAmount = double.NaN;

    public override int UpdateOrder => FrameOrder.Controllers;

    public bool IsShown => Caption is { Alpha: > 0 };

    protected override void Awake() => Button?.AddListener(Tap);

    /// <summary>A tap shows the caption for a while; a second tap hides it again.</summary>
    public void Tap() => _tapLeft = _tapLeft > 0 ? 0 : TapSeconds;

    protected override void Update()
    {
        if (Caption is null)
        {
            return;
        }

        _tapLeft = Math.Max(0, _tapLeft - Scene.Clock.UnscaledDeltaTime);
        var shown = _tapLeft > 0 || Button is { IsHovered: true } || (Button is not null && KeyboardNavigator.instance?.Focused == Button);
        if (shown && Text is not null && Amount is not null && Format is not null)
        {
            var amount = Amount();
            if (!amount.Equals(_shownAmount))
            {
                _shownAmount = amount;
                var value = Format(amount);
                Text.Value = value;
                FitWidth(value);
            }
        }

        Caption.Alpha = shown ? 1f : 0f;
    }

    /// <summary>The capsule hugs its text, so a short amount does not sit at the left of a wide empty box.</summary>
    private void FitWidth(string value)
    {
        if (Caption?.Owner.Rect is not { } rect || Text is null || Scene.Services.TryGet<ITextMeasurer>() is not { } measurer)
        {
            return;
        }

        var width = measurer.Measure(value, Text.Font, Text.FontSize, Text.LineSpacing).X + (2 * Padding) + 4;
        rect.SizeDelta = rect.SizeDelta with { X = Math.Clamp(width, MinWidth, MaxWidth) };
    }
}
