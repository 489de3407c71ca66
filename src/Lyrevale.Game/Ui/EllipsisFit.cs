using Lyrevale.Engine.Core;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Ui;

/// <summary>
/// Keeps a one-line text readable: best fit may shrink it down to its minimum size, and what still does not
/// fit there is cut with an ellipsis instead of shrinking further or running into its neighbours.
/// Without a text measurer (headless runs) the value is left as it was set.
/// </summary>
public sealed class EllipsisFit : Behaviour
{
    private const string Ellipsis = "…";

    /// <summary>More characters than any one-line row can show at its smallest size.</summary>
    internal const int MaxMeasured = 512;

    public Text? Target;

    private string _source = string.Empty;
    private string _shown = string.Empty;
    private FitShape _shape;

    public override int UpdateOrder => FrameOrder.Controllers + 10;

    protected override void Update()
    {
        if (Target?.Owner.Rect is not { } rect || Scene.Services.TryGet<ITextMeasurer>() is not { } measurer)
        {
            return;
        }

        var value = Target.Value;
        var shape = new FitShape(Target.Font, rect.Size.X);
        if (value == _shown && shape == _shape)
        {
            return;
        }

        if (value != _shown)
        {
            _source = value;
        }

        _shape = shape;
        _shown = Fit(measurer, _source, shape.Width);
        Target.Value = _shown;
    }

    private string Fit(ITextMeasurer measurer, string text, float width)
    {
        // Bold glyphs run a little wider than the measure says.
        var room = width - (Target!.Bold ? 8f : 3f);
        bool Fits(string s) => measurer.Measure(s, Target.Font, Target.MinFontSize).X <= room;
        if (text.Length == 0 || (text.Length <= MaxMeasured && Fits(text)))
        {
            return text;
        }

        // The longest start that fits with the ellipsis, found by halving: a stored title may be any length,
        // and no one-line row shows more than MaxMeasured characters, so no more are ever measured.
        var fits = 0;
        var tooLong = Math.Min(text.Length, MaxMeasured + 1);
        while (tooLong - fits > 1)
        {
            var keep = fits + ((tooLong - fits) / 2);
            if (Fits(Cut(text, keep)))
            {
                fits = keep;
            }
            else
            {
                tooLong = keep;
            }
        }

        return Cut(text, fits);
    }

    private static string Cut(string text, int keep)
    {
        // Never between the two halves of a character outside the basic plane.
        if (keep > 0 && char.IsHighSurrogate(text[keep - 1]))
        {
            keep--;
        }

        return text[..keep].TrimEnd() + Ellipsis;
    }

    private readonly record struct FitShape(FontFace Font, float Width);
}
