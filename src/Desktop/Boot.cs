using StreetGrill.Engine.Hosting;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Restaurant.Layout;
using EngineDataFolder = StreetGrill.Engine.Data.DataFolder;

namespace StreetGrill.Desktop;

/// <summary>Builds the restaurant from its floor plan and boots the game into the world.</summary>
internal static class Boot
{
    public static void Start(World world, LaunchOptions options, string dataDir)
    {
        var boot = new GameBootOptions(dataDir) { HasWindow = !options.Headless, LogToFile = true };
        GameLauncher.Start(world, boot, w => SceneBuilder.Build(w, new EngineDataFolder(boot.ContentDirectory)));
    }

    /// <summary>A desktop window losing focus is what a phone calls going to the background.</summary>
    public static void FocusChanged(bool focused) => GameEntry.SDK?.OnApplicationPause(!focused);

    /// <summary>Ends the game; closing the window counts as leaving the app for the analytics.</summary>
    public static void Stop(bool leavingWindow)
    {
        if (leavingWindow && GameBoot.IsBooted) GameEntry.SDK?.OnApplicationPause(true);
        GameLauncher.Stop();
    }
}
