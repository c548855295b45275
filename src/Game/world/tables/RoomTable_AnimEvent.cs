using StreetGrill.Engine.Animation;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>
/// On an animated part of a private-room table: "Dirty" (index) shows the parent's child of that number, "Reset"
/// hides children 1 to 3 and refuses new dirt for a second.
/// </summary>
public sealed class RoomTable_AnimEvent : SceneBehaviour_Ex, IAnimationEventReceiver
{
    public const float ResetPause = 1f;

    public int _index;
    public bool _isReset;

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName == nameof(Dirty)) Dirty(animationEvent.IntParameter);
        else if (animationEvent.FunctionName == nameof(Reset)) Reset();
    }

    public void Dirty(int index)
    {
        if (_isReset) return;
        _index = index;
        _isReset = true;
        var parent = Transform.Parent;
        if (parent != null && index >= 0 && index < parent.ChildCount) parent.GetChild(index).GameObject.SetActive(true);
    }

    public void Reset()
    {
        _isReset = true;
        var parent = Transform.Parent;
        for (int i = 1; i <= 3; i++)
            if (parent != null && i < parent.ChildCount) parent.GetChild(i).GameObject.SetActive(false);
        Delay(ResetPause, static e => e._isReset = false, this);
    }
}
