using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.Interaction.Kitchen;

/// <summary>A supply source's restock zone: a box of the source's kind is handed down and the source refilled.</summary>
public class InteractiveGetSupply : InteractiveItemBase, ISupplyZone
{
    public ICanSupply? canSupply;

    public bool IsPlayerIn { get; set; }

    protected override void Awake()
    {
        base.Awake();
        canSupply = GameObject.GetComponentInParent<ICanSupply>();
    }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        IsPlayerIn = ZoneActors.IsPlayer(interactiveMan);
        var source = canSupply ??= GameObject.GetComponentInParent<ICanSupply>();
        var carrier = interactiveMan.GetInterface<ICanCarry>();
        var hand = carrier?.SupplyHandInventory;
        if (source == null || carrier == null || hand == null || !source.IsNeedSupply
            || !hand.TryFindSupply(source.SupplyType, out var box) || box == null)
        {
            RefuseStaff(interactiveMan);
            return;
        }
        BeginStaffJob(interactiveMan);
        bool isPlayer = IsPlayerIn;
        SupplyBoxHandDown.Run(carrier, box, () =>
        {
            if (isPlayer)
            {
                GameEntry.Task?.CompleteCarryTask();
                GameEntry.GM?.AddExp(ExpType.Carry, 1);
            }
            // The actor is let go before the refill: a refilled source hides this zone, which would count the job
            // as abandoned.
            if (!interactiveMan.IsDestroyed)
            {
                if (ZoneActors.IsPlayer(interactiveMan)) interactiveMan.IsInteractiveClear = true;
                else if (HasStaffJob(interactiveMan)) EndStaffJob(interactiveMan, ZoneJobOutcome.Done);
            }
            source.SupplementaryGoods();
        });
    }
}
