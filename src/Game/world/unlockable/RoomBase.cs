using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Datamanager;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Sdk;
using StreetGrill.Game.Progression;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Game.Restaurant.Unlockable;

/// <summary>
/// A room: its record, its stations (everything under "Unlock" unless set), staff stand points, the level sign and
/// the unlock-sequence zone. Shown through the floor plan's <see cref="RoomShell"/> when there is one, so that door
/// frames follow the room.
/// </summary>
public class RoomBase : UniformData
{
    public RoomID RoomID = RoomID.None;

    public RoomData? Data;

    /// <summary>The room's stations; when left empty, every station under the Unlock child, in child order.</summary>
    public EquipmentBase[] Equipments = Array.Empty<EquipmentBase>();

    public GameObject? objLevelLock;

    protected List<Transform> _standPoints = new();
    protected List<Transform> _standPointsCopy = new();
    protected int _standPointsIndex;

    protected TrashCan? _trashCan;

    /// <summary>The room's unlock-sequence zone: the first active one among its children.</summary>
    public IUnlockComponent? EventPoint;

    /// <summary>A room whose unlock this room's display waits for; may be empty.</summary>
    public UniformData? DependRoom;

    /// <summary>The live stand-point list workers take idle points from and give back to.</summary>
    public List<Transform> StandPoints => _standPoints;

    public RoomShell? Shell => GetComponent<RoomShell>();

    public override void Init()
    {
        EventPoint = FindEventPoint();
        var shell = Shell;
        if (_standPoints.Count == 0 && shell != null)
            for (int i = 0; i < shell.StandPoints.Count; i++) _standPoints.Add(shell.StandPoints[i]);
        _standPointsCopy = new List<Transform>(_standPoints);
        _standPointsIndex = 0;
        if (StringID.Length > 0)
        {
            if (Enum.TryParse<RoomID>(StringID, out var id)) RoomID = id;
            else Log.Error("<color=red>" + StringID + "</color> of " + GameObject.Name + " is no room id.");
        }
        objLevelLock = Transform.Find("LevelLock")?.GameObject;
        objLevelLock?.SetActive(false);
        Data = GameEntry.Data.GetRoomData(RoomID);
        DoBeforeData();
        LoadUnlock();
        if (Equipments.Length == 0) InitEquipments();
        int fullPrice = Data?.Price ?? 0;
        // A room always ends its set-up with its price key written.
        Price = GameEntry.UserData.HasKey(PriceKey) ? GameEntry.UserData.GetInt(PriceKey, fullPrice) : fullPrice;
    }

    /// <summary>Every station under the Unlock child, inactive ones included.</summary>
    public void InitEquipments()
    {
        var root = objUnlock ?? Transform.Find("Unlock")?.GameObject;
        Equipments = root == null ? Array.Empty<EquipmentBase>() : root.GetComponentsInChildren<EquipmentBase>(includeInactive: true).ToArray();
    }

    /// <summary>The room's stations of one kind as <typeparamref name="T"/> (an entry of another class is added as null).</summary>
    public List<T?> GetEquipments<T>(EquipmentID equipmentID) where T : EquipmentBase
    {
        var list = new List<T?>();
        for (int i = 0; i < Equipments.Length; i++)
            if (Equipments[i] != null && Equipments[i].EquipmentID == equipmentID) list.Add(Equipments[i] as T);
        if (list.Count == 0)
            Log.Error(string.Format("Room{0} ID {1} 中没有设备{2}", GameObject.Name, IdName<RoomID>.Of(RoomID), IdName<EquipmentID>.Of(equipmentID)));
        return list;
    }

    /// <summary>The next stand point, one per call in list order; null (and an error logged) when none is left.</summary>
    public Transform? GetInitPos()
    {
        if (_standPointsIndex < 0 || _standPointsIndex >= _standPointsCopy.Count)
        {
            Log.Error(string.Format("{0} RooID{1} 的StandPoint没有配置 或者 获取时越界", GameObject.Name, IdName<RoomID>.Of(RoomID)));
            return null;
        }
        return _standPointsCopy[_standPointsIndex++];
    }

    public TrashCan? GetTrashCan()
    {
        if (_trashCan != null) return _trashCan;
        var found = GameObject.GetComponentsInChildren<TrashCan>(includeInactive: true);
        return found.Count > 0 ? found[0] : null;
    }

    public override void DoUnlock()
    {
        base.DoUnlock();
        GameEntry.SDK?.SendEvent(SDKPostEventID.buyroom, new Dictionary<string, string> { ["RoomID"] = IdName<RoomID>.Of(RoomID) });
    }

    public override void Refresh()
    {
        // The shell first: it swaps floor and plot and shows the door frames; the rules below then set the children.
        Shell?.SetUnlocked(_isShowUnlock);
        base.Refresh();
        if (DependRoom == null) return;
        objLock?.SetActive(DependRoom.IsUnlock && !_isShowUnlock);
        objUnlock?.SetActive(DependRoom.IsUnlock && _isShowUnlock);
    }

    public override bool IsCanUnlock()
    {
        var level = GetComponent<UnlockByLevel>();
        if (level != null)
        {
            if (!level.CanUnlock())
            {
                bool oneShort = level.Level == GameEntry.Data.Level + 1;
                if (objLevelLock != null)
                {
                    objLevelLock.SetActive(oneShort);
                    if (oneShort) objLevelLock.GetComponent<LevelLock>()?.Init(level.Level);
                }
                return false;
            }
            if (objLevelLock != null) objLevelLock.SetActive(false);
            else Log.Error("找不到解锁点" + GameObject.Name);
        }
        return ConditionsMet();
    }

    /// <summary>Runs while loading, before the saved unlock flag is read.</summary>
    protected virtual void DoBeforeData() { }

    private IUnlockComponent? FindEventPoint()
    {
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var go = kids[i].GameObject;
            if (!go.ActiveInHierarchy) continue;
            var zone = go.GetComponent<IUnlockComponent>();
            if (zone != null) return zone;
        }
        return null;
    }
}
