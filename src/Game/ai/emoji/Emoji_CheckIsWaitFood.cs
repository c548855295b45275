namespace StreetGrill.Game.AI.Emoji;

/// <summary>Waits until the guest holds an order, then waits for the food.</summary>
public sealed class Emoji_CheckIsWaitFood : Emoji_Base
{
    protected override State OnUpdate()
    {
        var body = Guest?.interactiveGuest;
        if (body == null || !body.IsHasOrder) return State.Running;
        var bubble = Bubble;
        if (bubble != null) bubble.EmojiState = EmojiState.WaitFood;
        return State.Success;
    }
}
