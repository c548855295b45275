namespace StreetGrill.Game.Restaurant.Unlockable;

/// <summary>A worker that can say whether it is still busy at the station it took.</summary>
public interface IStationHolder
{
    bool IsWorkingAt(EquipmentBase station);
}
