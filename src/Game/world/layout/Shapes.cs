using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Layout;

/// <summary>Adds primitive shapes to an object (several renderers on one object, each with its own offset).</summary>
internal static class Shapes
{
    public static MeshRenderer Add(GameObject go, PrimitiveShape shape, Color color, Vector3 size, Vector3 offset, bool shadow = false, bool unlit = false)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.Size = size;
        r.Offset = offset;
        r.CastShadow = shadow;
        r.Unlit = unlit;
        return r;
    }

    public static MeshRenderer Box(GameObject go, Color color, Vector3 size, Vector3 offset, bool shadow = false) =>
        Add(go, PrimitiveShape.Box, color, size, offset, shadow);

    public static MeshRenderer Cyl(GameObject go, Color color, Vector3 size, Vector3 offset, bool shadow = false) =>
        Add(go, PrimitiveShape.Cylinder, color, size, offset, shadow);

    public static MeshRenderer Ball(GameObject go, Color color, Vector3 size, Vector3 offset, bool shadow = false) =>
        Add(go, PrimitiveShape.Sphere, color, size, offset, shadow);

    public static MeshRenderer Plane(GameObject go, Color color, float width, float depth, float y) =>
        Add(go, PrimitiveShape.Plane, color, new Vector3(width, 1f, depth), new Vector3(0f, y, 0f));

    /// <summary>Marks <paramref name="parts"/> of an object as what may hide the cook from the camera (faded while it does).</summary>
    public static OccluderFade Occluder(GameObject go, params MeshRenderer[] parts)
    {
        var fade = go.GetComponent<OccluderFade>() ?? go.AddComponent<OccluderFade>();
        for (int i = 0; i < parts.Length; i++) fade.Add(parts[i]);
        return fade;
    }

    /// <summary>A child object at a world position, turned by a yaw in degrees.</summary>
    public static GameObject Child(GameObject parent, string name, Vector3 worldPos, float yaw = 0f)
    {
        var go = new GameObject(parent.World, name, parent.Transform);
        go.Transform.Position = worldPos;
        if (yaw != 0f) go.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, yaw, 0f));
        return go;
    }
}
