using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>
/// How a member's nodes find the member: a component on the member object that is one (a test's stand-in, or the view
/// made earlier), else a new <see cref="GuestMemberView"/> over the object's group listener; none on other objects.
/// </summary>
public static class GuestMembers
{
    public static IGuestMember? Find(GameObject member)
    {
        var found = member.GetComponent<IGuestMember>();
        if (found != null) return found;
        return member.GetComponent<GuestGroupListener>() != null ? member.AddComponent<GuestMemberView>() : null;
    }
}
