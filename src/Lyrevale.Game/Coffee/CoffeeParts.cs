namespace Lyrevale.Game.Coffee;

/// <summary>What the coffee part of the scene hands to the others.</summary>
public sealed record CoffeeParts(CoffeeManager Manager, CoffeeAdPanelCtrl AdPanel);
