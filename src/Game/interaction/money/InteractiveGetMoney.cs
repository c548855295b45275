using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Money;

namespace StreetGrill.Game.Interaction.Money;

/// <summary>
/// One column of coins in a money pile, collected by the player walking in. The money is paid into the saved
/// wallet the moment it is collected; the coins' flight to the player is only its picture, so a quit or a crash
/// during the flight loses nothing. Workers walking over the pile leave it alone.
/// </summary>
public class InteractiveGetMoney : InteractiveItemBase, IMoneyColumn, IPoolHolder
{
    public const float SpawnSeconds = 0.5f;
    public const float MaxFlyDelay = 0.2f;

    private MoneySpawner? _moneySpawner;
    private int _maxCount;
    private readonly List<Transform> _moneyTfs = new();

    public double Money { get; set; }

    public int Priority { get; set; }

    public int ModelCount => _moneyTfs.Count;

    public MoneySpawner? Spawner => _moneySpawner;

    public int MaxCount => _maxCount;

    public IReadOnlyList<Transform> Models => _moneyTfs;

    int IPoolHolder.HeldCount => _moneyTfs.Count;

    PoolObj IPoolHolder.HeldAt(int index) => _moneyTfs[index].GameObject.GetComponent<PoolObj>()!;

    public void Init(int priority, double money, int modelCount, MoneySpawner spawner)
    {
        ArgumentNullException.ThrowIfNull(spawner);
        _moneySpawner = spawner;
        _maxCount = Math.Max(0, spawner.LayoutCount.Y);
        Money = money;
        Priority = priority;
        // Money on the floor is always shown by at least one coin.
        int count = modelCount == 0 && money >= 1 ? 1 : modelCount;
        count = Math.Min(count, _maxCount);
        for (int i = _moneyTfs.Count; i < count; i++)
            if (SpawnMoneyModel() == null) break;
    }

    public void AddMoney(int price, Vector3 startPos)
    {
        // A new coin restarts the zone, so a player standing in the column collects again.
        if (IsNeedSpawnModel(startPos)) RestartZone();
        Money += price;
    }

    /// <summary>Adds a coin flying in from <paramref name="startPos"/> unless the column is at its height.</summary>
    public bool IsNeedSpawnModel(Vector3 startPos)
    {
        if (_moneyTfs.Count >= _maxCount) return false;
        CloseZone();
        var model = SpawnMoneyModel();
        if (model == null)
        {
            OpenZone();
            return false;
        }
        SpawnAnimate(model, startPos);
        return true;
    }

    /// <summary>A pooled coin on top of the column (null when its template is missing).</summary>
    public Transform? SpawnMoneyModel()
    {
        var go = _moneySpawner?.SpawnRewardModel();
        if (go == null) return null;
        _moneyTfs.Add(go.Transform);
        LayoutModels();
        return go.Transform;
    }

    public void SpawnAnimate(Transform model, Vector3 startPos)
    {
        var to = model.LocalPosition;
        model.Position = startPos;
        model.DoLocalMove(to, SpawnSeconds).SetEase(Ease.InOutSine).OnComplete(OpenZone);
    }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        // Only the player collects; a worker sent here has nothing to do.
        if (!ZoneActors.IsPlayer(interactiveMan))
        {
            base.DoInteractiveEnter(interactiveMan);
            return;
        }
        var spawner = _moneySpawner;
        if (spawner == null || (Money <= 0 && _moneyTfs.Count == 0)) return;
        double amount = Money;
        Money = 0;
        // Into the wallet before the pile forgets it: a stop between the two writes can only leave it twice.
        if (amount > 0) spawner.AddRewardToData(amount);
        MoneyFly();
        spawner.OnPlayerGetMoney();
    }

    /// <summary>Every coin leaves for the player, each after its own short delay; the column is empty at once.</summary>
    public void MoneyFly()
    {
        var spawner = _moneySpawner;
        var rnd = World.Random;
        for (int i = 0; i < _moneyTfs.Count; i++)
        {
            var tf = _moneyTfs[i];
            tf.DoKill();
            if (spawner == null)
            {
                Recycle(tf);
                continue;
            }
            // Scheduled on the pile, which outlives its columns' switching on and off, and held by it till it lands.
            spawner.HoldFlying(tf);
            spawner.Delay(rnd.Range(0f, MaxFlyDelay), static s => s.Spawner.Fly2Player(s.Coin), (Spawner: spawner, Coin: tf));
        }
        _moneyTfs.Clear();
    }

    /// <summary>Empties the column and gives every coin back to its pool; pays nothing.</summary>
    public void Collect()
    {
        Money = 0;
        for (int i = 0; i < _moneyTfs.Count; i++) Recycle(_moneyTfs[i]);
        _moneyTfs.Clear();
    }

    private void LayoutModels()
    {
        float step = _moneySpawner?.Interval.Y ?? 0f;
        ModelLayoutHelper.LineLayoutGroup(_moneyTfs, Transform, new Vector3(0f, step, 0f));
    }

    private static void Recycle(Transform tf)
    {
        tf.DoKill();
        var po = tf.GameObject.GetComponent<PoolObj>();
        var pool = GameEntry.Pool;
        if (po != null && pool != null) pool.Recycle(po.PoolName, tf.GameObject);
    }
}
