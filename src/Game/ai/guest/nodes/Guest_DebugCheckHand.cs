namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>A marker step for looking at a tree while it runs; it does nothing.</summary>
public sealed class Guest_DebugCheckHand : Guest_Base
{
    protected override State OnUpdate() => State.Success;
}
