using System.Numerics;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Leisure;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>
/// One guest group member as its action nodes read and change it: its own state (the listener's) and what it reads of
/// its group (the centre's). Found on the member object; <see cref="GuestMembers.Find"/> says how.
/// </summary>
public interface IGuestMember
{
    /// <summary>The approach path: where the member appears on the street and where it walks to.</summary>
    IReadOnlyList<Vector3> PatrolPoints { get; }

    Vector3 LeavePoint { get; }

    /// <summary>The member's chair at its group's table.</summary>
    DiningTablePose PosInDiningTable { get; }

    /// <summary>The desk or side-trip equipment the member holds or is on its way to.</summary>
    IGuestCanDo? TargetGuestCanDo { get; set; }

    /// <summary>The side trip chosen for this visit.</summary>
    GuestTargetOnTable GuestTargetOnTable { get; set; }

    /// <summary>The side trips the member may still take this visit; null for a member without any.</summary>
    List<GuestTargetOnTable>? TargetOnTables { get; }

    bool IsSit { get; set; }

    bool IsOrderComplete { get; set; }

    /// <summary>The member's character record.</summary>
    NpcID NpcID { get; }

    // ---- read through to the group ----

    GuestTarget Target { get; }

    /// <summary>The group's order desk or dining table.</summary>
    EquipmentBase? TargetEquipment { get; }

    bool IsAllOrderComplete { get; }

    /// <summary>The group's composition; <see cref="NpcGroupID.guide"/> for the tutorial guest.</summary>
    NpcGroupID NpcGroupID { get; }

    IReadOnlyList<IGuestCanDo> AllDrinkMachines { get; }

    /// <summary>The toilet stalls of the group's kind (outside or inside ones).</summary>
    IReadOnlyList<IGuestCanDo> AllToilets { get; }

    IReadOnlyList<IGuestCanDo> AllFishingRods { get; }

    IReadOnlyList<IGuestCanDo> AllUmbrella { get; }

    /// <summary>The first music stage of the scene, or null.</summary>
    IGuestSlotEquipment? Stage { get; }

    /// <summary>The first bar counter of the scene, or null.</summary>
    IGuestSlotEquipment? WineOrderDesk { get; }
}
