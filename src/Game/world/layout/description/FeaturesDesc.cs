namespace StreetGrill.Game.Restaurant.Layout.Description;

/// <summary>Street features that belong to no room: the gold tree and the takeaway corner's motorbike.</summary>
public sealed class FeaturesDesc
{
    /// <summary>Where the gold tree is planted; none: the scene has no tree.</summary>
    public PointDesc? GoldTree;

    /// <summary>The parked motorbike's pose; none: no motorbike.</summary>
    public PointDesc? Motorbike;

    /// <summary>Where a ride first drives to, out on the road.</summary>
    public PointDesc? RideOut;
}
