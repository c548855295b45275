namespace StreetGrill.Game.AI.Worker;

/// <summary>The same as <see cref="Chef_FindIdleRack"/>, under the name other trees use.</summary>
public sealed class Chef_CheckBBQRacks : Chef_FindIdleRack
{
}
