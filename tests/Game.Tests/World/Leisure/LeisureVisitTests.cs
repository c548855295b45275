/*
 * Runs guests through the stage, toilet stalls, fishing rod and sea chair, and checks the payment,
 * the timing and the state each place is left in. The helpers build a place inside a
 * ServiceFixture with its parts wired by hand; a test then calls GuestDo and, for the timed
 * visits, steps the fixture's clock to just before and just after the expected end. Expected
 * payments come from LeisurePrices with the running game's config and mean dish price, while the
 * price table checks LeisurePrices itself against fixed factors.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Config;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Events;
using StreetGrill.Game.Interaction.Cleaning;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Restaurant.Leisure;
using StreetGrill.Game.Restaurant.Money;
using StreetGrill.Game.Restaurant.Slots;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Restaurant.Service;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Leisure;

/// <summary>Guests' side trips to the stage, the toilets, the fishing spots and the sea chairs, and what they pay.</summary>
public sealed class LeisureVisitTests
{
    /// <summary>
    /// Fixed factors, so the table below does not depend on the game's own config. The stage takes
    /// no config and has no factor here.
    /// </summary>
    private static readonly GameConfig Prices = new() { OutToiletPrice = 0.5f, InToiletPrice = 1.2f, GoFishPrice = 1f, GoRestPrice = 0.75f };

    /// <summary>
    /// The fraction is cut, not rounded: 25 x 0.5 = 12.5 gives 12 and 33 x 0.75 = 24.75 gives 24. A
    /// negative mean gives 0, never a negative price.
    /// </summary>
    public static TheoryData<string, int, int> PriceCases => new()
    {
        // what; mean dish price; price
        { "stage", 25, 2 },
        { "stage", 9, 0 },
        { "stage", 0, 0 },
        { "outer toilet", 25, 12 },
        { "inner toilet", 25, 30 },
        { "fishing", 33, 33 },
        { "rest", 33, 24 },
        { "rest", -10, 0 },
    };

    [Theory]
    [MemberData(nameof(PriceCases))]
    public void Prices_are_factors_of_the_mean_dish_price_with_the_fraction_dropped(string what, int average, int price)
    {
        // The last arm catches any other name, so a misspelt row would be priced as a rest.
        int got = what switch
        {
            "stage" => LeisurePrices.Stage(average),
            "outer toilet" => LeisurePrices.Toilet(EquipmentID.外卫生间隔间, average, Prices),
            "inner toilet" => LeisurePrices.Toilet(EquipmentID.内卫生间隔间, average, Prices),
            "fishing" => LeisurePrices.Fishing(average, Prices),
            _ => LeisurePrices.Rest(average, Prices),
        };
        Assert.Equal(price, got);
    }

    private static InteractiveGuest Guest(ServiceFixture fx, Vector3 at)
    {
        var guest = fx.Guest();
        guest.Transform.Position = at;
        return guest;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]   // the scene gave only its gold pile: the money goes to the wallet, not into gold bars
    public void A_stage_watcher_pays_money_and_one_gold_and_frees_its_slot(bool moneyPile)
    {
        using var fx = new ServiceFixture();
        // Created only for the first case; when it is null the stage gets the gold pile as its
        // MoneySpawner and _goldSpawner stays unset.
        var money = moneyPile ? fx.Pile("stage-money") : null;
        var gold = fx.Pile("stage-gold");
        gold._rewardType = MoneySpawner.RewardType.Gold;
        double wallet = GameEntry.Data.Money;
        var stage = fx.Station<Stage>("stage", st =>
        {
            st.MoneySpawner = money ?? gold;
            if (moneyPile) st._goldSpawner = gold;
            var q = new GameObject(fx.World, "queue", st.Transform);
            // The queue is inactive while its first place and its count are filled in, so the
            // component is not switched on half set up.
            q.SetActive(false);
            var queue = q.AddComponent<TakeawayQueue>();
            queue._first = TargetPos.Create(fx.World, q.Transform, new Vector3(0f, 0f, 2f), Quaternion.Identity);
            // One place only, so a single guest fills the stage and IsGuestCanDO must turn false.
            queue._count = 1;
            q.SetActive(true);
        });
        var usable = (IGuestSlotEquipment)stage;
        var guest = Guest(fx, new Vector3(0f, 0f, 2f));
        var slot = usable.GuestSlots!.GetTargetPos()!;
        // The guest is put into the slot by hand; GuestDo is expected to clear it again.
        slot.SetSceneObject(guest.GameObject);
        Assert.False(usable.IsGuestCanDO());

        usable.GuestDo(guest);
        int price = LeisurePrices.Stage(GameEntry.Data.GetFoodAverage());
        // With a price of 0 the payment checks below would pass even if nothing were paid.
        Assert.True(price > 0);
        if (money != null) Assert.Equal(price, ServiceFixture.Paid(money));
        else Assert.Equal(wallet + price, GameEntry.Data.Money);
        // Holds in both cases: without a money pile the stage must find its gold pile through
        // MoneySpawner. The single gold below then also shows that the price did not land in that
        // pile.
        Assert.Same(gold, stage.GoldSpawner);
        Assert.Equal(1, ServiceFixture.Paid(gold));
        Assert.Null(usable.GuestSlots.FindSceneObjectInTargetPos(guest.GameObject));
        Assert.True(guest.IsGuestDoClear);
    }

    /// <summary>
    /// Builds a stall with its door, seat and trigger point. When other is given, buying this stall
    /// empties that one's paper, so other has to be built first.
    /// </summary>
    private static ToiletEquipment Toilet(ServiceFixture fx, string guid, EquipmentID id, MoneySpawner? pile, ToiletEquipment? other = null) =>
        fx.Station<ToiletEquipment>(guid, t =>
        {
            t.EquipmentID = id;
            t.MoneySpawner = pile;
            t._toiletNeedSet = other;
            // No field is set for this child, yet the tests read it back through
            // InteractiveGetSupply, so its name must stay.
            new GameObject(fx.World, "InteractiveGetSupply", t.Transform);
            t._door = new GameObject(fx.World, "door", t.Transform).Transform;
            t._sitPoint = new GameObject(fx.World, "seat", t.Transform).Transform;
            t._sitPoint.LocalPosition = new Vector3(0f, 0.4f, 1f);
            t._triggerPoint = new GameObject(fx.World, "trigger", t.Transform).Transform;
            t._triggerPoint.LocalPosition = new Vector3(0f, 0f, -1f);
        });

    [Theory]
    [InlineData(EquipmentID.外卫生间隔间)]
    [InlineData(EquipmentID.内卫生间隔间)]
    public void A_toilet_visit_uses_a_sheet_pays_by_the_stall_and_lets_the_guest_go(EquipmentID id)
    {
        using var fx = new ServiceFixture();
        var pile = fx.Pile("toilet");
        var stall = Toilet(fx, "wc", id, pile);
        IGuestCanDo toilet = stall;
        int sheets = stall.CurrentCount;
        Assert.True(sheets > 0);
        Assert.True(GameEntry.Data.GetFoodAverage() > 0, "a menu without prices proves nothing about payments");
        Assert.True(toilet.IsGuestCanDO());
        Assert.False(stall.InteractiveGetSupply!.ActiveSelf);
        var guest = Guest(fx, toilet.DoPos);
        // Cleared by hand so that its return to true marks the end of the visit.
        guest.IsGuestDoClear = false;

        toilet.GuestDo(guest);
        // The visit must last more than 6 and at most 12 seconds. Halfway the guest is still busy
        // and nothing has been paid.
        fx.Step(6f);
        Assert.False(guest.IsGuestDoClear);
        Assert.Equal(0d, ServiceFixture.Paid(pile));
        fx.Step(6f);
        Assert.True(guest.IsGuestDoClear);
        Assert.Equal(sheets - 1, stall.CurrentCount);
        var config = GameEntry.Config.GetConfig<GameConfig>()!;
        Assert.Equal(LeisurePrices.Toilet(id, GameEntry.Data.GetFoodAverage(), config), ServiceFixture.Paid(pile));
        // The guest must be back within 5 cm of the place where it started, not left on the seat.
        Assert.True(Vector3.Distance(toilet.DoPos, guest.Transform.Position) < 0.05f);
    }

    [Fact]
    public void A_stall_without_paper_is_not_chosen_and_shows_its_refill_zone_and_buying_one_empties_its_neighbour()
    {
        using var fx = new ServiceFixture();
        var first = Toilet(fx, "wc1", EquipmentID.内卫生间隔间, null);
        var second = Toilet(fx, "wc2", EquipmentID.内卫生间隔间, null, other: first);
        Assert.True(((IGuestCanDo)first).IsGuestCanDO());
        // Kept as designed: buying the second stall empties the first one's paper.
        second.DoUnlock();
        // Without paper the stall refuses guests and its refill zone appears; SupplementaryGoods
        // reverses both.
        Assert.Equal(0, first.CurrentCount);
        Assert.False(((IGuestCanDo)first).IsGuestCanDO());
        Assert.True(first.InteractiveGetSupply!.ActiveSelf);
        first.SupplementaryGoods();
        Assert.True(((IGuestCanDo)first).IsGuestCanDO());
        Assert.False(first.InteractiveGetSupply.ActiveSelf);
    }

    /// <summary>
    /// Builds a rod or a chair with the same three parts. The two classes carry like-named fields
    /// but are set through their own types, so Parts creates the objects and a callback assigns
    /// them: clean look, used look, tidying zone.
    /// </summary>
    private static EquipmentBase Spot(ServiceFixture fx, bool fishing, MoneySpawner pile)
    {
        void Parts(EquipmentBase e, Action<GameObject, GameObject, InteractiveClean> set)
        {
            e.MoneySpawner = pile;
            var clean = new GameObject(fx.World, "clean", e.Transform).AddComponent<InteractiveClean>();
            set(new GameObject(fx.World, "clean look", e.Transform), new GameObject(fx.World, "used look", e.Transform), clean);
        }
        if (fishing)
            return fx.Station<FishingRod>("rod", r => Parts(r, (a, b, c) => { r.objRodModel = a; r.objDirtyRodModel = b; r.interactiveClean = c; }));
        return fx.Station<SeaChair>("chair", r => Parts(r, (a, b, c) => { r.objRodModel = a; r.objDirtyRodModel = b; r.interactiveClean = c; }));
    }

    /// <summary>
    /// The seconds are the length of the visit. Stepping to half a second before it and then half a
    /// second past it pins the end: 4.5 to 5.5 s for fishing, 2.5 to 3.5 s for the chair.
    /// </summary>
    [Theory]
    [InlineData(true, 5f, RoomEventType.GoFish)]
    [InlineData(false, 3f, RoomEventType.GoReset)]
    public void A_used_spot_pays_then_stays_held_and_dirty_until_it_is_tidied(bool fishing, float seconds, RoomEventType tip)
    {
        using var fx = new ServiceFixture();
        // Fishing pays into the pile among the rod's children.
        var pile = fx.Pile(fishing ? "rod-pile" : "chair-pile");
        var spot = Spot(fx, fishing, pile);
        if (fishing) pile.Transform.SetParent(spot.Transform, true);
        var usable = (IGuestCanDo)spot;
        GameObject clean = fishing ? ((FishingRod)spot).objRodModel! : ((SeaChair)spot).objRodModel!;
        GameObject used = fishing ? ((FishingRod)spot).objDirtyRodModel! : ((SeaChair)spot).objDirtyRodModel!;
        var zone = fishing ? ((FishingRod)spot).interactiveClean! : ((SeaChair)spot).interactiveClean!;
        Assert.False(zone.Enabled);
        Assert.True(usable.IsGuestCanDO());
        var guest = Guest(fx, usable.DoPos);
        // GuestDo is called directly, so the test marks the spot as taken itself. The end of the
        // visit must leave this mark alone; tidying clears it.
        usable.IsGuestIn = true;
        guest.IsGuestDoClear = false;
        // Tips are counted from here, so earlier ones do not matter and the visit must add exactly
        // one.
        int tips = GameEntry.RoomEvent.TipsCreated;

        usable.GuestDo(guest);
        fx.Step(seconds - 0.5f);
        Assert.False(guest.IsGuestDoClear);
        fx.Step(1f);
        Assert.True(guest.IsGuestDoClear);
        Assert.True(used.ActiveSelf);
        Assert.False(clean.ActiveSelf);
        Assert.True(zone.Enabled);
        Assert.Equal(tips + 1, GameEntry.RoomEvent.TipsCreated);
        Assert.Equal(tip, GameEntry.RoomEvent.LastTips.Type);
        var config = GameEntry.Config.GetConfig<GameConfig>()!;
        int avg = GameEntry.Data.GetFoodAverage();
        Assert.Equal(fishing ? LeisurePrices.Fishing(avg, config) : LeisurePrices.Rest(avg, config), ServiceFixture.Paid(pile));
        Assert.True(usable.IsGuestIn, "the spot was freed before it was tidied");

        // Calls the zone's completion handler directly instead of having somebody clean. It frees
        // the spot, swaps the looks back and switches the zone off.
        zone.OnComplete!();
        Assert.False(usable.IsGuestIn);
        Assert.True(clean.ActiveSelf);
        Assert.False(used.ActiveSelf);
        Assert.False(zone.Enabled);
    }
}
