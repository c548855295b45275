using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;

namespace StreetGrill.Game.Restaurant.Effects;

/// <summary>
/// The trigger over the seafood area: tells the scene whether the player is inside it. The area is several rooms,
/// one box each on this object; the player counts as inside while it touches any of them, so walking from one
/// seafood room into the next sends nothing.
/// </summary>
public class PlayerEnterCheck : Component, ITriggerHandler
{
    public const string PlayerTag = "Player";

    public static bool isEnter;

    private int _touching;

    /// <summary>How many of the area's boxes the player touches now.</summary>
    public int Touching => _touching;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerTag)) return;
        if (_touching++ > 0) return;
        isEnter = true;
        GameEntry.Event?.Send(EventID.EnterSeafoodArea, true);
    }

    public void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerTag) || _touching == 0) return;
        if (--_touching > 0) return;
        isEnter = false;
        GameEntry.Event?.Send(EventID.EnterSeafoodArea, false);
    }

    // The flag is shared and outlives a scene that is dropped without being torn down: a new area starts with the
    // player outside, and its first contact says otherwise.
    protected override void Awake()
    {
        base.Awake();
        isEnter = false;
    }

    // A switched-off area hears no exit: it lets go of the player itself, or the bubbles would wait for good.
    protected override void OnDisable()
    {
        base.OnDisable();
        if (_touching == 0) return;
        _touching = 0;
        isEnter = false;
        var bus = GameEntry.Event;
        if (bus != null && !bus.IsDestroyed) bus.Send(EventID.EnterSeafoodArea, false);
    }

    // The flag is shared: a scene torn down with the player inside must not leave the next one thinking so.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_touching > 0) isEnter = false;
        _touching = 0;
    }
}
