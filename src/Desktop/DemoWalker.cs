using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Desktop;

/// <summary>Walks the demo character with the axes or by dragging on the screen, kept on the floor.</summary>
internal sealed class DemoWalker : Component, IUpdatable
{
    private const float Speed = 3.5f;
    private Vector2 _pressAt;

    public void Update()
    {
        var input = World.GetSystem<InputSystem>();
        if (input == null) return;
        var move = new Vector3(input.GetAxis("Horizontal"), 0f, input.GetAxis("Vertical"));
        if (input.GetPointerDown()) _pressAt = input.PointerPosition;
        if (input.GetPointer())
        {
            // Screen Y grows downwards; dragging up walks away from the camera.
            var drag = input.PointerPosition - _pressAt;
            if (drag.LengthSquared() > 100f) move = new Vector3(drag.X, 0f, -drag.Y);
        }
        if (move.LengthSquared() < 1e-4f) return;
        move = Vector3.Normalize(move);
        var p = Transform.Position + move * (Speed * World.Time.DeltaTime);
        p.X = Math.Clamp(p.X, -5.4f, 5.6f);
        p.Z = Math.Clamp(p.Z, -7.5f, 7.4f);
        Transform.Position = p;
        Transform.Rotation = MathUtil.LookRotation(move, Vector3.UnitY);
    }
}
