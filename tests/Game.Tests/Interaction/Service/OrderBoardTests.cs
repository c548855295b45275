/*
 * Compares the order board with the dishes a table still owes, first through a served meal and
 * then through the background rule alone. The meal test seats three guests, hands their orders
 * over and lets the cook serve one dish and then two, reading the board after each visit. The rule
 * test calls UIOrder.Suffix directly and needs no scene.
 */
using System.Numerics;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Interaction.Service;
using StreetGrill.Game.Restaurant.Tables;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Service;

/// <summary>The order board above a table: what it shows as the group's dishes are served.</summary>
public class OrderBoardTests
{
    /// <summary>
    /// Collects the local positions of the active entries in child order. Counting starts at 1, so
    /// child 0 is left out of the dish entries.
    /// </summary>
    private static List<Vector3> ShownEntries(UIOrder board)
    {
        var at = new List<Vector3>();
        for (int i = 1; i < board.Transform.ChildCount; i++)
        {
            var entry = board.Transform.GetChild(i);
            if (entry.GameObject.ActiveSelf) at.Add(entry.LocalPosition);
        }
        return at;
    }

    [Fact]
    public void Three_dishes_fill_a_two_column_board_that_shrinks_as_they_are_served_and_hides_with_the_last()
    {
        using var s = new ServiceScene();
        var table = s.Table<KebabsTable>(EquipmentID.四人桌);
        s.Seat(table, 3);
        table.GenerateOrderToGuests();
        var orders = s.Use(table);
        var board = (UIOrder)table.ObjUIOrder!;
        s.Seconds(0.5f);

        Assert.True(board.GameObject.ActiveSelf);
        Assert.Equal(board._preName + "3", board.BackgroundSprite);
        // Entries fill a column of two at x 0.3 before moving to x -0.3. Rows are 0.275 apart, so
        // the second dish sits at -0.825 above the first at -1.1, and the third starts the next
        // column at -1.1 again.
        var expected = new[] { new Vector3(0.3f, -1.1f, 0f), new Vector3(0.3f, -0.825f, 0f), new Vector3(-0.3f, -1.1f, 0f) };
        var shown = ShownEntries(board);
        Assert.Equal(expected.Length, shown.Count);
        for (int i = 0; i < expected.Length; i++) Assert.True(Vector3.Distance(expected[i], shown[i]) < 1e-4f, i + ": " + shown[i]);
        Assert.All(board.GameObject.GetComponentsInChildren<UIOrderEntry>(), e => Assert.Equal(ServiceScene.Dish, e.ShownFood));

        var serve = table.GetComponent<InteractiveStaff2TableOrder>()!;
        s.CarryCooked(s.Player, ServiceScene.Dish, 1);
        s.Player.IsWorking = false;
        s.StandIn(serve);
        s.Seconds(0.5f);
        Assert.Equal(board._preName + "2", board.BackgroundSprite);
        Assert.Equal(2, ShownEntries(board).Count);

        // Leaving the trigger and stepping twice makes the next StandIn a new entry, this time
        // with the last two dishes in hand.
        s.WalkAway();
        s.Step(2);
        s.CarryCooked(s.Player, ServiceScene.Dish, 2);
        s.Player.IsWorking = false;
        s.StandIn(serve);
        s.Seconds(0.5f);
        Assert.All(orders, o => Assert.Equal(0, o.orderData!.FoodCount));
        Assert.False(board.GameObject.ActiveSelf);
        Assert.False(board.IsBigFood);
        s.AssertSound();
    }

    /// <summary>
    /// Both arguments matter: one dish owed gives suffix 2 on a big-food board but 1 on an ordinary
    /// one.
    /// </summary>
    [Theory]
    // big-food board, dishes owed: the background suffix
    [InlineData(true, 1, "2")]
    [InlineData(true, 3, "4")]
    [InlineData(false, 1, "1")]
    [InlineData(false, 4, "3")]
    [InlineData(false, 6, "4")]
    [InlineData(false, 9, "5")]
    public void The_background_frames_the_dishes_still_owed(bool bigFood, int owed, string suffix) =>
        Assert.Equal(suffix, UIOrder.Suffix(bigFood, owed));
}
