namespace StreetGrill.Game.AI.Contexts;

/// <summary>
/// A guest group's centre as its members' and its own contexts find it (on the group object, the members' parent).
/// The group itself adds what its nodes read; the shared nodes read nothing of it.
/// </summary>
public partial interface IGuestGroupCenter
{
}
