using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Tests.Progression;

/// <summary>A pay zone that only counts its set-ups.</summary>
public sealed class CountingUnlockZone : SceneBehaviour_Ex, IUnlockComponent
{
    public int Initialised;

    public void InitUnlockComponent() => Initialised++;
}
