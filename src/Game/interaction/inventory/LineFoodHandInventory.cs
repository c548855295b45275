/*
 * Spreads the carried food along one interval from a shared anchor, with the spot of each food set
 * by its place in the list. The inherited add and remove methods change that list and call the
 * layout here, which poses the food again from the current count.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Presentation;

namespace StreetGrill.Game.Interaction.Inventory;

/// <summary>Food carried in a line in front of the chest (raw skewers, a roast, foil dishes, seafood).</summary>
public sealed class LineFoodHandInventory : FoodHandInventoryModify
{
    public LineLayoutType _type = LineLayoutType.MiddleCenter;
    public Transform? _layoutPoint;
    public Vector3 _interval = new(0.1f, 0f, 0f);

    public Transform? FoodWarehousePoint => _layoutPoint;

    public override void LayoutGroup()
    {
        switch (_type)
        {
            case LineLayoutType.MiddleCenter:
                // Centred on the anchor: three foods at the default interval sit at x 0.1, 0 and
                // -0.1.
                ModelLayoutHelper.CentredFoodLine(_items, 0, _items.Count, _layoutPoint, _interval);
                break;
            case LineLayoutType.Left:
                for (int i = 0; i < _items.Count; i++)
                {
                    var food = _items[i];
                    food.Transform.SetParentsWithReset(_layoutPoint);
                    // Must follow the re-parenting, which zeroes the local pose.
                    food.Transform.LocalPosition = _interval * i;
                    food.SetFoodCenter(true);
                }
                break;
            case LineLayoutType.Right:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_type), _type, "A line layout is MiddleCenter, Left or Right.");
        }
    }
}
