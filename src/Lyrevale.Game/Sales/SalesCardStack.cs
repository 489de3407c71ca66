using System.Numerics;
using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Sales;

/// <summary>
/// Keeps the live sales cards under the footer visible at once: a copy keeps the template's placement, so
/// the cards are stacked upwards in the order they were released, the oldest nearest the footer. With more
/// than one card the stack shrinks and each newer card tucks over the older one's top margin, so the room
/// above stays in view.
/// </summary>
public sealed class SalesCardStack : Behaviour
{
    /// <summary>The hidden card template among the children; never laid out.</summary>
    public SceneObject? Template;

    /// <summary>Distance between the bottoms of two stacked cards, in design pixels.</summary>
    public float Pitch = 170f;

    /// <summary>How far a newer card covers the older one's top margin when several sell, in card pixels.</summary>
    public float Overlap;

    /// <summary>Scale of the whole stack while more than one card sells.</summary>
    public float CompactScale = 1f;

    public override int UpdateOrder => FrameOrder.Sales;

    protected override void Update()
    {
        var live = 0;
        foreach (var card in Owner.Children)
        {
            if (IsLive(card))
            {
                live++;
            }
        }

        var compact = live > 1;
        var scale = compact ? CompactScale : 1f;
        Owner.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var pitch = compact ? Pitch - Overlap : Pitch;

        var k = 0;
        foreach (var card in Owner.Children)
        {
            if (!IsLive(card))
            {
                continue;
            }

            card.Rect!.AnchoredPosition = new Vector2(card.Rect.AnchoredPosition.X, k * pitch);
            k++;
        }
    }

    private bool IsLive(SceneObject card) =>
        card != Template && card.ActiveSelf && card.Rect is not null && !Scene.IsPendingDestroy(card);
}
