/*
 * Renders the guest kinds page by page into picture files and then judges those files by how many
 * colours they hold. One test method plays two roles: where InOwnProcess returns true it opens the
 * window, poses each batch and saves the pictures, and where it returns false it only checks them.
 * The numbered paths from Shot are the link between the two roles, so the page numbers have to run
 * from zero without a gap.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Hosting;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

using Color = Raylib_cs.Color;
using Transform = StreetGrill.Engine.Scene.Transform;

namespace StreetGrill.Game.Tests.Interaction.Guest;

/// <summary>
/// Every guest kind in a real window (under a virtual display): a row standing (some with a drink, a bag, a phone or
/// skewers), a row seated and a row eating at low tables, the wrap or chopsticks by dish. The pictures are kept under
/// the temporary folder for a person to look at. raylib's second window in one process can crash the graphics
/// driver, so the window opens in a test process of its own.
/// </summary>
public sealed class WindowedGuestTests
{
    /// <summary>
    /// Names per page, not bodies: Pose builds three guests for each name, so a full page holds 42.
    /// </summary>
    public const int PerPicture = 14;

    public static string Shot(int part) => PictureFolder.File("streetgrill-guests-" + part + ".png");

    private readonly ITestOutputHelper _out;

    public WindowedGuestTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void Every_guest_kind_stands_sits_and_eats_in_a_window()
    {
        if (!WindowRun.InOwnProcess(this, _out, "streetgrill-guests-"))
        {
            // The loop ends at the first missing number and would pass with no picture at all, so
            // the check for the second picture below also guards against an empty run.
            for (int part = 0; File.Exists(Shot(part)); part++) CheckPicture(Shot(part));
            Assert.True(File.Exists(Shot(1)), "the second picture is missing");
            return;
        }
        // A picture left by an earlier run would otherwise be taken for one made by this run.
        for (int part = 0; part < 4; part++)
            if (File.Exists(Shot(part))) File.Delete(Shot(part));

        using var host = new WindowHost(new WindowHostOptions { VSync = false, Width = 1280, Height = 720, FixedFrameDelta = 1f / 60f });
        host.Open();
        using var f = new GuestFixture();
        var world = f.Interaction.World;
        // The booted game places the cook at the origin; this picture is of guests only.
        f.Interaction.Game.Step(3);
        foreach (var cook in world.FindObjectsOfType<StreetGrill.Game.Interaction.Player.InteractivePlayer>()) cook.GameObject.SetActive(false);
        var names = GameEntry.Data.NpcDatas.Select(n => n.PrefabName!).ToList();
        // With 30 names the pages hold 14, 14 and 2; the loop stops at part 3 because 42 is past
        // the end.
        for (int part = 0; part * PerPicture < names.Count; part++)
        {
            var stage = new GameObject(world, "Stage" + part);
            var batch = names.Skip(part * PerPicture).Take(PerPicture).ToList();
            float width = (PerPicture - 1) * Spacing;
            Scene(world, stage.Transform, width);
            // A full row is 13 gaps of 0.95, or 12.35 wide, so x runs from -6.175 to 6.175. A
            // short last batch fills from the left.
            for (int i = 0; i < batch.Count; i++) Pose(f, stage.Transform, batch[i], i, -width * 0.5f + i * Spacing);
            host.Run(world, maxFrames: 150, screenshotPath: Shot(part));
            _out.WriteLine("picture " + Shot(part));
            Console.WriteLine("picture " + Shot(part));
            // Pose does not put guests under the stage, so destroying the stage would not clear
            // them. The list is copied so that recycling may change the holder's members during
            // the loop.
            foreach (var member in f.Holder.Members.ToList()) f.Recycle(member.GetComponent<InteractiveGuest>()!);
            GameObject.Destroy(stage);
            host.Run(world, maxFrames: 2);
        }
        host.Close();
    }

    private const float Spacing = 0.95f;
    /// <summary>
    /// Used both for the height of the stool and for how far the seated guest is raised, which
    /// keeps the two in contact.
    /// </summary>
    private const float SeatHeight = 0.34f;
    private const float RowGap = 2.4f;

    private static void Scene(World world, Transform stage, float width)
    {
        // The camera hangs under the stage and goes away with it, so each page brings its own main
        // camera.
        var cam = new GameObject(world, "Camera", stage).AddComponent<Camera>();
        cam.GameObject.Tag = Camera.MainCameraTag;
        cam.FieldOfView = 40f;
        cam.ClearColor = new Color(40, 34, 48, 255);
        cam.Transform.Position = new Vector3(0f, 6.5f, 11.5f);
        cam.Transform.LookAt(new Vector3(0f, 0.2f, -0.2f));
        new GameObject(world, "Sun", stage).AddComponent<DirectionalLight>().SetDirection(new Vector3(-0.5f, -1f, -0.6f));
        // The floor is 0.1 thick and centred at -0.05, which puts its surface at y = 0 where the
        // guests stand.
        Box(stage, new Color(214, 170, 120, 255), new Vector3(width + 2f, 0.1f, 7f), new Vector3(0f, -0.05f, 0f));
    }

    // Rows from the camera: standing, seated, eating; all face the camera (+z).
    private static void Pose(GuestFixture f, Transform stage, string name, int index, float x)
    {
        var standing = f.Guest(name);
        standing.Transform.Position = new Vector3(x, 0f, RowGap);
        // Remainder 0 leaves the hands empty. On a full page indexes 1, 6 and 11 take a drink,
        // with the arguments 2, 1 and 3.
        switch (index % 5)
        {
            case 1:
                standing.SetDrinkInHand(1 + index % 3);
                break;
            case 2:
                standing.SetFoodInHand();
                break;
            case 3:
                standing.HandUpToGetCookedFood(f.Food(FoodID.羊肉串), null);
                standing.HandUpToGetCookedFood(f.Food(FoodID.羊肉串), null);
                break;
            case 4:
                standing.SetPhoneInHand(true);
                break;
        }

        var seated = f.Guest(name);
        Seat(stage, seated, new Vector3(x, 0f, 0f));

        var eating = f.Guest(name);
        Seat(stage, eating, new Vector3(x, 0f, -RowGap));
        // The table top spans 0.495 to 0.545 in height and its leg 0 to 0.5, so the two overlap
        // slightly and show no gap.
        Box(stage, new Color(150, 95, 50, 255), new Vector3(0.7f, 0.05f, 0.4f), new Vector3(x, 0.52f, -RowGap + 0.45f));
        Box(stage, new Color(120, 75, 40, 255), new Vector3(0.08f, 0.5f, 0.08f), new Vector3(x, 0.25f, -RowGap + 0.45f));
        var dish = index % 3 == 0 ? FoodID.羊肉串 : index % 3 == 1 ? FoodID.烤乳猪 : FoodID.烤生蚝;
        // The order has to be there before eating starts, since the dish decides what the guest
        // eats with. Dishes repeat every three and drinks every four, so indexes 0, 4 and 8 show
        // each dish with a drink.
        eating.SetOrder(GuestFixture.Order(dish));
        if (index % 4 == 0) eating.SetDrinkInHand(2);
        eating.GuestStartEat();
    }

    private static void Seat(Transform stage, InteractiveGuest guest, Vector3 at)
    {
        Box(stage, new Color(110, 70, 40, 255), new Vector3(0.36f, SeatHeight, 0.36f), new Vector3(at.X, SeatHeight * 0.5f, at.Z - 0.05f));
        // Subtracting the sit offset puts the guest's sitting point, not its root, at seat height:
        // with an offset of 0.3 the root ends at y = 0.04.
        guest.Transform.Position = at + new Vector3(0f, SeatHeight, 0f) - guest.SitOffset;
        guest.LayerController!.ChangeLayerState(GuestLayerState.ArrivedTable);
        guest.GuestSitAnimate(true);
    }

    private static void Box(Transform stage, Color color, Vector3 size, Vector3 center)
    {
        var go = new GameObject(stage.GameObject.World, "Box", stage);
        go.Transform.Position = center;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Box;
        r.Color = color;
        r.Size = size;
        r.CastShadow = true;
    }

    private void CheckPicture(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var seen = new HashSet<int>();
            for (int y = 0; y < image.Height; y += 2)
                for (int x = 0; x < image.Width; x += 2)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // Each channel keeps its top five bits, so small shading differences fall into
                    // one bucket: 40, 34, 48 becomes 5, 4, 6 and packs to 5254. A flat background
                    // adds a single bucket.
                    seen.Add((c.R >> 3 << 10) | (c.G >> 3 << 5) | (c.B >> 3));
                }
            _out.WriteLine($"{path}: {image.Width}x{image.Height}, {seen.Count} colour buckets");
            Assert.True(seen.Count > 150, $"{path}: only {seen.Count} colour buckets, nearly blank");
        }
        finally
        {
            // The image is native memory that the garbage collector does not free, so it is
            // released even when the colour check fails.
            Raylib.UnloadImage(image);
        }
    }
}
