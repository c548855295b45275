using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;

namespace StreetGrill.Game.Interaction.Kitchen;

/// <summary>
/// A box handed down into a zone: out of the arms and back to its pool at once (so no two hold it), then the
/// zone's completion. The arms call back only when they empty, so with boxes left in them the completion runs
/// at once rather than never.
/// </summary>
internal static class SupplyBoxHandDown
{
    public static void Run(InteractiveGiveAndGetSupplyBox zone, InteractiveManBase actor, ICanCarry carrier, SupplyMono box, Action? before) =>
        Run(carrier, box, () =>
        {
            before?.Invoke();
            zone.Finish(actor);
        });

    public static void Run(ICanCarry carrier, SupplyMono box, Action done)
    {
        bool finished = false;
        void Once()
        {
            if (finished) return;
            finished = true;
            done();
        }
        carrier.GetSupplyBoxAndHandDownCheck(box, Once);
        if (!box.IsInPool && GameEntry.Pool != null) GameEntry.Pool.Recycle(box.PoolName, box);
        if (carrier.SupplyHandInventory is { IsNotEmpty: true }) Once();
    }
}
