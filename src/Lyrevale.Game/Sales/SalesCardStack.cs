using System.Numerics;
using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Sales;

/// <summary>
/// Keeps the live sales cards under the footer visible at once: a copy keeps the template's placement, so
/// the cards are stacked upwards in the order they were released, the oldest nearest the footer.
/// </summary>
public sealed class SalesCardStack : Behaviour
{
    /// <summary>The hidden card template among the children; never laid out.</summary>
    public SceneObject? Template;

    /// <summary>Distance between the bottoms of two stacked cards, in design pixels.</summary>
    public float Pitch = 170f;

    public override int UpdateOrder => FrameOrder.Sales;

    protected override void Update()
    {
        var k = 0;
        foreach (var card in Owner.Children)
        {
            if (card == Template || !card.ActiveSelf || card.Rect is null || Scene.IsPendingDestroy(card))
            {
                continue;
            }

            card.Rect.AnchoredPosition = new Vector2(card.Rect.AnchoredPosition.X, k * Pitch);
            k++;
        }
    }
}
