using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Interaction.Zones;

/// <summary>
/// The one place zones take and give back the player's input. Each zone holds under its own name, so one zone
/// giving input back cannot free the player while a panel, a flight or another zone still holds it.
/// </summary>
internal static class ZoneInput
{
    public static void Hold(InteractiveItemBase zone)
    {
        var input = GameEntry.Input;
        if (input != null && !input.IsDestroyed) input.Hold(zone);
    }

    public static void Release(InteractiveItemBase zone)
    {
        var input = GameEntry.Input;
        if (input != null && !input.IsDestroyed) input.Release(zone);
    }

    public static bool IsHeldBy(InteractiveItemBase zone)
    {
        var input = GameEntry.Input;
        return input != null && !input.IsDestroyed && input.IsHeldBy(zone);
    }
}
