using StreetGrill.Engine.Input;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Hosting;

/// <summary>
/// Runs a world without a window, as fast as it can, on a fixed frame time: N frames take exactly
/// N times <see cref="DeltaTime"/> of game time, so a run is the same every time. Input comes from
/// <see cref="Input"/>; nothing is drawn.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(World world, float deltaTime = 1f / 60f, ScriptedInput? input = null)
    {
        if (!(deltaTime > 0f) || float.IsInfinity(deltaTime))
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "The frame time must be a positive number of seconds.");
        World = world;
        DeltaTime = deltaTime;
        Input = input ?? new ScriptedInput();
        var system = world.GetSystem<InputSystem>();
        if (system == null) world.AddSystem(new InputSystem(Input));
        else system.Source = Input;
    }

    public World World { get; }

    public float DeltaTime { get; }

    public ScriptedInput Input { get; }

    /// <summary>Steps <paramref name="frames"/> frames.</summary>
    public void RunFrames(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        SyncScreen();
        World.Run(frames, DeltaTime);
    }

    /// <summary>Steps whole frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunSeconds(float seconds)
    {
        if (float.IsNaN(seconds) || seconds < 0f) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Seconds must be 0 or more.");
        SyncScreen();
        World.RunSeconds(seconds, DeltaTime);
    }

    // Cameras project onto the scripted screen, so pointer rays match the pointer positions a test sets.
    private void SyncScreen() => RenderRegistry.Of(World).ScreenSize = Input.ScreenSize;
}
