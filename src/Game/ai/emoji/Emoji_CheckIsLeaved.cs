using System.Numerics;

namespace StreetGrill.Game.AI.Emoji;

/// <summary>Waits until the member is at its leave point, then resets the bubble for the next visit.</summary>
public sealed class Emoji_CheckIsLeaved : Emoji_Base
{
    public const float Reach = 0.1f;

    protected override State OnUpdate()
    {
        var listener = Listener;
        if (listener == null || Vector3.Distance(context.transform.Position, listener.LeavePoint) >= Reach) return State.Running;
        Bubble?.Reset();
        return State.Success;
    }
}
