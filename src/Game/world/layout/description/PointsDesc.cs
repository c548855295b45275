namespace StreetGrill.Game.Restaurant.Layout.Description;

/// <summary>Every anchor under the scene object "Points", grouped as the anchor components hold them.</summary>
public sealed class PointsDesc
{
    public PlayerPointDesc PlayerPoint = new();
    public GuestPointDesc GuestPoint = new();
    public EventPointDesc EventPoint = new();
    public CameraPointDesc CameraPoint = new();
    public BBQPointDesc BBQPoint = new();
    public WorkerPointsDesc WorkerPoints = new();
    public List<ADRewardGroupDesc> ADRewardGroups = new();

    /// <summary>The big-world delivery drop points.</summary>
    public List<PointDesc> TakePoints = new();
}
