using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Game.Restaurant.Looks;

/// <summary>
/// Draws a look from primitives into one object's local space. The same drawing serves the working
/// look and the locked ghost: a ghost pen turns every colour grey-blue, lights nothing and adds no anchors.
/// </summary>
internal sealed class LookPen
{
    public LookPen(GameObject target, bool ghost)
    {
        Target = target;
        Ghost = ghost;
    }

    public GameObject Target { get; }

    public bool Ghost { get; }

    public MeshRenderer Box(Color c, Vector3 size, Vector3 center, bool shadow = false) => Add(PrimitiveShape.Box, c, size, center, shadow);

    public MeshRenderer Cyl(Color c, Vector3 size, Vector3 center, bool shadow = false) => Add(PrimitiveShape.Cylinder, c, size, center, shadow);

    public MeshRenderer Ball(Color c, Vector3 size, Vector3 center) => Add(PrimitiveShape.Sphere, c, size, center, false);

    public MeshRenderer Capsule(Color c, Vector3 size, Vector3 center) => Add(PrimitiveShape.Capsule, c, size, center, false);

    public MeshRenderer Cone(Color c, Vector3 size, Vector3 center) => Add(PrimitiveShape.Cone, c, size, center, false);

    /// <summary>A shape that shines in its own colour (coals, screens, lamps); a ghost keeps it dull.</summary>
    public MeshRenderer Glow(PrimitiveShape shape, Color c, Vector3 size, Vector3 center)
    {
        var r = Add(shape, c, size, center, false);
        r.Unlit = !Ghost;
        return r;
    }

    /// <summary>Four square legs under a top of the given size whose underside is at <paramref name="height"/>.</summary>
    public void Legs(Color c, float width, float depth, float height, float thickness = 0.08f)
    {
        float x = width * 0.5f - thickness, z = depth * 0.5f - thickness;
        for (int i = 0; i < 4; i++)
        {
            float sx = (i & 1) == 0 ? -x : x, sz = (i & 2) == 0 ? -z : z;
            Box(c, new Vector3(thickness, height, thickness), new Vector3(sx, height * 0.5f, sz));
        }
    }

    /// <summary>A turned part: a child object at a local position and Euler angles (degrees), drawn with its own pen.</summary>
    public LookPen Part(string name, Vector3 position, Vector3 euler)
    {
        var go = new GameObject(Target.World, name, Target.Transform);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = euler;
        return new LookPen(go, Ghost);
    }

    /// <summary>A named, empty child that station code looks up; the ghost has none.</summary>
    public GameObject? Anchor(string name, Vector3 position, float yaw = 0f)
    {
        if (Ghost) return null;
        return AnchorOn(Target, name, position, yaw);
    }

    public static GameObject AnchorOn(GameObject parent, string name, Vector3 position, float yaw = 0f)
    {
        var go = new GameObject(parent.World, name, parent.Transform);
        go.Transform.LocalPosition = position;
        if (yaw != 0f) go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return go;
    }

    private MeshRenderer Add(PrimitiveShape shape, Color c, Vector3 size, Vector3 center, bool shadow)
    {
        var r = Shapes.Add(Target, shape, Ghost ? GhostOf(c) : c, size, center, shadow && !Ghost);
        return r;
    }

    /// <summary>The locked tint: the colour's lightness carried onto the grey-blue of locked plots.</summary>
    public static Color GhostOf(Color c)
    {
        float lum = (0.3f * c.R + 0.59f * c.G + 0.11f * c.B) / 255f;
        float k = 0.55f + 0.6f * lum;
        var b = Palette.LockedFloor;
        return new Color(Clamp(b.R * k), Clamp(b.G * k), Clamp(b.B * k), (byte)255);
    }

    private static byte Clamp(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);
}
