/*
 * Checks when components get their callbacks as objects are created, switched, stepped and
 * destroyed. Recorder components write "label.Callback" lines into one shared log, and the tests
 * compare that log with the expected order. Time moves only when a test steps the world, so
 * anything logged between steps came straight from the call that caused it. Later tests cover
 * fixed steps, scene unloading, searching and exceptions.
 */
using StreetGrill.Engine.Scene;
using Xunit;

namespace StreetGrill.Engine.Tests.Scene;

public class LifecycleTests
{
    /// <summary>
    /// Objects here are created without naming a world, yet stepping this one drives them, so it
    /// has to exist first. xUnit builds a new instance per test, which gives each test a fresh
    /// world and log.
    /// </summary>
    private readonly World _world = new();
    private readonly List<string> _log = new();

    private Recorder Add(GameObject go, string label)
    {
        // Log and label are filled in before AddComponent, because Awake and OnEnable run inside
        // that call and already write to the log.
        var r = new Recorder { Log = _log, Label = label };
        return go.AddComponent(r);
    }

    [Fact]
    public void Callbacks_run_in_the_documented_order_across_a_frame_and_destruction()
    {
        var go = new GameObject("a");
        Add(go, "a");
        _world.Step(1f / 60f);
        GameObject.Destroy(go);
        // Destroy only requests the end. The object still gets an Update and a LateUpdate in the
        // next step before OnDisable and OnDestroy.
        Assert.False(go.IsDestroyed);
        _world.Step(1f / 60f);

        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable",
            "a.Start", "a.Update", "a.LateUpdate",
            "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy",
        }, _log);
        Assert.True(go.IsDestroyed);
        Assert.DoesNotContain(go, _world.Roots);
    }

    [Fact]
    public void Inactive_objects_get_no_callbacks_until_activated_and_then_awake_once()
    {
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c", parent.Transform);
        Add(child, "c");
        _world.Run(3);
        Assert.Empty(_log);

        parent.SetActive(true);
        _world.Step(0.016f);
        // Switching off and on with no step in between logs OnDisable and OnEnable directly; Awake
        // and Start do not run a second time.
        parent.SetActive(false);
        parent.SetActive(true);

        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate", "c.OnDisable", "c.OnEnable" }, _log);
    }

    [Fact]
    public void A_component_added_during_update_starts_next_frame_before_its_first_update()
    {
        var host = new GameObject("host");
        var spawned = false;
        var first = Add(host, "a");
        first.OnUpdate = r =>
        {
            // Without this guard a new object would appear in each frame and the second frame's
            // log would not match.
            if (spawned) return;
            spawned = true;
            Add(new GameObject("b"), "b");
        };
        _world.Step(0.016f);
        _world.Step(0.016f);

        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable", "a.Start", "a.Update", "b.Awake", "b.OnEnable", "a.LateUpdate",
            "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
        }, _log);
    }

    [Fact]
    public void Disabling_a_later_component_during_update_skips_it_in_the_same_frame()
    {
        var a = Add(new GameObject("a"), "a");
        var b = Add(new GameObject("b"), "b");
        _world.Step(0.016f);
        _log.Clear();
        // a was created first and updates first, so b is switched off before its turn comes.
        a.OnUpdate = _ => b.Enabled = false;
        _world.Step(0.016f);
        Assert.Equal(new[] { "a.Update", "b.OnDisable", "a.LateUpdate" }, _log);

        a.OnUpdate = null;
        _log.Clear();
        b.Enabled = true;
        _world.Step(0.016f);
        Assert.Equal(new[] { "b.OnEnable", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, _log);
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time_at_fifty_per_second()
    {
        var r = Add(new GameObject("f"), "f");
        r.RecordFixed = true;
        _world.RunSeconds(1f, 1f / 60f);
        // Sixty frames of 1/60 s make one second, and 50 steps of 0.02 s fit into it, so some
        // frames run no fixed step.
        Assert.Equal(50, _log.Count(l => l == "f.FixedUpdate"));

        _log.Clear();
        _world.Time.TimeScale = 0f;
        _world.RunSeconds(1f);
        Assert.DoesNotContain("f.FixedUpdate", _log);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_and_an_unawoken_component_gets_no_destroy_callback()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        Add(child, "c");
        var sleeper = new GameObject("s", parent.Transform);
        // Switched off before the component is added, so Awake never runs, and without Awake there
        // is no OnDestroy to match it.
        sleeper.SetActive(false);
        Add(sleeper, "s");
        GameObject.Destroy(parent);
        _world.Step(0.016f);

        Assert.True(child.IsDestroyed);
        Assert.True(sleeper.IsDestroyed);
        Assert.Contains("c.OnDestroy", _log);
        Assert.DoesNotContain("s.OnDestroy", _log);
    }

    [Fact]
    public void Unloading_the_scene_keeps_only_objects_marked_to_survive()
    {
        var keep = new GameObject("keep");
        keep.DontDestroyOnLoad();
        var gone = new GameObject("gone");
        _world.UnloadScene();
        Assert.Equal(new[] { keep }, _world.Roots);
        // Unloading destroys at once; no step is needed, unlike GameObject.Destroy.
        Assert.True(gone.IsDestroyed);
    }

    [Fact]
    public void Find_all_components_includes_inactive_ones_in_creation_order()
    {
        var a = Add(new GameObject("a"), "a");
        var b0 = new GameObject("b");
        // b's own object stays switched on; it counts as inactive through its parent.
        var b = Add(new GameObject("b1", b0.Transform), "b1");
        b0.SetActive(false);
        var c = Add(new GameObject("c"), "c");

        Assert.Equal(new[] { a, c }, _world.FindObjectsOfType<Recorder>());
        Assert.Equal(new[] { a, b, c }, _world.FindObjectsOfType<Recorder>(includeInactive: true));
    }

    [Fact]
    public void An_exception_in_one_update_does_not_stop_the_others()
    {
        var a = Add(new GameObject("a"), "a");
        Add(new GameObject("b"), "b");
        // a updates before b, so the exception is thrown while b is still waiting, and Step must
        // not pass it on.
        a.OnUpdate = _ => throw new InvalidOperationException("boom");
        _world.Step(0.016f);
        Assert.Contains("b.Update", _log);
    }
}
