namespace StreetGrill.Game.AI.Worker;

/// <summary>As <see cref="Porter_FindNeedSupply"/>, for the kind of box already in hand only.</summary>
public sealed class Porter_FindNeedSupplyByHand : Porter_FindNeedSupply
{
    protected override bool OnlyKindInHand => true;
}
