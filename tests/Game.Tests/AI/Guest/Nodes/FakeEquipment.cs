using System.Numerics;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Restaurant.Leisure;
using StreetGrill.Game.Restaurant.Slots;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Tests.AI.Guest.Nodes;

/// <summary>How a piece of fake equipment stands when a guest looks for it.</summary>
public enum Kit
{
    Free,
    Locked,
    Hidden,
    Busy,

    /// <summary>Cannot be used now: no stock, no paper, no show.</summary>
    Off,
}

/// <summary>The use a fake piece plays: it counts uses and ends each at once, or when the test says.</summary>
internal static class FakeUse
{
    public static void Set(EquipmentBase e, Kit kit)
    {
        e.IsUnlock = kit != Kit.Locked;
        e.GameObject.SetActive(kit != Kit.Hidden);
        e.IsGuestIn = kit == Kit.Busy;
    }
}

/// <summary>A drink machine, toilet or any plain guest-use equipment.</summary>
internal class FakeGuestUse : EquipmentBase, IGuestCanDo
{
    public bool CanDo = true;
    public bool EndsAtOnce = true;
    public int Uses;
    public InteractiveGuest? LastGuest;

    public bool IsGuestCanDO() => CanDo;

    public void GuestDo(InteractiveGuest guest)
    {
        Uses++;
        LastGuest = guest;
        if (EndsAtOnce) guest.IsGuestDoClear = true;
    }

    public void End() => LastGuest!.IsGuestDoClear = true;

    public Vector3 DoPos => Transform.Position + new Vector3(0f, 0f, 1f);

    public Vector3 DoDirection => new(0f, 0f, -1f);
}

internal sealed class FakeRod : StreetGrill.Game.Restaurant.Leisure.FishingRod, IGuestCanDo
{
    public bool IsGuestCanDO() => true;
    public void GuestDo(InteractiveGuest guest) => guest.IsGuestDoClear = true;
    public Vector3 DoPos => Transform.Position;
    public Vector3 DoDirection => Transform.Forward;
}

internal sealed class FakeSeaChair : StreetGrill.Game.Restaurant.Leisure.SeaChair, IGuestCanDo
{
    public bool IsGuestCanDO() => true;
    public void GuestDo(InteractiveGuest guest) => guest.IsGuestDoClear = true;
    public Vector3 DoPos => Transform.Position;
    public Vector3 DoDirection => Transform.Forward;
}

/// <summary>A stage with a queue of watcher slots; guests come only while <see cref="Playing"/>.</summary>
internal sealed class FakeStage : StreetGrill.Game.Restaurant.Leisure.Stage, IGuestSlotEquipment
{
    public bool Playing = true;
    public TargetPosControllerBase? Queue;

    public bool IsGuestCanDO() => Playing;

    public void GuestDo(InteractiveGuest guest)
    {
        Queue?.FindSceneObjectInTargetPos(guest.GameObject)?.RemoveSceneObject();
        guest.IsGuestDoClear = true;
    }

    public Vector3 DoPos => Vector3.Zero;
    public Vector3 DoDirection => Vector3.Zero;
    public ITargetPosController? GuestSlots => Queue;
}
