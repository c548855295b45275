using System.Numerics;

namespace StreetGrill.Game.Restaurant.Layout;

/// <summary>
/// A roof (a stall's awning): see-through while it stands between the camera and the cook, and also while the
/// cook stands in the ground rectangle under it and just behind it, where the angled camera would lose the cook.
/// </summary>
public sealed class RoofFade : OccluderFade
{
    /// <summary>The ground rectangle (local x and z of this object) in which the player is hidden.</summary>
    public Vector2 AreaMin { get; set; }

    public Vector2 AreaMax { get; set; }

    protected override bool Covers(Vector3 feet)
    {
        var local = Transform.InverseTransformPoint(feet);
        return local.X >= AreaMin.X && local.X <= AreaMax.X && local.Z >= AreaMin.Y && local.Z <= AreaMax.Y;
    }
}
