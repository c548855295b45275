using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Restaurant.Looks;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>
/// Gives a placed dining table what its kind needs to run its cycle: the seats, its dish presentation and
/// mess strategies, the looks those strategies show, and for kebab tables the skewer layout.
/// </summary>
public static class TableSetup
{
    /// <summary>Kind by kind, on a table whose working look <paramref name="working"/> is built.</summary>
    public static void Attach(DiningTable table, GameObject working)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(working);
        var go = table.GameObject;
        table.OrderType = OrderTypeOf(table.EquipmentID);
        if (go.GetComponent<ChairSet>() == null) go.AddComponent<ChairSet>();
        var dishes = DishObjects.DishesOf(working.Transform);
        var center = DishObjects.CenterOf(working.Transform);
        var seats = SeatPoints(dishes);
        switch (table)
        {
            case RoomTable:
                go.AddComponent<ShowDishWithBigFoodAction>();
                go.AddComponent<RoomTableAnimaAction>();
                for (int i = 0; i < dishes.Length; i++) TableDishLooks.SideDish(dishes[i]);
                if (center != null) TableDishLooks.Platter(center);
                TableDishLooks.RoomMess(working, ClothDiameter(seats), seats);
                break;
            case SeaFoodTable:
                // Seafood comes in its own pot: the dish spots stay bare.
                go.AddComponent<SeaFoodNoShowDishAction>();
                go.AddComponent<SeaFoodAnimaAction>();
                TableDishLooks.SeaFoodMess(working, seats);
                break;
            default:
                go.AddComponent<ShowDishAction>();
                go.AddComponent<TableAnimaAction>();
                for (int i = 0; i < dishes.Length; i++) TableDishLooks.Plate(dishes[i]);
                if (table is KebabsTable) AddKebabsLayout(working);
                break;
        }
    }

    /// <summary>The order-type counter a table of this kind advances when a served group leaves.</summary>
    public static OrderType OrderTypeOf(EquipmentID id) => id switch
    {
        EquipmentID.二人桌 => OrderType.TwoPeopleTable,
        EquipmentID.四人桌 => OrderType.FourPeopleTable,
        EquipmentID.硬菜包厢 => OrderType.Room,
        EquipmentID.锡纸包厢 => OrderType.Tinfoil,
        EquipmentID.海产包厢 => OrderType.SeaFood_SixTable,
        EquipmentID.海产两人桌 => OrderType.SeaFood_TwoTable,
        EquipmentID.海产四人桌 => OrderType.SeaFood_FourTable,
        EquipmentID.海产十人桌 => OrderType.SeaFood_TenTable,
        _ => OrderType.Out,
    };

    /// <summary>The skewers lie in a row across the middle of the top.</summary>
    private static void AddKebabsLayout(GameObject working)
    {
        var go = new GameObject(working.World, "KebabsLayout", working.Transform);
        go.Transform.LocalPosition = new Vector3(0f, 0.82f, 0f);
        var layout = go.AddComponent<KebabsLayout>();
        layout._layoutPoint = go.Transform;
    }

    // The dish spots in the table look's space (their y is the table top).
    private static List<Vector3> SeatPoints(GameObject[] dishes)
    {
        var points = new List<Vector3>(dishes.Length);
        for (int i = 0; i < dishes.Length; i++) points.Add(dishes[i].Transform.LocalPosition);
        return points;
    }

    private static float ClothDiameter(List<Vector3> seats)
    {
        float r = 0.3f;
        for (int i = 0; i < seats.Count; i++) r = MathF.Max(r, new Vector2(seats[i].X, seats[i].Z).Length());
        return r * 2f + 0.2f;
    }
}
