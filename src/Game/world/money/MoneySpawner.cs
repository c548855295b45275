using System.Globalization;
using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Core.Persistence;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Util;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Money;

/// <summary>
/// A money pile beside a table, desk, machine or stage: a grid of columns, each payment going to the column that
/// shows the fewest coins. The pile is saved as two totals and rebuilt from them at load.
/// </summary>
public class MoneySpawner : SceneBehaviour_Ex, IPoolHolder
{
    public enum RewardType
    {
        Money = 0,
        Gold = 1,
    }

    public const string SAVEMONEY_KEY = "SAVEMONEY_KEY";
    public const string SAVEMODELCOUNT_KEY = "SAVEMODELCOUNT_KEY";
    public const string ColumnTemplate = "moneycolumn";
    public const string MoneyModel = "pb_money";
    public const string GoldModel = "pb_gold";

    public RewardType _rewardType = RewardType.Money;

    /// <summary>x columns by z rows of columns; y = the most coin models a column shows.</summary>
    public (int X, int Y, int Z) _layoutCount = (2, 6, 2);

    /// <summary>Column spacing on x and z, model spacing on y.</summary>
    public Vector3 _interval = new(0.3f, 0.06f, 0.3f);

    public List<Transform> _moneys = new();
    public Transform? transPlayer;
    public float startTime = 0.5f;
    public float endTime = 0.5f;
    public Ease startType = Ease.OutQuad;
    public Ease endType = Ease.InQuad;

    private readonly List<IMoneyColumn> _interactiveGetMoneyList = new();
    private MinHeap<IMoneyColumn>? _moneyInteractives;
    private bool _isAudioPlayed;
    private bool _isNeedReBuild;

    /// <summary>The room or station that owns the pile.</summary>
    public UniformData? Dependent { get; private set; }

    public bool IsBuilt => _moneyInteractives != null;

    public IReadOnlyList<IMoneyColumn> Columns => _interactiveGetMoneyList;

    public (int X, int Y, int Z) LayoutCount => _layoutCount;

    public Vector3 Interval => _interval;

    public string GUID => GetComponent<PersistentId>()?.Guid ?? "";

    public string MoneyKey => _moneyKey.Of(GUID, SAVEMONEY_KEY);

    public string ModelCountKey => _modelCountKey.Of(GUID, SAVEMODELCOUNT_KEY);

    private StoreKey _moneyKey;
    private StoreKey _modelCountKey;

    public bool IsEmpty
    {
        get
        {
            EnsureBuilt();
            for (int i = 0; i < _interactiveGetMoneyList.Count; i++)
                if (_interactiveGetMoneyList[i].Money > 0) return false;
            return true;
        }
    }

    protected override void Start() => EnsureBuilt();

    /// <summary>
    /// Builds the columns from the saved totals, once. The scene's piles are built by the unlockable manager at
    /// start, when the store is open; a pile made later builds itself before its first frame.
    /// </summary>
    public void EnsureBuilt()
    {
        if (_moneyInteractives != null) return;
        var ud = GameEntry.UserData;
        if (ud == null) return;
        int n = Math.Max(1, _layoutCount.X) * Math.Max(1, _layoutCount.Z);
        double money = Math.Max(0d, ud.GetDouble(MoneyKey, 0d));
        int models = Math.Max(0, ud.GetInt(ModelCountKey, 0));
        // Whole units split evenly; the rest of the money lies on column 0 so that the next save writes the same
        // total. Left-over models go one each to the first columns, which keeps every column within its height.
        double each = Math.Floor(money / n);
        double rest = money - each * n;
        int eachModels = models / n, restModels = models % n;
        var offset = GetCenterOffset();
        for (int i = 0; i < n; i++)
        {
            var column = MakeColumn();
            if (column == null) break;
            var t = ((Component)column).Transform;
            int ix = i % Math.Max(1, _layoutCount.X), iz = i / Math.Max(1, _layoutCount.X);
            t.SetParent(Transform, false);
            t.LocalPosition = new Vector3(ix * _interval.X - offset.X, 0f, iz * _interval.Z - offset.Z);
            t.GameObject.Name = GameObject.Name + "----" + i.ToString(CultureInfo.InvariantCulture);
            column.Init(i, each + (i == 0 ? rest : 0d), eachModels + (i < restModels ? 1 : 0), this);
            _interactiveGetMoneyList.Add(column);
        }
        _moneyInteractives = new MinHeap<IMoneyColumn>(_interactiveGetMoneyList.ToArray(), IsSmaller);
        var lp = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(lp.X, 0.01f, lp.Z);
        Dependent = Transform.Parent?.GameObject.GetComponentInParent<UniformData>();
    }

    /// <summary>True when b must stand above a: b shows fewer models, or as many and was made earlier.</summary>
    public static bool IsSmaller(IMoneyColumn a, IMoneyColumn b) =>
        b.ModelCount < a.ModelCount || (b.ModelCount == a.ModelCount && b.Priority < a.Priority);

    /// <summary>Adds a payment to the column with the fewest coins. The pile's kind decides money or gold.</summary>
    public void SpawnMoney(int price, Vector3 startPos, bool isGold = false)
    {
        EnsureBuilt();
        if (_moneyInteractives == null || _moneyInteractives.Count == 0) return;
        if (_isNeedReBuild)
        {
            _moneyInteractives.BuildHeap();
            _isNeedReBuild = false;
        }
        else _moneyInteractives.UpdateTop();
        _moneyInteractives.Min.AddMoney(price, startPos);
        SaveMoney();
        var gain = GameEntry.GainInfo;
        if (gain == null) return;
        if (Dependent is RoomBase room && room.Data?.ID is { } roomId) gain.AddGainInfo(roomId, price);
        else if (Dependent is EquipmentBase eq && eq.Data?.ID is { } eqId) gain.AddGainInfo(GainKeyOf(eqId, eq.Index), price);
    }

    private string? _gainKey;
    private string? _gainKeyId;
    private int _gainKeyIndex;

    // A station's pile is paid every visit under the same income name: built once, not per payment.
    private string GainKeyOf(string id, int index)
    {
        if (_gainKey == null || !ReferenceEquals(_gainKeyId, id) || _gainKeyIndex != index)
        {
            _gainKey = id + index.ToString(CultureInfo.InvariantCulture);
            _gainKeyId = id;
            _gainKeyIndex = index;
        }
        return _gainKey;
    }

    public string GetTemplateName() => "Pb_" + _rewardType;

    /// <summary>Half the grid's extent on x and z, so the grid is centred on the pile.</summary>
    public Vector3 GetCenterOffset() =>
        new(_interval.X * Half(_layoutCount.X), 0f, _interval.Z * Half(_layoutCount.Z));

    /// <summary>Pays into the saved wallet at once (whole bars for a gold pile).</summary>
    public void AddRewardToData(double reward)
    {
        if (_rewardType == RewardType.Gold) GameEntry.Data.AddGold((int)Math.Min(int.MaxValue, Math.Round(reward)), true);
        else GameEntry.Data.AddMoney(reward, true);
    }

    /// <summary>A column was collected: the next payment rebuilds the order, and the totals are saved now.</summary>
    public void OnPlayerGetMoney()
    {
        _isNeedReBuild = true;
        SaveMoney();
    }

    public void SaveMoney()
    {
        if (_moneyInteractives == null) return;
        double money = 0;
        int models = 0;
        for (int i = 0; i < _moneyInteractives.Count; i++)
        {
            money += _moneyInteractives[i].Money;
            models += _moneyInteractives[i].ModelCount;
        }
        var ud = GameEntry.UserData;
        ud.SetDouble(MoneyKey, money);
        ud.SetInt(ModelCountKey, models);
    }

    /// <summary>A pooled coin (or gold bar) model; null when its template is missing.</summary>
    public GameObject? SpawnRewardModel() =>
        GameEntry.Pool?.CreateObj(_rewardType == RewardType.Gold ? GoldModel : MoneyModel, Transform);

    /// <summary>A coin's flight to the player: up and spinning, then onto the player, then back to its pool.</summary>
    // Coins on their way to the player: this pile holds them from the pick-up until they land.
    private readonly List<PoolObj> _flying = new();

    public int HeldCount => _flying.Count;

    public PoolObj HeldAt(int index) => _flying[index];

    /// <summary>A coin leaves a column for the player: held here until <see cref="Fly2Player"/> lands it.</summary>
    public void HoldFlying(Transform tf)
    {
        var po = tf.GameObject.GetComponent<PoolObj>();
        if (po != null && !_flying.Contains(po)) _flying.Add(po);
    }

    public void Fly2Player(Transform tf)
    {
        transPlayer ??= World.FindObjectOfType<PlayerController>()?.Transform;
        var rnd = World.Random;
        var up = tf.Position + new Vector3(rnd.Range(-1f, 1f), rnd.Range(1f, 2f), rnd.Range(-1f, 1f));
        tf.DoMove(up, startTime).SetEase(startType);
        tf.DoScale(1.2f, startTime).SetEase(startType);
        var player = transPlayer;
        tf.DoRotate(new Vector3(rnd.Range(40f, 270f), rnd.Range(40f, 270f), rnd.Range(40f, 270f)), startTime, RotateMode.FastBeyond360)
            .SetEase(startType)
            .OnComplete(() => { if (player != null) tf.SetParent(player, true); });
        tf.DoScale(0.25f, endTime).SetDelay(startTime).SetEase(endType);
        tf.DoLocalRotate(Vector3.Zero, 5f).SetDelay(startTime).SetEase(endType);
        tf.DoLocalMove(new Vector3(0f, 0.5f, 0f), endTime).SetDelay(startTime).SetEase(endType).OnComplete(() => Landed(tf));
    }

    private void Landed(Transform tf)
    {
        tf.DoKill();
        GameEntry.Util?.Vibrate(VibrateType.Tap);
        tf.LocalRotation = Quaternion.Identity;
        var po = tf.GameObject.GetComponent<PoolObj>();
        if (po != null)
        {
            _flying.Remove(po);
            GameEntry.Pool?.Recycle(po.PoolName, tf.GameObject);
        }
        if (_isAudioPlayed || IsDestroyed) return;
        GameEntry.Audio?.PlaySound("yx_qdz");
        _isAudioPlayed = true;
        Delay(1f, () => _isAudioPlayed = false);
    }

    private IMoneyColumn? MakeColumn()
    {
        var templates = World.Templates;
        if (templates.Has(ColumnTemplate))
        {
            var go = templates.Instantiate(ColumnTemplate, Transform);
            var column = go?.GetComponent<IMoneyColumn>();
            if (column != null) return column;
            Log.Error("Template <color=red>" + ColumnTemplate + "</color> has no money column; the plain column is used.");
            if (go != null) GameObject.Destroy(go);
        }
        var plain = new GameObject(World, ColumnTemplate, Transform);
        return plain.AddComponent<MoneyColumn>();
    }

    // (n - 1) / 2 with integer halving, as the grid layout centres.
    private static float Half(int n) => n % 2 == 1 ? n / 2 : n / 2 - 0.5f;
}
