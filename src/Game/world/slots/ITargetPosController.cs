using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Slots;

/// <summary>Hands out the stand slots of a counter, a bar, a hatch or the stage, in slot order.</summary>
public interface ITargetPosController
{
    bool IsHasEmptyPos();

    /// <summary>The slot to send the next guest to, or none.</summary>
    TargetPos? GetTargetPos();

    /// <summary>The slot <paramref name="obj"/> stands on, or none.</summary>
    TargetPos? FindSceneObjectInTargetPos(GameObject obj);
}
