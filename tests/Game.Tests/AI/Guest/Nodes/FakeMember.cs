/*
 * Stands in for a guest member in the node and tree tests by implementing IGuestMember with plain
 * settable state. A test writes the group's side of it and reads back what the nodes changed. The
 * read-only lists return the mutable lists behind them, so an entry added to a field shows at the
 * next read.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Guest;
using StreetGrill.Game.AI.Guest.Nodes;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Leisure;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Tests.AI.Guest.Nodes;

/// <summary>A member and what it reads of its group, every value set by the test.</summary>
internal sealed class FakeMember : Component, IGuestMember
{
    /// <summary>
    /// Two points make the shortest usable street; with a single point Guest_SetPatrolTarget fails.
    /// </summary>
    public List<Vector3> Patrol = new() { new Vector3(-6f, 0f, 0f), new Vector3(-2f, 0f, 0f) };

    public IReadOnlyList<Vector3> PatrolPoints => Patrol;
    public Vector3 LeavePoint { get; set; } = new(-8f, 0f, 4f);
    public DiningTablePose PosInDiningTable { get; set; }
    public IGuestCanDo? TargetGuestCanDo { get; set; }
    public GuestTargetOnTable GuestTargetOnTable { get; set; }
    public List<GuestTargetOnTable>? TargetOnTables { get; set; }
    public bool IsSit { get; set; }
    public bool IsOrderComplete { get; set; }
    public NpcID NpcID { get; set; } = NpcID.情侣男01;

    public GuestTarget Target { get; set; }
    public EquipmentBase? TargetEquipment { get; set; }
    /// <summary>
    /// Nothing here derives this from IsOrderComplete; the test sets it, and
    /// Guest_WaitOrderComplete keeps running until it is true.
    /// </summary>
    public bool IsAllOrderComplete { get; set; }
    public NpcGroupID NpcGroupID { get; set; } = NpcGroupID.onepeople;
    public List<IGuestCanDo> DrinkMachines = new();
    public List<IGuestCanDo> Toilets = new();
    public List<IGuestCanDo> Rods = new();
    public List<IGuestCanDo> Chairs = new();
    public IReadOnlyList<IGuestCanDo> AllDrinkMachines => DrinkMachines;
    public IReadOnlyList<IGuestCanDo> AllToilets => Toilets;
    public IReadOnlyList<IGuestCanDo> AllFishingRods => Rods;
    public IReadOnlyList<IGuestCanDo> AllUmbrella => Chairs;
    public IGuestSlotEquipment? Stage { get; set; }
    public IGuestSlotEquipment? WineOrderDesk { get; set; }
}
