using System.Numerics;
using StreetGrill.Game.Interaction.Kitchen;
using StreetGrill.Game.Interaction.Zones;

namespace StreetGrill.Game.Tests.Interaction.Kitchen;

/// <summary>The walks of the stall's chain: to the source, to the grill, to any counter zone of the aisle row.</summary>
internal sealed class StallRoute
{
    private readonly KitchenWalk _walk;

    public StallRoute(KitchenWalk walk, InteractiveGiveRawFood give, InteractiveRack rack, float aisle, float gapX)
    {
        _walk = walk;
        Give = give;
        Rack = rack;
        Aisle = aisle;
        GapX = gapX;
    }

    public InteractiveGiveRawFood Give { get; }

    public InteractiveRack Rack { get; }

    public float Aisle { get; }

    public float GapX { get; }

    /// <summary>From the aisle through the gap into the source's zone.</summary>
    public void ToSource()
    {
        _walk.WalkTo(new Vector3(_walk.Position.X, 0f, Aisle));
        _walk.WalkTo(new Vector3(GapX, 0f, Aisle));
        _walk.WalkTo(new Vector3(GapX, 0f, KitchenWalk.Spot(Give).Z));
        _walk.WalkTo(KitchenWalk.Spot(Give));
    }

    /// <summary>Back out through the gap to the aisle.</summary>
    public void OutOfTheGap()
    {
        _walk.WalkTo(new Vector3(GapX, 0f, KitchenWalk.Spot(Give).Z));
        _walk.WalkTo(new Vector3(GapX, 0f, Aisle));
    }

    /// <summary>From the source's zone to the grill's.</summary>
    public void ToGrill()
    {
        OutOfTheGap();
        var front = KitchenWalk.Spot(Rack);
        _walk.WalkTo(new Vector3(front.X, 0f, Aisle));
        _walk.WalkTo(front);
    }

    /// <summary>From a zone of the aisle row into another one, by the aisle.</summary>
    public void Along(InteractiveItemBase zone, float stand = 0.1f)
    {
        _walk.WalkTo(new Vector3(_walk.Position.X, 0f, Aisle));
        _walk.WalkTo(new Vector3(KitchenWalk.Spot(zone).X, 0f, Aisle));
        _walk.WalkTo(KitchenWalk.Spot(zone), stand);
    }

    /// <summary>Out of a zone of the aisle row back onto the aisle.</summary>
    public void BackToAisle() => _walk.WalkTo(new Vector3(_walk.Position.X, 0f, Aisle));
}
