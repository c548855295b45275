using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Launch;

/// <summary>The scene's anchor objects (<c>GameEntry.Point</c>). The anchors come with the scene.</summary>
public sealed class PointManager : SceneBehaviour_Ex, ISingleton
{
    public void OnSingletonInit() { }
}
