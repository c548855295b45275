using StreetGrill.Game.Restaurant.Leisure;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>The toilet choice shared by the side trip and the toilet wait: the first open stall with paper and nobody in it, held at once.</summary>
public static class ToiletFinder
{
    public static IGuestCanDo? Take(IReadOnlyList<IGuestCanDo>? toilets)
    {
        var toilet = SideTrips.First(toilets, canDo: true, free: true);
        if (toilet != null) toilet.IsGuestIn = true;
        return toilet;
    }
}
