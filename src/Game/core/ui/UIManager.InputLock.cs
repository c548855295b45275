using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.UI;

public sealed partial class UIManager
{
    private readonly List<UIBase> _inputLocks = new();

    /// <summary>Open panels that hold the player's input.</summary>
    public int InputLockCount => _inputLocks.Count;

    /// <summary>
    /// Every opening switches the player's input off. Each panel holds at most one lock, and input comes back only
    /// when the last lock is given back, so closing one popup over another does not free the player.
    /// </summary>
    internal void TakeInputLock(UIBase panel)
    {
        if (!panel.HoldsInputLock)
        {
            panel.HoldsInputLock = true;
            _inputLocks.Add(panel);
        }
        var input = GameEntry.Input;
        if (input != null && !input.IsDestroyed) input.DisableInput();
    }

    internal void ReleaseInputLock(UIBase panel)
    {
        if (!panel.HoldsInputLock) return;
        panel.HoldsInputLock = false;
        _inputLocks.Remove(panel);
        if (_inputLocks.Count > 0) return;
        var input = GameEntry.Input;
        if (input != null && !input.IsDestroyed) input.EnableInput();
    }
}
