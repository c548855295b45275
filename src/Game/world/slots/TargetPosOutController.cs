namespace StreetGrill.Game.Restaurant.Slots;

/// <summary>A controller over a list its owner gathered (the bar counter's slots among its children).</summary>
public sealed class TargetPosOutController : TargetPosControllerBase
{
    /// <summary>Works on the owner's list itself, so slots the owner adds later are handed out too.</summary>
    public void SetTargetPos(List<TargetPos> list) => _targetPosList = list;
}
