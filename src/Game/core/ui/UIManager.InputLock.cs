using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.UI;

public sealed partial class UIManager
{
    private readonly List<UIBase> _inputLocks = new();

    /// <summary>Open panels that hold the player's input.</summary>
    public int InputLockCount => _inputLocks.Count;

    /// <summary>
    /// Every opening holds the player's input in the panel's own name. Each panel holds at most once, and input comes
    /// back only when no panel (nor flight, fade, tutorial or zone) holds it, so closing one popup over another does
    /// not free the player.
    /// </summary>
    internal void TakeInputLock(UIBase panel)
    {
        if (!panel.HoldsInputLock)
        {
            panel.HoldsInputLock = true;
            _inputLocks.Add(panel);
        }
        var input = GameEntry.Input;
        if (input != null && !input.IsDestroyed) input.Hold(panel);
    }

    internal void ReleaseInputLock(UIBase panel)
    {
        if (!panel.HoldsInputLock) return;
        panel.HoldsInputLock = false;
        _inputLocks.Remove(panel);
        var input = GameEntry.Input;
        if (input != null && !input.IsDestroyed) input.Release(panel);
    }
}
