namespace StreetGrill.Game.AI.Contexts;

/// <summary>What the guest nodes read of a member's body: whether it holds an order now.</summary>
public interface IGuestBody
{
    bool IsHasOrder { get; }
}
