using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Kitchen;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>
/// Which pick-up zone of the big-dish table this waiter said it is coming for. The zone's own flag only says that
/// somebody is; kept here, a waiter whose round was cut short frees its own claim and never another waiter's.
/// </summary>
public sealed class BigDishClaim : Component
{
    public InteractiveGetCutBigFood? Zone { get; private set; }

    public static BigDishClaim? Of(GameObject? worker) => worker?.GetOrAddComponent<BigDishClaim>();

    public void Claim(InteractiveGetCutBigFood zone)
    {
        Free();
        zone.WaiterIn = true;
        Zone = zone;
    }

    /// <summary>Ends this waiter's claim, if it has one.</summary>
    public void Free()
    {
        if (Zone != null && !Zone.IsDestroyed) Zone.WaiterIn = false;
        Zone = null;
    }
}
