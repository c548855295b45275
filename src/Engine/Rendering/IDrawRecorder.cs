using System.Numerics;
using Raylib_cs;

namespace StreetGrill.Engine.Rendering;

/// <summary>Sees every mesh draw of a <see cref="SceneRenderer"/> frame (benchmarks replay them in a bare loop).</summary>
public interface IDrawRecorder
{
    /// <param name="depthWrite">False for the contact shadows and blended shapes, drawn after the opaque pass.</param>
    void Record(Mesh mesh, Matrix4x4 world, Color color, bool unlit, bool depthWrite);
}
