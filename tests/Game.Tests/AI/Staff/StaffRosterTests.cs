/*
 * Runs the staff roster inside a booted restaurant and checks what hiring, creating, saving and
 * reloading workers leaves behind. Workers come into being by three routes: `CreateStaff` builds
 * one directly, `Hire` also enters it in the roster and the user store, and `Restart` rebuilds
 * workers from the stored roster. Tests that need a fresh load write or hire first, then call
 * `Restart` and `Step(1)` before reading `GameEntry.Staff`. The game is reached through the static
 * `GameEntry`, so each test makes its own `FurnishedRestaurant` and disposes it at the end.
 */
using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Persistence;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Progression;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Tests.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Staff;

public class StaffRosterTests
{
    /// <summary>
    /// The `!` takes it that the id is in the staff table; a mistyped id shows up as a null record
    /// in the calling test, not here.
    /// </summary>
    private static StaffData Table(string id) => GameEntry.Data.GetStaffData(id)!;

    /// <summary>
    /// Builds a separate record, so a forged prefab name never reaches the table's own entry.
    /// `Level` is not copied and keeps its creation value.
    /// </summary>
    private static StaffData CopyOf(string id, string? prefab = null)
    {
        var t = Table(id);
        return new StaffData { ID = t.ID, PrefabName = prefab ?? t.PrefabName, Type = t.Type, RoomId = t.RoomId, MoveSpeed = t.MoveSpeed, WorkAbility = t.WorkAbility };
    }

    [Fact]
    public void A_forged_roster_entry_is_skipped_with_a_warning_and_the_rest_still_loads()
    {
        using var game = new FurnishedRestaurant();
        // Five entries go in, three stay in the roster and two become workers. The unknown id and
        // the null are dropped from the roster, while the waiter stays in it because its id is
        // real, and only its body cannot be built.
        var forged = new List<StaffData>
        {
            CopyOf("厨师01"),
            new() { ID = "伪造工01", PrefabName = "staff_cook_01" },      // no such worker
            CopyOf("服务员01", prefab: "Player"),                           // a template, but no staff template
            null!,
            CopyOf("搬运工01"),
        };
        // Must be stored before `Restart`, which is when the roster is read back. The list is
        // wrapped in `Serialization<StaffData>`, the shape expected under this key.
        GameEntry.UserData.SetObject("StaffData", new Serialization<StaffData>(forged));
        // Capture begins just before the restart, so the warnings raised while loading are in it.
        using var log = LogCapture.Start();
        game.Restart();
        game.Step(1);

        var staff = GameEntry.Staff;
        // Both comparisons check order too: skipping an entry must not reorder the ones after it.
        Assert.Equal(new[] { "厨师01", "服务员01", "搬运工01" }, staff.Roster.Select(s => s.ID));
        Assert.Equal(new[] { "厨师01", "搬运工01" }, staff.Workers.Select(w => w.StaffData!.ID));
        var warnings = string.Join("\n", log.TextsOf(LogLevel.Warning));
        Assert.Contains("<color=red>伪造工01</color>", warnings);
        Assert.Contains("<color=red>Player</color>", warnings);
        // Nothing was built from the forged names.
        Assert.Equal(2, staff.Transform.ChildCount);
    }

    /// <summary>
    /// Each row gives a staff id, the exact centre and actor types, and the apron colour.
    /// `Assert.IsType` refuses subclasses, so a worker given a more derived centre fails its row.
    /// </summary>
    [Theory]
    [InlineData("厨师01", typeof(ChefCenter), typeof(InteractiveChef), "white")]
    [InlineData("外带厨师01", typeof(OrderDeskChef), typeof(InteractiveChef), "white")]
    [InlineData("堂食厨师01", typeof(DiningTableChef), typeof(InteractiveChef), "white")]
    [InlineData("硬菜包厢厨师01", typeof(BigFoodChefCenter), typeof(InteractiveBigFoodChef), "white")]
    [InlineData("锡纸厨师01", typeof(TinfoilFoodChef), typeof(InteractiveTinfoilChef), "white")]
    [InlineData("海产厨师01", typeof(SeaFoodChefCenter), typeof(InteractiveSeaFoodChef), "white")]
    [InlineData("配菜员01", typeof(SeaFoodCutManCenter), typeof(InteractiveSeaFoodCutMan), "white")]
    [InlineData("服务员01", typeof(WaiterCenter), typeof(InteractiveWaiter), "red")]
    [InlineData("堂食服务员01", typeof(WaiterCenter), typeof(InteractiveWaiter), "red")]
    [InlineData("硬菜包厢服务员01", typeof(BigFoodWaiter), typeof(InteractiveWaiter), "red")]
    [InlineData("锡纸服务员01", typeof(TinfoilFoodWaiter), typeof(InteractiveWaiter), "red")]
    [InlineData("海产服务员01", typeof(SeaFoodWaiterCenter), typeof(InteractiveWaiter), "red")]
    [InlineData("搬运工01", typeof(PorterCenter), typeof(InteractivePorter), "blue")]
    [InlineData("调酒师01", typeof(BartenderCenter), typeof(InteractiveBartender), "purple")]
    public void A_created_worker_is_its_kind_in_its_colour_at_its_rooms_first_point_with_its_context_ready(
        string id, Type centerType, Type actorType, string apron)
    {
        using var game = new FurnishedRestaurant();
        game.Step(1);
        var data = Table(id);
        var worker = GameEntry.Staff.CreateStaff(data, 0f)!;

        // No step runs between creation and these checks, so everything below has to be in place
        // when `CreateStaff` returns.
        var center = worker.GetComponent<WorkerCenter>()!;
        Assert.IsType(centerType, center);
        Assert.IsType(actorType, worker.GetComponent<InteractiveManBase>());
        Assert.Same(data, center.StaffData);
        Assert.Same(data, worker.GetComponent<InteractiveManBase>()!.StaffData);
        Assert.Contains(center, GameEntry.Staff.Workers);
        // `Enum.Parse` relies on the table id and the `StaffID` member being spelled the same; an
        // id without a member throws here.
        Assert.True(GameEntry.Staff.HasStaff(Enum.Parse<StaffID>(id)));
        Assert.Empty(center.AcceptGuestOrders);
        Assert.Empty(center.CanCompleteGuestOrders);
        Assert.False(center.IsWorking);

        // The context exists already and points back to the same centre, so the tree can use the
        // worker from its first update.
        var context = Assert.IsType<WorkerContext>(worker.GetComponent<WorkerRunner>()!.context);
        Assert.Same(center, context.workerCenter);

        Assert.NotNull(center.TargetRoom);
        // Waiters take their points from `StandPointRoom`, the others from `TargetRoom`. As the
        // only worker created here, it gets index 0.
        var first = (center is WaiterCenter w ? w.StandPointRoom! : center.TargetRoom!).StandPoints[0];
        Assert.True(Vector3.Distance(first.Position, worker.Transform.Position) < 1e-3f);

        Assert.NotNull(worker.Transform.FindDeep("Hat"));
        // The torso is recognised by its exact box size, so changing that size in the staff model
        // makes `First` throw before any colour is compared.
        var body = worker.GetComponentsInChildren<MeshRenderer>(true).First(r => r.Size == new Vector3(0.4f, 0.46f, 0.32f)).Color;
        // Colours are judged by proportion, so a shade may shift without failing. For example
        // 120,60,160 counts as purple, since 120 and 160 both exceed 90, but not as blue, since
        // 160 is below 1.5 × 120 = 180.
        bool ok = apron switch
        {
            "white" => body.R > 230 && body.G > 230 && body.B > 230,
            "red" => body.R > 2 * body.G && body.R > 2 * body.B,
            "blue" => body.B > 1.5 * body.R && body.B > 1.5 * body.G,
            "purple" => body.R > 1.5 * body.G && body.B > 1.5 * body.G,
            _ => false,
        };
        Assert.True(ok, $"{id}: {body.R},{body.G},{body.B} is not {apron}");
    }

    [Theory]
    [InlineData("堂食厨师01", EquipmentID.烧烤架)]
    [InlineData("锡纸厨师01", EquipmentID.锡纸烤架)] // the tinfoil area's cooks grill on tinfoil
    [InlineData("硬菜包厢厨师01", EquipmentID.硬菜烤架)]
    [InlineData("海产厨师01", EquipmentID.海产烤架)]
    public void A_cook_finds_the_grills_of_its_kind(string id, EquipmentID grill)
    {
        using var game = new FurnishedRestaurant();
        game.Step(1);
        var center = GameEntry.Staff.CreateStaff(Table(id), 0f)!.GetComponent<WorkerCenter>()!;
        var racks = center.GetInterface<IFindBBQRack>()!.AllBBQRacks;
        // Needed before `Assert.All`, which passes on an empty list and would hide a cook that
        // found no grill.
        Assert.NotEmpty(racks);
        Assert.All(racks, r => Assert.Equal(grill, r.EquipmentID));
        // A cook must not answer to the porter interface, or code looking for porters by interface
        // would pick it up.
        Assert.Null(center.GetInterface<IPorterCenter>());
    }

    [Fact]
    public void Porters_share_one_restock_list_and_their_own_points()
    {
        using var game = new FurnishedRestaurant();
        game.Step(1);
        var first = GameEntry.Staff.CreateStaff(Table("搬运工01"), 0f)!.GetComponent<PorterCenter>()!;
        var second = GameEntry.Staff.CreateStaff(Table("搬运工02"), 0f)!.GetComponent<PorterCenter>()!;
        // Sharing is checked by reference: both porters hold the very same list, so a change made
        // through one is seen by the other. The stand points are shared likewise, but are a
        // different list from the room's own.
        Assert.NotEmpty(first.AllCanSupply);
        Assert.Same(first.AllCanSupply, second.AllCanSupply);
        Assert.Same(first.StandPoints, second.StandPoints);
        Assert.NotSame(first.StandPoints, first.TargetRoom!.StandPoints);
        var bar = GameEntry.Staff.CreateStaff(Table("调酒师01"), 0f)!.GetComponent<BartenderCenter>()!;
        Assert.Equal(EquipmentID.调酒桌, bar.WineOrderDesk!.EquipmentID);
    }

    [Fact]
    public void Two_waiters_of_one_room_stand_at_its_first_and_second_points_and_a_hidden_one_is_not_at_work()
    {
        using var game = new FurnishedRestaurant();
        game.Step(1);
        // Creation order decides the place: the first waiter gets index 0 and the second index 1,
        // with both still standing there because no step follows.
        var a = GameEntry.Staff.CreateStaff(Table("堂食服务员01"), 0f)!;
        var b = GameEntry.Staff.CreateStaff(Table("堂食服务员02"), 0f)!;
        var points = a.GetComponent<WaiterCenter>()!.StandPoints;
        Assert.True(Vector3.Distance(points[0].Position, a.Transform.Position) < 1e-3f);
        Assert.True(Vector3.Distance(points[1].Position, b.Transform.Position) < 1e-3f);

        // Hiding is enough to take a worker off duty without destroying it. The last check covers
        // an id that was never created, which also answers false.
        a.SetActive(false);
        Assert.False(GameEntry.Staff.HasStaff(StaffID.堂食服务员01));
        Assert.True(GameEntry.Staff.HasStaff(StaffID.堂食服务员02));
        Assert.False(GameEntry.Staff.HasStaff(StaffID.厨师01));
    }

    [Fact]
    public void A_hire_completes_its_offer_is_saved_when_it_happens_and_cannot_be_repeated()
    {
        using var game = new FurnishedRestaurant();
        game.Step(1);
        // Stands in for the hire button in the world. Its `Complete` is handed to `Hire` as the
        // callback, and `IsHired` turning true shows that the callback ran.
        var offer = new GameObject(game.World, "hire");
        offer.AddComponent<PersistentId>().Guid = "hire-cook";
        var control = offer.AddComponent<UnlockStaffUIControl>();

        var data = Table("厨师01");
        var worker = GameEntry.Staff.Hire(data, control.Complete);
        Assert.NotNull(worker);
        Assert.True(control.IsHired);
        // The hire raises the level on the very record passed in, which is why the same `data` can
        // be read again after the refused second hire.
        Assert.Equal(1, data.Level);
        // In the store at once, not only at shutdown.
        Assert.Contains("厨师01", GameEntry.UserData.GetString("StaffData", ""));

        // A repeated hire answers null and changes nothing: one roster entry, one worker, and the
        // level still 1 rather than 2.
        Assert.Null(GameEntry.Staff.Hire(data, control.Complete));
        Assert.Single(GameEntry.Staff.Roster);
        Assert.Single(GameEntry.Staff.Workers);
        Assert.Equal(1, data.Level);

        game.Restart();
        game.Step(1);
        // `Assert.Single` returns the one element, so this checks the count and the id together.
        Assert.Equal("厨师01", Assert.Single(GameEntry.Staff.Roster).ID);
        var back = Assert.Single(GameEntry.Staff.Workers);
        Assert.IsType<ChefCenter>(back);
        // Rebuilt after the rooms were set up: on the room's first point, not at the origin.
        Assert.True(Vector3.Distance(back.TargetRoom!.StandPoints[0].Position, back.Transform.Position) < 1e-3f);
        Assert.True(GameEntry.Staff.HasStaff(StaffID.厨师01));
    }

    /// <summary>
    /// The prep cook's row expects one event with the seafood type as its whole payload. The
    /// seafood cook shares the area but not the job, so its row proves that the area alone is not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData("配菜员01", true)]
    [InlineData("海产厨师01", false)]
    [InlineData("厨师01", false)]
    public void Only_a_prep_cook_takes_the_seafood_tip_away(string id, bool recycled)
    {
        using var game = new FurnishedRestaurant();
        game.Step(1);
        var heard = new List<object>();
        // Gathers every payload value into one flat list, so a second event or an extra argument
        // would make the final comparison fail.
        void Listen(int _, object[] payload) => heard.AddRange(payload);
        // Registered after the first step and removed right after the creation, so only what
        // `CreateStaff` sends is heard.
        GameEntry.Event.Register(EventID.RecycleEventTips, Listen);
        GameEntry.Staff.CreateStaff(Table(id), 0f);
        GameEntry.Event.UnRegister(EventID.RecycleEventTips, Listen);
        Assert.Equal(recycled ? new object[] { StreetGrill.Game.Events.RoomEventType.Seafood } : Array.Empty<object>(), heard);
    }

    [Fact]
    public void A_developer_worker_works_but_is_gone_after_a_restart()
    {
        using var game = new FurnishedRestaurant();
        game.Step(1);
        // The event is handled during `Send`, as the worker is there with no step in between. It
        // never enters the roster, and since a restart rebuilds workers from the roster, nothing
        // brings it back.
        GameEntry.Event.Send(EventID.Test_GenerateWorker, StaffID.搬运工01);
        Assert.True(GameEntry.Staff.HasStaff(StaffID.搬运工01));
        Assert.Empty(GameEntry.Staff.Roster);
        game.Restart();
        game.Step(1);
        Assert.Empty(GameEntry.Staff.Workers);
    }
}
