using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Interaction.Inventory;

/// <summary>
/// The skewers on a grill. It lays out only when the grill asks: raw in a line on the rack, cooking in the
/// cook's two hands.
/// </summary>
public sealed class RackFoodHandInventory : FoodHandInventoryModify
{
    public Transform? _layoutRawPoint;
    public Vector3 _intervalLine = new(0.08f, 0f, 0f);
    public Vector3 _intervalCooking = new(0.06f, 0f, 0f);
    public Vector3 _rotation = new(0f, 0f, 8f);
    public float _speed = 180f;

    private Routine? _spin;
    private Func<float>? _speedReader;

    /// <summary>The grill lays the foods out itself.</summary>
    public override void LayoutGroup() { }

    public void RawFoodLayout() => ModelLayoutHelper.CentredFoodLine(_items, 0, _items.Count, _layoutRawPoint, _intervalLine);

    public void CookingLayout(Transform? leftHand, Transform? rightHand) =>
        ModelLayoutHelper.TwoHandFoods(_items, leftHand, rightHand, _intervalCooking, _rotation);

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
