using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Pool;

namespace StreetGrill.Game.Restaurant.Money;

/// <summary>
/// The plain money column of the "moneycolumn" template: stacks pooled coin models up to the pile's height.
/// Collecting (by the player's pickup zone) empties it and gives its models back.
/// </summary>
public class MoneyColumn : SceneBehaviour_Ex, IMoneyColumn, IPoolHolder
{
    public const float FlyInSeconds = 0.4f;

    private readonly List<GameObject> _models = new();
    private MoneySpawner? _spawner;

    public double Money { get; private set; }

    public int ModelCount => _models.Count;

    public int Priority { get; private set; }

    public IReadOnlyList<GameObject> Models => _models;

    int IPoolHolder.HeldCount => _models.Count;

    PoolObj IPoolHolder.HeldAt(int index) => _models[index].GetComponent<PoolObj>()!;

    public void Init(int priority, double money, int modelCount, MoneySpawner spawner)
    {
        Priority = priority;
        Money = money;
        _spawner = spawner;
        int height = Math.Max(0, spawner.LayoutCount.Y);
        for (int i = 0; i < modelCount && i < height; i++)
        {
            var model = spawner.SpawnRewardModel();
            if (model == null) break;
            Stack(model);
        }
    }

    public void AddMoney(int price, Vector3 startPos)
    {
        Money += price;
        if (_spawner == null || _models.Count >= _spawner.LayoutCount.Y) return;
        var model = _spawner.SpawnRewardModel();
        if (model == null) return;
        var to = Stack(model);
        model.Transform.Position = startPos;
        model.Transform.DoLocalJump(to, 1f, 1, FlyInSeconds);
    }

    /// <summary>Empties the column and gives every model back to its pool; pays nothing by itself.</summary>
    public double Collect()
    {
        double money = Money;
        Money = 0;
        var pool = GameEntry.Pool;
        for (int i = 0; i < _models.Count; i++)
        {
            var m = _models[i];
            m.Transform.DoKill();
            var po = m.GetComponent<PoolObj>();
            if (pool != null && po != null) pool.Recycle(po.PoolName, m);
        }
        _models.Clear();
        return money;
    }

    /// <summary>The models leave the column (to fly to the player) without being recycled here.</summary>
    public List<GameObject> TakeModels()
    {
        var taken = new List<GameObject>(_models);
        _models.Clear();
        Money = 0;
        return taken;
    }

    private Vector3 Stack(GameObject model)
    {
        model.Transform.SetParent(Transform, false);
        var local = new Vector3(0f, _models.Count * (_spawner?.Interval.Y ?? 0.06f), 0f);
        model.Transform.LocalPosition = local;
        model.Transform.LocalRotation = Quaternion.Identity;
        _models.Add(model);
        return local;
    }
}
