using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>Carries supply boxes. A box offered to full arms is refused (false) and stays with the caller.</summary>
public interface ICanCarry
{
    bool IsCanCarry { get; }

    LineSupplyHandInventory? SupplyHandInventory { get; }

    bool HandUpToCarry(SupplyMono box, Action? OnAnimateComplete);

    void GetSupplyBoxAndHandDownCheck(SupplyMono box, Action? OnAnimateComplete);
}
