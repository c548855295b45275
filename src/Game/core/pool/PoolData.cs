namespace StreetGrill.Game.Core.Pool;

/// <summary>A pool made at start-up with objects created ahead, so that the first uses do not build.</summary>
public sealed class PoolData
{
    public string PoolName;

    /// <summary>Objects created ahead (the spelling is the one the scene data uses).</summary>
    public int DefauleCount;

    public PoolData(string poolName, int defauleCount)
    {
        PoolName = poolName;
        DefauleCount = defauleCount;
    }
}
