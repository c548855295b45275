using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Progression;

/// <summary>Income statistics (<c>GameEntry.GainInfo</c>). The manager never becomes ready, so nothing is recorded.</summary>
public sealed class GainInfoManager : SceneBehaviour_Ex, ISingleton
{
    public void OnSingletonInit() { }

    /// <summary>No effect: there are no income records to add to.</summary>
    public void AddGainInfo(string name, int gain) { }

    public List<int> GetMinGain(string name) => new();

    public int GetCurMinAllGain() => 0;
}
