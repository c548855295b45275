using System.Numerics;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;

namespace StreetGrill.Game.Interaction.Service;

/// <summary>
/// Takes the street BBQ stand's customer's order and opens the grilling game. The player comes with empty hands;
/// while a management panel is open the trigger is shrunk to nothing, so walking past cannot start it.
/// </summary>
public class InteractiveGenerateBBQGameOrder : InteractiveSliderProcess
{
    public const string HandsFullTip = "手拿物品接待小游戏顾客";
    public const string GameGuide = "Guide11_2";
    public const string GamePanel = "UIBBQGame";

    /// <summary>The panels over which the stand cannot be reached.</summary>
    public static readonly string[] BlockingPanels =
        { "UITaskInfo", "UISetting", "UIReward", "UILevelUp", "UITalent", "UIStaffManager", "UIFoodManager", "UIDaily" };

    /// <summary>A customer waits to order.</summary>
    public bool canUse;

    protected IBBQOrderStand? _bBQMachine;

    protected override void Awake()
    {
        _bBQMachine = GameObject.GetComponentInParent<IBBQOrderStand>();
        _topUIController ??= ZoneTrigger?.GameObject.GetComponentInChildren<TopUIController>(includeInactive: true);
        base.Awake();
    }

    public override float SetTargetTime(float baseTime, InteractiveManBase interactiveMan) =>
        interactiveMan is IGetOrderProcessTime t ? t.GetProcessTime(baseTime) : baseTime;

    /// <summary>The customer has arrived: a fresh order, the ring shown and the zone on.</summary>
    public new void SetIconAndOpen()
    {
        GameObject.SetActive(true);
        base.SetIconAndOpen();
        canUse = true;
    }

    /// <summary>The stand sends its customer away: ring and zone hidden.</summary>
    public void HideIcon()
    {
        _topUIController?.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        if (InteractivePlayer.Instance is { IsHandNotEmpty: true })
        {
            UITips.Instance.ShowTips(HandsFullTip);
            if (!ZoneActors.IsPlayer(interactiveMan)) RefuseStaff(interactiveMan);
            return;
        }
        if (canUse && GameEntry.UserData.GetBool(GameGuide, false))
        {
            StartSlider(interactiveMan);
            return;
        }
        if (!ZoneActors.IsPlayer(interactiveMan)) RefuseStaff(interactiveMan);
    }

    protected override void OnZoneUpdate(float dt)
    {
        base.OnZoneUpdate(dt);
        var stand = _bBQMachine;
        var trigger = ZoneTrigger;
        if (stand == null || !stand.IsUsing || trigger == null) return;
        trigger.Transform.LocalScale = AnyBlockingPanel() ? Vector3.Zero : Vector3.One;
    }

    protected override void OnTimeCountComplete(InteractiveManBase interactiveMan)
    {
        base.OnTimeCountComplete(interactiveMan);
        if (ZoneActors.IsPlayer(interactiveMan)) GameEntry.Audio?.PlaySound(InteractiveTableOrder.DoneSound);
        interactiveMan.IsInteractiveClear = true;
        EndStaffJob(interactiveMan, ZoneJobOutcome.Done);
        canUse = false;
        var data = _bBQMachine?.CreateGameData();
        GameObject.SetActive(false);
        GameEntry.UI.OpenUI(GamePanel, PanelLevel.PopUI, data);
    }

    private static bool AnyBlockingPanel()
    {
        var ui = GameEntry.UI;
        if (ui == null) return false;
        for (int i = 0; i < BlockingPanels.Length; i++)
            if (ui.GetUI(BlockingPanels[i]) != null) return true;
        return false;
    }
}
