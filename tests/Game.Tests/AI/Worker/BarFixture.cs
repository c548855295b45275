using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Restaurant.Service;

namespace StreetGrill.Game.Tests.AI.Worker;

/// <summary>A drink source of the bar: its zone hands the bartender one glass of its drink per visit.</summary>
internal sealed class ScriptedDrinkSource : Component, IDrinkSource
{
    public FoodID DrinkID { get; set; } = FoodID.鸡尾酒;

    public int CurrentCount { get; set; } = 5;

    public void InitFoodData(FoodID foodID) => DrinkID = foodID;

    public void InitData() { }
}

/// <summary>A drink-serving zone of the bar whose guest takes its glass and is served.</summary>
internal sealed class ScriptedServeZone : ScriptedZone, IDrinkServeZone
{
    public InteractiveGuest? Guest { get; set; }
}

/// <summary>The scene's bar counter, bought, with a scripted drink source and serving zones, and a bartender.</summary>
internal sealed class BarFixture
{
    public BarFixture(StaffScene scene)
    {
        Scene = scene;
        Bar = scene.Buy((WineOrderDesk)scene.Game.Station(EquipmentID.调酒桌));
        var sourceObject = new GameObject(scene.World, "cocktails", Bar.Transform);
        Source = sourceObject.AddComponent<ScriptedDrinkSource>();
        var give = ScriptedZone.Make<ScriptedZone>(scene.World, "pour", Bar.Transform.Position + new System.Numerics.Vector3(1f, 0f, 0f), sourceObject.Transform);
        give.OnDone = actor =>
        {
            var hand = (FoodHandInventoryModify)((InteractiveBartender)actor).WineFoodHandInventory!;
            hand.AddFood(scene.Food(Source.DrinkID), true);
            Source.CurrentCount--;
        };
        Bar._cocktail = Source;
        Bar.Init();
        Bartender = scene.Worker<BartenderCenter>("调酒师01");
        Body = StaffScene.Actor<InteractiveBartender>(Bartender);
        scene.Game.Step(1);
    }

    public StaffScene Scene { get; }
    public WineOrderDesk Bar { get; }
    public ScriptedDrinkSource Source { get; }
    public BartenderCenter Bartender { get; }
    public InteractiveBartender Body { get; }

    /// <summary>A guest waiting at a new serving zone of the bar, its drink order queued at the bar.</summary>
    public (GuestOrder order, InteractiveGuest guest, ScriptedServeZone zone) Guest(FoodID drink = FoodID.鸡尾酒)
    {
        var world = Scene.World;
        var guest = new GameObject(world, "bar guest").AddComponent<InteractiveGuest>();
        var zone = ScriptedZone.Make<ScriptedServeZone>(world, "serve", Bar.Transform.Position + new System.Numerics.Vector3(0f, 0f, 1.5f), Bar.Transform);
        zone.Guest = guest;
        var order = new GuestOrder(guest.GameObject, new OrderData(drink, 1));
        zone.OnDone = actor =>
        {
            var hand = (FoodHandInventoryModify)((InteractiveBartender)actor).WineFoodHandInventory!;
            for (int i = 0; i < hand.Foods.Count; i++)
            {
                var glass = hand.Foods[i];
                if (HandInventoryHelper.ToFoodID(glass.FoodData?.ID) != order.foodID) continue;
                hand.Remove(glass);
                GameEntry.Pool.Recycle(glass.PoolName, glass);
                order.orderData!.FoodCount = 0;
                break;
            }
        };
        Bar.AddWineGuestOrder(order);
        return (order, guest, zone);
    }
}
