namespace StreetGrill.Game.Interaction.Actors;

/// <summary>The trades a worker's body can be built for; a waiter's trade is the type of its food hand.</summary>
public enum ActorKind
{
    Chef,
    BigFoodChef,
    Bartender,
    Porter,
    BigFoodWaiter,
    TinfoilWaiter,
    SeaFoodWaiter,
    SeaFoodChef,
    SeaFoodCutMan,
    TinfoilChef,
    Delivery,
}
