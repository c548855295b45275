namespace StreetGrill.Game.AI.Emoji;

/// <summary>Waits until the member sits, then waits for the order to be taken.</summary>
public sealed class Emoji_CheckIsSit : Emoji_Base
{
    protected override State OnUpdate()
    {
        var listener = Listener;
        if (listener == null || !listener.IsSit) return State.Running;
        var bubble = Bubble;
        if (bubble != null) bubble.EmojiState = EmojiState.WaitOrder;
        return State.Success;
    }
}
