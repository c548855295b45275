using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Presentation;

namespace StreetGrill.Game.Interaction.Inventory;

/// <summary>Drinks in one hand: every glass sits on the same spot.</summary>
public sealed class WineFoodHandInventory : FoodHandInventoryModify
{
    public Transform? _handPoint;

    public override void LayoutGroup()
    {
        for (int i = 0; i < _items.Count; i++) _items[i].Transform.SetParentsWithReset(_handPoint);
    }
}
