using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.AI.Contexts;

/// <summary>The context of a guest group's own tree: its centre, on the group object.</summary>
public class GuestGroupCenterContext : Tree.Context
{
    public IGuestGroupCenter? guestGroupCenter;

    public GuestGroupCenterContext(GameObject group) : base(group)
    {
        guestGroupCenter = group.GetComponent<IGuestGroupCenter>();
    }
}
