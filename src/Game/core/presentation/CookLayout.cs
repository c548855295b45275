using System.Collections;
using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>
/// Two hands of skewers on the grill: the foods are split over the hand anchors, fanned out around each hand's
/// middle and spun about their local z until the next lay-out or until the object stops.
/// </summary>
public sealed class CookLayout : Component
{
    /// <summary>Local step between neighbouring foods.</summary>
    public Vector3 _interval = new(0.1f, 0f, 0f);

    /// <summary>Euler-angle step between neighbours, in degrees.</summary>
    public Vector3 _rotation;

    /// <summary>Spin about local z, degrees per second.</summary>
    public float _speed = 180f;

    public Transform? _letfHandPoint;
    public Transform? _rightHandPoint;

    private readonly List<Transform> _spinning = new();
    private Routine? _spin;

    /// <summary>The first half (count / 2) goes to the left hand, the rest to the right; both fan out and start spinning.</summary>
    public void AddAllFoodsAndLayout<T>(IReadOnlyList<T> foods) where T : Component
    {
        ArgumentNullException.ThrowIfNull(foods);
        StopSpin();
        _spinning.Clear();
        int left = foods.Count / 2;
        for (int i = 0; i < foods.Count; i++)
        {
            var t = foods[i].Transform;
            t.SetParentsWithReset(i < left ? _letfHandPoint : _rightHandPoint);
            _spinning.Add(t);
        }
        LayoutHand(_spinning, 0, left);
        LayoutHand(_spinning, left, foods.Count - left);
        if (_spinning.Count > 0 && GameObject.ActiveInHierarchy) _spin = StartRoutine(Spin());
    }

    /// <summary>Whether the foods are spinning.</summary>
    public bool IsSpinning => _spin is { IsDone: false };

    public void StopSpin()
    {
        StopRoutine(_spin);
        _spin = null;
    }

    private void LayoutHand(List<Transform> items, int first, int count)
    {
        float middle = LayoutMath.Middle(count);
        for (int i = 0; i < count; i++)
        {
            float step = middle - i;
            var t = items[first + i];
            t.LocalPosition = _interval * step;
            t.LocalEulerAngles = _rotation * step;
        }
    }

    private IEnumerator Spin()
    {
        while (true)
        {
            yield return null;
            // Turning about the local z axis is adding to Euler z with x and y unchanged.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _speed * World.Time.DeltaTime * MathUtil.Deg2Rad);
            for (int i = 0; i < _spinning.Count; i++)
            {
                var t = _spinning[i];
                if (t.GameObject.IsDestroyed) continue;
                t.LocalRotation *= turn;
            }
        }
    }
}
