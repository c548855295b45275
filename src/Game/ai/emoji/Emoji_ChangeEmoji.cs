namespace StreetGrill.Game.AI.Emoji;

/// <summary>Pops the state's next picture in (<see cref="isShow"/>) or shrinks the bubble away.</summary>
public sealed class Emoji_ChangeEmoji : Emoji_Base
{
    public bool isShow;

    protected internal override void ReadFields(Tree.NodeFields fields) => isShow = fields.RequiredBool("isShow");

    protected override State OnUpdate()
    {
        var bubble = Bubble;
        if (bubble != null)
        {
            if (isShow) bubble.ShowEmoji();
            else bubble.CloseEmoji();
        }
        return State.Success;
    }
}
