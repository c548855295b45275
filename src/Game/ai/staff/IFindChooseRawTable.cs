using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>A centre that knows where its worker picks raw food.</summary>
public interface IFindChooseRawTable
{
    List<EquipmentBase> ChooseRawTables { get; }
}
