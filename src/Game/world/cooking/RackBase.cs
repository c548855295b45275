using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>A grill or cutting table: takes food from an actor, works on it and hands it back.</summary>
public class RackBase : EquipmentBase
{
}
