/*
 * Behaves exactly as RoomBase does; only its type differs.
 */
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Rooms;

public class DeliverRoom : RoomBase
{
}
