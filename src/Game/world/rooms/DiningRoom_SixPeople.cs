/*
 * Behaves as a plain RoomBase, since Init only forwards to it.
 */
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Rooms;

public class DiningRoom_SixPeople : RoomBase
{
    public override void Init() => base.Init();
}
