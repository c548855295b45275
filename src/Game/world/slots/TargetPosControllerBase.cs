using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Slots;

/// <summary>An ordered list of slots; hands out the first free one.</summary>
public class TargetPosControllerBase : Component, ITargetPosController
{
    /// <summary>The slots in service order.</summary>
    public List<TargetPos> _targetPosList = new();

    public IReadOnlyList<TargetPos> TargetPosList => _targetPosList;

    public virtual bool IsHasEmptyPos() => GetTargetPos() != null;

    public virtual TargetPos? GetTargetPos() => TargetPosPicker.FirstFree(_targetPosList);

    public virtual TargetPos? FindSceneObjectInTargetPos(GameObject obj) => TargetPosPicker.Find(_targetPosList, obj);
}
