using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.GoldTree;

namespace StreetGrill.Game.Interaction.Leisure;

/// <summary>
/// Shows the gold tree's zone once the player may plant: when the tree's tutorial is done, or, as that tutorial is
/// not in the game yet, once the player has reached the tree's level. The zone hides itself at its first frame until
/// then and, being hidden, cannot watch for the moment itself. Checked a few times a second, not every frame.
/// </summary>
public sealed class MoneyTreeZoneGate : Component, IUpdatable
{
    public const float CheckSeconds = 0.25f;

    private interactiveMoneyTree? _zone;
    private float _wait;

    public interactiveMoneyTree? Zone => _zone;

    public static bool MayPlant()
    {
        if (GameEntry.Guide?.IsGuideClear(interactiveMoneyTree.ShowGuide) ?? false) return true;
        var data = GameEntry.Data;
        return data != null && data.Level >= MoneyTree.UnlockLevel;
    }

    public void Update()
    {
        _wait -= World.Time.DeltaTime;
        if (_wait > 0f) return;
        _wait = CheckSeconds;
        _zone ??= GameObject.GetComponentInChildren<interactiveMoneyTree>(includeInactive: true);
        if (_zone == null || _zone.GameObject.ActiveSelf) return;
        // Shown until its own first frame hides it, so this never races that.
        if (MayPlant()) _zone.GameObject.SetActive(true);
    }
}
