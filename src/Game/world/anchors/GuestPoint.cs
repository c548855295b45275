using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Anchors;

/// <summary>The guests' approach path, their leave point and the check boxes groups must reach.</summary>
public sealed class GuestPoint : Component
{
    public List<Transform> _patrolPoints = new();
    public Transform? _leavePoint;
    public List<BoxCollider> _takeawayCheckBoxes = new();
    public List<BoxCollider> _eatInTableCheckBoxes = new();

    public List<Transform> PatrolPoints => _patrolPoints;

    public Transform? LeavePoint => _leavePoint;

    public List<BoxCollider> TakeawayCheckBoxes => _takeawayCheckBoxes;

    public List<BoxCollider> EatInTableCheckBoxes => _eatInTableCheckBoxes;
}
