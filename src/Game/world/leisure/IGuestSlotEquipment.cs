using StreetGrill.Game.Restaurant.Slots;

namespace StreetGrill.Game.Restaurant.Leisure;

/// <summary>Equipment whose guests stand in slots rather than at its one use point: the stage's watchers, the bar's drinkers.</summary>
public interface IGuestSlotEquipment : IGuestCanDo
{
    /// <summary>The slots guests take, first free first; null when the scene gave it none.</summary>
    ITargetPosController? GuestSlots { get; }
}
