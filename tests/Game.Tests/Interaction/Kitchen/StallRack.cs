using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Restaurant.Cooking;

namespace StreetGrill.Game.Tests.Interaction.Kitchen;

/// <summary>A station that takes the food and never reports it placed (a jump that never lands).</summary>
internal sealed class StallRack : RackBase
{
    public override bool IsPlayerCanDo(InteractivePlayer player) => player.RawFoodHandInventory is { IsNotEmpty: true };

    public override List<FoodMonoBase> GetFoodFormMan(InteractiveManBase man)
    {
        var taken = new List<FoodMonoBase>();
        var actor = man.GetInterface<ICanGetRawFood>();
        var hand = actor?.RawFoodHandInventory;
        if (hand == null || hand.Count == 0) return taken;
        taken.AddRange(hand.Foods);
        actor!.HandDownSendAllRawFood();
        return taken;
    }

    // Nothing is placed: the foods go straight back to their pools so none is left without a holder.
    public override void PutFoodOnRack(List<FoodMonoBase> foods)
    {
        for (int i = 0; i < foods.Count; i++) GameEntry.Pool.Recycle(foods[i].PoolName, foods[i]);
    }
}
