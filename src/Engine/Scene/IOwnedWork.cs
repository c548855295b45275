namespace StreetGrill.Engine.Scene;

/// <summary>
/// Work an object holds that must not outlive its current life: it ends when the object leaves the active
/// hierarchy (deactivated, recycled into a pool) or is destroyed. Tweens are held this way.
/// </summary>
internal interface IOwnedWork
{
    /// <summary>The owner left the active hierarchy, or was destroyed (<paramref name="destroyed"/>).</summary>
    void OwnerEnded(bool destroyed);
}
