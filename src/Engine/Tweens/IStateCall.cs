namespace StreetGrill.Engine.Tweens;

/// <summary>A callback bound to its state; pooled per state type, so passing a state allocates nothing once warm.</summary>
internal interface IStateCall
{
    void Invoke();

    /// <summary>Drops the callback and state and parks the holder for reuse.</summary>
    void Release();
}
