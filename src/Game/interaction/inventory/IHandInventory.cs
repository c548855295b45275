namespace StreetGrill.Game.Interaction.Inventory;

/// <summary>What zones and actors ask of any hand inventory, whatever it carries.</summary>
public interface IHandInventory
{
    HandInventoryType Type { get; }

    bool IsNotEmpty { get; }

    bool IsCanAdd { get; }

    /// <summary>Puts every carried object on its anchor.</summary>
    void LayoutGroup();
}
