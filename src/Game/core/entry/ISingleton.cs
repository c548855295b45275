namespace StreetGrill.Game.Core.Entry;

/// <summary>A service held once for the whole run; <see cref="Singletons.Get{T}"/> creates it and calls the hook once.</summary>
public interface ISingleton
{
    /// <summary>The service's one-time initialisation; it may use every service created before it.</summary>
    void OnSingletonInit();
}
