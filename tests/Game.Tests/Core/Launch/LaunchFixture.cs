using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;

namespace StreetGrill.Game.Tests.Core.Launch;

/// <summary>
/// A booted game over a temporary save folder and the shipped content, with scripted input, a joystick and a
/// 540 x 960 screen; <paramref name="beforeBoot"/> puts scene content in the world before the services look for it.
/// </summary>
internal sealed class LaunchFixture : IDisposable
{
    private readonly Action<World>? _beforeBoot;
    private readonly bool _ownsDataDir;
    private readonly bool _startupPanels;

    /// <param name="startupPanels">Whether the scene start opens the loading panel, as the real launch does.</param>
    public LaunchFixture(Action<World>? beforeBoot = null, string? dataDir = null, bool startupPanels = false)
    {
        _beforeBoot = beforeBoot;
        _startupPanels = startupPanels;
        _ownsDataDir = dataDir == null;
        DataDir = dataDir ?? TestGame.NewTempDir();
        Boot();
    }

    public string DataDir { get; }

    public World World { get; private set; } = null!;

    public ScriptedInput Input { get; private set; } = null!;

    public VirtualJoystick Joystick { get; private set; } = null!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(1f / 60f);
    }

    public void Seconds(float seconds) => World.RunSeconds(seconds);

    /// <summary>Shuts down and boots again over the same saves, in a fresh world (a second start).</summary>
    public void Reboot()
    {
        GameBoot.Shutdown();
        Boot();
    }

    public void Dispose()
    {
        GameBoot.Shutdown();
        if (_ownsDataDir) TestGame.DeleteDir(DataDir);
    }

    private void Boot()
    {
        World = new World(7);
        World.MakeCurrent();
        Input = new ScriptedInput { ScreenSize = new Vector2(540, 960) };
        World.AddSystem(new InputSystem(Input));
        RenderRegistry.Of(World).ScreenSize = Input.ScreenSize;
        Joystick = VirtualJoystick.Create(World);
        _beforeBoot?.Invoke(World);
        var entry = GameBoot.Boot(World, new GameBootOptions(DataDir) { ContentDirectory = TestGame.ShippedContent });
        entry.OpenStartupPanels = _startupPanels;
    }
}
