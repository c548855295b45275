using System.Numerics;
using Raylib_cs;
using Ray = StreetGrill.Engine.Physics.Ray;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its transform's forward (+Z), with +X to the right of the
/// picture and +Y up. Screen points are window pixels with the origin at the top left, the same as
/// the pointer position of the input system.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>A camera with this tag wins the <see cref="Main"/> lookup over untagged ones.</summary>
    public const string MainCameraTag = "MainCamera";

    private float _fieldOfView = 60f;

    /// <summary>Vertical field of view in degrees (1 to 179).</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Math.Clamp(value, 1f, 179f);
    }

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 500f;

    /// <summary>What the window is cleared to before the 3D pass (also the fog colour).</summary>
    public Color ClearColor { get; set; } = new(46, 38, 52, 255);

    /// <summary>The main camera of the current world: the first enabled one tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main => World.Current?.GetSystem<RenderRegistry>()?.MainCamera;

    /// <summary>The window size in pixels the camera projects onto (set by the host each frame).</summary>
    public Vector2 ScreenSize => RenderRegistry.Of(World).ScreenSize;

    public float Aspect
    {
        get
        {
            var s = ScreenSize;
            return s.Y > 0f ? s.X / s.Y : 1f;
        }
    }

    /// <summary>World to camera space (+Z forward, +X right, +Y up); the transform's scale is ignored.</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>World to OpenGL eye space (-Z forward), for the renderer; row-vector convention as System.Numerics.</summary>
    public Matrix4x4 ViewMatrix => WorldToCameraMatrix * Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>OpenGL-style projection (depth -1..1); row-vector convention as System.Numerics.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float f = 1f / HalfFovTan;
            float n = NearClip, fa = FarClip;
            return new Matrix4x4(
                f / Aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, (fa + n) / (n - fa), -1,
                0, 0, 2f * fa * n / (n - fa), 0);
        }
    }

    /// <summary>The ray from the camera through a window pixel, starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var local = PixelToCameraDirection(pixel);
        var rot = Transform.Rotation;
        return new Ray(Transform.Position + Vector3.Transform(local * NearClip, rot), Vector3.Transform(local, rot));
    }

    /// <summary>
    /// Window pixel (X, Y from the top left) of a world point; Z is its distance in front of the
    /// camera along forward (negative when behind, where X and Y are meaningless).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, WorldToCameraMatrix);
        float depth = MathF.Abs(c.Z) < 1e-6f ? 1e-6f : c.Z;
        float t = HalfFovTan;
        var s = ScreenSize;
        float ndcX = c.X / (depth * t * Aspect);
        float ndcY = c.Y / (depth * t);
        return new Vector3((ndcX + 1f) * 0.5f * s.X, (1f - ndcY) * 0.5f * s.Y, c.Z);
    }

    /// <summary>The world point at window pixel (X, Y) and distance Z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var local = PixelToCameraDirection(new Vector2(screen.X, screen.Y)) * screen.Z;
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    private float HalfFovTan => MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);

    // Camera-space direction with Z = 1 through the pixel.
    private Vector3 PixelToCameraDirection(Vector2 pixel)
    {
        var s = ScreenSize;
        float ndcX = s.X > 0f ? pixel.X / s.X * 2f - 1f : 0f;
        float ndcY = s.Y > 0f ? 1f - pixel.Y / s.Y * 2f : 0f;
        float t = HalfFovTan;
        return new Vector3(ndcX * t * Aspect, ndcY * t, 1f);
    }

    protected internal override void OnEnable() => RenderRegistry.Of(World).AddCamera(this);

    protected internal override void OnDisable() => RenderRegistry.Of(World).RemoveCamera(this);
}
