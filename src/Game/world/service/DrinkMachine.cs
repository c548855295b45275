using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Service;

/// <summary>A drink machine (soft drinks or beer); it holds its own stock.</summary>
public class DrinkMachine : EquipmentBase, ICanSupply
{
    public SupplyType _supplyType = SupplyType.Drink;

    public SupplyType SupplyType => _supplyType;

    public RoomID BelongRoomID => GameObject.GetComponentInParent<RoomBase>()?.RoomID ?? RoomID.None;

    /// <summary>Until the machine's own stock is built it counts as unlimited and never asks for supply.</summary>
    public int CurrentCount { get; set; } = -1;

    public bool IsNotEmpty => CurrentCount != 0;

    public bool IsNeedSupply => false;

    public bool IsPorterIn { get; set; }

    public GameObject? InteractiveGetSupply => null;

    public void SupplementaryGoods() { }
}
