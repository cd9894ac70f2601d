namespace Gearhold.Balance;

/// <summary>A tower the open build menu offers, as the player reads it: its button, its price and how far left it shows.</summary>
public sealed record TowerOffer(string Button, int Price, float Left);
