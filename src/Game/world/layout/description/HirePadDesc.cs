using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Restaurant.Layout.Description;

/// <summary>
/// A pay zone that hires one worker of the staff table. It shows once its room is bought and the worker named in
/// <see cref="After"/> (the room's previous one) is hired, so a room offers its workers one at a time.
/// </summary>
public sealed class HirePadDesc
{
    public string Id = "";

    /// <summary>Identifies the hire control (the hired flag); the pay zone's own is this followed by "-zone".</summary>
    public string Guid = "";

    public StaffID Staff = StaffID.None;

    public RoomID Room = RoomID.None;

    /// <summary>The worker hired before this one; empty for a room's first.</summary>
    public string After = "";

    public float[] Pos = new float[3];
}
