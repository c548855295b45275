using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Pool;

namespace StreetGrill.Game.Restaurant.Effects;

/// <summary>Gives the pooled object on the same object back to its pool <see cref="time"/> seconds after it starts.</summary>
public class AutoRecycle : Component
{
    public float time = 3f;

    protected override void Start() => GetComponent<PoolObj>()?.SetAutoRecycle(time);
}
