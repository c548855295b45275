using StreetGrill.Engine.Hosting;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Desktop;

/// <summary>Boots the game into the world; the demo scene stands in for the restaurant until its floor plan exists.</summary>
internal static class Boot
{
    public static void Start(World world, LaunchOptions options, string dataDir)
    {
        GameBoot.Boot(world, new GameBootOptions(dataDir) { HasWindow = !options.Headless, LogToFile = true });
        DemoScene.Build(world);
    }

    public static void Stop() => GameBoot.Shutdown();
}
