using System.Numerics;
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Tests.Invariants;

namespace StreetGrill.Game.Tests.Core.Launch;

/// <summary>The real game with the real content and floor plan, as the desktop host boots it, on scripted input.</summary>
internal sealed class RestaurantGame : IDisposable
{
    private readonly string _dataDir = TestGame.NewTempDir();

    /// <param name="beforeBoot">Runs after the world has its input and before anything is built (a window attaches here).</param>
    /// <param name="seed">The world's random seed: every draw of the game comes from it.</param>
    public RestaurantGame(bool storySeen = true, Action<World>? beforeBoot = null, int seed = 11)
    {
        World = new World(seed);
        World.MakeCurrent();
        beforeBoot?.Invoke(World);
        var system = World.GetSystem<InputSystem>();
        if (system == null) World.AddSystem(new InputSystem(Input));
        else system.Source = Input;
        if (beforeBoot == null) RenderRegistry.Of(World).ScreenSize = Input.ScreenSize;
        GameLauncher.Start(World, new GameBootOptions(_dataDir) { ContentDirectory = TestGame.ShippedContent },
            w => Layout = SceneBuilder.Build(w, new DataFolder(TestGame.ShippedContent)));
        if (storySeen) GameEntry.UserData.SetBool(UILoading.OpenCGKey, true);
    }

    public World World { get; }

    public ScriptedInput Input { get; } = new() { ScreenSize = new Vector2(540, 960) };

    public SceneLayout Layout { get; private set; } = null!;

    public GameObject Player => GameEntry.SceneLoader.Player!;

    /// <summary>
    /// Steps until play has started: the loading bar is full, the game launched and the screen has cleared from black
    /// (touches are swallowed until then).
    /// </summary>
    public void RunToPlay(Action? eachFrame = null)
    {
        for (int i = 0; i < 60 * 10 && !Playing; i++)
        {
            World.Step(1f / 60f);
            eachFrame?.Invoke();
        }
        if (!Playing) throw new InvalidOperationException("The game did not start within 10 s.");
    }

    private static bool Playing
    {
        get
        {
            if (GameEntry.GM.LaunchCount == 0) return false;
            var fade = GameEntry.UI.GetUI<UIFadePanel>();
            return fade == null || !fade.RaycastMask.GameObject.ActiveSelf;
        }
    }

    public void Step(int frames = 1, Action? eachFrame = null)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(1f / 60f);
            eachFrame?.Invoke();
        }
    }

    /// <summary>Set false for a scenario that leaves pooled objects mid-hand-over on purpose.</summary>
    public bool CheckPoolsOnDispose { get; set; } = true;

    public void Dispose()
    {
        // Every scenario ends with each pooled object parked or held once.
        try { if (CheckPoolsOnDispose && GameEntry.Pool != null) PoolCheck.AssertSound(World, GameEntry.Pool); }
        finally { StopAndClean(); }
    }

    private void StopAndClean()
    {
        GameLauncher.Stop();
        TestGame.DeleteDir(_dataDir);
    }
}
