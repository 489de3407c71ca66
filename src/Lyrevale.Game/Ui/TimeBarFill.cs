using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Compose;

namespace Lyrevale.Game.Ui;

/// <summary>
/// Draws the composing bar's fill as a nine-sliced piece whose width follows the image's fill amount, so its
/// rounded ends keep their shape; it never gets narrower than both ends together. During a coffee bonus it
/// shows the bonus fill.
/// </summary>
public sealed class TimeBarFill : Behaviour
{
    /// <summary>Narrowest the fill is drawn (its two rounded ends), in design pixels.</summary>
    public const float MinWidth = 32f;

    public Image? Fill;

    /// <summary>The rect the fill runs across (the frame's inside).</summary>
    public RectTransform? Track;

    public string? NormalSprite;
    public string? BonusSprite;

    public override int UpdateOrder => FrameOrder.Controllers;

    /// <summary>Width of the fill for an amount on a track of <paramref name="trackWidth"/>.</summary>
    public static float WidthFor(float amount, float trackWidth) =>
        Math.Max(MinWidth, Math.Clamp(amount, 0, 1) * trackWidth);

    protected override void Update()
    {
        if (Fill is null || Track is null || Fill.Owner.Rect is not { } rect)
        {
            return;
        }

        var width = WidthFor(Fill.FillAmount, Track.Size.X);
        rect.SizeDelta = new System.Numerics.Vector2(width, rect.SizeDelta.Y);
        rect.AnchoredPosition = new System.Numerics.Vector2(width, rect.AnchoredPosition.Y);
        var bonus = CreateManager.instance is { BonusFlagNum: 1 };
        var sprite = bonus && BonusSprite is not null ? BonusSprite : NormalSprite;
        if (sprite is not null)
        {
            Fill.Sprite = sprite;
        }
    }
}
