using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.AI.Emoji;

/// <summary>
/// The bubble's tree runner, on the bubble object under a member. Its context is the member's (built on the parent)
/// with the bubble added, and its first run fills the bubble with the member's emoji record. Its tree has its own
/// blackboard, so its waiting clock is apart from the member tree's.
/// </summary>
public sealed class EmojiController : Tree.BehaviourTreeRunner
{
    public override Tree.Context CreateBehaviourTreeContext()
    {
        var member = Transform.Parent?.GameObject ?? GameObject;
        var group = GetComponent<EmojiGroup>();
        var context = new GuestContext(member) { emojiGroup = group };
        var listener = context.guestGroupListener;
        var data = GameEntry.Data;
        if (group != null && listener != null && data != null && !data.IsDestroyed) group.RefreshData(data.GetEmojiData(listener.NpcId));
        return context;
    }
}
