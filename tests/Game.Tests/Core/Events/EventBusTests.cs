/*
 * Pins down how EventBus registers, delivers and removes handlers, with lambdas and a small
 * recording class as the listeners. Each test builds its own bus, so no registration carries over
 * to another test. Handlers note their calls in local lists or counters, and the assertions read
 * those notes right after Send returns, which works only because delivery is synchronous. Several
 * tests change the registrations or send again from inside a running handler. The last one fixes
 * the numbers behind EventID.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Events;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Events;

public class EventBusTests
{
    private static readonly object[] None = Array.Empty<object>();

    /// <summary>
    /// Delegates are equal when both target and method match, so two owners give handlers that
    /// share Handle but differ in target.
    /// </summary>
    private sealed class Owner
    {
        public readonly List<string> Calls = new();
        public readonly string Name;

        public Owner(string name) => Name = name;

        /// <summary>
        /// The id is cast back to the enum, so AddExp heard by owner "a" is stored as "a:AddExp".
        /// </summary>
        public void Handle(int id, object[] _) => Calls.Add(Name + ":" + (EventID)id);
    }

    [Fact]
    public void Every_handler_of_the_id_receives_the_id_and_the_payload()
    {
        var bus = new EventBus();
        var got = new List<(string, int, object[])>();
        bus.Register(EventID.MoveCamera, (id, p) => got.Add(("a", id, p)));
        bus.Register(EventID.MoveCamera, (id, p) => got.Add(("b", id, p)));
        bus.Register(EventID.RefreshMap, (id, p) => got.Add(("other", id, p)));
        var payload = new object[] { "target" };

        bus.Send(EventID.MoveCamera, payload);

        // The comparison is ordered, so it also requires delivery in registration order, and it
        // would fail if "other" had been called.
        Assert.Equal(new[] { "a", "b" }, got.Select(g => g.Item1));
        Assert.All(got, g => Assert.Equal((int)EventID.MoveCamera, g.Item2));
        // Same compares references: a copy of the array with equal contents would fail.
        Assert.All(got, g => Assert.Same(payload, g.Item3));
    }

    [Fact]
    public void Sending_an_id_nobody_hears_reaches_no_other_handler_and_does_not_throw()
    {
        var bus = new EventBus();
        int heard = 0;
        bus.Register(EventID.RefreshMap, (_, _) => heard++);

        var error = Record.Exception(() =>
        {
            bus.Send(EventID.CompleteTask, None);
            // 500 lies beyond the ids 0 to 61, so the bus has to accept numbers that no enum
            // member has.
            bus.Send((EventID)500, None);
            bus.Send(EventID.CompleteTask, null);
        });

        Assert.Null(error);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void A_handler_built_the_same_way_unregisters_the_original()
    {
        var bus = new EventBus();
        var owner = new Owner("o");
        bus.Register(EventID.AddExp, owner.Handle);

        // This is a new delegate object around the same target and method, so removal has to match
        // by delegate equality, not by reference.
        Assert.True(bus.UnRegister(EventID.AddExp, new Action<int, object[]>(owner.Handle)));
        bus.Send(EventID.AddExp, None);
        Assert.Empty(owner.Calls);
        // Nothing is left to remove, which is reported as false, not as an exception.
        Assert.False(bus.UnRegister(EventID.AddExp, owner.Handle));
    }

    [Fact]
    public void Unregistering_one_owner_keeps_another_owner_of_the_same_method()
    {
        var bus = new EventBus();
        var a = new Owner("a");
        var b = new Owner("b");
        bus.Register(EventID.AddExp, a.Handle);
        bus.Register(EventID.AddExp, b.Handle);

        // Matching on the method alone would remove b's handler too, since only the target tells
        // the two apart.
        bus.UnRegister(EventID.AddExp, a.Handle);
        bus.Send(EventID.AddExp, None);
        Assert.Empty(a.Calls);
        Assert.Single(b.Calls);
    }

    [Fact]
    public void Removing_by_id_and_removing_all_clear_the_handlers_and_the_handle_undoes_one_registration()
    {
        var bus = new EventBus();
        var o = new Owner("o");
        bus.Register(EventID.AddExp, o.Handle);
        bus.Register(EventID.AddBuff, o.Handle);
        var handle = bus.Register(EventID.SelectCard, o.Handle);

        // Disposing the handle takes back the SelectCard registration only; the same delegate
        // stays registered under the other ids.
        handle.Dispose();
        bus.UnRegister(EventID.AddExp);
        bus.Send(EventID.AddExp, None);
        bus.Send(EventID.SelectCard, None);
        // AddBuff is still registered here but has not been sent, so the empty list speaks for the
        // first two removals alone.
        Assert.Empty(o.Calls);

        bus.UnRegisterAll();
        bus.Send(EventID.AddBuff, None);
        Assert.Empty(o.Calls);
    }

    [Fact]
    public void A_handler_may_send_another_event_which_is_delivered_before_the_outer_send_returns()
    {
        var bus = new EventBus();
        var order = new List<string>();
        bus.Register(EventID.RefreshUIData, (_, _) =>
        {
            // The nested Send runs to its end between the two notes. A bus that queued it until
            // later would give "outer start", "outer end", "inner".
            order.Add("outer start");
            bus.Send(EventID.RefreshTaskUI, None);
            order.Add("outer end");
        });
        bus.Register(EventID.RefreshTaskUI, (_, _) => order.Add("inner"));

        bus.Send(EventID.RefreshUIData, None);
        Assert.Equal(new[] { "outer start", "inner", "outer end" }, order);
    }

    [Fact]
    public void A_handler_added_during_a_send_hears_the_next_send_not_this_one()
    {
        var bus = new EventBus();
        var late = new Owner("late");
        bool added = false;
        bus.Register(EventID.CheckUnlockProgress, (_, _) =>
        {
            // The handler runs in both sends; the flag keeps the second one from registering
            // late.Handle again.
            if (added) return;
            added = true;
            bus.Register(EventID.CheckUnlockProgress, late.Handle);
        });

        bus.Send(EventID.CheckUnlockProgress, None);
        // Walking the live handler list would already have reached the new handler in this first
        // send.
        Assert.Empty(late.Calls);
        bus.Send(EventID.CheckUnlockProgress, None);
        Assert.Single(late.Calls);
    }

    [Fact]
    public void Handlers_removing_themselves_or_others_during_a_send_skip_nobody_in_that_send()
    {
        var bus = new EventBus();
        var calls = new List<string>();
        // Declared before they are filled because self refers to itself and to third. The lambda
        // captures the variables, not their values, so both are set by the time Send runs it.
        Action<int, object[]>? self = null, second = null, third = null;
        self = (_, _) =>
        {
            calls.Add("self");
            bus.UnRegister(EventID.RefreshBuff, self!);
            bus.UnRegister(EventID.RefreshBuff, third!);
        };
        second = (_, _) => calls.Add("second");
        third = (_, _) => calls.Add("third");
        bus.Register(EventID.RefreshBuff, self);
        bus.Register(EventID.RefreshBuff, second);
        bus.Register(EventID.RefreshBuff, third);

        bus.Send(EventID.RefreshBuff, None);
        // self removes third before its turn, yet third is still called: a send covers the
        // handlers that were registered when it began.
        Assert.Equal(new[] { "self", "second", "third" }, calls);

        calls.Clear();
        bus.Send(EventID.RefreshBuff, None);
        Assert.Equal(new[] { "second" }, calls);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_rest_still_hear_the_event()
    {
        var bus = new EventBus();
        var after = new Owner("after");
        // Registered first, so the exception comes before the healthy handler gets its turn.
        bus.Register(EventID.RefreshOrder, (_, _) => throw new InvalidOperationException("broken listener"));
        bus.Register(EventID.RefreshOrder, after.Handle);

        using var log = LogCapture.Start();
        bus.Send(EventID.RefreshOrder, None);

        Assert.Single(after.Calls);
        // One failing handler must give exactly one error entry, and its text must carry both the
        // exception message and the name of the event.
        var error = Assert.Single(log.TextsOf(LogLevel.Error));
        Assert.Contains("broken listener", error);
        Assert.Contains(nameof(EventID.RefreshOrder), error);
    }

    [Fact]
    public void The_event_ids_keep_their_values()
    {
        Assert.Equal(62, Enum.GetValues<EventID>().Length);
        // Equality with the run 0 to 61 rules out gaps and duplicate values.
        Assert.Equal(Enumerable.Range(0, 62), Enum.GetValues<EventID>().Select(v => (int)v));
        // The range check would still pass if two names swapped numbers, so a few names are tied
        // to their values here.
        Assert.Equal(10, (int)EventID.CheckUnlockProgress);
        Assert.Equal(37, (int)EventID.RecycleEventTips);
        Assert.Equal(61, (int)EventID.RefreshTaskUI);
    }
}
