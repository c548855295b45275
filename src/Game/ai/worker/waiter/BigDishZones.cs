/*
 * Bind stores the table finder and drops earlier results; the Zones getter then fills the shared
 * list on first need.
 */
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Interaction.Kitchen;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>The pick-up zones of a big-dish serving table, in their order, looked up once.</summary>
internal sealed class BigDishZones
{
    private readonly List<InteractiveGetCutBigFood> _zones = new();
    private IFindBigFoodTable? _find;
    private bool _looked;

    public void Bind(IFindBigFoodTable? find)
    {
        _find = find;
        _looked = false;
        _zones.Clear();
    }

    public List<InteractiveGetCutBigFood> Zones
    {
        get
        {
            // Until a table is found the flag stays false and each read tries again; afterwards
            // the list is fixed until the next Bind.
            if (!_looked && _find?.BigFoodTable is { } table)
            {
                table.GameObject.GetComponentsInChildren(_zones, includeInactive: true);
                _looked = true;
            }
            return _zones;
        }
    }
}
