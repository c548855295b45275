/*
 * Sets up a busy printer's corner and takes one picture of it, with a full table, a box being
 * packed and the slip of the open order in view. The delivery room is marked as bought in the user
 * data before play starts. The tutorial boxes then fill both tables, the first is emptied again,
 * and an order for two portions is placed there and given one cooked portion, so the print stays
 * unfinished. The picture is checked after the window has closed.
 */
using System.Numerics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Handover;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Takeaway;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Restaurant.Takeaway;

/// <summary>The printer's corner in a real window (under a virtual display), photographed mid-print for a person to look at.</summary>
public sealed class WindowedTakeawayTests
{
    public static string ShotPath => PictureFolder.File("streetgrill-takeaway.png");

    private readonly ITestOutputHelper _out;

    public WindowedTakeawayTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void The_printer_corner_shows_a_full_table_a_box_being_packed_and_the_slip_of_the_open_print()
    {
        // When this returns false, the test ends here without opening a window in this process.
        if (!WindowRun.InOwnProcess(this, _out)) return;
        using (var shown = new GameInWindow())
        {
            var g = shown.Game;
            var ud = GameEntry.UserData;
            foreach (var room in g.Layout.Rooms)
            {
                if (room.RoomID != RoomID.外卖出餐区) continue;
                // The room and each of its equipment slots have a key of their own, so both have
                // to be set. This happens before RunToPlay, so that the game starts with them
                // already bought.
                ud.SetBool(UniformData.UnlockKeyPrefix + room.Guid, true);
                foreach (var slot in room.EquipmentSlots) ud.SetBool(UniformData.UnlockKeyPrefix + slot.Guid, true);
            }
            shown.RunToPlay();

            var printer = (OrderMachine)GameEntry.Data.GetEquipments(EquipmentID.打印机)[0];
            Assert.True(printer.GameObject.ActiveInHierarchy);
            var counter = HandoverZoneWiring.AddWalkInCounter(printer.Transform.Parent!.GameObject, "WalkInCounter",
                printer.Transform.TransformPoint(new Vector3(0f, 0f, -2.6f)), printer.Transform.Rotation, "walkin-shot");
            Assert.NotNull(counter);

            printer.GenerateGuideBox();
            var first = printer.PackFoodTables[0];
            // A copy, since the boxes are recycled one by one after the table has handed them
            // over.
            var taken = new List<PackingBox>(first.PackBoxs);
            first.GetAllBox();
            foreach (var box in taken) box.RecycleSelf(false);
            // The first table now has room again, so the order goes there. It asks for two
            // portions, and the single one handed over below leaves it open.
            printer.GenerateTakeawayOrder(2);
            var data = GameEntry.Data.GetFoodData(printer.GuestOrders[0].foodID)!;
            var food = GameEntry.Pool.CreateObj<FoodMonoBase>(data.PrefabName!)!;
            // The food is made by hand in place of a cook: it gets its data first, then counts as
            // cooked, and starts one unit above the printer before it jumps to the box.
            food.InitFood(data);
            food.IsCooked = true;
            food.Transform.Position = printer.Transform.Position + Vector3.UnitY;
            printer.GetFoodAndPackJump(food);
            // Time for the jump and the packing to finish before the corner is checked and shot.
            shown.Step(200);
            Assert.Single(first.PackBoxs);
            Assert.True(printer._paper!.ActiveSelf);

            g.World.FindObjectOfType<CameraMoveControl>()!.Enabled = false;
            var cam = Camera.Main!;
            var target = printer.Transform.Position + new Vector3(0f, 0.6f, 0f);
            // The eye is set in the printer's own space, 8 up and 8.5 along its Z axis, so the
            // view turns with the printer.
            var eye = printer.Transform.TransformPoint(new Vector3(0f, 8f, 8.5f));
            cam.Transform.Position = eye;
            cam.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(target - eye), Vector3.UnitY);
            shown.Step(2);
            shown.Shoot(ShotPath);
        }
        PictureCheck.AssertDrawn(ShotPath, _out, maxTopShare: 0.6);
    }
}
