/*
 * Switches the guest bubble to the state read from the node's fields, drawing nothing itself; a
 * later ShowEmoji displays the picture.
 */
namespace StreetGrill.Game.AI.Emoji;

/// <summary>Moves the bubble to <see cref="targetState"/>.</summary>
public sealed class Emoji_ChangeState : Emoji_Base
{
    public EmojiState targetState;

    protected internal override void ReadFields(Tree.NodeFields fields) => targetState = fields.RequiredEnum<EmojiState>("targetState");

    protected override State OnUpdate()
    {
        var bubble = Bubble;
        // Assigning even the current state resets the index to -1, restarting its list.
        if (bubble != null) bubble.EmojiState = targetState;
        return State.Success;
    }
}
