using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Leisure;

namespace StreetGrill.Game.Interaction.Leisure;

/// <summary>
/// The stage's start zone: the player stepping in opens the start panel. Switched on around a player already
/// standing in it (the end of a show), it waits until the player has left and come back.
/// </summary>
public sealed class InteractiveStartMusic : InteractiveItemBase
{
#pragma warning disable IDE1006
    public bool _isCanDO = true;
#pragma warning restore IDE1006
    private Stage? _stage;
    private Action<bool>? _onClick;

    /// <summary>The stage among the parents; looked up on first use, as the zone may be made under a hidden look.</summary>
    public Stage? Stage => _stage ??= GameObject.GetComponentInParent<Stage>();

    protected override void Awake()
    {
        base.Awake();
        _stage = GameObject.GetComponentInParent<Stage>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var player = InteractivePlayer.Instance;
        _isCanDO = !(player != null && _zoneBoxCollider != null && _zoneBoxCollider.Bounds.Contains(player.Transform.Position));
    }

    public void ShowMusicTrigger(bool show) => GameObject.SetActive(show);

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        // The stage panel is the player's: a guest or a worker passing by opens nothing.
        if (!ZoneActors.IsPlayer(interactiveMan))
        {
            base.DoInteractiveEnter(interactiveMan);
            return;
        }
        var stage = Stage;
        if (!_isCanDO || stage == null) return;
        _onClick ??= stage.OnStageUIClick;
        GameEntry.UI.OpenUI<UIStage>(PanelLevel.PopUI, new UIStageData { onUIClear = _onClick });
    }

    public override void DoInteractiveExit(InteractiveManBase interactiveMan)
    {
        if (ZoneActors.IsPlayer(interactiveMan)) _isCanDO = true;
    }
}
