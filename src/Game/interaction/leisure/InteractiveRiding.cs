using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Events;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Takeaway;

namespace StreetGrill.Game.Interaction.Leisure;

/// <summary>
/// The takeaway motorbike's stand. The player with empty hands and a packed order waiting is offered the choice of
/// riding it out or sending staff; otherwise a tip says which of the two is missing. The ride itself belongs to the
/// delivery mode: until it exists, choosing to ride tells the player so and leaves the boxes where they are.
/// </summary>
public sealed class InteractiveRiding : InteractiveItemBase, IPackTableUser
{
    public const string HandsFullTip = "手里拿着外卖盒外的物品送外卖提示";
    public const string NothingPackedTip = "送外卖提示";
    public const string UnavailableTip = "敬请期待";
    public const string SendOrderPanel = "UISendOrder";
    public const string RideSound = "外卖小哥开始移动到切换界面后";

    public Transform? _motoTf;
    public Transform? _point;

    /// <summary>Whether a pack table holds a fully packed order; by default read from the printer's pack tables.</summary>
    public Func<bool>? IsAnyPacked;

    private IReadOnlyList<PackFoodTable> _packFoodTables = Array.Empty<PackFoodTable>();

    public IReadOnlyList<PackFoodTable> PackFoodTables => _packFoodTables;

    /// <summary>The printer hands over its pack tables when it starts.</summary>
    public void SetPackFoodTables(IReadOnlyList<PackFoodTable> tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        _packFoodTables = tables;
    }

    private bool AnyPacked()
    {
        if (IsAnyPacked != null) return IsAnyPacked();
        for (int i = 0; i < _packFoodTables.Count; i++)
            if (_packFoodTables[i].State == PackFoodTableState.PackClear) return true;
        return false;
    }

    /// <summary>Empties every pack table for a staff run; given by the takeaway printer.</summary>
    public Action? OnStaffSend;

    /// <summary>The tip shown last (tests read it).</summary>
    public string? LastTip { get; private set; }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        if (!ZoneActors.IsPlayer(interactiveMan))
        {
            base.DoInteractiveEnter(interactiveMan);
            return;
        }
        // Two different wrongs, two different tips: something else in hand, or nothing ready to go.
        if (interactiveMan.IsHandNotEmpty)
        {
            ShowTip(HandsFullTip);
            return;
        }
        if (!AnyPacked())
        {
            ShowTip(NothingPackedTip);
            return;
        }
        LastTip = null;
        GameEntry.UI.OpenUI(SendOrderPanel, PanelLevel.PopUI);
    }

    private void ShowTip(string key)
    {
        LastTip = key;
        Core.UI.UITips.Instance.ShowTips(key);
    }

    /// <summary>The player chose to ride: the delivery mode is not in the game yet, so nothing leaves.</summary>
    public void DoSendOrder() => ShowTip(UnavailableTip);

    /// <summary>The player chose staff delivery: the bubble goes and the pack tables are emptied for the run.</summary>
    public void DoStaffSend()
    {
        GameEntry.Event?.Send(EventID.RecycleEventTips, RoomEventType.MainSceneTakeaway);
        OnStaffSend?.Invoke();
    }

    /// <summary>The parked motorbike shows again after a ride.</summary>
    public void ResetMoto() => _motoTf?.GameObject.SetActive(true);
}
