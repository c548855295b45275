using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.AI.Staff;

/// <summary>
/// A porter: idles at the porters' points and restocks from one list shared by every porter, gathered when the
/// first porter of a run is set up. Sources still hidden then are on it too, so a room bought later is restocked;
/// a hidden source never needs restocking, so the list costs nothing for them meanwhile.
/// </summary>
public class PorterCenter : WorkerCenter, IPorterCenter
{
    private static List<ICanSupply>? _shared;
    private static World? _sharedWorld;

    public SupplyType SupplyType { get; set; }

    public ICanSupply? TargetSupply { get; set; }

    public SupplyShelves? TargetShelves { get; set; }

    public List<ICanSupply> AllCanSupply => _shared ?? new List<ICanSupply>();

    public override List<Transform> StandPoints => WorkerPoints?.PorterStandPoints ?? NoPoints;

    public override void InitData()
    {
        base.InitData();
        // A new run (a fresh world) gathers its own list.
        if (_shared != null && _sharedWorld == World) return;
        _sharedWorld = World;
        _shared = new List<ICanSupply>();
        var all = GameEntry.Data.GetCanSupplies();
        for (int i = 0; i < all.Count; i++)
            if (all[i] != null && !_shared.Contains(all[i])) _shared.Add(all[i]);
        var beer = GameEntry.Data.GetEquipments<ICanSupply>(EquipmentID.啤酒机);
        for (int i = 0; i < beer.Count; i++)
            if (!_shared.Contains(beer[i])) _shared.Add(beer[i]);
    }
}
