using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Progression;

/// <summary>Refreshes every room, then every piece of equipment, from saved data (<c>GameEntry.Uniform</c>).</summary>
public sealed class UniformDataManager : SceneBehaviour_Ex, ISingleton
{
    public void OnSingletonInit() { }

    /// <summary>Stand-in: rooms and equipment come later.</summary>
    public void InitUniformData() { }

    /// <summary>Stand-in: rooms and equipment come later.</summary>
    public void RefreshData() { }
}
