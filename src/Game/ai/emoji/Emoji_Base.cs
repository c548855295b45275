using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Emoji;

/// <summary>
/// A node of the bubble tree: it reads the member's listener and body and drives the bubble. Run in a context without
/// them (a tree check) it finds nothing to drive.
/// </summary>
public abstract class Emoji_Base : ActionNode
{
    protected GuestContext? Guest => context as GuestContext;

    protected EmojiGroup? Bubble => Guest?.emojiGroup;

    protected IGuestGroupListener? Listener => Guest?.guestGroupListener;

    protected override void OnStart() { }

    protected override void OnStop() { }
}
