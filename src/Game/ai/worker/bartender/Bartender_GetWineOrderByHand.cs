/*
 * Narrows the inherited order-taking step to one drink; the base update first returns held orders
 * to the bar, so those can be taken again.
 */
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Restaurant.Service;

namespace StreetGrill.Game.AI.Worker;

/// <summary>As <see cref="Bartender_GetWineOrder"/>, for the oldest order of the drink already in hand.</summary>
public sealed class Bartender_GetWineOrderByHand : Bartender_GetWineOrder
{
    private ICanGetWine? _canGetWine;

    public override void Init()
    {
        base.Init();
        _canGetWine = Actor?.GetInterface<ICanGetWine>();
    }

    protected override bool Take(WineOrderDesk bar, out GuestOrder? order)
    {
        order = null;
        // Only the first drink in hand is matched; an empty hand takes nothing, leaving order
        // null.
        return _canGetWine?.WineFoodHandInventory is { IsNotEmpty: true } hand && bar.TryGetWineOrder(IdOf(hand.Foods[0]), out order);
    }
}
