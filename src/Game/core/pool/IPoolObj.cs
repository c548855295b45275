namespace StreetGrill.Game.Core.Pool;

/// <summary>What a pool calls on the objects it hands out and takes back.</summary>
public interface IPoolObj
{
    void OnCreate(string poolName);

    void OnRecycle();
}
