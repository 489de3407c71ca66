using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Compose;

/// <summary>Where a released song's sales card goes: the band above the footer, the card template, and the footer's selling look.</summary>
public sealed class SalesFooter
{
    /// <summary>Parent of the sales cards.</summary>
    public SceneObject? Band { get; set; }

    public SceneObject? CardTemplate { get; set; }

    /// <summary>The footer's background while a card sells.</summary>
    public SceneObject? SellingLook { get; set; }

    /// <summary>A shown copy of the card template in the band, the footer in its selling look; null without a template or band.</summary>
    public SceneObject? NewCard(Scene scene)
    {
        if (CardTemplate is null || Band is null)
        {
            return null;
        }

        var card = scene.Instantiate(CardTemplate, Band);
        card.SetActive(true);
        SellingLook?.SetActive(true);
        return card;
    }
}
