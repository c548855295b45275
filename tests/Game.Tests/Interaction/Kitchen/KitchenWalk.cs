using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Interaction.Kitchen;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Kitchen;

/// <summary>
/// Steers the cook of a <see cref="RestaurantGame"/> with the move keys only, frame by frame, and finds the zones
/// of a room. Every frame stepped here also runs <c>eachFrame</c> (a window draws there), so a headless walk and
/// a windowed one take the very same steps.
/// </summary>
internal sealed class KitchenWalk
{
    private const float Near = 0.12f;

    private readonly RestaurantGame _g;
    private readonly Action? _eachFrame;

    public KitchenWalk(RestaurantGame g, Action? eachFrame = null)
    {
        _g = g;
        _eachFrame = eachFrame;
    }

    public InteractivePlayer Cook => _g.Player.GetComponent<InteractivePlayer>()!;

    public Vector3 Position => _g.Player.Transform.Position;

    public void Step(int frames = 1) => _g.Step(frames, _eachFrame);

    /// <summary>Walks with the keys towards the point (flat), then lets go and stands still for a moment.</summary>
    public void WalkTo(Vector3 target, float stand = 0.1f)
    {
        var body = _g.Player.Transform;
        for (int frame = 0; ; frame++)
        {
            Assert.True(frame < 60 * 30, $"the cook never reached {target}; it stands at {body.Position}");
            var d = target - body.Position;
            bool right = d.X > Near, left = d.X < -Near, up = d.Z > Near, down = d.Z < -Near;
            if (!right && !left && !up && !down) break;
            _g.Input.SetKey(Key.D, right);
            _g.Input.SetKey(Key.A, left);
            _g.Input.SetKey(Key.W, up);
            _g.Input.SetKey(Key.S, down);
            Step();
        }
        Release();
        Step((int)(stand * 60f));
    }

    /// <summary>Walks the corners in turn without pausing at them, then onto the goal.</summary>
    public void WalkThrough(IReadOnlyList<Vector3> corners, Vector3 goal, float stand = 0.1f)
    {
        for (int i = 0; i < corners.Count; i++) WalkTo(corners[i], stand: 0f);
        WalkTo(goal, stand);
    }

    public void Release()
    {
        _g.Input.SetKey(Key.D, false);
        _g.Input.SetKey(Key.A, false);
        _g.Input.SetKey(Key.W, false);
        _g.Input.SetKey(Key.S, false);
    }

    /// <summary>Steps until <paramref name="done"/> holds, failing with <paramref name="what"/> after the time given.</summary>
    public void WaitFor(Func<bool> done, float seconds, string what)
    {
        for (int i = 0; i < seconds * 60f && !done(); i++) Step();
        Assert.True(done(), what);
    }

    /// <summary>The zone of the kind inside the room (only an open one unless told otherwise).</summary>
    public T ZoneIn<T>(RoomID room, bool open = true) where T : InteractiveItemBase
    {
        var shell = _g.Layout.GetRoom(room)!;
        foreach (var z in _g.World.FindObjectsOfType<T>(includeInactive: true))
            if (shell.Contains(z.Transform.Position) && (!open || z.GameObject.ActiveInHierarchy)) return z;
        var info = "";
        foreach (var z in _g.World.FindObjectsOfType<T>(includeInactive: true))
            info += z.GameObject.Name + "@" + z.Transform.Position + " active=" + z.GameObject.ActiveInHierarchy + "/" + z.GameObject.ActiveSelf + "; ";
        throw new Xunit.Sdk.XunitException("no open " + typeof(T).Name + " in " + room + ": " + info);
    }

    /// <summary>Buys every station of the room still locked, as its unlock sequence would.</summary>
    public void Buy(RoomID room)
    {
        var shell = _g.Layout.GetRoom(room)!;
        foreach (var station in _g.World.FindObjectsOfType<EquipmentBase>(includeInactive: true))
            if (shell.Contains(station.Transform.Position) && !station.IsUnlock) station.DoUnlock();
        Step(2);
    }

    public static Vector3 Spot(InteractiveItemBase zone) => zone.ZoneTrigger!.Transform.Position;

    /// <summary>
    /// The street stall's walkway: the aisle in front of its two rows of stations, and the gap between the grill and
    /// the counter through which the source's row is reached.
    /// </summary>
    public StallRoute Stall(RoomID stall)
    {
        var give = ZoneIn<InteractiveGiveRawFood>(stall);
        var rack = ZoneIn<InteractiveRack>(stall);
        var front = Spot(rack);
        float gapX = Spot(ZoneIn<InteractiveThrowFood>(stall, open: false)).X + 0.9f;
        return new StallRoute(this, give, rack, front.Z - 1f, gapX);
    }
}
