using StreetGrill.Engine.Hosting;
using StreetGrill.Tests.Shared;

namespace StreetGrill.Game.Tests.Core.Launch;

/// <summary>
/// A <see cref="RestaurantGame"/> attached to the test process's one window and drawn every stepped frame: what the
/// window tests share before and after their own scenario.
/// </summary>
internal sealed class GameInWindow : IDisposable
{
    private readonly RestaurantWindow _shown;

    public GameInWindow(bool storySeen = true, int seed = 11, string? dataDir = null)
    {
        var window = SharedWindow.Host;
        Window = window;
        Game = new RestaurantGame(storySeen, w => window.Attach(w), seed, dataDir);
        _shown = new RestaurantWindow(window, Game);
    }

    public RestaurantGame Game { get; }

    public WindowHost Window { get; }

    public void Draw() => _shown.Draw();

    public void RunToPlay() => Game.RunToPlay(Draw);

    public void Step(int frames = 1) => Game.Step(frames, Draw);

    /// <summary>Saves the next drawn frame to <paramref name="path"/>; an older picture there goes first, so a missed shot cannot pass for it.</summary>
    public void Shoot(string path)
    {
        if (File.Exists(path)) File.Delete(path);
        Window.RequestScreenshot(path);
        Draw();
    }

    public void Dispose() => Game.Dispose();
}
