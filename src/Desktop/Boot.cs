using StreetGrill.Engine.Hosting;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Desktop;

/// <summary>Builds what the world plays: the game once its entry exists, until then a small demo scene.</summary>
internal static class Boot
{
    public static void Start(World world, LaunchOptions options, string dataDir) => DemoScene.Build(world);
}
