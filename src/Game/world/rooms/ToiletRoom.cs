using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Rooms;

/// <summary>A toilet room with the places where waiting guests stand.</summary>
public class ToiletRoom : RoomBase
{
    public Transform[] points = Array.Empty<Transform>();

    public int GuestCount;

    public void SetGuest(bool isIn)
    {
        if (isIn) GuestCount++;
        else GuestCount--;
    }

    /// <summary>The place of the next guest, or null when every place is taken.</summary>
    public Transform? GetPoint() => GuestCount >= 0 && GuestCount < points.Length ? points[GuestCount] : null;
}
