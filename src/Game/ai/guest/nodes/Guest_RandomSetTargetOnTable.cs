using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Leisure;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>
/// Chooses this visit's side trip from the member's list: the only entry, or the first with probability
/// <see cref="threshold"/> and the second otherwise; a toilet whose room is not bought gives way to the second entry.
/// A kind that may watch the stage watches it whenever a show is playing, and goes to the inside toilet otherwise,
/// whatever the draw. Fails for a member without trips (none in its kind, or its one trip already taken).
/// </summary>
public sealed class Guest_RandomSetTargetOnTable : Guest_Base
{
    public float threshold = 0.5f;

    public IGuestSlotEquipment? Stage;

    public RoomBase? InToilet;

    public RoomBase? OutToilet;

    protected internal override void ReadFields(Tree.NodeFields fields) => threshold = fields.Float("threshold", 0.5f);

    protected override State OnUpdate()
    {
        var member = _guestGpListener;
        if (member == null) return State.Failure;
        member.GuestTargetOnTable = GuestTargetOnTable.None;
        var list = member.TargetOnTables;
        if (list == null || list.Count == 0) return State.Failure;

        GuestTargetOnTable choice;
        if (list.Count == 1) choice = list[0];
        else if (context.World.Random.Value < threshold)
        {
            choice = list[0];
            if (choice == GuestTargetOnTable.OutToilet && !IsBought(ref OutToilet, RoomID.外卫生间)) choice = list[1];
            else if (choice == GuestTargetOnTable.InSideToilet && !IsBought(ref InToilet, RoomID.内卫生间)) choice = list[1];
        }
        else choice = list[1];

        if (list.Contains(GuestTargetOnTable.Stage))
        {
            Stage = member.Stage;
            choice = SideTrips.IsOpen(Stage) && Stage!.IsGuestCanDO() ? GuestTargetOnTable.Stage : GuestTargetOnTable.InSideToilet;
        }
        member.GuestTargetOnTable = choice;
        return choice == GuestTargetOnTable.None ? State.Failure : State.Success;
    }

    // A room that is not in the scene is as good as not bought.
    private static bool IsBought(ref RoomBase? room, RoomID id)
    {
        if (room == null || room.IsDestroyed) room = GameEntry.Data?.GetRoom(id);
        return room != null && room.IsUnlock;
    }
}
