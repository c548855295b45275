/*
 * Covers the zones where the player stands to pay for something: a building, a dish or a new
 * worker. Each test wires a zone, sets its price and the player's money, places the player inside
 * and steps frames until the price is drained or the zone closes. It then checks the sum charged
 * and what the purchase granted. Money, saved values and staff are global state on GameEntry, so
 * the fixture has to exist before they are touched.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Progression;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Interaction.Zones;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Unlock;

public sealed class BuyerZoneTests
{
    // An unlockable at the origin with its pay zone on its UnlockZone child.
    private static (UniformData Owner, T Zone) Owned<T>(ZoneFixture f, string guid, Action<T>? setup = null) where T : InteractiveUnLockByMoney, new()
    {
        var owner = new GameObject(f.World, "Owner");
        owner.AddComponent<PersistentId>().Guid = guid;
        var u = owner.AddComponent<UniformData>();
        var zoneGo = new GameObject(f.World, "UnlockZone", owner.Transform);
        // Kept inactive while the zone gets its component, its ID and the caller's setup, so that
        // it wakes with all of them in place. Activating it earlier would wake it without, for
        // example, its dish.
        zoneGo.SetActive(false);
        var zone = UnlockZones.AddPayZone<T>(zoneGo);
        zoneGo.AddComponent<PersistentId>().Guid = guid + "-zone";
        setup?.Invoke(zone);
        zoneGo.SetActive(true);
        u.objUnlockZone = zoneGo;
        return (u, zone);
    }

    /// <summary>
    /// The step is the full price over 30, rounded up: 3000 gives 100, and 100 gives 3.33 and so 4.
    /// The second row has only 1500 left but still drains by 100, because the full price counts and
    /// not the remainder.
    /// </summary>
    [Theory]
    [InlineData(3000, 3000, 100)]
    [InlineData(3000, 1500, 100)]
    [InlineData(100, 100, 4)]
    public void A_building_drains_in_steps_of_a_thirtieth_of_its_full_price_also_after_part_was_paid(int full, int remaining, int step)
    {
        using var f = new ZoneFixture();
        // The full price is stored under the owner's ID and has to be there before
        // InitUnlockComponent, or the zone could not tell it from the remaining price.
        GameEntry.UserData.SetInt(InteractiveUnLockBuiding.FullPricePrefix + "room-a", full);
        var (owner, zone) = Owned<InteractiveUnLockBuiding>(f, "room-a");
        owner.Price = remaining;
        owner.InitUnlockComponent();
        Assert.Equal(step, zone.CostInUpdate);
        GameEntry.Data.Money = 100000;
        f.Player(ZoneFixture.Inside);
        f.StepUntil(() => owner.Price <= 0, 60 * 10);
        // The charge equals the remaining price exactly, so the last step must not take more than
        // is left.
        Assert.Equal(100000 - remaining, GameEntry.Data.Money, 6);
        // The last coin saved the room bought at once, before any flight ends.
        Assert.True(GameEntry.UserData.GetBool(owner.UnlockKey));
        Assert.False(zone.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_building_whose_price_is_already_paid_completes_on_entry_without_a_drain()
    {
        using var f = new ZoneFixture();
        var (owner, zone) = Owned<InteractiveUnLockBuiding>(f, "room-b");
        // With nothing left to pay no coin is ever taken, so completion has to come from entering
        // the zone; the money stays at exactly 500.
        owner.Price = 0;
        owner.InitUnlockComponent();
        GameEntry.Data.Money = 500;
        f.Player(ZoneFixture.Inside);
        f.StepUntil(() => !zone.GameObject.ActiveSelf, 120);
        Assert.Equal(500, GameEntry.Data.Money);
        Assert.True(GameEntry.UserData.GetBool(owner.UnlockKey));
    }

    [Fact]
    public void A_paid_dish_zone_grants_the_dish()
    {
        using var f = new ZoneFixture();
        var food = GameEntry.Data.GetFoodData(FoodID.烤玉米)!;
        // Level 0 is the state before purchase, so the 1 checked at the end can only come from the
        // zone.
        food.Level = 0;
        var (_, zone) = Owned<InteractiveRawUnLock>(f, "dish", z => z._foodID = FoodID.烤玉米);
        zone.InitUnlockComponent();
        // Set after InitUnlockComponent so that the drain starts from this price: 1000 - 35 leaves
        // the 965 checked below.
        zone.CurrentPrice = 35;
        GameEntry.Data.Money = 1000;
        f.Player(ZoneFixture.Inside);
        f.StepUntil(() => zone.CurrentPrice <= 0, 60 * 10);
        Assert.Equal(1, food.Level);
        Assert.Equal(965, GameEntry.Data.Money, 6);
    }

    [Fact]
    public void A_paid_recruiting_zone_hires_the_worker_and_completes_its_hire_control()
    {
        using var f = new ZoneFixture();
        var control = new GameObject(f.World, "Hire");
        control.AddComponent<PersistentId>().Guid = "hire-1";
        var hire = control.AddComponent<UnlockStaffUIControl>();
        var zoneGo = new GameObject(f.World, "UnlockZone", control.Transform);
        zoneGo.SetActive(false);
        var zone = UnlockZones.AddPayZone<InteractiveRecruitingStaff>(zoneGo);
        zoneGo.AddComponent<PersistentId>().Guid = "hire-zone";
        // Takes the first ID that really has a staff record, so the test does not depend on one
        // particular worker in the data.
        var staffId = Enum.GetValues<StaffID>().First(s => s != StaffID.None && GameEntry.Data.GetStaffData(s) != null);
        zone._staffID = staffId;
        zoneGo.SetActive(true);
        zone.InitUnlockComponent();
        zone.CurrentPrice = 120;
        // The roster and the working staff are counted separately: hiring must add one entry to
        // the first and one body to the second.
        int before = GameEntry.Staff.Roster.Count;
        int workers = GameEntry.Staff.Workers.Count;
        GameEntry.Data.Money = 1000;
        f.Player(ZoneFixture.Inside);
        f.StepUntil(() => zone.CurrentPrice <= 0, 60 * 10);
        Assert.Equal(before + 1, GameEntry.Staff.Roster.Count);
        Assert.True(hire.IsHired);
        // The hire walks in: a worker of that record now works in the restaurant.
        Assert.Equal(workers + 1, GameEntry.Staff.Workers.Count);
        // A new worker is appended, so the last entry is the one just hired.
        Assert.Same(GameEntry.Data.GetStaffData(staffId)!.ID, GameEntry.Staff.Workers[^1].StaffData!.ID);
        Assert.Equal(880, GameEntry.Data.Money, 6);
        // The saved roster holds the worker once.
        var saved = GameEntry.UserData.GetObject(UnlockTargets.RosterKey, new StreetGrill.Game.Core.Persistence.Serialization<StaffData>()).ToList();
        // One more than before also rules out a double save, which would make it two more.
        Assert.Equal(before + 1, saved.Count);
    }
}
