namespace StreetGrill.Engine.Rendering;

/// <summary>
/// A component that draws itself in the 3D pass (particles, trails, debug volumes). The window
/// renderer calls it for every active and enabled component after the scene's meshes, inside the
/// camera's 3D mode; headless hosts never call it.
/// </summary>
public interface ICustomDraw3D
{
    void Draw3D();
}
