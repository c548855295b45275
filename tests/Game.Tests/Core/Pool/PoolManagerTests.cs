/*
 * Checks PoolManager inside a TestGame: CreateObj hands out objects built from a named template,
 * and Recycle parks them under a node that carries the pool's name. A template has to be
 * registered before its name is asked for, since the pool builds from it. Coin's counters and the
 * built() count tell reuse from building, and m_Pools and m_RecycleNodes are read directly to see
 * where an object went. Further tests cover recycling from inside a switch-off, recycle timers,
 * nested objects and parked objects that were destroyed.
 */
using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Pool;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Pool;

public class PoolManagerTests
{
    [Fact]
    public void A_new_name_makes_its_pool_on_the_spot_and_the_recycled_object_is_handed_out_again()
    {
        using var game = new TestGame();
        var built = PoolFixture.RegisterCoin(game.World);
        var pool = GameEntry.Pool;

        var go = pool.CreateObj("coin");
        Assert.NotNull(go);
        Assert.True(pool.HasPool("coin"));
        var coin = go!.GetComponent<Coin>()!;
        Assert.Equal("coin", coin.PoolName);
        // The template calls its object "coin(Clone)", so this shows that the pool gives it the
        // pool name.
        Assert.Equal("coin", go.Name);
        Assert.True(go.ActiveInHierarchy);

        pool.Recycle("coin", go);
        Assert.False(go.ActiveSelf);
        Assert.True(coin.IsInPool);
        Assert.Equal(1, coin.Recycles);
        var node = pool.m_RecycleNodes["coin"];
        Assert.Same(node, go.Transform.Parent);
        Assert.Equal("coin", node.GameObject.Name);
        Assert.Same(pool.Transform, node.Parent);

        var again = pool.CreateObj("coin");
        Assert.Same(go, again);
        Assert.True(go.ActiveInHierarchy);
        // Creation is told per hand-out, not per build: the one object went out twice, so Creates
        // is 2 while built() stays at 1.
        Assert.Equal(2, coin.Creates);
        Assert.Equal(1, built());
    }

    [Fact]
    public void A_preset_pool_parks_its_objects_ahead_without_recycle_calls_and_the_first_uses_build_nothing()
    {
        using var game = new TestGame();
        var built = PoolFixture.RegisterCoin(game.World);
        var pool = GameEntry.Pool;

        var made = pool.CreateNewPool("coin", 3);
        Assert.Equal(3, built());
        Assert.Equal(3, made.CountInactive);
        var parked = pool.m_RecycleNodes["coin"].Children.Select(t => t.GameObject.GetComponent<Coin>()!).ToList();
        Assert.Equal(3, parked.Count);
        Assert.All(parked, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.All(parked, c => Assert.Equal(1, c.Preloads));
        // Parking ahead calls OnPreload but not OnRecycle, so a pooled class cannot count on
        // OnRecycle having run before its first hand-out.
        Assert.All(parked, c => Assert.Equal(0, c.Recycles));

        var taken = Enumerable.Range(0, 3).Select(_ => pool.CreateObj("coin")).ToList();
        Assert.Equal(3, built());
        Assert.Equal(3, taken.Distinct().Count());
        // The three parked objects are out and none has come back, so this request has to build: 3
        // + 1 = 4.
        pool.CreateObj("coin");
        Assert.Equal(4, built());
    }

    [Fact]
    public void Making_a_pool_again_keeps_its_objects_and_only_adds_the_new_ones()
    {
        using var game = new TestGame();
        var built = PoolFixture.RegisterCoin(game.World);
        var pool = GameEntry.Pool;
        var parked = pool.CreateObj("coin")!;
        var handedOut = pool.CreateObj("coin")!;
        pool.Recycle("coin", parked);

        // One coin is parked and one is out at this point. Two more make 1 + 2 = 3 inactive, and
        // the returned one makes 4, which matches the 2 + 2 built.
        var again = pool.CreateNewPool("coin", 2);

        Assert.Same(pool.m_Pools["coin"], again);
        Assert.Equal(3, again.CountInactive);
        Assert.False(parked.IsDestroyed);
        Assert.Same(pool.m_RecycleNodes["coin"], parked.Transform.Parent);
        pool.Recycle("coin", handedOut);
        Assert.Equal(4, again.CountInactive);
        Assert.Equal(4, built());
    }

    [Fact]
    public void A_preset_list_becomes_pools_at_start_up()
    {
        using var game = new TestGame();
        var built = PoolFixture.RegisterCoin(game.World);
        var go = new GameObject("second pools");
        var manager = go.AddComponent<PoolManager>();
        // The entry has to be in the list before OnSingletonInit runs, because that call turns it
        // into a pool with two parked objects.
        manager.m_PoolDatas.Add(new PoolData("coin", 2));

        manager.OnSingletonInit();

        Assert.True(manager.HasPool("coin"));
        Assert.Equal(2, manager.m_Pools["coin"].CountInactive);
        Assert.Equal(2, built());
    }

    [Fact]
    public void Taking_scales_to_one_keeps_the_world_position_under_a_parent_and_the_typed_form_zeroes_the_local_position()
    {
        using var game = new TestGame();
        PoolFixture.RegisterCoin(game.World);
        var pool = GameEntry.Pool;
        var parent = new GameObject("table");
        parent.Transform.Position = new Vector3(10, 0, 0);

        var go = pool.CreateObj("coin")!;
        go.Transform.Position = new Vector3(1, 2, 3);
        // The scale must differ from one and the position from zero, or the checks below would
        // pass even if CreateObj changed neither.
        go.Transform.LocalScale = new Vector3(0.2f);
        pool.Recycle("coin", go);

        var again = pool.CreateObj("coin", parent.Transform)!;
        Assert.Same(go, again);
        Assert.Same(parent.Transform, go.Transform.Parent);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        // The parent stands at x = 10, so keeping the world position means a local position of
        // (-9, 2, 3).
        AssertNear(new Vector3(1, 2, 3), go.Transform.Position);

        pool.Recycle("coin", go);
        var typed = pool.CreateObj<Coin>("coin", parent.Transform);
        Assert.Same(go.GetComponent<Coin>(), typed);
        // The typed form puts the object on its parent's origin, here world (10, 0, 0), where the
        // untyped form kept the old place.
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
    }

    [Fact]
    public void Recycling_into_a_name_without_a_pool_leaves_the_object_as_it_is()
    {
        using var game = new TestGame();
        PoolFixture.RegisterCoin(game.World);
        var pool = GameEntry.Pool;
        var parent = new GameObject("table");
        var go = pool.CreateObj("coin", parent.Transform)!;
        var coin = go.GetComponent<Coin>()!;

        // A name without a pool parks nothing: the object stays active under its parent, so the
        // caller still has to look after it.
        pool.Recycle("nothing", go);
        Assert.True(go.ActiveSelf);
        Assert.Same(parent.Transform, go.Transform.Parent);

        // RecycleSelf goes by PoolName, so changing the name sends the object's own call into the
        // same case. The zero Recycles below covers both attempts.
        coin.PoolName = "nothing";
        coin.RecycleSelf(false);
        Assert.True(go.ActiveSelf);
        Assert.Same(parent.Transform, go.Transform.Parent);
        Assert.Equal(0, coin.Recycles);
    }

    [Fact]
    public void Recycling_twice_parks_once_so_two_takers_never_share_one_object()
    {
        using var game = new TestGame();
        PoolFixture.RegisterCoin(game.World);
        var pool = GameEntry.Pool;
        var go = pool.CreateObj("coin")!;
        using var log = LogCapture.Start();

        pool.Recycle("coin", go);
        pool.Recycle("coin", go);

        Assert.Equal(1, go.GetComponent<Coin>()!.Recycles);
        Assert.Equal(1, pool.m_Pools["coin"].CountInactive);
        Assert.Contains(log.TextsOf(LogLevel.Warning), t => t.Contains("recycled twice"));
        // Had the object been parked twice, both of these calls would get it. With one entry, the
        // second call has to build.
        var first = pool.CreateObj("coin");
        var second = pool.CreateObj("coin");
        Assert.NotSame(first, second);
    }

    /// <summary>Takes (or gives back) from its own pool while its object is being switched off.</summary>
    private sealed class OnDisableHook : Component
    {
        public Action? Run;

        protected override void OnDisable() => Run?.Invoke();
    }

    [Fact]
    public void What_an_object_takes_or_gives_back_while_it_is_switched_off_never_puts_it_in_two_places()
    {
        using var game = new TestGame();
        PoolFixture.RegisterCoin(game.World);
        var pool = GameEntry.Pool;

        // A leftover effect that spawns its successor from the same pool as it goes away.
        var coin = pool.CreateObj<Coin>("coin")!;
        GameObject? successor = null;
        var hook = coin.GameObject.AddComponent<OnDisableHook>();
        // The hook clears itself before it calls into the pool, so a nested switch-off cannot
        // start it again. The coin is still being parked when the successor is asked for, and the
        // pool must not hand out that same coin.
        hook.Run = () => { hook.Run = null; successor = pool.CreateObj("coin"); };
        pool.Recycle("coin", coin.GameObject);
        Assert.NotNull(successor);
        Assert.NotSame(coin.GameObject, successor);
        Assert.True(successor!.ActiveSelf);
        Assert.True(coin.IsInPool);
        Assert.False(coin.GameObject.ActiveSelf);
        // The coin is free again once the outer Recycle has finished, although the hook used the
        // pool in the middle of it.
        Assert.Same(coin, pool.CreateObj<Coin>("coin"));

        // Its own switching-off code recycles it as well: parked once, reset once.
        var other = pool.CreateObj<Coin>("coin")!;
        var selfHook = other.GameObject.AddComponent<OnDisableHook>();
        selfHook.Run = () => { selfHook.Run = null; other.RecycleSelf(false); };
        int recycles = other.Recycles;
        // The outer Recycle switches the object off, and the hook then calls RecycleSelf inside
        // it. Just one of the two may count, so Recycles rises by one and not by two.
        pool.Recycle("coin", other.GameObject);
        Assert.True(other.IsInPool);
        Assert.Equal(recycles + 1, other.Recycles);
        Assert.Same(other, pool.CreateObj<Coin>("coin"));
        // A second entry for the same object would show here, as it was already taken on the line
        // before.
        Assert.NotSame(other, pool.CreateObj<Coin>("coin"));
    }

    [Fact]
    public void A_stale_recycle_timer_does_not_take_the_object_from_its_next_holder()
    {
        using var game = new TestGame();
        PoolFixture.RegisterCoin(game.World);
        var pool = GameEntry.Pool;
        var coin = pool.CreateObj<Coin>("coin")!;
        coin.SetAutoRecycle(1f);

        game.Step(30);
        coin.RecycleSelf(false);
        var reused = pool.CreateObj<Coin>("coin");
        Assert.Same(coin, reused);
        // Half of the timer's second had passed before the recycle, so the old timer would fall
        // due halfway through these 60 frames, while the second holder has the coin. Recycles
        // stays at 1, from the manual call.
        game.Step(60);

        Assert.True(coin.GameObject.ActiveSelf);
        Assert.False(coin.IsInPool);
        Assert.Equal(1, coin.Recycles);
    }

    [Fact]
    public void A_recycle_timer_runs_on_scaled_time_and_parks_the_object()
    {
        using var game = new TestGame();
        PoolFixture.RegisterCoin(game.World);
        var coin = GameEntry.Pool.CreateObj<Coin>("coin")!;
        coin.SetAutoRecycle(0.5f);

        // With the time scale at zero, 60 frames last twice the timer's 0.5 s in real time but add
        // nothing to scaled time.
        game.World.Time.TimeScale = 0f;
        game.Step(60);
        Assert.False(coin.IsInPool);

        game.World.Time.TimeScale = 1f;
        // The timer needs 30 frames of 1/60 s; 32 leaves a small margin.
        game.Step(32);
        Assert.True(coin.IsInPool);
        Assert.False(coin.GameObject.ActiveSelf);
        Assert.Equal(1, coin.Recycles);
    }

    [Fact]
    public void Recycling_with_children_gives_every_pooled_object_below_back_to_its_own_pool()
    {
        using var game = new TestGame();
        PoolFixture.RegisterCoin(game.World, "tray");
        PoolFixture.RegisterCoin(game.World, "coin");
        var pool = GameEntry.Pool;
        var tray = pool.CreateObj<Coin>("tray")!;
        // The coins are nested, b below a and a below the tray, so the recycling has to reach past
        // direct children. The tray has another pool, which shows that each coin goes by its own
        // pool name and not by that of the object that started it.
        var a = pool.CreateObj<Coin>("coin", tray.Transform)!;
        var b = pool.CreateObj<Coin>("coin", a.Transform)!;

        tray.RecycleSelf(true);

        Assert.Same(pool.m_RecycleNodes["tray"], tray.Transform.Parent);
        Assert.Same(pool.m_RecycleNodes["coin"], a.Transform.Parent);
        Assert.Same(pool.m_RecycleNodes["coin"], b.Transform.Parent);
        Assert.All(new[] { tray, a, b }, c => Assert.Equal(1, c.Recycles));
    }

    [Fact]
    public void A_missing_template_logs_its_name_and_gives_nothing()
    {
        using var game = new TestGame();
        using var log = LogCapture.Start();

        // A missing template gives null and a logged error instead of an exception, so callers
        // have to check the result.
        Assert.Null(GameEntry.Pool.CreateObj("ghost"));
        Assert.Contains(log.TextsOf(LogLevel.Error), t => t.Contains("<color=red>ghost</color>"));
    }

    [Fact]
    public void A_template_without_a_pooled_part_still_pools()
    {
        using var game = new TestGame();
        game.World.Templates.Register("car", w => new GameObject(w, "car"));
        var pool = GameEntry.Pool;

        var car = pool.CreateObj("car")!;
        // The template builds a bare GameObject, so the PoolObj found here was added by the pool.
        Assert.NotNull(car.GetComponent<PoolObj>());
        pool.Recycle("car", car);
        Assert.Same(car, pool.CreateObj("car"));
    }

    [Fact]
    public void A_parked_object_destroyed_from_outside_is_skipped()
    {
        using var game = new TestGame();
        var built = PoolFixture.RegisterCoin(game.World);
        var pool = GameEntry.Pool;
        var go = pool.CreateObj("coin")!;
        pool.Recycle("coin", go);
        // The pool still lists this object after it is destroyed. The next request must pass over
        // the dead entry and build, which brings built() to 2.
        GameObject.DestroyImmediate(go);

        var fresh = pool.CreateObj("coin");
        Assert.NotNull(fresh);
        Assert.NotSame(go, fresh);
        Assert.Equal(2, built());
    }

    /// <summary>
    /// Positions go through conversions between parents, so they are compared by distance and not
    /// for exact equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
