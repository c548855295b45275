using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Food;

namespace StreetGrill.Game.Interaction.Inventory;

/// <summary>
/// The skewers laid on a kebab dining table, one spot per seat, each turned towards the guest it was put down for.
/// The table sets it up once with its number of chairs and clears it after each group.
/// </summary>
public sealed class KebabsLayout : Component, IPoolHolder
{
    private const float MinDirection = 0.00001f;

    public Transform? _layoutPoint;
    public Vector3 _interval = new(0.3f, 0f, 0f);
    public GameObject? _useShow;

    private readonly Dictionary<GameObject, FoodMonoBase> _guestFoodDic = new();

    // The same foods in placing order, so the pool check can read them by index.
    private readonly List<FoodMonoBase> _placed = new();

    public Vector3[] _base = Array.Empty<Vector3>();
    public int _currentIndex;

    public int PlacedCount => _placed.Count;

    public void Init(int canPutCount)
    {
        var spots = new Vector3[Math.Max(0, canPutCount)];
        for (int i = 0; i < spots.Length; i++) spots[i] = ModelLayoutHelper.MiddlePosition(i, spots.Length, _interval);
        _base = spots;
        _currentIndex = 0;
    }

    public void ShowUseObj(bool isShow) => _useShow?.SetActive(isShow);

    /// <summary>
    /// Places the guest's food on the next free spot. A guest already served, or a table with every spot taken,
    /// gets a warning and nothing is placed: the food stays with the caller.
    /// </summary>
    public bool PutFood(GameObject guest, FoodMonoBase food)
    {
        ArgumentNullException.ThrowIfNull(guest);
        ArgumentNullException.ThrowIfNull(food);
        if (_guestFoodDic.ContainsKey(guest))
        {
            Log.Warning(string.Format("{0} 以及放置了 不能重复放置", guest));
            return false;
        }
        if (_currentIndex >= _base.Length)
        {
            Log.Warning("<color=red>" + GameObject.Name + "</color> has no free spot for the food of " + guest.Name + ".");
            return false;
        }
        _guestFoodDic[guest] = food;
        _placed.Add(food);
        var t = food.Transform;
        t.SetParent(_layoutPoint, false);
        food.SetFoodCenter(true);

        var anchor = _layoutPoint ?? Transform;
        var d = guest.Transform.Position - anchor.Position;
        var forward = anchor.Forward;
        d = MathF.Abs(forward.X) > MathF.Abs(forward.Z) ? new Vector3(d.X, 0f, 0f) : new Vector3(0f, 0f, d.Z);
        // A guest straight above the spot gives no direction: the food keeps no turn.
        t.Rotation = d.Length() <= MinDirection ? Quaternion.Identity : MathUtil.LookRotation(-Vector3.Normalize(d), Vector3.UnitY);

        t.LocalPosition = _base[_currentIndex];
        _currentIndex++;
        return true;
    }

    public bool TryGetFood(GameObject guest, out FoodMonoBase? food)
    {
        bool found = _guestFoodDic.TryGetValue(guest, out var f);
        food = f;
        return found;
    }

    /// <summary>Forgets the placed foods; the foods themselves are not touched.</summary>
    public void ClearAllFood()
    {
        _guestFoodDic.Clear();
        _placed.Clear();
        _currentIndex = 0;
    }

    int IPoolHolder.HeldCount => _placed.Count;

    PoolObj IPoolHolder.HeldAt(int index) => _placed[index];
}
