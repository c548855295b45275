/*
 * Inherits loading, unlocking and refreshing unchanged from RoomBase, adding nothing.
 */
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Rooms;

public class DiningTableRoom : RoomBase
{
}
