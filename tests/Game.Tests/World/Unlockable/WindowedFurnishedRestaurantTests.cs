using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Hosting;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Restaurant.Unlockable;

/// <summary>
/// The whole restaurant bought and furnished, in a real window (run under a virtual display), photographed from a few
/// camera spots for a person to look at.
/// </summary>
public sealed class WindowedFurnishedRestaurantTests
{
    public static string ShotPath(string spot) => PictureFolder.File("streetgrill-furnished-" + spot + ".png");

    // Camera position and the point it looks at.
    private static readonly (string Name, Vector3 Eye, Vector3 Target)[] Spots =
    {
        ("front", new Vector3(4f, 30f, -24f), new Vector3(4f, 0f, 8f)),
        ("kitchens", new Vector3(-14f, 14f, -10f), new Vector3(-14f, 0f, 4f)),
        ("seafood", new Vector3(30f, 16f, 8f), new Vector3(30f, 0f, 24f)),
    };

    private readonly ITestOutputHelper _out;

    public WindowedFurnishedRestaurantTests(ITestOutputHelper output) => _out = output;

    /// <summary>A save in which everything is bought: each room's and each station's unlock flag under its identifier.</summary>
    internal static void BuyEverything(SceneLayout layout)
    {
        var ud = GameEntry.UserData;
        foreach (var room in layout.Rooms)
        {
            ud.SetBool(UniformData.UnlockKeyPrefix + room.Guid, true);
            foreach (var slot in room.EquipmentSlots) ud.SetBool(UniformData.UnlockKeyPrefix + slot.Guid, true);
        }
        // The guided rooms stay bought only once their tutorials are over.
        foreach (var guide in new[] { "Guide03", "Guide06", "Guide07", "Guide08", "Guide09", "Guide10" }) ud.SetBool(guide, true);
    }

    [WindowFact]
    public void The_bought_out_restaurant_is_furnished_in_every_room_and_photographed_from_three_spots()
    {
        // A window of its own: a process keeps raylib's window and the driver's state for its whole life.
        if (!WindowRun.InOwnProcess(this, _out)) return;
        using (var shown = new GameInWindow())
        {
            var g = shown.Game;
            // Written before the first frame, when the rooms and stations read their saved state.
            BuyEverything(g.Layout);
            shown.RunToPlay();
            foreach (var shell in g.Layout.Rooms)
            {
                var room = shell.GetComponent<RoomBase>()!;
                Assert.True(room.IsUnlock, $"{shell.RoomID} is not bought");
                Assert.True(shell.IsUnlock && shell.UnlockObject!.ActiveInHierarchy, $"{shell.RoomID} does not show its furnished look");
                foreach (var station in room.Equipments) Assert.True(station.objUnlock!.ActiveInHierarchy, $"{station.GameObject.Name} is not shown working");
            }

            // Some takings on every pile, so that the picture shows the coins.
            foreach (var pile in GameEntry.Data.GetMoneySpawners())
                for (int i = 0; i < 6; i++) pile.SpawnMoney(10, pile.Transform.Position + new Vector3(0f, 1f, 0f));
            shown.Step(40);

            var control = g.World.FindObjectOfType<CameraMoveControl>()!;
            control.Enabled = false;
            var cam = Camera.Main!;
            foreach (var (name, eye, target) in Spots)
            {
                cam.Transform.Position = eye;
                cam.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(target - eye), Vector3.UnitY);
                shown.Step(2);
                shown.Shoot(ShotPath(name));
            }
        }
        foreach (var (name, _, _) in Spots) PictureCheck.AssertDrawn(ShotPath(name), _out, maxTopShare: 0.6);
    }
}
