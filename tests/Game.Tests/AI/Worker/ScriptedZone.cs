using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Zones;

namespace StreetGrill.Game.Tests.AI.Worker;

/// <summary>
/// A zone that does a worker's job in a set number of frames (0: refuses it at once), and can run a step of the
/// test's own on completion (a hand-over the real zone would make).
/// </summary>
internal class ScriptedZone : InteractiveItemBase
{
    public int Frames = 3;
    public int Entered;
    public Action<InteractiveManBase>? OnDone { get; set; }

    private InteractiveManBase? _actor;
    private int _left;

    public static ScriptedZone Make(World world, string name, System.Numerics.Vector3 at) => Make<ScriptedZone>(world, name, at);

    public static T Make<T>(World world, string name, System.Numerics.Vector3 at, Transform? parent = null) where T : ScriptedZone, new()
    {
        var go = new GameObject(world, name, parent);
        go.Transform.Position = at;
        var trigger = new GameObject(world, "ZoneTrigger", go.Transform);
        trigger.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, -1f);
        trigger.AddComponent<ZoneTriggerController>();
        return go.AddComponent<T>();
    }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        Entered++;
        if (Frames <= 0)
        {
            RefuseStaff(interactiveMan);
            return;
        }
        BeginStaffJob(interactiveMan);
        _actor = interactiveMan;
        _left = Frames;
    }

    protected override void OnZoneUpdate(float dt)
    {
        if (_actor == null || --_left > 0) return;
        var actor = _actor;
        _actor = null;
        OnDone?.Invoke(actor);
        EndStaffJob(actor, ZoneJobOutcome.Done);
    }
}
