namespace StreetGrill.Game.Restaurant.Layout.Description;

public sealed class GuestPointDesc
{
    /// <summary>The first two are the guests' approach path along the sidewalk.</summary>
    public List<PointDesc> PatrolPoints = new();
    public PointDesc LeavePoint = new();
    public List<BoxDesc> TakeawayCheckBoxes = new();
    public List<BoxDesc> EatInTableCheckBoxes = new();
}
