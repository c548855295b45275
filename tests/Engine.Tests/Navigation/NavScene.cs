/*
 * Builds small navigation worlds for tests and measures the results on the ground plane. Floor,
 * Box and Agent each add a GameObject to the shared World, place it and configure its component.
 * Box also notes its centre and size in Boxes, so that ClearanceFromBoxes can judge positions by
 * plain geometry instead of asking the navigation grid under test.
 */
using System.Numerics;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Tests.Navigation;

/// <summary>A world with floors, box obstacles and agents, built in a line each.</summary>
internal sealed class NavScene
{
    public readonly World World = new();
    /// <summary>
    /// Filled only by Box; an obstacle added to World in another way is not seen by
    /// ClearanceFromBoxes.
    /// </summary>
    public readonly List<(Vector3 Center, Vector3 Size)> Boxes = new();

    public NavigationSystem Nav => NavigationSystem.Of(World);

    /// <summary>
    /// Width runs along X and depth along Z, so 20 by 2.2 makes a corridor along X.
    /// </summary>
    public NavFloor Floor(Vector3 center, float width, float depth, string name = "floor")
    {
        var go = new GameObject(World, name, null);
        go.Transform.Position = center;
        var f = go.AddComponent<NavFloor>();
        f.Size = new Vector2(width, depth);
        return f;
    }

    /// <summary>A solid box that agents walk round (a collider carved into the grid).</summary>
    public GameObject Box(Vector3 center, Vector3 size, string name = "box")
    {
        var go = new GameObject(World, name, null);
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>().Size = size;
        go.AddComponent<NavObstacle>();
        Boxes.Add((center, size));
        return go;
    }

    public NavAgent Agent(Vector3 position, string name = "agent", float speed = 3.5f)
    {
        var go = new GameObject(World, name, null);
        go.Transform.Position = position;
        var a = go.AddComponent<NavAgent>();
        a.Speed = speed;
        return a;
    }

    public List<Vector3> Path(Vector3 from, Vector3 to, out PathStatus status, out Vector3 end)
    {
        var corners = new List<Vector3>();
        status = Nav.FindPath(from, to, corners, out end);
        return corners;
    }

    /// <summary>Flat distance from a point to the nearest box of the scene (negative inside one).</summary>
    public float ClearanceFromBoxes(Vector3 p)
    {
        // Stays infinite when the scene has no boxes, so clearance checks then pass.
        float best = float.PositiveInfinity;
        foreach (var (c, s) in Boxes)
        {
            // Distance beyond the box's faces on each axis, negative between them. Height is
            // ignored and boxes are taken as unrotated.
            float dx = MathF.Abs(p.X - c.X) - s.X * 0.5f, dz = MathF.Abs(p.Z - c.Z) - s.Z * 0.5f;
            float outside = new Vector2(MathF.Max(dx, 0f), MathF.Max(dz, 0f)).Length();
            // For a 2 by 2 box at x = 4, z = 0, the point (6, 2) is 1 m out on both axes and gives
            // 1.41. The point (4, -0.4) is inside and gives -0.6, the depth to the nearest face.
            best = MathF.Min(best, outside > 0f ? outside : MathF.Max(dx, dz));
        }
        return best;
    }

    /// <summary>
    /// Fewer than two corners give 0.
    /// </summary>
    public static float Length(IReadOnlyList<Vector3> corners)
    {
        float sum = 0f;
        for (int i = 1; i < corners.Count; i++) sum += Flat(corners[i - 1], corners[i]);
        return sum;
    }

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
