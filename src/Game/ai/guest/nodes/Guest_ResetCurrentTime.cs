namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>Starts the member's waiting clock again.</summary>
public sealed class Guest_ResetCurrentTime : Guest_Base
{
    protected override State OnUpdate()
    {
        blackboard.currentTime = 0f;
        return State.Success;
    }
}
