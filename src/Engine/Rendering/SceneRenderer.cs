/*
 * Turns a world's render registry into draw calls on the current GL context, which must exist from
 * construction until Dispose. Each Draw clears the frame, runs the 3D pass if there is a main
 * camera, then draws the overlays. Within the 3D pass, baked chunks and loose opaque shapes go
 * first with depth writes on, then shadow discs and sorted blended shapes with them off, then
 * custom components. One material and one shader serve the mesh draws, so the albedo colour and
 * the unlit flag are shared state that must be set before each DrawMesh call.
 */
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Rendering;

/// <summary>
/// Draws a world into the current raylib frame: clear, the 3D pass through the main camera
/// (opaque shapes, contact shadows, blended shapes farthest first, then <see cref="ICustomDraw3D"/>
/// components), then the registered screen overlays. Needs an open window; allocates nothing per
/// frame once its scratch arrays have grown to the scene.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    // Unit shapes per level of detail, from the same triangle lists the static batches merge.
    private readonly Mesh[][] _meshes = new Mesh[ShapeGeometry.Levels][];
    private readonly Mesh _disc;
    /// <summary>
    /// Its albedo map lives in native memory and is overwritten before draws; whatever colour was
    /// written last applies to the next DrawMesh.
    /// </summary>
    private Material _material;
    private readonly Shader _shader;
    private readonly int _locLightDir, _locLightColor, _locAmbientSky, _locAmbientGround, _locViewPos, _locFogColor, _locFogRange, _locUnlit;
    /// <summary>
    /// The unlit value last sent to the shader; -1 matches neither 0 nor 1, so the next SetUnlit
    /// has to upload.
    /// </summary>
    private float _unlit = -1f;
    /// <summary>
    /// Mirrors the depth mask for the recorder only; changing it does not touch GL state, so it
    /// must be switched together with the mask.
    /// </summary>
    private bool _depthWrite = true;
    private bool _disposed;

    /// <summary>
    /// Scratch arrays that only grow; the entries valid in a frame are counted by locals in Draw3D,
    /// and _blendedKeys must keep the same length as _blended.
    /// </summary>
    private MeshRenderer[] _blended = new MeshRenderer[64];
    private float[] _blendedKeys = new float[64];
    private MeshRenderer[] _shadowed = new MeshRenderer[64];
    private IScreenOverlay[] _overlayScratch = new IScreenOverlay[16];
    private readonly List<ICustomDraw3D> _custom = new();

    public SceneRenderer()
    {
        _shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        // raylib hands back its default shader when compilation fails, so a non-zero id alone does
        // not prove success.
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The lighting shader did not compile; the OpenGL driver may be older than 3.3.");
        _locLightDir = Raylib.GetShaderLocation(_shader, "lightDir");
        _locLightColor = Raylib.GetShaderLocation(_shader, "lightColor");
        _locAmbientSky = Raylib.GetShaderLocation(_shader, "ambientSky");
        _locAmbientGround = Raylib.GetShaderLocation(_shader, "ambientGround");
        _locViewPos = Raylib.GetShaderLocation(_shader, "viewPos");
        _locFogColor = Raylib.GetShaderLocation(_shader, "fogColor");
        _locFogRange = Raylib.GetShaderLocation(_shader, "fogRange");
        _locUnlit = Raylib.GetShaderLocation(_shader, "unlit");

        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;

        for (int l = 0; l < ShapeGeometry.Levels; l++)
        {
            // Indexed by the PrimitiveShape value, 0 to 5. The Capsule slot stays empty because
            // capsules are drawn from other shapes; a new enum member needs a larger array and an
            // entry in the list below.
            _meshes[l] = new Mesh[6];
            foreach (var shape in new[] { PrimitiveShape.Box, PrimitiveShape.Cylinder, PrimitiveShape.Sphere, PrimitiveShape.Plane, PrimitiveShape.Cone })
                _meshes[l][(int)shape] = l == 0 || IsRound(shape) ? Upload(shape, l) : _meshes[0][(int)shape];
        }
        _disc = ShadowDisc.Build(ShadowDisc.Segments);
    }

    private static bool IsRound(PrimitiveShape shape) => shape is PrimitiveShape.Cylinder or PrimitiveShape.Sphere or PrimitiveShape.Cone;

    /// <summary>
    /// Builds an unindexed mesh in which three consecutive vertices form a triangle, hence p.Length
    /// / 3. It has no colour buffer; raylib then feeds white, leaving the material's albedo as the
    /// shape's colour.
    /// </summary>
    private static Mesh Upload(PrimitiveShape shape, int level)
    {
        var p = ShapeGeometry.UnitPositions(shape, level);
        var n = ShapeGeometry.UnitNormals(shape, level);
        var mesh = new Mesh(p.Length, p.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        p.CopyTo(mesh.VerticesAs<Vector3>());
        n.CopyTo(mesh.NormalsAs<Vector3>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>The largest world extent of a shape, which picks its level of detail.</summary>
    public static float WorldExtent(MeshRenderer r)
    {
        // The sign is dropped because mirrored scales are negative: scale (-3, 1, 1) with size (1,
        // 2, 0.5) gives (-3, 2, 0.5) and an extent of 3.
        var e = r.Transform.LossyScale * r.Size;
        return MathF.Max(MathF.Abs(e.X), MathF.Max(MathF.Abs(e.Y), MathF.Abs(e.Z)));
    }

    /// <summary>Mesh draws issued by the last <see cref="Draw"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>When set, sees every mesh draw.</summary>
    public IDrawRecorder? Recorder { get; set; }

    /// <summary>The lighting shader (benchmarks draw with it outside the renderer).</summary>
    public Shader Shader => _shader;

    /// <summary>Draws one frame of <paramref name="world"/>; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(World world, int width, int height)
    {
        DrawCalls = 0;
        var registry = RenderRegistry.Of(world);
        var camera = registry.MainCamera;
        Raylib.ClearBackground(camera?.ClearColor ?? registry.DefaultClearColor);
        // Without a camera the frame is still cleared and the overlays still drawn, so the UI
        // stays visible.
        if (camera != null) Draw3D(world, registry, camera);
        DrawOverlays(registry, width, height);
    }

    private void Draw3D(World world, RenderRegistry registry, Camera camera)
    {
        // Flushes anything raylib has queued so far, which would otherwise be drawn with the
        // camera matrices set below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        // The matching pop is inside Raylib.EndMode3D at the end of this method, which also turns
        // depth testing off again.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // raylib matrices are the transpose of System.Numerics' row-vector ones.
        Rlgl.MultMatrixf(Matrix4x4.Transpose(camera.ProjectionMatrix));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(camera.ViewMatrix));
        Rlgl.EnableDepthTest();
        // The view mirrors Z (the world is left-handed like the transforms), which flips triangle winding.
        Rlgl.SetCullFace(CullFront);

        SetFrameUniforms(registry, camera);

        var frustum = Frustum.Of(camera);
        FreeRetired(registry);
        // Re-baking first: a batch that lost a moved shape must not draw it in its old place.
        var batches = registry.Batches;
        // Must come before the loop over renderers: a shape evicted from its batch has BakedIn
        // false and has to be drawn singly below, so the batch may no longer contain it.
        for (int i = 0; i < batches.Count; i++) batches[i].Refresh();
        DrawBatches(batches, frustum, shadows: false);

        var renderers = registry.Renderers;
        int blended = 0, shadowed = 0;
        var eye = camera.Transform.Position;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.BakedIn || !IsVisible(frustum, r)) continue;
            // Collected here so the shadow pass does not test the frustum again.
            if (r.CastShadow)
            {
                if (shadowed == _shadowed.Length) Array.Resize(ref _shadowed, shadowed * 2);
                _shadowed[shadowed++] = r;
            }
            if (r.IsTransparent)
            {
                // A fully transparent shape is skipped only after the shadow list was filled, so
                // with CastShadow on it still leaves its disc on the ground.
                if (r.Color.A == 0) continue;
                if (blended == _blended.Length)
                {
                    Array.Resize(ref _blended, blended * 2);
                    Array.Resize(ref _blendedKeys, blended * 2);
                }
                _blended[blended] = r;
                // Negative squared distance sorts the farthest first.
                _blendedKeys[blended] = -Vector3.DistanceSquared(eye, r.WorldCenter);
                blended++;
                continue;
            }
            DrawShape(r);
        }

        // From here shapes are tested against the opaque depth but do not write their own, so
        // overlapping discs and see-through shapes cannot hide one another.
        Rlgl.DisableDepthMask();
        _depthWrite = false;
        // Shadow discs are drawn flat. DrawBatches leaves this flag alone for shadow chunks, so it
        // has to be set before both shadow steps.
        SetUnlit(1f);
        DrawBatches(batches, frustum, shadows: true);
        for (int i = 0; i < shadowed; i++) DrawShadow(_shadowed[i]);
        // Drops the references so the scratch array does not keep removed renderers alive.
        Array.Clear(_shadowed, 0, shadowed);

        // Keys ascend and carry their renderers along: distances 2 and 5 give keys -4 and -25, so
        // the shape at 5 is drawn first. The range stops at the count because later slots are
        // unused.
        if (blended > 1) Array.Sort(_blendedKeys, _blended, 0, blended);
        for (int i = 0; i < blended; i++) DrawShape(_blended[i]);
        Array.Clear(_blended, 0, blended);
        Rlgl.EnableDepthMask();
        _depthWrite = true;

        DrawCustom(world);
        // Custom components may have queued raylib geometry; it must be flushed while the camera
        // matrices and the flipped culling still apply.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }

    // A bounding sphere around the scaled shape; a shape's shadow disc is never wider than this plus a bit.
    private static bool IsVisible(in Frustum frustum, MeshRenderer r)
    {
        // Half the diagonal would enclose the box, and 0.75 adds a margin: a unit cube has
        // diagonal 1.732, so the radius is 1.299 rather than 0.866. The margin also covers the
        // shadow, since this test decides for both.
        float radius = 0.75f * (r.Transform.LossyScale * r.Size).Length();
        return frustum.MayContain(r.WorldCenter, radius);
    }

    private void SetFrameUniforms(RenderRegistry registry, Camera camera)
    {
        var light = registry.Light;
        var dir = light?.Direction ?? DirectionalLight.DefaultDirection;
        // These fallbacks repeat the initial Intensity and AmbientIntensity of DirectionalLight
        // and must be kept equal to them by hand.
        float intensity = light?.Intensity ?? 0.9f;
        float ambient = light?.AmbientIntensity ?? 0.5f;
        Raylib.SetShaderValue(_shader, _locLightDir, Vector3.Normalize(dir), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _locLightColor, Rgb(light?.Color ?? DirectionalLight.DefaultColor) * intensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _locAmbientSky, Rgb(light?.AmbientSky ?? DirectionalLight.DefaultAmbientSky) * ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _locAmbientGround, Rgb(light?.AmbientGround ?? DirectionalLight.DefaultAmbientGround) * ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _locViewPos, camera.Transform.Position, ShaderUniformDataType.Vec3);
        // Fog takes the clear colour, so distant shapes fade into the background instead of ending
        // at a visible edge.
        Raylib.SetShaderValue(_shader, _locFogColor, Rgb(camera.ClearColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _locFogRange, new Vector2(registry.FogStart, registry.FogEnd), ShaderUniformDataType.Vec2);
        _unlit = -1f;
    }

    private void DrawShape(MeshRenderer r)
    {
        SetUnlit(r.Unlit ? 1f : 0f);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = r.Color;
        var size = r.Size;
        // Leaves the size out, because capsule pieces already carry it in their local matrices;
        // other shapes multiply their scale in front.
        var frame = Matrix4x4.CreateTranslation(r.Offset) * r.Transform.LocalToWorld;
        var meshes = _meshes[ShapeGeometry.LevelFor(WorldExtent(r))];
        if (r.Shape != PrimitiveShape.Capsule)
        {
            DrawMesh(meshes[(int)r.Shape], Matrix4x4.CreateScale(size) * frame);
            return;
        }
        // A capsule is a cylinder between two spheres, so its caps stay round however tall it is.
        Span<(PrimitiveShape Shape, Matrix4x4 Local)> pieces = stackalloc (PrimitiveShape, Matrix4x4)[3];
        int n = ShapeGeometry.Pieces(PrimitiveShape.Capsule, size, pieces);
        for (int i = 0; i < n; i++) DrawMesh(meshes[(int)pieces[i].Shape], pieces[i].Local * frame);
    }

    private void DrawShadow(MeshRenderer r)
    {
        ShadowDisc.Measure(r, out var center, out float radius, out float strength);
        // The shader multiplies this by the disc's vertex colours, so white keeps their tint and
        // alpha carries the strength: 0.5 becomes 127.
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(255, 255, 255, (int)(strength * 255f));
        // Only the centre's X and Z are used; the height comes from ShadowGroundY, raised by 0.015
        // so the disc does not share its depth with the ground.
        var m = Matrix4x4.CreateScale(radius * 2f, 1f, radius * 2f)
            * Matrix4x4.CreateTranslation(center.X, r.ShadowGroundY + 0.015f, center.Z);
        DrawMesh(_disc, m);
    }

    private void DrawBatches(IReadOnlyList<StaticBatch> batches, in Frustum frustum, bool shadows)
    {
        // Chunks hold their colours per vertex, and white leaves those unchanged in the shader's
        // multiplication.
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        for (int b = 0; b < batches.Count; b++)
        {
            var chunks = batches[b].Chunks;
            for (int i = 0; i < chunks.Count; i++)
            {
                var chunk = chunks[i];
                if (chunk.IsShadow != shadows || chunk.VertexCount == 0) continue;
                if (!frustum.MayContain(chunk.Center, chunk.Radius)) continue;
                // Chunks reach the GPU the first time they are seen by this renderer; one uploaded
                // by another renderer is uploaded again.
                if (chunk.UploadedBy != this) Upload(chunk);
                if (!shadows) SetUnlit(chunk.Unlit ? 1f : 0f);
                // Chunk vertices are already in world space, so no transform is applied.
                DrawMesh(chunk.Gpu, Matrix4x4.Identity);
            }
        }
    }

    /// <summary>
    /// Copies only the first VertexCount entries, as the chunk's arrays may be longer, and marks
    /// this renderer as the mesh's owner, which FreeRetired checks before unloading.
    /// </summary>
    private void Upload(BatchChunk chunk)
    {
        int n = chunk.VertexCount;
        var mesh = new Mesh(n, n / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        chunk.Positions.AsSpan(0, n).CopyTo(mesh.VerticesAs<Vector3>());
        chunk.Normals.AsSpan(0, n).CopyTo(mesh.NormalsAs<Vector3>());
        chunk.Colors.AsSpan(0, n).CopyTo(mesh.ColorsAs<Color>());
        Raylib.UploadMesh(ref mesh, false);
        chunk.Gpu = mesh;
        chunk.UploadedBy = this;
    }

    private void FreeRetired(RenderRegistry registry)
    {
        var retired = registry.RetiredChunks;
        for (int i = 0; i < retired.Count; i++)
        {
            var chunk = retired[i];
            // A mesh uploaded by an earlier window died with its context.
            if (chunk.UploadedBy == this) Raylib.UnloadMesh(chunk.Gpu);
            chunk.UploadedBy = null;
            chunk.Gpu = default;
        }
        retired.Clear();
    }

    private void DrawMesh(Mesh mesh, Matrix4x4 world)
    {
        DrawCalls++;
        // The recorder receives the row-vector matrix; only raylib gets the transposed one.
        Recorder?.Record(mesh, world, _material.Maps[(int)MaterialMapIndex.Albedo].Color, _unlit > 0.5f, _depthWrite);
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(world));
    }

    /// <summary>
    /// Skips the uniform upload when the value is unchanged, so runs of shapes with the same flag
    /// cost nothing extra.
    /// </summary>
    private void SetUnlit(float value)
    {
        if (value == _unlit) return;
        _unlit = value;
        Raylib.SetShaderValue(_shader, _locUnlit, value, ShaderUniformDataType.Float);
    }

    private void DrawCustom(World world)
    {
        _custom.Clear();
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(_custom);
        for (int i = 0; i < _custom.Count; i++)
        {
            var d = _custom[i];
            // Checked just before each call, so a component disabled by an earlier Draw3D in the
            // same frame is skipped.
            if (d is Component c && !c.IsActiveAndEnabled) continue;
            // An exception must not escape: the rest would go undrawn, and Draw3D would never
            // restore culling or leave 3D mode.
            try { d.Draw3D(); }
            catch (Exception e) { Log.Error($"Draw3D of <color=red>{d}</color> threw {e.GetType().Name}: {e.Message}"); }
        }
        _custom.Clear();
    }

    private void DrawOverlays(RenderRegistry registry, int width, int height)
    {
        // A snapshot, so an overlay may add or remove overlays while drawing.
        var overlays = registry.Overlays;
        int n = overlays.Count;
        // Doubles, or jumps straight to the count if that is more: from 16, 20 overlays give 32
        // slots and 40 give 40.
        if (_overlayScratch.Length < n) _overlayScratch = new IScreenOverlay[Math.Max(n, _overlayScratch.Length * 2)];
        for (int i = 0; i < n; i++) _overlayScratch[i] = overlays[i];
        for (int i = 0; i < n; i++)
        {
            var o = _overlayScratch[i];
            try { o.DrawOverlay(width, height); }
            catch (Exception e) { Log.Error($"DrawOverlay of <color=red>{o}</color> threw {e.GetType().Name}: {e.Message}"); }
        }
        Array.Clear(_overlayScratch, 0, n);
    }

    private static Vector3 Rgb(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    public void Dispose()
    {
        // A second call would unload the same GPU handles again.
        if (_disposed) return;
        _disposed = true;
        // Capsules borrow the cylinder and sphere; the coarser levels share the full box and plane.
        for (int l = 0; l < _meshes.Length; l++)
            for (int i = 0; i < _meshes[l].Length; i++)
                if (i != (int)PrimitiveShape.Capsule && (l == 0 || IsRound((PrimitiveShape)i))) Raylib.UnloadMesh(_meshes[l][i]);
        Raylib.UnloadMesh(_disc);
        // Also unloads the lighting shader, since raylib frees a material's non-default shader
        // with it.
        Raylib.UnloadMaterial(_material);
    }
}
