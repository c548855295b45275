/*
 * Sets each kind of delayed work against each way a recycled object can go on. Work and Then span
 * the grid, Cases yields the pairs, and the theory starts the work, recycles the coin before it is
 * due and checks that nothing arrives. Two more tests cover a coin recycled from inside its own
 * tween completion and a timer set while the coin is switched off.
 */
using System.Collections;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Pool;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Pool;

/// <summary>Recycling ends an object's work: nothing meant for one hand-out reaches the next holder.</summary>
public class RecycleOwnershipTests
{
    public enum Work { Delay, Routine, Tween, TweenCall, AutoRecycle }

    public enum Then { StaysParked, TakenAgainAtOnce, TakenAgainLater }

    /// <summary>
    /// The pairs come from the enum values, 5 x 3 = 15, so a new member joins by itself. A new Work
    /// also needs its own case in the switch below, or it would start nothing and still pass.
    /// </summary>
    public static IEnumerable<object[]> Cases()
    {
        foreach (Work w in Enum.GetValues(typeof(Work)))
            foreach (Then t in Enum.GetValues(typeof(Then)))
                yield return new object[] { w, t };
    }

    private sealed class Counter
    {
        public int Calls;
    }

    private static IEnumerator CountLater(Counter c)
    {
        yield return new WaitForSeconds(1f);
        c.Calls++;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Work_of_an_earlier_hand_out_never_reaches_the_object_again(Work work, Then then)
    {
        using var game = new TestGame();
        PoolFixture.RegisterCoin(game.World);
        var pool = GameEntry.Pool;
        var coin = pool.CreateObj<Coin>("coin")!;
        var counter = new Counter();
        switch (work)
        {
            case Work.Delay: coin.Delay(1f, static c => c.Calls++, counter); break;
            case Work.Routine: coin.StartRoutine(CountLater(counter)); break;
            case Work.Tween: coin.Transform.DoLocalMoveX(5f, 1f).OnComplete(static c => c.Calls++, counter); break;
            case Work.TweenCall: TweenSystem.Of(game.World).DelayedCall(1f, static c => c.Calls++, counter).SetTarget(coin.Transform); break;
            case Work.AutoRecycle: coin.SetAutoRecycle(1f); break;
        }
        game.Step(10);

        coin.RecycleSelf(false);
        if (then == Then.TakenAgainAtOnce) Assert.Same(coin, pool.CreateObj<Coin>("coin"));
        game.Step(30);
        if (then == Then.TakenAgainLater) Assert.Same(coin, pool.CreateObj<Coin>("coin"));
        // The work is due 60 frames after its start. The recycle comes at frame 10 and the later
        // hand-out at frame 40, so old work would still have time to reach the new holder before
        // frame 130.
        game.Step(90);

        Assert.Equal(0, counter.Calls);
        // For AutoRecycle the counter is not involved: this count and the IsInPool check are what
        // would show a stale timer.
        Assert.Equal(1, coin.Recycles);
        Assert.Equal(then == Then.StaysParked, coin.IsInPool);
        // The tween had run about 10 of its 60 frames when the coin was recycled, so it must stop
        // short of its target of 5.
        if (work == Work.Tween) Assert.True(coin.Transform.LocalPosition.X < 5f);
    }

    [Fact]
    public void A_pooled_object_that_recycles_itself_when_its_tween_ends_finishes_that_completion()
    {
        using var game = new TestGame();
        PoolFixture.RegisterCoin(game.World);
        var pool = GameEntry.Pool;
        var coin = pool.CreateObj<Coin>("coin")!;
        var log = new List<string>();
        coin.Transform.DoLocalMoveX(1f, 0.2f)
            .OnComplete(() => { coin.RecycleSelf(false); log.Add("parked"); })
            .OnComplete(static l => l.Add("completed"), log);
        // The tween ends after 12 frames. Its first listener parks the coin, yet the second must
        // still run: recycling ends pending work but does not cut off a completion already under
        // way.
        game.Step(30);

        Assert.Equal(new[] { "parked", "completed" }, log);
        Assert.True(coin.IsInPool);
        Assert.Same(coin, pool.CreateObj<Coin>("coin"));
        coin.Transform.DoLocalMoveX(2f, 0.2f).OnComplete(() => log.Add("next life"));
        game.Step(30);
        Assert.Equal("next life", log[^1]);
    }

    [Fact]
    public void A_recycle_timer_set_while_switched_off_does_not_take_the_object_from_its_next_holder()
    {
        using var game = new TestGame();
        PoolFixture.RegisterCoin(game.World);
        var pool = GameEntry.Pool;
        var shelf = new GameObject(game.World, "shelf", null);
        var coin = pool.CreateObj<Coin>("coin", shelf.Transform)!;
        shelf.SetActive(false);
        // Switched off already: its recycling switches nothing off, so only the hand-out check stops this timer.
        coin.SetAutoRecycle(0.5f);
        coin.RecycleSelf(false);
        Assert.Same(coin, pool.CreateObj<Coin>("coin"));
        // These 60 frames last twice as long as the 0.5 s timer.
        game.Step(60);

        Assert.False(coin.IsInPool);
        Assert.True(coin.GameObject.ActiveInHierarchy);
        Assert.Equal(1, coin.Recycles);
    }
}
