using System.Numerics;
using StreetGrill.Game.Restaurant.Layout;
using EngineCamera = StreetGrill.Engine.Rendering.Camera;

namespace StreetGrill.Game.Core.Camera;

// Following someone, the rig keeps its view on drawn ground: at the plan's edges it stops short instead of
// showing the void beyond, whatever the window's shape.
public sealed partial class CameraMoveControl
{
    private const float MapLookupSeconds = 2f;

    private MapBounds? _map;
    private SceneLayout? _layout;
    private object? _mapPlan;
    private float _mapLookupIn;
    private EngineCamera? _ownCamera;

    /// <summary>The drawn ground the view keeps to (null before a floor plan exists).</summary>
    public MapBounds? Map => FindMap();

    /// <summary>Moves the rig the least that brings the camera's ground footprint onto the plan's drawn ground around <paramref name="focus"/>.</summary>
    private void KeepInMap(Vector3 focus)
    {
        var map = FindMap();
        if (map == null) return;
        if (_ownCamera == null || _ownCamera.IsDestroyed) _ownCamera = GameObject.GetComponentInChildren<EngineCamera>();
        if (_ownCamera == null || !CameraRig.GroundFootprint(_ownCamera, 0f, out var min, out var max)) return;
        var s = map.Shift(new Vector2(focus.X, focus.Z), min, max);
        if (s.LengthSquared() < 1e-8f) return;
        // Where the walkable ground runs up to the drawn edge, losing sight of the one followed would be worse than
        // a strip of void: the shift gives way (halved a few times) until the focus is well on the screen.
        var from = Transform.Position;
        var shift = new Vector3(s.X, 0f, s.Y);
        for (int i = 0; i < 5; i++, shift *= 0.5f)
        {
            Transform.Position = from + shift;
            if (WellOnScreen(_ownCamera, focus)) return;
        }
        Transform.Position = from;
    }

    private static bool WellOnScreen(EngineCamera cam, Vector3 focus)
    {
        const float margin = 0.08f;
        var size = cam.ScreenSize;
        var p = cam.WorldToScreenPoint(focus + new Vector3(0f, 0.6f, 0f));
        return p.Z > 0f && p.X >= size.X * margin && p.X <= size.X * (1f - margin) && p.Y >= size.Y * margin && p.Y <= size.Y * (1f - margin);
    }

    // The plan is looked for only while there is none (every two seconds); once found it is kept while it lives.
    private MapBounds? FindMap()
    {
        if (_layout != null && !_layout.IsDestroyed)
        {
            if (!ReferenceEquals(_layout.Description, _mapPlan)) UseLayout(_layout);
            return _map;
        }
        _map = null;
        _mapLookupIn -= World.Time.UnscaledDeltaTime;
        if (_mapLookupIn > 0f) return null;
        _mapLookupIn = MapLookupSeconds;
        _layout = SceneLayout.Current;
        if (_layout == null) return null;
        UseLayout(_layout);
        return _map;
    }

    private void UseLayout(SceneLayout layout)
    {
        _mapPlan = layout.Description;
        _map = new MapBounds(layout.Description);
    }
}
