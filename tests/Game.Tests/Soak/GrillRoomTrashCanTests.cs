using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Tests.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.Soak;

public class GrillRoomTrashCanTests
{
    /// <summary>
    /// Cooks and waiters throw spoilt food in the trash can of their own room; the private-room areas with grills had
    /// none, so their workers logged an error and kept the food.
    /// </summary>
    [Fact]
    public void Every_room_with_a_grill_has_a_trash_can_of_its_own()
    {
        using var game = new FurnishedRestaurant();
        var missing = new List<string>();
        foreach (var room in GameEntry.Data.GetAllRooms())
        {
            bool grill = false;
            foreach (var station in room.Equipments)
                if (station is BBQRack or TinfoilBBQRack or SeaFoodBBQRack or BigFoodRack) grill = true;
            if (grill && room.GetTrashCan() == null) missing.Add(room.RoomID.ToString());
        }
        Assert.True(missing.Count == 0, "rooms with a grill and no trash can: " + string.Join(", ", missing));
    }
}
