/*
 * Checks how SceneBehaviour_Ex ties a component to the event service and to its resource loader
 * over its lifetime. Listener supplies the wanted ids through RegisterEvent, which the base class
 * reads at creation, and DoEvent records what arrives. The tests then send events, switch objects
 * on and off or destroy them, and compare what was heard or how many handlers the bus holds. The
 * game must be booted before a listener is created.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Entry;

public class SceneBehaviourTests
{
    private sealed class Listener : SceneBehaviour_Ex
    {
        /// <summary>
        /// Filled by an initialiser because registration happens inside AddComponent, before a test
        /// can touch the list.
        /// </summary>
        public readonly List<EventID> Wanted = new() { EventID.RefreshMap };
        public readonly List<(EventID Id, object[] Payload)> Heard = new();

        /// <summary>
        /// Hands out a copy, so a later change to Wanted cannot alter the list that the base class
        /// received.
        /// </summary>
        protected override List<EventID> RegisterEvent() => new(Wanted);

        protected override void DoEvent(EventID id, object[] param) => Heard.Add((id, param));
    }

    private static Listener NewListener(string name = "listener", Transform? parent = null) =>
        new GameObject(name, parent).AddComponent<Listener>();

    [Fact]
    public void An_event_sent_while_inactive_is_dropped_even_after_reactivation_and_the_next_one_arrives()
    {
        using var game = new TestGame();
        var listener = NewListener();

        listener.GameObject.SetActive(false);
        GameEntry.Event.Send(EventID.RefreshMap, 1);
        listener.GameObject.SetActive(true);
        Assert.Empty(listener.Heard);

        // The payloads 1 and 2 differ, so the single event heard is known to be the second one and
        // not a late delivery of the first.
        GameEntry.Event.Send(EventID.RefreshMap, 2);
        var heard = Assert.Single(listener.Heard);
        Assert.Equal(EventID.RefreshMap, heard.Id);
        Assert.Equal(new object[] { 2 }, heard.Payload);
    }

    [Fact]
    public void An_inactive_parent_silences_the_child()
    {
        using var game = new TestGame();
        var parent = new GameObject("parent");
        var listener = NewListener("child", parent.Transform);

        // Only the parent is switched off, so the child is silenced through its place in the
        // hierarchy.
        parent.SetActive(false);
        GameEntry.Event.Send(EventID.RefreshMap);
        Assert.Empty(listener.Heard);
        parent.SetActive(true);
        GameEntry.Event.Send(EventID.RefreshMap);
        Assert.Single(listener.Heard);
    }

    [Fact]
    public void Only_the_ids_listed_at_creation_are_heard()
    {
        using var game = new TestGame();
        var listener = NewListener();
        // Too late to count: the ids were read when the component was added.
        listener.Wanted.Add(EventID.AddExp);

        GameEntry.Event.Send(EventID.AddExp);
        GameEntry.Event.Send(EventID.RefreshOrder);
        Assert.Empty(listener.Heard);
    }

    [Fact]
    public void Destroying_one_of_two_listeners_leaves_the_other_registered()
    {
        using var game = new TestGame();
        var bus = GameEntry.Event.Bus;
        // The bus may already hold handlers of running services, so later counts are compared with
        // this figure.
        int before = bus.HandlerCount(EventID.RefreshMap);
        var a = NewListener("a");
        var b = NewListener("b");
        GameEntry.Event.Send(EventID.RefreshMap);
        Assert.Single(a.Heard);
        Assert.Single(b.Heard);

        GameObject.Destroy(a.GameObject);
        // The step lets the destruction take effect before the handlers are counted.
        game.Step();
        Assert.Equal(before + 1, bus.HandlerCount(EventID.RefreshMap));
        GameEntry.Event.Send(EventID.RefreshMap);
        Assert.Single(a.Heard);
        Assert.Equal(2, b.Heard.Count);
    }

    [Fact]
    public void A_behaviour_that_wants_no_events_registers_and_unregisters_nothing()
    {
        using var game = new TestGame();
        var bus = GameEntry.Event.Bus;
        int before = bus.HandlerCount(EventID.RefreshMap);
        var listener = NewListener();
        // Clearing the list after creation leaves the listener registered. It accounts for the one
        // extra handler in both counts below, and the plain behaviour adds none and removes none.
        listener.Wanted.Clear();
        var quiet = new GameObject("quiet").AddComponent<SceneBehaviour_Ex>();
        Assert.Equal(before + 1, bus.HandlerCount(EventID.RefreshMap));

        GameObject.Destroy(quiet.GameObject);
        game.Step();
        Assert.Equal(before + 1, bus.HandlerCount(EventID.RefreshMap));
    }

    [Fact]
    public void The_resource_loader_is_made_once_and_released_at_destruction()
    {
        using var game = new TestGame();
        var owner = new GameObject("owner").AddComponent<SceneBehaviour_Ex>();
        // Asked before ResLoader is read, because reading that property creates the loader.
        Assert.False(owner.HasResLoader);
        var loader = owner.ResLoader;
        Assert.Same(loader, owner.ResLoader);

        GameObject.Destroy(owner.GameObject);
        game.Step();
        Assert.True(loader.IsReleased);
        // HasResLoader is used here as well, since it reports the state without making a new
        // loader.
        Assert.False(owner.HasResLoader);
    }
}
