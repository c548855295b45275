using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Progression;

/// <summary>
/// Income statistics (<c>GameEntry.GainInfo</c>). The manager never becomes ready and nothing adds a record, so
/// <see cref="allGain"/> stays empty and every call is answered empty.
/// </summary>
public sealed class GainInfoManager : SceneBehaviour_Ex, ISingleton
{
#pragma warning disable IDE1006 // The developer panel's income view reads the records under this name.
    public readonly AllGainInfoDatas allGain = new();
#pragma warning restore IDE1006

    public void OnSingletonInit() { }

    /// <summary>No effect: there are no income records to add to.</summary>
    public void AddGainInfo(string name, int gain) { }

    public List<int> GetMinGain(string name) => new();

    public int GetCurMinAllGain() => 0;
}

/// <summary>Every income record.</summary>
public sealed class AllGainInfoDatas
{
    public List<GainInfo> Infos = new();
}

/// <summary>The income of one money source, by time bucket.</summary>
public sealed class GainInfo
{
    public string Name = "";
    public string CurDate = "";
    public List<MinGain> Gains = new();
}

/// <summary>One time bucket of an income record.</summary>
public sealed class MinGain
{
    public string TaskID = "";
    public int Gold;
    public int Avg;
#pragma warning disable IDE1006
    public string date = "";
    public int price;
#pragma warning restore IDE1006
}
