/*
 * Runs the small world effects in a stepped test game: the floating experience label, the timed
 * return of pooled objects and the trigger of the seafood area. The first two take objects from
 * the pool, so WorldTemplates must be registered before CreateObj. Results are read from game
 * data, from pool state and from events caught by handlers that the tests register.
 */
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Restaurant.Effects;
using StreetGrill.Game.Tests.Core;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Money;

public sealed class EffectsTests
{
    [Fact]
    public void The_experience_label_books_silently_shows_plus_n_and_tells_the_hud_when_it_has_faded()
    {
        using var game = new TestGame();
        WorldTemplates.Register(game.World);
        int heard = 0;
        GameEntry.Event.Register(EventID.AddExp, (_, _) => heard++);
        var label = GameEntry.Pool.CreateObj<ExpAValue>(ExpAValue.PoolNameOf)!;
        label.Init(12);
        // The experience is booked in Init itself, before any step; only the event waits for the
        // fade.
        Assert.Equal(12, GameEntry.Data.Exp);
        Assert.Equal("+12", label.txtValue!.Text);
        Assert.Equal(0, heard); // the silent booking sends nothing by itself
        game.Step(30);
        Assert.Equal(0, heard);
        // The event must come between step 31 and step 70, and once only.
        game.Step(40);
        Assert.Equal(1, heard);
        Assert.Equal(0f, label.icon!.GameObject.GetComponent<CanvasGroup>()!.Alpha, 3);
    }

    [Fact]
    public void Auto_recycle_gives_its_object_back_after_its_time()
    {
        using var game = new TestGame();
        WorldTemplates.Register(game.World);
        var coin = GameEntry.Pool.CreateObj("pb_money")!;
        coin.AddComponent<AutoRecycle>().time = 1f;
        // One second has to end between step 50 and step 70.
        game.Step(50);
        Assert.False(coin.GetComponent<PoolObj>()!.IsInPool);
        game.Step(20);
        Assert.True(coin.GetComponent<PoolObj>()!.IsInPool);
    }

    [Fact]
    public void The_seafood_area_trigger_tells_whether_the_player_is_inside()
    {
        using var game = new TestGame();
        var payloads = new List<bool>();
        GameEntry.Event.Register(EventID.EnterSeafoodArea, (_, p) => payloads.Add((bool)p[0]));
        var check = new GameObject(game.World, "seafood").AddComponent<PlayerEnterCheck>();
        var player = new GameObject(game.World, "player") { Tag = "Player" }.AddComponent<BoxCollider>();
        // The guest has no Player tag, so its entry must neither set the flag nor send an event.
        // That is why the payloads at the end hold just the player's true and false.
        var guest = new GameObject(game.World, "guest").AddComponent<BoxCollider>();
        check.OnTriggerEnter(guest);
        Assert.False(PlayerEnterCheck.isEnter);
        check.OnTriggerEnter(player);
        Assert.True(PlayerEnterCheck.isEnter);
        check.OnTriggerExit(player);
        Assert.False(PlayerEnterCheck.isEnter);
        Assert.Equal(new[] { true, false }, payloads);
    }
}
