/*
 * Turns lifecycle and per-frame callbacks into "Label.Callback" lines in a list that a test can
 * replace with its own, so that callbacks and the test's own entries land in one ordered log.
 */
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Tests.Scene;

/// <summary>A component that writes every callback it gets into a shared log.</summary>
internal sealed class Recorder : Component, IUpdatable, ILateUpdatable, IFixedUpdatable
{
    public List<string> Log { get; set; } = new();

    public string Label { get; set; } = "r";

    public bool RecordFixed { get; set; }

    public Action<Recorder>? OnUpdate { get; set; }

    protected internal override void Awake() => Log.Add(Label + ".Awake");

    protected internal override void OnEnable() => Log.Add(Label + ".OnEnable");

    protected internal override void Start() => Log.Add(Label + ".Start");

    public void Update()
    {
        Log.Add(Label + ".Update");
        // Runs after the line is logged, so anything the hook causes shows up behind this Update
        // entry.
        OnUpdate?.Invoke(this);
    }

    public void LateUpdate() => Log.Add(Label + ".LateUpdate");

    public void FixedUpdate()
    {
        // Off by default, which keeps fixed steps out of logs that are compared whole.
        if (RecordFixed) Log.Add(Label + ".FixedUpdate");
    }

    protected internal override void OnDisable() => Log.Add(Label + ".OnDisable");

    protected internal override void OnDestroy() => Log.Add(Label + ".OnDestroy");
}
