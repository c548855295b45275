using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Emoji;
using StreetGrill.Game.Interaction.Guest;

namespace StreetGrill.Game.AI.Contexts;

/// <summary>
/// The context of a guest member's tree and of its emoji bubble's tree. Built on the member object: the group centre
/// is the nearest one on the object or its ancestors (members are children of their group); listener and body are on
/// the object itself. What is missing stays null.
/// </summary>
public class GuestContext : Tree.Context
{
    public IGuestGroupCenter? guestGroupCenter;

    public IGuestGroupListener? guestGroupListener;

    /// <summary>The guest's body.</summary>
    public InteractiveGuest? interactiveGuest;

    /// <summary>Set only in the context the bubble's runner builds.</summary>
    public EmojiGroup? emojiGroup;

    public GuestContext(GameObject member) : base(member)
    {
        guestGroupCenter = member.GetComponentInParent<IGuestGroupCenter>();
        guestGroupListener = member.GetComponent<IGuestGroupListener>();
        interactiveGuest = member.GetComponent<InteractiveGuest>();
    }
}
