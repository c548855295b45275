/*
 * Checks that the view found for a spawned guest's object works directly on that guest's own state
 * instead of on a copy. The one test is a chain in which each step reuses the same view: it spawns
 * a group for a two-seat table, compares reads, writes through the view, swaps the NPC data,
 * changes the group's toilet list and finally recycles the guest. GuestScene supplies the world
 * and the manager, so the order of these steps matters.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Guest;
using StreetGrill.Game.AI.Guest.Nodes;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Restaurant.Leisure;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Guest.Nodes;

public sealed class MemberViewTests
{
    /// <summary>
    /// Adds IGuestCanDo to the plain equipment, which lacks it; that difference is what the
    /// filtering of AllToilets is tested with.
    /// </summary>
    private sealed class UsableToilet : ToiletEquipment, IGuestCanDo
    {
        public bool IsGuestCanDO() => true;
        public void GuestDo(InteractiveGuest guest) => guest.IsGuestDoClear = true;
        public Vector3 DoPos => Transform.Position;
        public Vector3 DoDirection => Transform.Forward;
    }

    [Fact]
    public void A_real_member_is_read_and_changed_through_its_view_and_put_away_it_holds_nothing()
    {
        using var s = new GuestScene();
        var table = s.Table(EquipmentID.二人桌);
        Assert.True(s.Manager.TryFindNeedGuestTableAndSpawnGuest(EquipmentID.二人桌));
        var group = Assert.Single(s.Manager.Groups);
        var listener = Assert.Single(group.Guests);
        var view = GuestMembers.Find(listener.GameObject);
        Assert.IsType<GuestMemberView>(view);
        Assert.Same(view, GuestMembers.Find(listener.GameObject));

        Assert.Equal(GuestTarget.DiningTable, view!.Target);
        Assert.Same(table, view.TargetEquipment);
        Assert.Equal(listener.PosInDiningTable, view.PosInDiningTable);
        Assert.Equal(listener.PatrolPoints, view.PatrolPoints);
        Assert.Equal(group.NpcGroupID, view.NpcGroupID);
        view.IsSit = true;
        view.IsOrderComplete = true;
        view.GuestTargetOnTable = GuestTargetOnTable.Drink;
        Assert.True(listener.IsSit);
        Assert.True(listener.IsOrderComplete);
        Assert.Equal(GuestTargetOnTable.Drink, listener.GuestTargetOnTable);

        listener.NpcData = new NpcData { ID = "小孩01" };
        Assert.Equal(NpcID.小孩01, view.NpcID);
        // An ID that names no NpcID member reads as None instead of throwing, and the view follows
        // the replaced data object.
        listener.NpcData = new NpcData { ID = "nobody" };
        Assert.Equal(NpcID.None, view.NpcID);

        // Only the stalls a guest can use are offered; a list that grows is read again.
        var usable = new GameObject(s.World, "stall").AddComponent<UsableToilet>();
        group.AllToilets.Clear();
        group.AllToilets.Add(new GameObject(s.World, "plain").AddComponent<ToiletEquipment>());
        // Reading the list before the usable stall is added matters: a view that kept this empty
        // result would fail the next comparison.
        Assert.Empty(view.AllToilets);
        group.AllToilets.Add(usable);
        Assert.Equal(new IGuestCanDo[] { usable }, view.AllToilets);

        // Put away on its way to the toilet it held: the toilet is free for the next guest.
        view.GuestTargetOnTable = GuestTargetOnTable.OutToilet;
        view.TargetGuestCanDo = usable;
        usable.IsGuestIn = true;
        listener.RecycleSelf(false);
        s.Step();
        Assert.Null(view.TargetGuestCanDo);
        Assert.False(usable.IsGuestIn);
    }
}
