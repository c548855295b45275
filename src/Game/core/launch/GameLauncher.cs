using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Launch;

/// <summary>
/// Puts the whole game into a world, for the desktop host, tests and benchmarks alike: the joystick and the scene
/// first (the services look for them when they are created), then the services, then the camera rig (which
/// listens to the event bus). The next frame starts the game: the loading panel opens and the cook is placed.
/// </summary>
public static class GameLauncher
{
    /// <summary>Boots into <paramref name="world"/>; <paramref name="buildScene"/> places the restaurant (null: an empty world).</summary>
    public static GameEntry Start(World world, GameBootOptions options, Action<World>? buildScene = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        world.MakeCurrent();
        if (world.Find(VirtualJoystick.ObjectName) == null) VirtualJoystick.Create(world);
        PlayerTemplates.Register(world);
        buildScene?.Invoke(world);
        var entry = GameBoot.Boot(world, options);
        Interaction.InteractionTemplates.Register(world);
        Interaction.Guest.GuestTemplates.Register(world);
        Restaurant.Supply.SupplyTemplates.Register(world);
        entry.OpenStartupPanels = true;
        try
        {
            Interaction.Unlock.UnlockZones.Install(world);
            Interaction.Leisure.LeisureZones.Install(world);
            CameraRig.Create(world);
        }
        catch
        {
            GameBoot.Shutdown();
            throw;
        }
        return entry;
    }

    public static void Stop() => GameBoot.Shutdown();
}
