using StreetGrill.Game.Interaction.Zones;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>A zone on a table that shows an icon bubble when the table opens it.</summary>
public interface ITableZone
{
    void SetIconAndOpen(IconType type);
}
