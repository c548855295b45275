/*
 * Groups the plan's event anchors; lists start empty and single poses start unnamed at the origin,
 * never null by default.
 */
namespace StreetGrill.Game.Restaurant.Layout.Description;

public sealed class EventPointDesc
{
    public List<PointDesc> PickMoneyPos = new();
    public PointDesc EntorPos = new();
    public PointDesc VerdorIdlePos = new();
    public PointDesc RichGirlIdlePos = new();
    public List<PointDesc> NekoPos = new();
    public PointDesc GourmetIdlePos = new();
    public PointDesc PearlIdlePos = new();
    public PointDesc VarnoIdlePos = new();
}
