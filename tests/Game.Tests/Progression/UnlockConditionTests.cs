/*
 * Puts one save or scene state at a time before an unlock condition and compares CanUnlock with
 * the expected answer. A test starts a TestGame, or a FurnishedRestaurant where the condition
 * looks at rooms or stations, sets the state through GameEntry, attaches the condition to a new
 * object and asks it once. Takeaway counts and the staff roster go through Reboot first, so the
 * answer rests on what was saved. The last test leaves CanUnlock aside and follows a condition's
 * effect on a room's pay zone through scene refreshes.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Progression;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core;
using StreetGrill.Game.Tests.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.Progression;

/// <summary>Each kind of unlock condition: met, not met, and a target that no record or scene object has.</summary>
public sealed class UnlockConditionTests
{
    private static T Condition<T>(World world) where T : UnlockBase, new() => new GameObject(world, "sign").AddComponent<T>();

    /// <summary>
    /// The last two rows store a level of 1 and still expect false: a stored level counts only for
    /// a food that has a dish record.
    /// </summary>
    [Theory]
    [InlineData(FoodID.烤玉米, 0, false)]
    [InlineData(FoodID.烤玉米, 1, true)]
    [InlineData(FoodID.烤玉米, 4, true)]
    [InlineData(FoodID.None, 1, false)] // no dish record
    [InlineData((FoodID)1999, 1, false)] // not even an id
    public void A_dish_condition_is_met_once_the_dish_has_a_level(FoodID food, int level, bool met)
    {
        using var game = new TestGame();
        // The key is the enum's text plus "Level", such as "烤玉米Level"; an undefined value prints
        // as its number, giving "1999Level".
        GameEntry.UserData.SetInt(food + "Level", level);
        var c = Condition<UnlockByFoodID>(game.World);
        c.FoodID = food;
        Assert.Equal(met, c.CanUnlock());
    }

    /// <summary>
    /// The bound is inclusive: 4 of 5 is not enough, 5 of 5 is, and a target of 0 is met with no
    /// takeaway at all.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(4, 5, false)]
    [InlineData(5, 5, true)]
    [InlineData(9, 5, true)]
    public void A_takeaway_condition_is_met_once_the_saved_takeaway_count_reaches_it(int outOrders, int count, bool met)
    {
        using var game = new TestGame();
        GameEntry.Order.OutOrderCount = outOrders;
        game.Reboot(); // the count is the saved one
        // Built after the reboot from a fresh read of game.World, so that it belongs to the world
        // the game now runs.
        var c = Condition<UnlockByOrderCount>(game.World);
        c.Count = count;
        Assert.Equal(met, c.CanUnlock());
    }

    [Theory]
    [InlineData(StaffID.服务员01, new[] { "厨师01", "服务员01" }, 0, true)]
    [InlineData(StaffID.服务员01, new[] { "服务员01" }, 3, true)] // whatever the worker's level
    [InlineData(StaffID.服务员01, new[] { "厨师01" }, 0, false)]
    [InlineData(StaffID.服务员01, new string[0], 0, false)]
    [InlineData(StaffID.None, new[] { "厨师01" }, 0, false)]
    public void A_staff_condition_is_met_as_soon_as_the_worker_is_on_the_saved_roster(StaffID id, string[] hired, int level, bool met)
    {
        using var game = new TestGame();
        // The roster stores names as text, so these strings must match the StaffID names exactly
        // for the condition to find the worker.
        foreach (var name in hired) GameEntry.Staff.AddStaffData(new StaffData { ID = name });
        // Levels 0 and 3 both expect true for a hired worker, which shows that being on the roster
        // decides and the level does not.
        GameEntry.UserData.SetInt(id + "Level", level);
        game.Reboot();
        var c = Condition<UnlockByStaff>(game.World);
        c.ID = id;
        Assert.Equal(met, c.CanUnlock());
    }

    [Theory]
    [InlineData(TaskID.task_2, false, false)]
    [InlineData(TaskID.task_2, true, true)]
    [InlineData(TaskID.None, true, false)] // the flag alone, with no task record behind it
    public void A_task_condition_is_met_once_the_task_is_completed(TaskID id, bool completedFlag, bool met)
    {
        using var game = new TestGame();
        // The key joins the prefix and the enum name, "TaskCompletetask_2". For None the flag is
        // stored as true too, yet the condition must stay unmet.
        GameEntry.UserData.SetBool("TaskComplete" + id, completedFlag);
        var c = Condition<UnlockByTaskID>(game.World);
        c.ID = id;
        Assert.Equal(met, c.CanUnlock());
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(2, 1, false)]
    [InlineData(3, 4, true)]
    public void A_level_condition_is_met_from_its_level_on(int required, int playerLevel, bool met)
    {
        using var game = new TestGame();
        // Level 1 against a required 2 fails, while 1 against 1 and 4 against 3 pass: the required
        // level itself is enough.
        GameEntry.Data.Level = playerLevel;
        var c = new GameObject(game.World, "room").AddComponent<UnlockByLevel>();
        c.Level = required;
        Assert.Equal(met, c.CanUnlock());
    }

    [Theory]
    [InlineData(RoomID.四人用餐区, false, false)]
    [InlineData(RoomID.四人用餐区, true, true)]
    [InlineData(RoomID.None, true, false)] // no such room in the scene
    public void A_room_condition_is_met_once_the_room_is_bought(RoomID id, bool buy, bool met)
    {
        using var game = new FurnishedRestaurant();
        // For RoomID.None the lookup gives null, so the pattern skips the purchase and the
        // condition is asked about a room that does not exist.
        if (buy && GameEntry.Data.GetRoom(id) is { } room) room.DoUnlock();
        var c = Condition<UnlockByRoom>(game.World);
        c.ID = id;
        Assert.Equal(met, c.CanUnlock());
    }

    /// <summary>
    /// Asking for 0 pieces is met for a kind the scene holds, even with none bought, but not for
    /// None: the kind has to be present before the count matters.
    /// </summary>
    public static TheoryData<EquipmentID, int, int, bool, bool> EquipmentCases => new()
    {
        // kind, count asked, pieces bought, first bought piece switched off, met
        { EquipmentID.烧烤架, 0, 0, false, true },
        { EquipmentID.烧烤架, 1, 0, false, false },
        { EquipmentID.烧烤架, 1, 1, false, true },
        { EquipmentID.烧烤架, 1, 1, true, false }, // bought but not active in the scene
        { EquipmentID.烧烤架, 2, 1, false, false },
        { EquipmentID.None, 0, 0, false, false }, // a kind the scene does not hold
        { EquipmentID.None, 1, 0, false, false },
    };

    [Theory]
    [MemberData(nameof(EquipmentCases))]
    public void An_equipment_condition_counts_the_bought_pieces_that_are_active(EquipmentID id, int count, int bought, bool switchOff, bool met)
    {
        using var game = new FurnishedRestaurant();
        var pieces = GameEntry.Data.GetEquipments(id);
        // Sets the flag on each piece, not just the bought ones, so the count does not depend on
        // how the scene starts. With bought = 1, piece 0 becomes unlocked and the others locked.
        for (int i = 0; i < pieces.Count; i++)
        {
            // Stations live under their room's working child, which is shown only once the room is bought.
            if (pieces[i].GameObject.GetComponentInParent<RoomBase>() is { IsUnlock: false } room) room.DoUnlock();
            pieces[i].IsUnlock = i < bought;
        }
        // Makes sure the first piece is visible before it may be switched off; otherwise the
        // switched-off row could pass merely because its room was hidden. The None rows have no
        // pieces and skip the check.
        Assert.True(pieces.Count == 0 || pieces[0].GameObject.ActiveInHierarchy);
        // Indexes the list directly, so a row may ask for this only with a kind that has at least
        // one piece.
        if (switchOff) pieces[0].GameObject.SetActive(false);
        var c = Condition<UnlockByEquipment>(game.World);
        c.ID = id;
        c.Count = count;
        Assert.Equal(met, c.CanUnlock());
    }

    /// <summary>
    /// Takes the gate through three states: a room not yet bought, the same room bought, and an id
    /// that matches no room. The gated room itself is not bought here, so its zone follows the
    /// condition alone.
    /// </summary>
    [Fact]
    public void A_room_gated_by_a_missing_room_keeps_its_pay_zone_hidden_while_the_scene_refreshes()
    {
        using var game = new FurnishedRestaurant();
        var gated = game.Room(RoomID.四人用餐区);
        var other = game.Room(RoomID.二人用餐区);
        var byRoom = gated.GameObject.AddComponent<UnlockByRoom>();
        byRoom.ID = other.RoomID;
        GameEntry.Uniform.RefreshData();
        Assert.False(gated.objUnlockZone!.ActiveSelf);

        other.DoUnlock(); // its progress event refreshes every room
        Assert.True(gated.objUnlockZone.ActiveSelf);

        // Done while the zone is showing, so the refresh has to hide it again; a zone that merely
        // stayed hidden would prove nothing.
        byRoom.ID = RoomID.None;
        GameEntry.Uniform.RefreshData();
        Assert.False(gated.objUnlockZone.ActiveSelf);
    }
}
