using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Rendering;

/// <summary>
/// What a world shows: its cameras, mesh renderers, lights and screen overlays, plus the screen
/// size the host reports. Components join on enable and leave on disable, so the renderer walks
/// flat lists each frame instead of the hierarchy. One per world; <see cref="Of"/> finds or adds it.
/// </summary>
public sealed class RenderRegistry : IWorldSystem
{
    private readonly List<Camera> _cameras = new();
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<DirectionalLight> _lights = new();
    private readonly List<IScreenOverlay> _overlays = new();
    private readonly List<StaticBatch> _batches = new();
    private readonly List<BatchChunk> _retired = new();

    public static RenderRegistry Of(World world)
    {
        var r = world.GetSystem<RenderRegistry>();
        if (r != null) return r;
        r = new RenderRegistry();
        world.AddSystem(r);
        return r;
    }

    public SystemPhase Phase => SystemPhase.AfterLateUpdate;

    public int Order => int.MaxValue;

    /// <summary>Window size in pixels; the window host sets it before every frame, headless hosts from their scripted input.</summary>
    public Vector2 ScreenSize { get; set; } = new(540, 960);

    /// <summary>Used when no camera is enabled.</summary>
    public Color DefaultClearColor { get; set; } = new(46, 38, 52, 255);

    /// <summary>Distances from the camera where fog into the clear colour begins and is complete.</summary>
    public float FogStart { get; set; } = 45f;

    public float FogEnd { get; set; } = 160f;

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Static batches whose roots are active; their baked shapes are not drawn one by one.</summary>
    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>Chunks replaced by a re-bake or a removed batch; the renderer frees their uploaded meshes.</summary>
    internal List<BatchChunk> RetiredChunks => _retired;

    /// <summary>Screen overlays in drawing order (ascending <see cref="IScreenOverlay.OverlayOrder"/>, then by when added).</summary>
    public IReadOnlyList<IScreenOverlay> Overlays => _overlays;

    /// <summary>The newest enabled light, or null for the defaults of <see cref="DirectionalLight"/>.</summary>
    public DirectionalLight? Light => _lights.Count > 0 ? _lights[^1] : null;

    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < _cameras.Count; i++)
                if (_cameras[i].GameObject.Tag == Camera.MainCameraTag) return _cameras[i];
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    /// <summary>
    /// Adds an overlay (once); it is drawn every frame after the 3D pass. The order is read when it is
    /// added: to change it, remove and add again.
    /// </summary>
    public void AddOverlay(IScreenOverlay overlay)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        if (_overlays.Contains(overlay)) return;
        int order = overlay.OverlayOrder;
        int at = _overlays.Count;
        while (at > 0 && _overlays[at - 1].OverlayOrder > order) at--;
        _overlays.Insert(at, overlay);
    }

    public bool RemoveOverlay(IScreenOverlay overlay) => _overlays.Remove(overlay);

    public void Tick(World world)
    {
    }

    internal void AddCamera(Camera c)
    {
        if (!_cameras.Contains(c)) _cameras.Add(c);
    }

    internal void AddBatch(StaticBatch b)
    {
        if (b.RegistryIndex >= 0) return;
        b.RegistryIndex = _batches.Count;
        _batches.Add(b);
    }

    internal void RemoveBatch(StaticBatch b)
    {
        int i = b.RegistryIndex;
        if (i < 0 || i >= _batches.Count || _batches[i] != b) return;
        int last = _batches.Count - 1;
        _batches[i] = _batches[last];
        _batches[i].RegistryIndex = i;
        _batches.RemoveAt(last);
        b.RegistryIndex = -1;
    }

    internal void RetireChunks(List<BatchChunk> chunks)
    {
        for (int i = 0; i < chunks.Count; i++)
            if (chunks[i].UploadedBy != null) _retired.Add(chunks[i]);
    }

    internal void RemoveCamera(Camera c) => _cameras.Remove(c);

    internal void AddLight(DirectionalLight l)
    {
        if (!_lights.Contains(l)) _lights.Add(l);
    }

    internal void RemoveLight(DirectionalLight l) => _lights.Remove(l);

    internal void AddRenderer(MeshRenderer r)
    {
        if (r.RegistryIndex >= 0) return;
        r.RegistryIndex = _renderers.Count;
        _renderers.Add(r);
    }

    // Swap with the last so leaving is O(1); drawing order among opaque shapes does not matter.
    internal void RemoveRenderer(MeshRenderer r)
    {
        int i = r.RegistryIndex;
        if (i < 0 || i >= _renderers.Count || _renderers[i] != r) return;
        int last = _renderers.Count - 1;
        var moved = _renderers[last];
        _renderers[i] = moved;
        moved.RegistryIndex = i;
        _renderers.RemoveAt(last);
        r.RegistryIndex = -1;
    }
}
