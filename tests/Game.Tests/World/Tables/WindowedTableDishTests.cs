/*
 * Lays and dirties tables in a fully bought restaurant, then takes one close-up picture per entry
 * in Spots and checks the pictures once the window is closed. The test buys everything before play
 * starts, lets Lay put each table into its state, and steps the game so that the result is on
 * screen. It then takes the camera over from the game and moves it from table to table. Spots
 * drives all three loops, so a new entry is laid, shot and checked without further code.
 */
using System.Numerics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Game.Tests.Restaurant.Unlockable;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Restaurant.Tables;

/// <summary>The tables of the bought-out restaurant laid for a meal and left dirty, photographed close up for a person to look at.</summary>
public sealed class WindowedTableDishTests
{
    public static string ShotPath(string spot) => PictureFolder.File("streetgrill-tables-" + spot + ".png");

    /// <summary>
    /// Index counts among the tables of the same type. The laid and the dirty kebab table use 0 and
    /// 1, so that one state does not overwrite the other.
    /// </summary>
    private static readonly (string Name, EquipmentID Table, int Index, bool Dirty)[] Spots =
    {
        ("kebab-laid", EquipmentID.四人桌, 0, false),
        ("kebab-dirty", EquipmentID.四人桌, 1, true),
        ("room-laid", EquipmentID.硬菜包厢, 0, false),
        ("room-dirty", EquipmentID.硬菜包厢, 1, true),
        ("seafood-dirty", EquipmentID.海产十人桌, 0, true),
    };

    private readonly ITestOutputHelper _out;

    public WindowedTableDishTests(ITestOutputHelper output) => _out = output;

    private static DiningTable Table(EquipmentID id, int index)
    {
        var all = GameEntry.Data.GetEquipments(id);
        // An index past the end falls back to the first table of that type: with one table, index
        // 1 gives table 0. Two spots would then share a table, and the later Lay call would act on
        // it too.
        return (DiningTable)(index < all.Count ? all[index] : all[0]);
    }

    /// <summary>A meal on the table as its strategies show it, or the mess it leaves.</summary>
    private static void Lay(DiningTable table, bool dirty)
    {
        var orders = new List<GuestOrder>();
        // One order of a single portion per chair, so a table with four chairs gets four orders.
        for (int i = 0; i < table.Chairs!.Count; i++) orders.Add(new GuestOrder(table.GameObject, new OrderData(FoodID.烤香肠, 1)));
        if (dirty)
        {
            // The mess comes from the table's own leave action, so the orders built above are not
            // used on this path.
            table.GetComponent<ITableAnimaAction>()!.OnGuestLeaveAnimate();
            return;
        }
        table.GetComponent<IShowDish>()!.SetObjDishMapAndShow(orders);
        if (table is RoomTable room) room.ShowBigFoodPiece(true);
    }

    [WindowFact]
    public void Laid_and_dirty_tables_are_photographed_close_up()
    {
        if (!WindowRun.InOwnProcess(this, _out)) return;
        using (var shown = new GameInWindow())
        {
            var g = shown.Game;
            WindowedFurnishedRestaurantTests.BuyEverything(g.Layout);
            shown.RunToPlay();
            foreach (var s in Spots) Lay(Table(s.Table, s.Index), s.Dirty);
            shown.Step(30);

            // The game's camera control is switched off first, since it could otherwise move the
            // camera away from the pose set below.
            g.World.FindObjectOfType<CameraMoveControl>()!.Enabled = false;
            var cam = Camera.Main!;
            foreach (var s in Spots)
            {
                var at = Table(s.Table, s.Index).Transform.Position;
                // The ten-seat table is shot from further off: 5 back and 5.5 up, against 3.2 back
                // and 3.52 up for the others.
                float back = s.Table == EquipmentID.海产十人桌 ? 5f : 3.2f;
                cam.Transform.Position = at + new Vector3(0f, back * 1.1f, -back);
                cam.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(at + new Vector3(0f, 0.8f, 0f) - cam.Transform.Position), Vector3.UnitY);
                shown.Step(2);
                shown.Shoot(ShotPath(s.Name));
            }
        }
        foreach (var s in Spots)
        {
            PictureCheck.AssertDrawn(ShotPath(s.Name), _out);
        }
    }
}
