using StreetGrill.Game.Interaction.Food;

namespace StreetGrill.Game.Interaction.Capabilities;

public static class ICanGetSpecialExtend
{
    /// <summary>The first carried roast; null when the hand is empty or holds another kind of food.</summary>
    public static SpecialFood? GetSpecialFood(this ICanGetSpecialFood actor)
    {
        ArgumentNullException.ThrowIfNull(actor);
        var inventory = actor.SpecialFoodHandInventory;
        return inventory != null && inventory.Foods.Count > 0 ? inventory.Foods[0] as SpecialFood : null;
    }
}
