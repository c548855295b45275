using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Core.Launch;

/// <summary>
/// The on-screen joystick: a press anywhere the UI did not take starts it where the pointer went down, dragging
/// tilts it, letting go centres it. Its base and knob are drawn at the press point while it is held.
/// <see cref="Direction"/> has +X to the right and +Y towards the top of the screen, length 0 to 1.
/// </summary>
public sealed class VirtualJoystick : Component, IScreenOverlay
{
    public const string ObjectName = "Joystick";

    private int _sampledFrame = -1;
    private Vector2 _direction;

    /// <summary>Drag distance for full tilt, as a share of the shorter screen side.</summary>
    public float RangeShare { get; set; } = 0.11f;

    /// <summary>Tilt below this share of full tilt counts as none.</summary>
    public float DeadZone { get; set; } = 0.08f;

    public bool IsHeld { get; private set; }

    /// <summary>Where the press began, in window pixels.</summary>
    public Vector2 Origin { get; private set; }

    /// <summary>The knob's centre in window pixels (stays inside the base).</summary>
    public Vector2 Knob { get; private set; }

    public int OverlayOrder => 50;

    /// <summary>The current tilt, read from this frame's pointer (sampled once per frame, whoever asks first).</summary>
    public Vector2 Direction
    {
        get
        {
            Sample();
            return _direction;
        }
    }

    /// <summary>A persistent joystick object in <paramref name="world"/>.</summary>
    public static VirtualJoystick Create(World world)
    {
        var go = new GameObject(world, ObjectName);
        go.DontDestroyOnLoad();
        return go.AddComponent<VirtualJoystick>();
    }

    private void Sample()
    {
        int frame = World.Time.FrameCount;
        if (frame == _sampledFrame) return;
        _sampledFrame = frame;
        var input = World.GetSystem<InputSystem>();
        if (input == null || !IsActiveAndEnabled)
        {
            Release();
            return;
        }
        if (!IsHeld && input.GetPointerDown() && !input.PointerOverUI)
        {
            IsHeld = true;
            Origin = input.PointerPosition;
        }
        if (IsHeld && !input.GetPointer())
        {
            Release();
            return;
        }
        if (!IsHeld) return;

        var screen = input.ScreenSize;
        float range = MathF.Max(8f, MathF.Min(screen.X, screen.Y) * RangeShare);
        var drag = input.PointerPosition - Origin;
        float len = drag.Length();
        if (len > range)
        {
            drag *= range / len;
            len = range;
        }
        Knob = Origin + drag;
        // Screen Y grows downwards; the stick's Y grows upwards.
        var tilt = new Vector2(drag.X, -drag.Y) / range;
        _direction = len / range < DeadZone ? Vector2.Zero : tilt;
    }

    private void Release()
    {
        IsHeld = false;
        _direction = Vector2.Zero;
        Knob = Origin;
    }

    protected override void OnEnable() => RenderRegistry.Of(World).AddOverlay(this);

    protected override void OnDisable()
    {
        RenderRegistry.Of(World).RemoveOverlay(this);
        Release();
    }

    public void DrawOverlay(int screenWidth, int screenHeight)
    {
        Sample();
        if (!IsHeld) return;
        float range = MathF.Max(8f, MathF.Min(screenWidth, screenHeight) * RangeShare);
        Raylib.DrawCircleV(Origin, range + 6f, new Color(30, 24, 36, 90));
        Raylib.DrawCircleLinesV(Origin, range + 6f, new Color(255, 236, 200, 170));
        Raylib.DrawCircleV(Knob, range * 0.45f, new Color(255, 150, 40, 220));
        Raylib.DrawCircleLinesV(Knob, range * 0.45f, new Color(120, 60, 20, 255));
    }
}
