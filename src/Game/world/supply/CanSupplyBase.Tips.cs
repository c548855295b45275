using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Events;

namespace StreetGrill.Game.Restaurant.Supply;

// The need-supply bubble: raised 0.1 s after the source shows empty, unless a waiter restocks its kind by itself.
public partial class CanSupplyBase
{
    public const float TipsDelay = 0.1f;

    protected bool _isNeedSupply;

    private static readonly Action<CanSupplyBase> CheckTipsAction = static s => s.CheckTips();

    /// <summary>Whether this source's need-supply bubble is up.</summary>
    public bool IsTipShown => _isNeedSupply;

    /// <summary>Schedules the bubble check in unscaled time; hiding the source cancels it.</summary>
    public void ShowEventTips()
    {
        if (!GameObject.ActiveInHierarchy) return;
        Delay(TipsDelay, CheckTipsAction, this, realtime: true);
    }

    private void CheckTips()
    {
        bool shown = _emptyUI != null && _emptyUI.ActiveSelf;
        if (shown && !_isNeedSupply)
        {
            if (WaiterRestocks())
            {
                RecycleTip();
                return;
            }
            var room = GameEntry.RoomEvent;
            if (room == null) return;
            room.CreateTips(Transform, PlayerLocator.Find(World), RoomEventType.NeedSupply);
            _isNeedSupply = true;
        }
        else if (!shown && _isNeedSupply)
        {
            _isNeedSupply = false;
            RecycleTip();
        }
    }

    private void OnWaiterCreated()
    {
        if (WaiterRestocks()) RecycleTip();
    }

    /// <summary>With a warehouse shelf of this kind, whether a worker on the staff restocks the kind by itself.</summary>
    private bool WaiterRestocks()
    {
        var data = GameEntry.Data;
        if (data == null) return false;
        var shelf = data.GetSupplyShelves(SupplyType);
        if (shelf == null) return false;
        var workers = World.FindObjectsOfType<ISupplyRestocker>(includeInactive: false);
        for (int i = 0; i < workers.Count; i++)
            if (workers[i].RestocksSupply(shelf.supplyType)) return true;
        return false;
    }

    private void RecycleTip()
    {
        var bus = GameEntry.Event;
        if (bus == null || bus.IsDestroyed) return;
        bus.Send(EventID.RecycleEventTips, RoomEventType.NeedSupply, Transform);
    }
}
