/*
 * Ends a deferred-Awake scope on its world when disposed, which a using block does even after an
 * exception.
 */
namespace StreetGrill.Engine.Scene;

/// <summary>Closes a <see cref="World.DeferAwake"/> scope.</summary>
public readonly struct DeferredAwakeScope : IDisposable
{
    private readonly World _world;

    internal DeferredAwakeScope(World world) => _world = world;

    public void Dispose() => _world.EndDeferAwake();
}
