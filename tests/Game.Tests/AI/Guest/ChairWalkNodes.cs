using System.Numerics;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Guest;
using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.Tests.AI.Guest;

/// <summary>
/// A stand-in member's two steps of its own, for scenarios that need a member to reach its chair before the real
/// member trees are there: aim the walk at the chair, then sit on it. The walk itself is the shared walking node.
/// </summary>
public sealed class TestGuest_AimAtChair : ActionNode
{
    protected override void OnStart() { }

    protected override void OnStop() { }

    protected override State OnUpdate()
    {
        if ((context as GuestContext)?.guestGroupListener is not GuestGroupListener member) return State.Failure;
        if (member.Target != GuestTarget.DiningTable) return State.Failure;
        blackboard.moveToPosition = member.PosInDiningTable.standPos;
        blackboard.direction = member.PosInDiningTable.direction;
        return State.Success;
    }
}

public sealed class TestGuest_Sit : ActionNode
{
    protected override void OnStart() { }

    protected override void OnStop() { }

    protected override State OnUpdate()
    {
        if ((context as GuestContext)?.guestGroupListener is not GuestGroupListener member) return State.Failure;
        var body = member.InteractiveGuest;
        if (body == null) return State.Failure;
        body.Transform.Position = member.PosInDiningTable.sitPos - body.SitOffset;
        var facing = member.PosInDiningTable.direction;
        if (facing.LengthSquared() > 1e-8f)
            body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(facing.X, facing.Z));
        body.GuestSitAnimate(true);
        member.IsSit = true;
        return State.Success;
    }
}
