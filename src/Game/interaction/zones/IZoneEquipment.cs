namespace StreetGrill.Game.Interaction.Zones;

/// <summary>The piece of equipment a timed job runs on: busy (in use) from entry to completion.</summary>
public interface IZoneEquipment
{
    bool IsUsing { get; set; }
}
