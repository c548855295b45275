/*
 * Keeps worker poses in one list per role, each empty until the plan fills it.
 */
namespace StreetGrill.Game.Restaurant.Layout.Description;

public sealed class WorkerPointsDesc
{
    public List<PointDesc> DeliveryPoints = new();
    public List<PointDesc> ChefStandPoints = new();
    public List<PointDesc> WaiterStandPoints = new();
    public List<PointDesc> PorterStandPoints = new();
}
