using Raylib_cs;

namespace StreetGrill.Engine.Rendering;

/// <summary>Sets a raylib material's albedo colour without unsafe code at the call site (tools and benchmarks).</summary>
public static class MaterialAlbedo
{
    public static unsafe void Set(Material material, Color color) => material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
}
