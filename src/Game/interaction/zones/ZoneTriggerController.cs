using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Actors;

namespace StreetGrill.Game.Interaction.Zones;

/// <summary>
/// The trigger box of a zone: turns contacts of actors on the accepted layers into <see cref="EnterZone"/>.
/// It remembers who stands inside, so that switching the trigger off (the zone closed, restarted or disabled)
/// tells the zone each of them has left: the physics never calls a switched-off trigger, and a zone that kept
/// counting for an actor it can no longer see would run on for ever. Switching it on again brings a fresh
/// enter for everyone still inside.
/// </summary>
public sealed class ZoneTriggerController : Component, ITriggerHandler
{
    /// <summary>Raised with true when an actor comes in, false when it leaves.</summary>
    public event Action<bool, InteractiveManBase>? EnterZone;

    /// <summary>Only colliders on these layers count.</summary>
    public LayerMask _layer = LayerMask.Everything;

    // An actor may bring more than one collider; it is inside while any of them is.
    private readonly List<InteractiveManBase> _inside = new();
    private readonly List<int> _contacts = new();

    public int InsideCount => _inside.Count;

    public bool IsInside(InteractiveManBase actor) => _inside.IndexOf(actor) >= 0;

    public void OnTriggerEnter(Collider other)
    {
        var actor = ActorOf(other);
        if (actor == null) return;
        int i = _inside.IndexOf(actor);
        if (i >= 0)
        {
            _contacts[i]++;
            return;
        }
        _inside.Add(actor);
        _contacts.Add(1);
        EnterZone?.Invoke(true, actor);
    }

    public void OnTriggerExit(Collider other)
    {
        // No layer test here: an actor that left the accepted layers while inside must still get out.
        var actor = other.GameObject.GetComponent<InteractiveManBase>();
        if (actor == null) return;
        int i = _inside.IndexOf(actor);
        if (i < 0) return;
        if (--_contacts[i] > 0) return;
        _inside.RemoveAt(i);
        _contacts.RemoveAt(i);
        EnterZone?.Invoke(false, actor);
    }

    protected override void OnEnable()
    {
        // The box filters too, so an actor that changes layer while inside comes and goes with it.
        var box = GameObject.GetComponent<Collider>();
        if (box != null) box.IncludeLayers = _layer;
    }

    protected override void OnDisable()
    {
        // Latest first, so a listener that reacts by switching something else off sees a consistent list.
        while (_inside.Count > 0)
        {
            int last = _inside.Count - 1;
            var actor = _inside[last];
            _inside.RemoveAt(last);
            _contacts.RemoveAt(last);
            EnterZone?.Invoke(false, actor);
        }
    }

    private InteractiveManBase? ActorOf(Collider other)
    {
        var go = other.GameObject;
        if (!_layer.Contains(go.Layer)) return null;
        return go.GetComponent<InteractiveManBase>();
    }
}
