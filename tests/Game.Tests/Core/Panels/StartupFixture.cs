using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Tests.Core.Launch;

namespace StreetGrill.Game.Tests.Core.Panels;

/// <summary>A booted game with its camera rig, before its first frame (the loading panel opens on the first one).</summary>
internal sealed class StartupFixture : IDisposable
{
    public StartupFixture(string? dataDir = null)
    {
        Game = new LaunchFixture(dataDir: dataDir, startupPanels: true);
        Rig = CameraRig.Create(Game.World);
    }

    public LaunchFixture Game { get; }

    public CameraMoveControl Rig { get; private set; }

    public void Seconds(float s) => Game.Seconds(s);

    public void Step(int frames = 1) => Game.Step(frames);

    public T? Panel<T>() where T : UIBase => GameEntry.UI.GetUI<T>();

    public void Reboot()
    {
        Game.Reboot();
        Rig = CameraRig.Create(Game.World);
    }

    public void Dispose() => Game.Dispose();
}
