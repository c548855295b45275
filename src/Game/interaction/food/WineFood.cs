namespace StreetGrill.Game.Interaction.Food;

/// <summary>A drink: it has no cooked look.</summary>
public class WineFood : FoodMonoBase
{
    public override void OnIsCookedChange(bool isCooked) { }
}
