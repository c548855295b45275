using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.Restaurant.Takeaway;

/// <summary>
/// The stock of empty takeaway boxes (at most 20, saved by its base). A box is always handed out; the stock only
/// counts it once the daily-goods warehouse is bought, so packing before that is free.
/// </summary>
public class PackingBoxGroup : CanSupplyBase, IUpdatable
{
    public const string PackingPointName = "_packingPoint";
    public const string SpawnPointName = "_packingSpawnPoint";
    public const string ShowName = "_show";

    /// <summary>The warehouse whose purchase makes boxes count.</summary>
    public const RoomID CountingRoom = RoomID.日用品仓库;

#pragma warning disable IDE1006
    public Transform? _packingPoint;
    public Transform? _packingSpawnPoint;
    public GameObject? _show;
#pragma warning restore IDE1006

    private InteractivePlayer? _player;

    public PackingBoxGroup()
    {
        supplySupplyType = SupplyType.PackingBox;
        _maxCount = DefaultMaxCount;
    }

    public Transform PackingPoint => _packingPoint ?? Transform;

    /// <summary>Boxes left to hand out: above 0, or unlimited.</summary>
    public bool HasBox => _currentCount != 0;

    protected override void Awake()
    {
        base.Awake();
        _packingPoint ??= Transform.FindDeep(PackingPointName);
        _packingSpawnPoint ??= Transform.FindDeep(SpawnPointName);
        _show ??= Transform.FindDeep(ShowName)?.GameObject;
    }

    public override void OnValueSet()
    {
        base.OnValueSet();
        _interactiveGetSupply?.SetActive(_currentCount == 0);
        _show?.SetActive(_currentCount > 0);
    }

    /// <summary>A box from the pool at the spawn point, parented here; null (logged) when the pool has none.</summary>
    public PackingBox? GetPackingBox()
    {
        var box = GameEntry.Pool.CreateObj<PackingBox>(PackingBox.PoolNameConst, Transform);
        if (box == null)
        {
            Engine.Logging.Log.Error("No pooled takeaway box <color=red>" + PackingBox.PoolNameConst + "</color>; nothing is packed.");
            return null;
        }
        var spawn = _packingSpawnPoint ?? Transform;
        box.Transform.SetPositionAndRotation(spawn.Position, spawn.Rotation);
        if (IsCounting()) CurrentCount = _currentCount - 1;
        return box;
    }

    public void Update()
    {
        // The refill zone is there for whoever brings boxes of this kind (a porter on its way keeps it).
        if (_interactiveGetSupply == null) return;
        var player = _player;
        if (player == null || player.IsDestroyed) player = _player = GameEntry.SceneLoader?.Player?.GetComponent<InteractivePlayer>();
        var hand = player?.SupplyHandInventory;
        bool carries = hand != null && hand.Count > 0 && hand.Items[0].Type == SupplyType;
        bool show = carries || IsPorterIn;
        if (_interactiveGetSupply.ActiveSelf != show) _interactiveGetSupply.SetActive(show);
    }

    private static bool IsCounting() => TakeawayRooms.IsUnlocked(CountingRoom);
}
