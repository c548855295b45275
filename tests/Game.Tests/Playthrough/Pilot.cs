using System.Numerics;
using StreetGrill.Engine.Navigation;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Tests.Core.Launch;

namespace StreetGrill.Game.Tests.Playthrough;

/// <summary>
/// Steers the cook as a person would: only through the on-screen joystick (pressed low on the screen and dragged the
/// way to go), along a path the path-finder plans and plans again as the cook goes. Nothing is teleported.
/// </summary>
internal sealed class Pilot
{
    /// <summary>How far the thumb drags the knob: past the joystick's range, so the cook walks at full speed.</summary>
    public const float Drag = 90f;

    /// <summary>Frames between two plans of the path.</summary>
    public const int Replan = 20;

    private readonly RestaurantGame _game;
    private readonly List<Vector3> _corners = new();
    private bool _pressed;
    private int _pressFrames;

    // Unsticking: where the cook stood a moment ago, how long a side-step still runs, and which way the next one goes.
    private Vector3 _lastCheck;
    private int _sideFrames;
    private int _sideTurn;
    private Vector2 _side;

    public Pilot(RestaurantGame game) => _game = game;

    /// <summary>The path planned last, for a message when a walk fails.</summary>
    public string LastPath => string.Join(" ", _corners);

    /// <summary>Frames the pilot has steered in all.</summary>
    public int FramesWalked { get; private set; }

    private Vector2 Thumb => new(_game.Input.ScreenSize.X * 0.5f, _game.Input.ScreenSize.Y * 0.78f);

    private Vector3 Cook => _game.Player.Transform.Position;

    /// <summary>
    /// Walks to within <paramref name="near"/> of <paramref name="target"/> (flat distance), then lets go. False when it
    /// did not get there within <paramref name="seconds"/> of game time (a path blocked, the input held).
    /// </summary>
    public bool WalkTo(Vector3 target, float near = 0.3f, float seconds = 60f, Action? eachFrame = null)
    {
        var nav = NavigationSystem.Of(_game.World);
        // A spot inside a solid (a station's middle) is walked to as its nearest free floor.
        if (nav.SamplePosition(target, out var free)) target = new Vector3(free.X, target.Y, free.Z);
        int limit = (int)(seconds * 60f);
        try
        {
            for (int frame = 0; frame < limit; frame++)
            {
                var at = Cook;
                if (Flat(target - at).Length() <= near) return true;
                if (frame % Replan == 0 || _corners.Count == 0)
                {
                    _corners.Clear();
                    nav.FindPath(at, target, _corners, out _);
                    if (_corners.Count == 0) _corners.Add(target);
                }
                var next = NextCorner(at, target, near);
                var d = Flat(next - at);
                float length = d.Length();
                // Slow down into the last step, so the cook stops on the spot rather than past it.
                float pull = next == target ? Math.Clamp(length / 0.6f, 0.35f, 1f) : 1f;
                var dir = length > 1e-5f ? d / length : Vector2.Zero;
                // A corner cut too close catches the cook's shoulder on a station: step aside, then plan again.
                if (frame % 15 == 0)
                {
                    if (frame > 0 && _sideFrames == 0 && Flat(at - _lastCheck).Length() < 0.05f && length > 0.05f)
                    {
                        _sideTurn++;
                        float sign = _sideTurn % 2 == 0 ? 1f : -1f;
                        _side = Vector2.Normalize(new Vector2(-dir.Y, dir.X) * sign - dir * 0.5f);
                        _sideFrames = 12;
                    }
                    _lastCheck = at;
                }
                if (_sideFrames > 0)
                {
                    _sideFrames--;
                    dir = _side;
                    pull = 1f;
                    if (_sideFrames == 0) _corners.Clear();
                }
                Press(new Vector2(dir.X, -dir.Y) * Drag * pull);
                _game.Step(1, eachFrame);
                // A touch that lands on a panel for a moment (a reward's mask) never takes the stick: lift and try again.
                if (_pressed && ++_pressFrames > 2 && GameEntry.Input.Joystick is { IsHeld: false })
                {
                    Release();
                    _game.Step(1, eachFrame);
                }
                FramesWalked++;
            }
            return Flat(target - Cook).Length() <= near;
        }
        finally
        {
            Release();
            _game.Step(1, eachFrame);
        }
    }

    /// <summary>Lets go and stands still for <paramref name="seconds"/>.</summary>
    public void Stand(float seconds, Action? eachFrame = null)
    {
        Release();
        _game.Step(Math.Max(1, (int)(seconds * 60f)), eachFrame);
    }

    /// <summary>
    /// A flick of the thumb: the knob tipped for a few frames and let go. A zone that held the cook at work waits for
    /// the cook to move before its next job, so a person standing at the desk moves a little between two guests.
    /// </summary>
    public void Nudge(Action? eachFrame = null)
    {
        Release();
        for (int i = 0; i < 4; i++)
        {
            Press(new Vector2(i % 2 == 0 ? 1f : -1f, 0f) * (Drag * 0.4f));
            _game.Step(1, eachFrame);
        }
        Release();
        _game.Step(1, eachFrame);
    }

    private Vector3 NextCorner(Vector3 at, Vector3 target, float near)
    {
        // Corners already reached drop off the front; the last one is the target itself.
        while (_corners.Count > 1 && Flat(_corners[0] - at).Length() < MathF.Max(0.25f, near * 0.5f)) _corners.RemoveAt(0);
        return _corners.Count > 0 ? _corners[0] : target;
    }

    private void Press(Vector2 offset)
    {
        var origin = Thumb;
        if (!_pressed)
        {
            // The first touch sets where the joystick sits; the drag in the next frames tilts it.
            _game.Input.SetPointer(origin, true);
            _pressed = true;
            _pressFrames = 0;
            return;
        }
        _game.Input.SetPointer(origin + offset, true);
    }

    private void Release()
    {
        if (!_pressed) return;
        _game.Input.SetPointer(Thumb, false);
        _pressed = false;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
