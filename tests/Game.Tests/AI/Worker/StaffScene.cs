using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Worker;

/// <summary>
/// The shipped, furnished restaurant with workers of the staff table whose own trees never start, so a test can
/// tick single nodes (or a tree of its own) on them.
/// </summary>
internal sealed class StaffScene : WorkerScene
{
    /// <summary>Buys the station and the room it stands in, as the unlock zones would, and lets a frame pass.</summary>
    public T Buy<T>(T station) where T : EquipmentBase
    {
        var room = station.Transform.Parent?.GameObject.GetComponentInParent<RoomBase>();
        if (room is { IsUnlock: false }) room.DoUnlock();
        if (!station.IsUnlock || !station.IsActiveAndEnabled) station.DoUnlock();
        Game.Step(1);
        return station;
    }

    public FoodMonoBase Food(FoodID id)
    {
        var data = GameEntry.Data.GetFoodData(id)!;
        var food = GameEntry.Pool.CreateObj<FoodMonoBase>(data.PrefabName!)!;
        food.InitFood(data);
        return food;
    }

    /// <summary>Puts foods straight into a hand, as a finished pick-up leaves them.</summary>
    public List<FoodMonoBase> Carry(FoodHandInventoryBase? hand, FoodID id, int count = 1, bool cooked = false)
    {
        var modify = (FoodHandInventoryModify)hand!;
        var list = new List<FoodMonoBase>();
        for (int i = 0; i < count; i++)
        {
            var food = Food(id);
            if (cooked) food.IsCooked = true;
            Assert.True(modify.AddFood(food, true), "the test hand is too small");
            list.Add(food);
        }
        return list;
    }

    public void AssertPoolsSound() => PoolCheck.AssertSound(World, GameEntry.Pool);
}
