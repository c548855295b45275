using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Hosting;
using StreetGrill.Engine.Rendering;

namespace StreetGrill.Game.Tests.Core.Launch;

/// <summary>Draws a <see cref="RestaurantGame"/> in a real window, telling its camera and input the window's size each frame.</summary>
internal sealed class RestaurantWindow
{
    private readonly WindowHost _window;
    private readonly RestaurantGame _game;
    private readonly RenderRegistry _registry;

    public RestaurantWindow(WindowHost window, RestaurantGame game)
    {
        _window = window;
        _game = game;
        _registry = RenderRegistry.Of(game.World);
    }

    public void Draw()
    {
        _registry.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _game.Input.ScreenSize = _registry.ScreenSize;
        _window.DrawFrame(_game.World);
    }
}
