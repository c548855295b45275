using System.Numerics;
using StreetGrill.Engine.Navigation;
using StreetGrill.Game.AI.Emoji;
using StreetGrill.Game.AI.Guest;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Slots;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Guest;

public class GuestArrivalScenarioTests
{
    // Walk to the chair by path-finding, sit, and wait there.
    private const string MemberTree = """
        { "root": { "type": "Sequencer", "children": [
            { "type": "TestGuest_AimAtChair" },
            { "type": "Both_AIMoveWithRotate", "speed": 30 },
            { "type": "TestGuest_Sit" },
            { "type": "Repeat", "child": { "type": "Wait", "duration": 1 } } ] } }
        """;

    private static BehaviourTree Member()
    {
        var registry = NodeRegistry.ForGame();
        registry.Register<TestGuest_AimAtChair>();
        registry.Register<TestGuest_Sit>();
        return TreeLibrary.FromTexts(new Dictionary<string, string> { ["Member"] = MemberTree }, registry).Get("Member");
    }

    /// <summary>Before play: members walk to their chairs and sit; the lone guests share the couple's pictures, so their bubble shows.</summary>
    internal static void PrepareGuests()
    {
        GameEntry.Guest.MemberTree = Member();
        var couple = GameEntry.Data.GetEmojiData("情侣男01")!;
        foreach (var composition in GameEntry.Data.GetNpcGroupData(NpcGroupID.onepeople)!.Group)
            foreach (var npc in composition.NpcID)
                if (GameEntry.Data.GetEmojiData(npc) == null)
                    GameEntry.Data.EmojiDatas.Add(new EmojiData
                    {
                        ID = npc, ToSeat = couple.ToSeat, WaitOrder = couple.WaitOrder, WaitOrderLongTime = couple.WaitOrderLongTime,
                        WaitFood = couple.WaitFood, WaitFoodLongTime = couple.WaitFoodLongTime, Leave = couple.Leave, LeaveLongTime = couple.LeaveLongTime,
                    });
    }

    /// <summary>In play: the desk is full, so the first kind with room is the first two-seat table's, whose room is bought.</summary>
    internal static DiningTable OpenTwoSeatTable(RestaurantGame game)
    {
        foreach (var desk in GameEntry.Data.GetOrderDesks())
            foreach (var slot in desk.TargetPosList)
                if (!slot.IsUsed) slot.SetSceneObject(slot.GameObject);
        var table = GameEntry.Data.GetEquipments<DiningTable>(EquipmentID.二人桌)[0];
        // The plan's tables do not carry their chair set yet; this one gets it from its look's chair anchors.
        if (table.Chairs == null)
        {
            table.GameObject.AddComponent<ChairSet>();
            table.InitNeedComponent();
        }
        Assert.True(table.Chairs!.Count >= 1, "the two-seat table has chairs");
        var room = table.GameObject.GetComponentInParent<RoomBase>()!;
        game.Layout.SetUnlocked(room.RoomID, true);
        if (!room.IsUnlock) room.DoUnlock();
        Assert.True(table.IsFreeForGuests, "the two-seat table is open and free");
        return table;
    }

    [Fact]
    public void A_group_spawns_for_a_free_two_seat_table_walks_there_sits_and_waits_with_its_bubble()
    {
        using var game = new RestaurantGame();
        PrepareGuests();
        game.RunToPlay();
        var table = OpenTwoSeatTable(game);
        GuestGroupCenter? group = null;
        for (int i = 0; i < 3 * 60 && group == null; i++)
        {
            game.Step();
            if (GameEntry.Guest.Groups.Count > 0) group = GameEntry.Guest.Groups[0];
        }
        Assert.NotNull(group);
        Assert.Same(table, group!.TargetEquipment);
        var member = Assert.Single(group.Guests);
        Assert.Equal(table.Chairs!.GetDiningPose()[0], member.PosInDiningTable);
        var start = member.Transform.Position;
        var agent = member.GetComponent<NavAgent>()!;

        // It walks a planned path, round the walls, to its chair.
        int turns = 0;
        for (int i = 0; i < 60 * 60 && !member.IsSit; i++)
        {
            game.Step();
            if (agent.HasPath) turns = Math.Max(turns, agent.PathCorners.Count);
        }
        Assert.True(member.IsSit, $"seated after walking from {start} (now at {member.Transform.Position})");
        Assert.True(turns > 2, "the way in is a path with turns, not a straight line");

        // Seated at the table, which now waits for the order, with the bubble over the guest.
        game.Step(5);
        Assert.Equal(DiningTableState.WaitOrder, table.DiningTableState);
        Assert.Same(member.InteractiveGuest, Assert.Single(table.Guests));
        Assert.True(Vector3.Distance(member.PosInDiningTable.sitPos, member.Transform.Position + member.InteractiveGuest!.SitOffset) < 0.05f);
        var bubble = member.EmojiGroup;
        Assert.NotNull(bubble);
        Assert.Equal(EmojiState.WaitOrder, bubble!.EmojiState);
        bool shown = false;
        for (int i = 0; i < 6 * 60 && !shown; i++)
        {
            game.Step();
            shown = bubble.CurrentPicture?.StartsWith("emoji_waitorder_", StringComparison.Ordinal) == true;
        }
        Assert.True(shown, "the bubble shows a waiting picture");

        // Still waiting a while later: no other group was sent to the same table.
        game.Step(3 * 60);
        Assert.True(member.IsSit);
        Assert.Same(group, GameEntry.Guest.Groups[0]);
        for (int i = 1; i < GameEntry.Guest.Groups.Count; i++) Assert.NotSame(table, GameEntry.Guest.Groups[i].TargetEquipment);
        // Guests never hold the player's input.
        Assert.True(GameEntry.Input.IsEnableInput, string.Join(", ", GameEntry.Input.Holders));
    }
}
