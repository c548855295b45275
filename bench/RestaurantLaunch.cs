using System.Numerics;
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Bench;

/// <summary>The real game launched headless over the shipped content and floor plan, to its first restaurant frame.</summary>
internal static class RestaurantLaunch
{
    public static string Content => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Launches over <paramref name="dataDir"/> and steps until play has started: the story is marked seen and the
    /// loading bar's fill is completed at once instead of waiting its 3 s. <see cref="GameLauncher.Stop"/> ends it.
    /// </summary>
    public static World Start(string dataDir, int seed, ScriptedInput input)
    {
        var world = new World(seed);
        world.MakeCurrent();
        world.AddSystem(new InputSystem(input));
        GameLauncher.Start(world, new GameBootOptions(dataDir) { ContentDirectory = Content }, w => SceneBuilder.Build(w, new DataFolder(Content)));
        GameEntry.UserData.SetBool(UILoading.OpenCGKey, true);
        world.Step(1f / 60f);
        var loading = GameEntry.UI.GetUI<UILoading>() ?? throw new InvalidOperationException("The loading panel did not open.");
        loading.Tweener.Complete();
        world.Step(1f / 60f);
        if (GameEntry.GM.LaunchCount != 1) throw new InvalidOperationException("Play did not start.");
        return world;
    }
}
