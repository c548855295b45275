namespace StreetGrill.Game.AI.Emoji;

/// <summary>Waits until the member's order is complete.</summary>
public sealed class Emoji_CheckIsClearAndLeave : Emoji_Base
{
    protected override State OnUpdate()
    {
        var listener = Listener;
        return listener != null && listener.IsOrderComplete ? State.Success : State.Running;
    }
}
