/*
 * Takes all its behaviour from RoomBase and adds no state.
 */
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Rooms;

public class DiningRoom_TwoPeople : RoomBase
{
}
