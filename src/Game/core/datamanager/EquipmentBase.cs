using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Datamanager;

/// <summary>
/// The part of a piece of equipment that the data manager's scene scan reads: its kind, its place among the
/// pieces of that kind and whether it has been bought. Stations and tables derive from this.
/// </summary>
public abstract class EquipmentBase : SceneBehaviour_Ex
{
    public EquipmentID EquipmentID;

    /// <summary>Order among the pieces of one kind; look-ups sort by it.</summary>
    public int Index;

    public virtual bool IsUnlock => false;
}
