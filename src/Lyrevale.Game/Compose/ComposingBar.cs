using System.Globalization;
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Compose;

/// <summary>
/// The composing bar under the header while a song is composed: the time bar's fill, the remaining time on it
/// and the skip button with its caption; the time bar stops short of the skip button when that is offered.
/// </summary>
public sealed class ComposingBar
{
    /// <summary>Upper-right offset of the time bar when the skip button stands beside it, and when it does not.</summary>
    public static readonly Vector2 BesideSkip = new(-96, 0);
    public static readonly Vector2 FullWidth = new(15, 0);

    private int _shownRemaining = int.MinValue;

    public SceneObject? Header { get; set; }

    public Image? Fill { get; set; }

    /// <summary>The time bar's wrap, whose right edge moves for the skip button.</summary>
    public RectTransform? Wrap { get; set; }

    public Text? Time { get; set; }

    public SceneObject? Skip { get; set; }

    public Text? SkipCaption { get; set; }

    /// <summary>The skip button's caption in the run's language.</summary>
    public string SkipLabel { get; set; } = "Skip";

    /// <summary>Shows the bar, with the skip button when <paramref name="withSkip"/>; the next remaining time is written whatever it is.</summary>
    public void Open(bool withSkip)
    {
        Skip?.SetActive(withSkip);
        if (Wrap is not null)
        {
            Wrap.OffsetMax = withSkip ? BesideSkip : FullWidth;
        }

        Header?.SetActive(true);
    }

    public void Close() => Header?.SetActive(false);

    /// <summary>Forgets the remaining time shown.</summary>
    public void ForgetRemaining() => _shownRemaining = int.MinValue;

    /// <summary>The fill at <paramref name="elapsed"/> of <paramref name="duration"/>, the remaining time and the skip caption.</summary>
    public void Show(float elapsed, float duration)
    {
        if (Fill is not null)
        {
            Fill.FillAmount = elapsed / duration;
        }

        ShowRemaining(duration - elapsed);
        if (SkipCaption is not null)
        {
            SkipCaption.Value = SkipLabel;
        }
    }

    /// <summary>Remaining whole seconds as m:ss (95 s read 1:35, 65 s read 1:05); unchanged when not a number.</summary>
    private void ShowRemaining(float remaining)
    {
        if (!TryRoundSeconds(remaining, out var r) || r == _shownRemaining || Time is null)
        {
            return;
        }

        _shownRemaining = r;
        Time.Value = FormatRemaining(r);
    }

    public static string FormatRemaining(int seconds)
    {
        var minutes = seconds / 60;
        var rest = seconds % 60;
        return minutes.ToString(CultureInfo.InvariantCulture) + (rest > 9 ? ":" : ":0") + rest.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Seconds rounded to a whole number as the "F0" form would (halves away from zero).</summary>
    public static bool TryRoundSeconds(float seconds, out int rounded)
    {
        var r = Math.Round((double)seconds, MidpointRounding.AwayFromZero);
        if (!double.IsFinite(r) || r < int.MinValue || r > int.MaxValue)
        {
            rounded = 0;
            return false;
        }

        rounded = (int)r;
        return true;
    }
}
