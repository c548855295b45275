using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Physics;

namespace StreetGrill.Engine.Rendering;

/// <summary>
/// Picking the world from the screen: a ray (or a sphere, forgiving on small things) from a camera
/// through a window pixel or the pointer, tested against the camera's own world by layer mask.
/// The pointer versions give nothing while the UI holds the pointer, so a tap on a panel never
/// reaches the scene behind it.
/// </summary>
public static class CameraRays
{
    /// <summary>The nearest collider on <paramref name="layerMask"/> under a window pixel.</summary>
    public static bool RaycastFromScreen(this Camera camera, Vector2 pixel, out RaycastHit hit, int layerMask = Physics.Physics.DefaultLayers,
        float maxDistance = float.PositiveInfinity, bool includeTriggers = false) =>
        PhysicsSystem.Of(camera.World).Cast(camera.ScreenPointToRay(pixel), 0f, out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>Sweeps a sphere of <paramref name="radius"/> from the camera through a window pixel.</summary>
    public static bool SpherePickFromScreen(this Camera camera, Vector2 pixel, float radius, out RaycastHit hit, int layerMask = Physics.Physics.DefaultLayers,
        float maxDistance = float.PositiveInfinity, bool includeTriggers = false) =>
        PhysicsSystem.Of(camera.World).Cast(camera.ScreenPointToRay(pixel), MathF.Max(0f, radius), out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>The ray through the pointer; false without an input system or while the UI holds the pointer.</summary>
    public static bool TryGetPointerRay(this Camera camera, out Ray ray)
    {
        var input = camera.World.GetSystem<InputSystem>();
        if (input == null || input.PointerOverUI)
        {
            ray = default;
            return false;
        }
        ray = camera.ScreenPointToRay(input.PointerPosition);
        return true;
    }

    /// <summary>
    /// What lies under the pointer on <paramref name="layerMask"/>: a plain ray when <paramref name="radius"/>
    /// is 0, else a swept sphere. False when nothing is hit or the UI holds the pointer.
    /// </summary>
    public static bool PickAtPointer(this Camera camera, out RaycastHit hit, int layerMask = Physics.Physics.DefaultLayers, float radius = 0f,
        float maxDistance = float.PositiveInfinity, bool includeTriggers = false)
    {
        hit = default;
        if (!camera.TryGetPointerRay(out var ray)) return false;
        return PhysicsSystem.Of(camera.World).Cast(ray, MathF.Max(0f, radius), out hit, maxDistance, layerMask, includeTriggers);
    }
}
