using System.Numerics;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Handover;
using StreetGrill.Game.Interaction.Kitchen;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Game.Tests.Invariants;
using StreetGrill.Game.Tests.Playthrough;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Walkin;

/// <summary>
/// The real game and floor plan with the counter trade bought: the street stall with its order desk, the dine-in
/// kitchen (whose dishes the printer prints), the delivery lot with the printer and its pack tables, and the bar
/// with its drink stations. The cook is steered only through the joystick (<see cref="Pilot"/>); after every frame
/// the order watch, the pool check and the input's hold are looked at.
/// </summary>
internal sealed class WalkinTrade : IDisposable
{
    public static readonly RoomID[] Rooms = { RoomID.外带厨房1, RoomID.堂食厨房1, RoomID.外卖出餐区, RoomID.调酒吧台 };

    /// <summary>The room the bar is entered through; bought once the walk-in guests are in, so its tables draw nobody first.</summary>
    public const RoomID BarWay = RoomID.四人用餐区;

    /// <summary>Longest stretch the input may stay off while something holds it (a camera flight, a purchase).</summary>
    public const float InputOffLimitSeconds = 30f;

    private readonly Pilot _pilot;
    private readonly Action _frame;
    private readonly List<string> _faults = new();
    private int _inputOff;

    public WalkinTrade(Action<StreetGrill.Engine.Scene.World>? beforeBoot = null, int seed = 11)
    {
        Game = new RestaurantGame(seed: seed, beforeBoot: beforeBoot);
        _pilot = new Pilot(Game);
        _frame = Frame;
    }

    public RestaurantGame Game { get; }

    /// <summary>Runs after every frame once set: a window draws there.</summary>
    public Action? Draw { get; set; }

    public OrderWatch Orders { get; } = new();

    public InteractivePlayer Cook => Game.Player.GetComponent<InteractivePlayer>()!;

    /// <summary>Faults seen after a frame: pools, the input held too long.</summary>
    public IReadOnlyList<string> Faults => _faults;

    /// <summary>Boots to play, clears the tutorials and buys the rooms and their stations as their unlocks do.</summary>
    public void Open()
    {
        Game.RunToPlay(() => Draw?.Invoke());
        GameEntry.Guide.ClearAllGuideForTest();
        Step(2);
        foreach (var id in Rooms) Buy(id);
    }

    /// <summary>Buys the room, then every station in it, as their unlocks do; waits for the purchase's flight to end.</summary>
    public void Buy(RoomID id)
    {
        Game.Layout.SetUnlocked(id, true);
        var room = GameEntry.Data.GetRoom(id)!;
        if (!room.IsUnlock) room.DoUnlock();
        Step(2);
        var shell = Game.Layout.GetRoom(id)!;
        foreach (var station in Game.World.FindObjectsOfType<EquipmentBase>(includeInactive: true))
            if (shell.Contains(station.Transform.Position) && !station.IsUnlock) station.DoUnlock();
        Step(2);
        WaitFor(() => GameEntry.Input.IsEnableInput, 30f, "the input stayed off after buying " + id);
        Step(30);
    }

    private void Frame()
    {
        Orders.Check(Game.World);
        // Every frame: a box, food or guest out of place for a single frame is a fault.
        var pools = PoolCheck.Faults(Game.World, GameEntry.Pool);
        for (int i = 0; i < pools.Count && i < 3; i++) Fault(pools[i]);
        var input = GameEntry.Input;
        if (input.Holders.Count > 0)
        {
            if (++_inputOff == (int)(InputOffLimitSeconds * 60f))
                Fault("the input has been held for " + InputOffLimitSeconds + " s by " + StreetGrill.Game.Core.Launch.InputManager.HolderName(input.Holders[0]));
        }
        else
        {
            _inputOff = 0;
            // Nothing holds it: the cook must be free to walk.
            if (!input.IsEnableInput) Fault("the input is off with no holder");
        }
        Draw?.Invoke();
    }

    private void Fault(string what)
    {
        if (_faults.Count < 20) _faults.Add($"{Game.World.Time.TimeSinceStart:0.00} s: {what}");
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Game.Step(1, _frame);
    }

    public void WaitFor(Func<bool> done, float seconds, string what)
    {
        for (int i = 0; i < seconds * 60f && !done(); i++) Step();
        Assert.True(done(), what + " (after " + seconds + " s; the cook at " + Game.Player.Transform.Position + ")");
    }

    /// <summary>Walks the cook with the joystick to the spot (its nearest free floor).</summary>
    public void Walk(Vector3 to, string what, float near = 0.2f)
    {
        WaitFor(() => GameEntry.Input.IsEnableInput, 20f, "the input never came back before walking to " + what);
        Assert.True(_pilot.WalkTo(to, near, 60f, _frame),
            "the cook never reached " + what + " at " + to + "; it stands at " + Game.Player.Transform.Position + "; path " + _pilot.LastPath);
    }

    public void Stand(float seconds) => _pilot.Stand(seconds, _frame);

    public static Vector3 Spot(InteractiveItemBase zone) => zone.ZoneTrigger!.Transform.Position;

    /// <summary>Walks into the zone and stays until <paramref name="done"/> holds.</summary>
    public void Use(InteractiveItemBase zone, Func<bool> done, float seconds, string what)
    {
        Walk(Spot(zone), what);
        WaitFor(done, seconds, what + " did not happen");
    }

    /// <summary>Raw food of the dish from its open source, grilled on the nearest grill of the source's room.</summary>
    public void Grill(FoodID dish, int portions)
    {
        var give = OpenSource(dish);
        Use(give, () => Cook.RawFoodHandInventory!.Count >= portions || give.Source is { CurrentCount: 0 }, 20f, "taking raw " + dish);
        var rack = NearestRack(Spot(give));
        Walk(Spot(rack), "a grill");
        WaitFor(() => Cook.RawFoodHandInventory!.Count == 0 && Cook.CookedFoodHandInventory!.Count > 0 && GameEntry.Input.IsEnableInput, 40f,
            "the grill never gave " + dish + " back");
    }

    /// <summary>What is left in the cook's hands goes onto the stall's counter (else into its trash can).</summary>
    public void PutLeftoversAway()
    {
        if (!Cook.IsHandNotEmpty) return;
        var counter = Nearest<InteractivePushCookedFood>(Game.Player.Transform.Position);
        if (counter != null && (Cook.CookedFoodHandInventory!.Count > 0))
        {
            Walk(Spot(counter), "the counter");
            for (int i = 0; i < 6 * 60 && Cook.IsHandNotEmpty; i++) Step();
        }
        if (!Cook.IsHandNotEmpty) return;
        var trash = Nearest<InteractiveThrowFood>(Game.Player.Transform.Position, open: false)!;
        Walk(Spot(trash), "the trash can");
        WaitFor(() => !Cook.IsHandNotEmpty && GameEntry.Input.IsEnableInput, 6f, "the leftovers were never thrown away");
    }

    public InteractiveGiveRawFood OpenSource(FoodID dish)
    {
        foreach (var z in Game.World.FindObjectsOfType<InteractiveGiveRawFood>())
            if (z.Source != null && z.Source.FoodID == dish && z.ZoneTrigger != null && z.IsZoneOpen && z.GameObject.ActiveInHierarchy) return z;
        throw new Xunit.Sdk.XunitException("no open source of " + dish);
    }

    private InteractiveRack NearestRack(Vector3 near) =>
        Nearest<InteractiveRack>(near) ?? throw new Xunit.Sdk.XunitException("no grill near " + near);

    public T? Nearest<T>(Vector3 near, bool open = true) where T : InteractiveItemBase
    {
        T? best = null;
        foreach (var z in Game.World.FindObjectsOfType<T>())
        {
            if (z.ZoneTrigger == null || !z.GameObject.ActiveInHierarchy || (open && !z.IsZoneOpen)) continue;
            if (best == null || Vector3.Distance(Spot(z), near) < Vector3.Distance(Spot(best), near)) best = z;
        }
        return best;
    }

    /// <summary>The watches found nothing wrong and nobody holds the input.</summary>
    public void AssertSound()
    {
        Orders.AssertSound();
        Assert.Empty(_faults);
        PoolCheck.AssertSound(Game.World, GameEntry.Pool);
        foreach (var h in GameEntry.Input.Holders) Assert.Fail("the input is still held by " + StreetGrill.Game.Core.Launch.InputManager.HolderName(h));
    }

    public void Dispose() => Game.Dispose();
}
