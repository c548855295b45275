/*
 * Turns an actor's visit to the trash can into one throw. DoInteractiveEnter gathers the carried
 * objects into a shared list, sends the food's orders back, empties the hands and passes the list
 * to the can with Done as the callback. The order matters: the list has to be filled while the
 * hands are still full, because HandDownAll uses it to find which hands to empty. A player is
 * blocked through ZoneInput until Done or StopZoneWork runs, while a worker gets a staff job that
 * Done ends.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Cooking;

namespace StreetGrill.Game.Interaction.Kitchen;

/// <summary>
/// The trash can's zone: everything the actor carries goes into the can, and the orders of the thrown food go back
/// into the order book to be cooked again. The hands are emptied before the throw, so every object has exactly one
/// holder (the can) while it flies; the player's input is held until the lid has the food.
/// </summary>
public class InteractiveThrowFood : InteractiveItemBase
{
    protected TrashCan? _trashCan;

    /// <summary>
    /// Scratch lists reused from visit to visit; DoInteractiveEnter leaves both empty, so neither
    /// tells what is in the air.
    /// </summary>
    private readonly List<IHandInventory> _hands = new();
    private readonly List<PoolObj> _throw = new();

    public TrashCan? Can => _trashCan;

    protected override void Awake()
    {
        base.Awake();
        // Can come back null: KitchenZoneWiring.AddTrashCan adds the zone before the TrashCan
        // component.
        _trashCan = GameObject.GetComponentInParent<TrashCan>();
    }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        // The can may be added after its zone: looked up again when missing.
        var can = _trashCan ??= GameObject.GetComponentInParent<TrashCan>();
        if (can == null)
        {
            RefuseStaff(interactiveMan);
            return;
        }
        _throw.Clear();
        _hands.Clear();
        interactiveMan.GameObject.GetComponentsInChildren(_hands);
        for (int i = 0; i < _hands.Count; i++) Collect(interactiveMan, _hands[i]);
        _hands.Clear();
        // Also reached when the hands hold only things Collect passes over, such as a hand without
        // a type.
        if (_throw.Count == 0)
        {
            RefuseStaff(interactiveMan);
            return;
        }
        bool isPlayer = ZoneActors.IsPlayer(interactiveMan);
        for (int i = 0; i < _throw.Count; i++)
            if (_throw[i] is FoodMonoBase food) PutOrderBack(food);
        HandDownAll(interactiveMan);
        // Has to precede ThrowFoods: if the callback ran during that call, a hold taken afterwards
        // would miss its release.
        if (isPlayer) ZoneInput.Hold(this);
        else BeginStaffJob(interactiveMan);
        // The can receives the list itself, not a copy, and it is cleared as soon as the call
        // returns.
        can.ThrowFoods(_throw, isPlayer, () => Done(interactiveMan, isPlayer));
        _throw.Clear();
    }

    protected override void StopZoneWork()
    {
        base.StopZoneWork();
        // Ends the hold even with a throw under way; Done may release again later.
        ZoneInput.Release(this);
    }

    private void Done(InteractiveManBase actor, bool isPlayer)
    {
        // Comes before the destroyed check, so the input is freed even when the player object is
        // gone.
        if (isPlayer) ZoneInput.Release(this);
        if (actor.IsDestroyed) return;
        // The worker's job may have ended before the callback arrives, hence the check.
        if (isPlayer) actor.IsInteractiveClear = true;
        else if (HasStaffJob(actor)) EndStaffJob(actor, ZoneJobOutcome.Done);
    }

    private void Collect(InteractiveManBase actor, IHandInventory hand)
    {
        // A hand that is not a Component skips the enabled test and is judged only by its content.
        if (hand is Engine.Scene.Component { IsActiveAndEnabled: false } || !hand.IsNotEmpty) return;
        switch (hand.Type)
        {
            case HandInventoryType.None:
                Log.Error(actor.GameObject.Name + " 的背包没有设置类型");
                return;
            case HandInventoryType.Supply:
                // One box per visit: with three boxes in the arms, the first is thrown and two
                // stay.
                if (hand is LineSupplyHandInventory boxes && boxes.Supplys.Count > 0) _throw.Add(boxes.Supplys[0]);
                return;
            default:
                if (hand is FoodHandInventoryBase foods)
                    for (int i = 0; i < foods.Foods.Count; i++) _throw.Add(foods.Foods[i]);
                return;
        }
    }

    /// <summary>Empties every hand that gave something to the throw list, each once.</summary>
    private void HandDownAll(InteractiveManBase actor)
    {
        FoodHandInventoryBase? last = null;
        for (int i = 0; i < _throw.Count; i++)
        {
            var obj = _throw[i];
            if (obj is SupplyMono box)
            {
                // No callback is passed, since completion comes from the can through Done.
                actor.GetInterface<ICanCarry>()?.GetSupplyBoxAndHandDownCheck(box, null);
                continue;
            }
            // A hand's foods are listed together: the hand is emptied with its first.
            var hand = HandOf(actor, obj);
            // With foods A1, A2, B1 listed, A1 empties hand A, A2 is skipped, either as no longer
            // found or as the same hand, and B1 empties hand B.
            if (hand == null || ReferenceEquals(hand, last)) continue;
            last = hand;
            HandDown(actor, hand);
        }
    }

    private static FoodHandInventoryBase? HandOf(InteractiveManBase actor, PoolObj obj)
    {
        // Null means none of the six hands below contains the object, and HandDownAll then leaves
        // it alone.
        if (obj is not FoodMonoBase food) return null;
        FoodHandInventoryBase? hand;
        if ((hand = actor.GetInterface<ICanGetRawFood>()?.RawFoodHandInventory) != null && hand.Foods.Contains(food)) return hand;
        if ((hand = actor.GetInterface<ICanGetCookedFood>()?.CookedFoodHandInventory) != null && hand.Foods.Contains(food)) return hand;
        if ((hand = actor.GetInterface<ICanGetSpecialFood>()?.SpecialFoodHandInventory) != null && hand.Foods.Contains(food)) return hand;
        if ((hand = actor.GetInterface<ICanGetTinfoilFood>()?.TinfoilFoodHandInventory) != null && hand.Foods.Contains(food)) return hand;
        if ((hand = actor.GetInterface<ICanGetWine>()?.WineFoodHandInventory) != null && hand.Foods.Contains(food)) return hand;
        if ((hand = actor.GetInterface<ICanGetSeaFood>()?.SeaFoodHandInventory) != null && hand.Foods.Contains(food)) return hand;
        return null;
    }

    private static void HandDown(InteractiveManBase actor, FoodHandInventoryBase hand)
    {
        // Each capability has its own hand-down method, so the hand's identity selects the call;
        // keep these branches matched with HandOf.
        if (ReferenceEquals(hand, actor.GetInterface<ICanGetRawFood>()?.RawFoodHandInventory)) actor.GetInterface<ICanGetRawFood>()!.HandDownSendAllRawFood();
        else if (ReferenceEquals(hand, actor.GetInterface<ICanGetCookedFood>()?.CookedFoodHandInventory)) actor.GetInterface<ICanGetCookedFood>()!.HandDownSendAllCookedFood();
        else if (ReferenceEquals(hand, actor.GetInterface<ICanGetSpecialFood>()?.SpecialFoodHandInventory)) actor.GetInterface<ICanGetSpecialFood>()!.HandDownSendSpecialFood();
        else if (ReferenceEquals(hand, actor.GetInterface<ICanGetTinfoilFood>()?.TinfoilFoodHandInventory)) actor.GetInterface<ICanGetTinfoilFood>()!.HandDownSendAllTinfoilFood();
        else if (ReferenceEquals(hand, actor.GetInterface<ICanGetWine>()?.WineFoodHandInventory)) actor.GetInterface<ICanGetWine>()!.HandDownSendWine();
        else if (ReferenceEquals(hand, actor.GetInterface<ICanGetSeaFood>()?.SeaFoodHandInventory)) actor.GetInterface<ICanGetSeaFood>()!.HandDownSendAllSeaFood();
    }

    private static void PutOrderBack(FoodMonoBase food)
    {
        var orders = GameEntry.Order;
        // Without an order book the food is still thrown, only no order returns.
        if (orders == null) return;
        var id = HandInventoryHelper.ToFoodID(food.FoodData?.ID);
        // Runs per thrown food, so two portions with one ID cause two lookups; an ID without an
        // order changes nothing.
        if (orders.TryGetOrder(id, out var order) && order != null) orders.Remake(order);
    }
}
