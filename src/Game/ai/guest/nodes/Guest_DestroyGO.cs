using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Pool;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>
/// The member has left: its object goes back to its pool (and so leaves its group). A member that came from no pool
/// is hidden instead, with an error naming it, so it never stands about after its visit.
/// </summary>
public sealed class Guest_DestroyGO : Guest_Base
{
    protected override State OnUpdate()
    {
        var go = context.sceneObject;
        var pooled = go.GetComponent<PoolObj>();
        var pool = GameEntry.Pool;
        if (pooled != null && pool != null && !pool.IsDestroyed && pooled.PoolName.Length > 0)
        {
            pool.Recycle(pooled.PoolName, go);
            return State.Success;
        }
        Log.Error("Guest <color=red>" + go.Name + "</color> came from no pool; it is hidden instead.");
        go.SetActive(false);
        return State.Success;
    }
}
