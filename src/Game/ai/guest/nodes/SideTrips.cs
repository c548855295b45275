using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Leisure;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>Choosing side-trip equipment: the first piece in list order that is bought, in the scene and switched on.</summary>
public static class SideTrips
{
    public static bool IsOpen(IGuestCanDo? equipment) => equipment != null && equipment.IsUnlock && equipment.IsActiveAndEnabled;

    /// <summary>
    /// The first open piece that may be used now (<paramref name="canDo"/>) and, with <paramref name="free"/>, that no
    /// guest holds; or null.
    /// </summary>
    public static IGuestCanDo? First(IReadOnlyList<IGuestCanDo>? list, bool canDo, bool free)
    {
        if (list == null) return null;
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (!IsOpen(e)) continue;
            if (canDo && !e.IsGuestCanDO()) continue;
            if (free && e.IsGuestIn) continue;
            return e;
        }
        return null;
    }

    /// <summary>A fishing spot or sea chair stays held after its use, until it is cleaned.</summary>
    public static bool StaysHeld(IGuestCanDo equipment) => equipment is FishingRod or SeaChair;

    /// <summary>Where the equipment stands, for facing it from a slot; zero for equipment that is no scene object.</summary>
    public static Vector3 PositionOf(IGuestCanDo equipment) => equipment is Component c ? c.Transform.Position : Vector3.Zero;

    /// <summary>The unit vector from <paramref name="from"/> toward <paramref name="to"/>, zero when they coincide.</summary>
    public static Vector3 Toward(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float length = d.Length();
        return length < 1e-5f ? Vector3.Zero : d / length;
    }
}
