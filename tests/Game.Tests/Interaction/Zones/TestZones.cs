/*
 * Gives the zone tests subclasses of the game's zone families that log frame numbers while the
 * base logic runs. The base classes drive the overridden hooks, and tests read the public lists
 * and counters afterwards. Frames come from ZoneClock, whose origin is set at the end of the
 * ZoneFixture constructor, so a log is counted from the moment the latest fixture was ready.
 */
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Zones;

namespace StreetGrill.Game.Tests.Interaction.Zones;

/// <summary>Zones of each family that write down when they do their work, in frames of the world's clock.</summary>
internal sealed class TimedZone : InteractiveTimeCount
{
    public readonly List<int> Entries = new();
    public readonly List<(InteractiveManBase Actor, int Frame)> Completions = new();

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        // Logged before the base call, so an entry that the base turns away is listed too.
        Entries.Add(ZoneClock.Now(World));
        base.DoInteractiveEnter(interactiveMan);
    }

    protected override void OnTimeCountComplete(InteractiveManBase interactiveMan) =>
        Completions.Add((interactiveMan, ZoneClock.Now(World)));
}

internal sealed class RingZone : InteractiveSliderProcess
{
    public readonly List<int> Completions = new();

    protected override void OnTimeCountComplete(InteractiveManBase interactiveMan)
    {
        base.OnTimeCountComplete(interactiveMan);
        Completions.Add(ZoneClock.Now(World));
    }
}

internal sealed class GrillZone : InteractiveAnimatePlay
{
    public readonly List<(InteractiveManBase Actor, int Frame)> Completions = new();

    public override void AnimateEnd(InteractiveManBase interactiveMan)
    {
        // The base runs first, so an exception there leaves no completion in the log.
        base.AnimateEnd(interactiveMan);
        Completions.Add((interactiveMan, ZoneClock.Now(World)));
    }
}

internal sealed class PayZone : InteractiveCheckInput
{
    public readonly List<int> Ticks = new();
    public int Starts;
    public int Stops;

    public override void ActionStart(InteractiveManBase? player)
    {
        base.ActionStart(player);
        Starts++;
    }

    public override void ActionStop(InteractiveManBase? player)
    {
        base.ActionStop(player);
        Stops++;
    }

    /// <summary>
    /// Replaces the base tick instead of extending it: a tick only leaves its frame number.
    /// </summary>
    public override void ActionUpdate(InteractiveManBase? player) => Ticks.Add(ZoneClock.Now(World));
}

/// <summary>Hands out <see cref="Stock"/> items, one per hand-over; each hand-over ends at once.</summary>
internal sealed class ShelfZone : InteractiveContinueDo
{
    public int Stock = 100;
    public readonly List<(InteractiveManBase Actor, int Frame)> HandOvers = new();

    public override bool IsCanPlayerDo(InteractiveManBase player) => Stock > 0;

    /// <summary>
    /// Runs for the player as well as for workers. With Stock at 3 it succeeds three times, then
    /// returns false and leaves the actor's flag alone.
    /// </summary>
    public override bool DoOnWorkerIn(InteractiveManBase interactiveMan)
    {
        if (Stock <= 0) return false;
        Stock--;
        HandOvers.Add((interactiveMan, ZoneClock.Now(World)));
        // Raising the flag inside the call is what ends the hand-over at once.
        interactiveMan.IsInteractiveClear = true;
        return true;
    }
}
