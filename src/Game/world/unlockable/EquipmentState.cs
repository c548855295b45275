/*
 * Work stages for EquipmentBase.State, which starts at Idle, the zero value.
 */
namespace StreetGrill.Game.Restaurant.Unlockable;

public enum EquipmentState
{
    Idle = 0,
    Using = 1,
    Wait2Clean = 2,
    Cleaning = 3,
}
