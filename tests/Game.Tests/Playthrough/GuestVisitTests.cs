/*
 * Plays a full guest visit for several random seeds and checks the money and order books around
 * it. GuestVisit does the playing and asserts each stage; the test takes its readings between
 * stages and compares them at the end.
 */
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Playthrough;

/// <summary>The main road of the game: a group at a two-seat table from arrival to a clean table, three worlds apart.</summary>
public class GuestVisitTests
{
    private readonly ITestOutputHelper _out;

    public GuestVisitTests(ITestOutputHelper output) => _out = output;

    [Theory]
    [InlineData(7)]
    [InlineData(21)]
    [InlineData(1234)]
    public void A_group_is_seated_ordered_for_served_pays_and_the_cook_collects_and_cleans(int seed)
    {
        using var log = StreetGrill.Engine.Logging.LogCapture.Start();
        using var g = new RestaurantGame(seed: seed);
        try
        {
        var visit = new GuestVisit(g, _out.WriteLine);
        visit.Open();
        // Read after Open, so whatever the purchases do to the balance stays out of the sum.
        double start = GameEntry.Data.Money;
        visit.AwaitSeatedGroup();
        // Must be read before the order is taken, as the visit is expected to raise it by exactly
        // one.
        int typeCount = GameEntry.Order.GetOrderTypeCount(visit.Table!.OrderType);
        visit.TakeOrder();
        visit.CookAndServe();
        double collected = visit.CollectAndClean();

        Assert.Equal(visit.Expected, collected);
        Assert.Equal(start + visit.Expected, GameEntry.Data.Money);
        // The stored balance must match too; the default of -1 makes a missing entry fail.
        Assert.Equal(start + visit.Expected, GameEntry.UserData.GetDouble("Money", -1d));
        Assert.Equal(typeCount + 1, GameEntry.Order.GetOrderTypeCount(visit.Table.OrderType));
        visit.AssertSettled();
        visit.AssertGroupGone();
        _out.WriteLine($"watched {visit.Watch.Frames} frames, {visit.Watch.OrdersSeen} orders");
        }
        finally
        {
            // Runs on failure as well, so logged errors appear beside the failed assertion.
            foreach (var e in log.TextsOf(StreetGrill.Engine.Logging.LogLevel.Error)) _out.WriteLine("error: " + e);
        }
    }
}
