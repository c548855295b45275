using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Interaction.Inventory;

/// <summary>Cooked skewers held in two hands (a cook's, a guest's), fanned out on each hand.</summary>
public sealed class CookFoodHandInventory : FoodHandInventoryModify
{
    public Vector3 _interval = new(0.06f, 0f, 0f);

    /// <summary>Euler-angle step between neighbours, in degrees.</summary>
    public Vector3 _rotation = new(0f, 0f, 8f);

    /// <summary>Spin about local z, degrees per second.</summary>
    public float _speed = 180f;

    /// <summary>When set, the first part goes to the right hand instead of the left.</summary>
    public bool _isRevseHand;

    public Transform? leftHandPoint;
    public Transform? _rightHandPoint;

    private Routine? _spin;
    private Func<float>? _speedReader;

    public Transform? LeftHandPoint => leftHandPoint;

    public Transform? RightHandPoint => _rightHandPoint;

    /// <summary>Stores which hand a guest carries its food in.</summary>
    public bool SetHandRevse(bool isLeftHand)
    {
        _isRevseHand = isLeftHand;
        return _isRevseHand;
    }

    public override void LayoutGroup()
    {
        if (_isRevseHand) ModelLayoutHelper.TwoHandFoods(_items, _rightHandPoint, leftHandPoint, _interval, _rotation);
        else ModelLayoutHelper.TwoHandFoods(_items, leftHandPoint, _rightHandPoint, _interval, _rotation);
    }

    public void StartRotate()
    {
        StopRotate();
        _speedReader ??= () => _speed;
        _spin = StartRoutine(FoodSpin.Run(this, _items, _speedReader));
    }

    public void StopRotate()
    {
        StopAllRoutines();
        _spin = null;
    }

    public bool IsRotating => _spin is { IsDone: false };
}
