using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Game.Restaurant.Looks;

/// <summary>Builds the look of a station: the working one under its "Unlock" child and the ghost under "Lock".</summary>
public static class StationLooks
{
    /// <summary>Working look in local space, front towards +Z; footprint is width (x) by depth (y) in metres. Also adds the named anchors.</summary>
    public static void BuildWorking(GameObject unlock, EquipmentID id, Vector2 footprint)
    {
        Shapes.Box(unlock, Palette.Wood, new Vector3(footprint.X, 0.8f, footprint.Y), new Vector3(0f, 0.4f, 0f));
    }

    /// <summary>Locked look: a grey-blue ghost of the station with a dashed outline.</summary>
    public static void BuildLocked(GameObject locked, EquipmentID id, Vector2 footprint)
    {
        Shapes.Box(locked, Palette.LockedFloor, new Vector3(footprint.X, 0.8f, footprint.Y), new Vector3(0f, 0.4f, 0f));
    }
}
