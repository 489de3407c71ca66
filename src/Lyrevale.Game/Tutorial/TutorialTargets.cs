using Lyrevale.Game.Compose;
using Lyrevale.Game.Shop;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Tutorial;

/// <summary>What the tutorial points at elsewhere in the scene, as the other builders hand it over.</summary>
/// <param name="Footer">The footer: its compose button (the first spotlight) and its room button (the second).</param>
/// <param name="Compose">The compose panel's start and close buttons and the two release buttons.</param>
/// <param name="Shop">The purchase confirmation's OK button, the shop panel's arrow and its close button.</param>
public sealed record TutorialTargets(FooterScene.Parts Footer, ComposeScene.Parts Compose, ShopScene.Parts Shop);
