namespace StreetGrill.Game.AI.Emoji;

/// <summary>Picks the goodbye: cross when the guest was still waiting long for its food, friendly otherwise.</summary>
public sealed class Emoji_CheckIsNormalLeave : Emoji_Base
{
    protected override State OnUpdate()
    {
        var bubble = Bubble;
        if (bubble != null)
            bubble.EmojiState = bubble.EmojiState == EmojiState.WaitFoodForLongTime ? EmojiState.LeaveWithLongTime : EmojiState.Leave;
        return State.Success;
    }
}
