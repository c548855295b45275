/*
 * Moves supply boxes between a warehouse shelf and an actor's arms, in a direction chosen by what
 * the arms hold. HandOver checks the shelf and the carrier, then calls TakeBack for loaded arms or
 * Give for empty ones. Both adjust the shelf's CurrentBoxCount, and Finish releases the actor once
 * a given box has been handed up.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.Interaction.Kitchen;

/// <summary>
/// A warehouse shelf's zone: free arms get a box of the shelf's kind, arms carrying one of that kind give it back.
/// A shelf with a finite count gives nothing at 0; a negative count gives without end.
/// </summary>
public class InteractiveGiveAndGetSupplyBox : InteractiveItemBase
{
    public const string _prefabName = SupplyMono.PoolPrefix;

    public Transform? _spawnPoint;
    protected SupplyShelves? _supplyShelves;

    public SupplyShelves? Shelf => _supplyShelves;

    protected override void Awake()
    {
        base.Awake();
        _supplyShelves = GameObject.GetComponentInParent<SupplyShelves>();
        _spawnPoint ??= Transform;
    }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan) => HandOver(interactiveMan);

    /// <summary>The hand-over itself: a box given or taken back, or the actor refused.</summary>
    protected void HandOver(InteractiveManBase actor)
    {
        var shelf = _supplyShelves ??= GameObject.GetComponentInParent<SupplyShelves>();
        var carrier = actor.GetInterface<ICanCarry>();
        var hand = carrier?.SupplyHandInventory;
        // IsCanCarry is required in both directions, so an actor that may not carry cannot give a
        // box back either.
        if (shelf == null || carrier == null || hand == null || !carrier.IsCanCarry)
        {
            RefuseStaff(actor);
            return;
        }
        if (hand.IsNotEmpty) TakeBack(actor, carrier, shelf);
        else Give(actor, carrier, shelf);
    }

    private void TakeBack(InteractiveManBase actor, ICanCarry carrier, SupplyShelves shelf)
    {
        // Arms loaded only with other kinds are refused; they are not offered a box of this
        // shelf's kind.
        if (!carrier.SupplyHandInventory!.TryFindSupply(shelf.SupplyType, out var box) || box == null)
        {
            RefuseStaff(actor);
            return;
        }
        BeginStaffJob(actor);
        // A negative count is left alone: raising -1 would make it 0, which Give reads as an empty
        // shelf.
        if (shelf.CurrentBoxCount >= 0) shelf.CurrentBoxCount++;
        SupplyBoxHandDown.Run(this, actor, carrier, box, null);
    }

    private void Give(InteractiveManBase actor, ICanCarry carrier, SupplyShelves shelf)
    {
        if (shelf.CurrentBoxCount == 0 || GameEntry.Pool == null)
        {
            RefuseStaff(actor);
            return;
        }
        var box = GameEntry.Pool.CreateObj<SupplyMono>(_prefabName + shelf.SupplyType);
        if (box == null)
        {
            RefuseStaff(actor);
            return;
        }
        var at = _spawnPoint ?? Transform;
        box.Transform.SetParent(at, false);
        box.Transform.Position = at.Position;
        BeginStaffJob(actor);
        // The job is begun before this call because Finish ends a worker's job only if HasStaffJob
        // finds one. On refusal the box goes back to the pool and the count is untouched.
        if (!carrier.HandUpToCarry(box, () => Finish(actor)))
        {
            GameEntry.Pool.Recycle(box.PoolName, box);
            RefuseStaff(actor);
            return;
        }
        // Taken off only after the hand-up is accepted. A count of 3 becomes 2, while -1 becomes
        // -2 and so still never reaches 0.
        shelf.CurrentBoxCount--;
    }

    internal void Finish(InteractiveManBase actor)
    {
        if (actor.IsDestroyed) return;
        if (ZoneActors.IsPlayer(actor)) actor.IsInteractiveClear = true;
        else if (HasStaffJob(actor)) EndStaffJob(actor, ZoneJobOutcome.Done);
    }
}
