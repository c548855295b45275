/*
 * Runs an emoji bubble inside a booted TestGame and checks its pictures, its scale, its state
 * changes and its visibility. Bubble puts an EmojiMember and an EmojiGroup on a new object, starts
 * the given tree and resets the group, so a test begins at ToSeat. Tests of the bubble alone pass
 * a long Wait, which leaves the state to the test; the others run a single emoji node or the
 * shipped tree. Time advances through game.Step, and the flags on EmojiMember tell the shipped
 * tree how the visit is going.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Emoji;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Tests.Core;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Emoji;

public class EmojiGroupTests
{
    /// <summary>
    /// Takes the whole root node as JSON, so a caller can pass settings such as a duration along
    /// with the type.
    /// </summary>
    private static BehaviourTree Tree(string root) =>
        TreeLibrary.FromTexts(new Dictionary<string, string> { ["T"] = "{ \"root\": " + root + " }" }, NodeRegistry.ForGame()).Get("T");

    /// <summary>A bubble on a member of the couple in a booted game (its HUD, its emoji table), running the given tree.</summary>
    private static (EmojiGroup Group, EmojiController Runner, EmojiMember Member) Bubble(TestGame game, BehaviourTree tree)
    {
        var member = new GameObject(game.World, "member");
        // Goes on first because the runner's context takes its listener and guest body from this
        // same object; EmojiMember.Awake adds the body when it is missing.
        var flags = member.AddComponent<EmojiMember>();
        var runner = EmojiGroup.AddTo(member, tree);
        runner.RunTree();
        var group = runner.GetComponent<EmojiGroup>()!;
        group.Reset();
        return (group, runner, flags);
    }

    public static TheoryData<EmojiState, string, string, string> States => new()
    {
        // the couple's man: the first three pictures shown in each state (a two-picture list comes round again)
        { EmojiState.ToSeat, "emoji_toseat_1", "emoji_toseat_2", "emoji_toseat_1" },
        { EmojiState.WaitOrder, "emoji_waitorder_0", "emoji_waitorder_1", "emoji_waitorder_2" },
        { EmojiState.WaitOrderForLongTime, "emoji_waitorderlongtime_0", "emoji_waitorderlongtime_1", "emoji_waitorderlongtime_2" },
        { EmojiState.WaitFood, "emoji_waitfood_0", "emoji_waitfood_1", "emoji_waitfood_2" },
        { EmojiState.WaitFoodForLongTime, "emoji_waitfoodlongtime_0", "emoji_waitfoodlongtime_1", "emoji_waitfoodlongtime_2" },
        { EmojiState.Leave, "emoji_leave_1", "emoji_leave_2", "emoji_leave_3" },
        { EmojiState.LeaveWithLongTime, "emoji_leavewithlongtime_1", "emoji_leavewithlongtime_2", "emoji_leavewithlongtime_3" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Each_state_shows_its_own_pictures_from_the_first_and_pops_in_and_out(EmojiState state, string first, string second, string third)
    {
        using var game = new TestGame();
        var (group, _, _) = Bubble(game, Tree("{ \"type\": \"Wait\", \"duration\": 100 }"));
        var bubble = group.Bubble!;
        Assert.Equal(0f, bubble.LocalScale.X);

        // Showing a different state first means the tested one is really switched to, and must
        // start again from its first picture.
        group.EmojiState = WaitOrderUnless(state);
        group.ShowEmoji();
        group.EmojiState = state;
        var shown = new List<string?>();
        for (int i = 0; i < 3; i++)
        {
            group.ShowEmoji();
            shown.Add(group.Picture!.SpriteName);
            Assert.True(bubble.GameObject.ActiveSelf);
            // ShowEmoji drops the scale to zero at once, even when the previous round left it at
            // 1, so each picture grows from nothing. Twenty steps are enough for it to reach full
            // size.
            Assert.Equal(0f, bubble.LocalScale.X);
            game.Step(20);
            Assert.Equal(1f, bubble.LocalScale.X, 3);
        }
        // ToSeat has two pictures, so its third show wraps round to emoji_toseat_1.
        Assert.Equal(new[] { first, second, third }, shown);

        group.CloseEmoji();
        game.Step(20);
        Assert.Equal(0f, bubble.LocalScale.X, 3);
        // Closing hides the bubble by scale alone; its object stays active.
        Assert.True(bubble.GameObject.ActiveSelf);

        group.Reset();
        Assert.Equal(EmojiState.ToSeat, group.EmojiState);
        // Minus one stands before the first index: no picture has been chosen since the reset.
        Assert.Equal(-1, group.Current);
        Assert.Equal(0f, bubble.LocalScale.X);
    }

    /// <summary>
    /// Gives a state other than s: WaitOrder yields WaitFood, anything else yields WaitOrder.
    /// </summary>
    private static EmojiState WaitOrderUnless(EmojiState s) => s == EmojiState.WaitOrder ? EmojiState.WaitFood : EmojiState.WaitOrder;

    /// <summary>
    /// The result depends on the state held before the node runs. WaitFoodForLongTime becomes
    /// LeaveWithLongTime, but LeaveWithLongTime becomes Leave, so a second run of the node would
    /// lose the cross farewell.
    /// </summary>
    [Theory]
    [InlineData(EmojiState.ToSeat, EmojiState.Leave)]
    [InlineData(EmojiState.WaitOrder, EmojiState.Leave)]
    [InlineData(EmojiState.WaitOrderForLongTime, EmojiState.Leave)]
    [InlineData(EmojiState.WaitFood, EmojiState.Leave)]
    [InlineData(EmojiState.WaitFoodForLongTime, EmojiState.LeaveWithLongTime)]
    [InlineData(EmojiState.Leave, EmojiState.Leave)]
    [InlineData(EmojiState.LeaveWithLongTime, EmojiState.Leave)]
    public void Only_a_guest_still_impatient_for_its_food_leaves_cross(EmojiState before, EmojiState after)
    {
        using var game = new TestGame();
        var (group, runner, _) = Bubble(game, Tree("{ \"type\": \"Emoji_CheckIsNormalLeave\" }"));
        // Set after Bubble, whose Reset would put it back to ToSeat, and before the step that
        // ticks the node.
        group.EmojiState = before;
        game.Step();
        Assert.Equal(Node.State.Success, runner.treeState);
        Assert.Equal(after, group.EmojiState);
    }

    /// <summary>
    /// Waiting 14 seconds to order reaches the long-time state and 3 does not; for food, 22 does
    /// and 5 does not. In the second row the slow order is forgotten once it is taken, so the guest
    /// still leaves with plain Leave.
    /// </summary>
    public static TheoryData<float, float, EmojiState[]> Visits => new()
    {
        // seconds until the order is taken, seconds until the food is eaten, the states the bubble went through
        { 3f, 5f, new[] { EmojiState.ToSeat, EmojiState.WaitOrder, EmojiState.WaitFood, EmojiState.Leave } },
        { 14f, 5f, new[] { EmojiState.ToSeat, EmojiState.WaitOrder, EmojiState.WaitOrderForLongTime, EmojiState.WaitFood, EmojiState.Leave } },
        { 3f, 22f, new[] { EmojiState.ToSeat, EmojiState.WaitOrder, EmojiState.WaitFood, EmojiState.WaitFoodForLongTime, EmojiState.LeaveWithLongTime } },
    };

    [Theory]
    [MemberData(nameof(Visits))]
    public void The_shipped_bubble_tree_follows_a_visit_and_is_reset_at_the_leave_point(float orderAfter, float foodAfter, EmojiState[] states)
    {
        using var game = new TestGame();
        var (group, runner, member) = Bubble(game, GameBoot.Trees!.Get(EmojiGroup.TreeName));
        var seen = new List<EmojiState>();
        // Steps frame by frame, 3 seconds being 180 steps, and notes a state only when it differs
        // from the last one noted. The list therefore reads as the sequence of changes.
        void Run(float seconds)
        {
            for (int i = 0; i < (int)(seconds * 60f); i++)
            {
                game.Step();
                if (seen.Count == 0 || seen[^1] != group.EmojiState) seen.Add(group.EmojiState);
            }
        }
        Run(2f);
        // Only the prefix is checked, since which picture of the list is up depends on the timing.
        Assert.StartsWith("emoji_toseat_", group.Picture!.SpriteName);
        member.Sit = true;
        Run(orderAfter);
        member.HasOrder = true;
        Run(foodAfter);
        member.OrderComplete = true;
        Run(0.5f);
        Assert.Equal(states, seen);
        Assert.StartsWith(states[^1] == EmojiState.Leave ? "emoji_leave_" : "emoji_leavewithlongtime_", group.Picture!.SpriteName);
        Assert.Equal(1f, group.Bubble!.LocalScale.X, 3);
        // With the member still away from its leave point, the farewell picture closes by itself
        // while the tree goes on running.
        Run(4f);
        Assert.Equal(0f, group.Bubble.LocalScale.X, 3);
        Assert.Equal(Node.State.Running, runner.treeState);

        // Standing on the leave point is what ends the tree; by the end of that step the group is
        // reset too.
        member.Transform.Position = member.Leave;
        game.Step();
        Assert.Equal(Node.State.Success, runner.treeState);
        Assert.Equal(EmojiState.ToSeat, group.EmojiState);
        Assert.Equal(0f, group.Bubble.LocalScale.X);

        // The next visit of the pooled member starts over at the seat, hidden.
        member.Sit = member.HasOrder = member.OrderComplete = false;
        // The finished tree has to be started again. The flags are cleared beforehand, so the
        // first step does not see the last visit's seat, order or meal.
        runner.RunTree();
        group.Reset();
        game.Step();
        Assert.Equal(EmojiState.ToSeat, group.EmojiState);
        Assert.Equal(Node.State.Running, runner.treeState);
    }

    [Fact]
    public void A_state_without_pictures_shows_nothing_and_names_the_record_instead_of_failing()
    {
        using var game = new TestGame();
        var (group, _, _) = Bubble(game, Tree("{ \"type\": \"Wait\", \"duration\": 100 }"));
        // Replaces the record from the table with one whose WaitOrder list is present but empty.
        group.RefreshData(new EmojiData { ID = "情侣男01", ToSeat = new List<string> { "emoji_toseat_1" }, WaitOrder = new List<string>() });
        group.EmojiState = EmojiState.WaitOrder;
        // Capture starts after the boot and setup, so the single error expected below comes from
        // ShowEmoji.
        using var log = LogCapture.Start();

        group.ShowEmoji();

        Assert.Contains("<color=red>情侣男01</color>", Assert.Single(log.TextsOf(LogLevel.Error)));
        Assert.Equal(0f, group.Bubble!.LocalScale.X);
        Assert.Null(group.CurrentPicture);
    }

    [Fact]
    public void Hiding_the_member_takes_its_bubble_off_the_screen_and_showing_it_brings_it_back()
    {
        using var game = new TestGame();
        var (group, _, member) = Bubble(game, Tree("{ \"type\": \"Wait\", \"duration\": 100 }"));
        group.ShowEmoji();
        // Only the member is switched off here, yet the bubble's own ActiveSelf must follow it
        // both ways.
        member.GameObject.SetActive(false);
        Assert.False(group.Bubble!.GameObject.ActiveSelf);
        member.GameObject.SetActive(true);
        Assert.True(group.Bubble.GameObject.ActiveSelf);
    }
}
