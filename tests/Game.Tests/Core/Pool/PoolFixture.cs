using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Pool;

namespace StreetGrill.Game.Tests.Core.Pool;

/// <summary>A pooled object that records what the pool did to it.</summary>
internal sealed class Coin : PoolObj
{
    public int Preloads;
    public int Creates;
    public int Recycles;

    public override void OnPreload()
    {
        Preloads++;
        base.OnPreload();
    }

    public override void OnCreate(string poolName)
    {
        Creates++;
        base.OnCreate(poolName);
    }

    public override void OnRecycle() => Recycles++;
}

internal static class PoolFixture
{
    /// <summary>Registers a template of a <see cref="Coin"/> and counts how often it is built.</summary>
    public static Func<int> RegisterCoin(World world, string name = "coin", string objectName = "coin(Clone)")
    {
        int built = 0;
        world.Templates.Register(name, w =>
        {
            built++;
            var go = new GameObject(w, objectName);
            go.AddComponent<Coin>();
            return go;
        });
        return () => built;
    }
}
