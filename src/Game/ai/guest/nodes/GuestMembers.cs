using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>How a member's nodes find the member: a component on the member object that is one.</summary>
public static class GuestMembers
{
    public static IGuestMember? Find(GameObject member) => member.GetComponent<IGuestMember>();
}
