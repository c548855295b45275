using System.Numerics;
using Color = Raylib_cs.Color;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Tables;

namespace StreetGrill.Game.Interaction.Service;

/// <summary>
/// The board above a dining table listing each dish still owed with its count. Child 0 is the background; the
/// entries follow from child 1, reused from an idle list. The board faces the camera after every frame.
/// </summary>
public sealed class UIOrder : SceneBehaviour_Ex, IOrderBoard, IBigFoodBoard, ILateUpdatable
{
    public const float ShowDelay = 0.3f;
    public const string BackgroundName = "Bg";

    /// <summary>Prefix of the background's sprite names; the suffix says how many dishes it frames.</summary>
    public string _preName = "img_zy_orderdi";

    /// <summary>The template of one dish entry, by name; a built-in entry when none is registered.</summary>
    public string _objOrder = "";
    public List<GameObject> _objPool = new();
    public MeshRenderer? _srBg;
    public List<OrderData> _orders = new();
    public int _foodCount;
    public Transform? _camTf;

    /// <summary>Set once a shown dish is a roast or seafood; a new group's orders start it afresh.</summary>
    public bool _isBigFood;

    /// <summary>The background sprite now showing.</summary>
    public string BackgroundSprite { get; private set; } = "";

    public int FoodCount => _foodCount;

    public bool IsBigFood => _isBigFood;

    /// <summary>A board with its background, under <paramref name="parent"/>, hidden until it gets orders.</summary>
    public static UIOrder Create(Transform parent)
    {
        var world = parent.GameObject.World;
        var go = new GameObject(world, nameof(UIOrder), parent);
        go.AddComponent<DynamicLook>();
        var bg = new GameObject(world, BackgroundName, go.Transform);
        var board = go.AddComponent<UIOrder>();
        board._srBg = Shapes.Box(bg, new Color(255, 248, 232, 235), new Vector3(1f, 1f, 0.03f), Vector3.Zero);
        go.SetActive(false);
        return board;
    }

    protected override void Awake()
    {
        base.Awake();
        _camTf = Camera.Main?.Transform;
    }

    /// <summary>Back to the plain layout for the next group.</summary>
    public void ClearBigFood() => _isBigFood = false;

    public void SetOrder(List<OrderData> orders)
    {
        ArgumentNullException.ThrowIfNull(orders);
        GameObject.SetActive(true);
        _orders = orders;
        _isBigFood = false;
        Refresh();
        if (_foodCount == 0) return;
        CancelAllDelays();
        Transform.LocalScale = Vector3.Zero;
        Delay(ShowDelay, static b => b.Transform.ScaleToOneTween(), this);
    }

    public void Refresh()
    {
        _foodCount = 0;
        var t = Transform;
        for (int i = 1; i < t.ChildCount; i++)
        {
            var entry = t.GetChild(i).GameObject;
            entry.SetActive(false);
            if (!_objPool.Contains(entry)) _objPool.Add(entry);
        }
        for (int i = 0; i < _orders.Count; i++)
            if (_orders[i] is { FoodCount: > 0 }) _foodCount++;
        int index = 0;
        for (int i = 0; i < _orders.Count; i++)
            if (_orders[i] is { FoodCount: > 0 } order) CreateOrder(index++, order);
        if (_foodCount == 0)
        {
            _isBigFood = false;
            GameObject.SetActive(false);
            return;
        }
        BackgroundSprite = _preName + Suffix(_isBigFood, _foodCount);
        SizeBackground();
    }

    public GameObject CreateOrder(int index, OrderData orderData)
    {
        ArgumentNullException.ThrowIfNull(orderData);
        GameObject go;
        if (_objPool.Count > 0)
        {
            go = _objPool[0];
            _objPool.RemoveAt(0);
        }
        else go = (_objOrder.Length > 0 ? GameObject.Instantiate(_objOrder, Transform) : null) ?? UIOrderEntry.Create(Transform).GameObject;
        go.SetActive(true);
        var food = GameEntry.Data?.GetFoodData(orderData.FoodID);
        if (food is { FoodBelong: FoodBelong.BigFood or FoodBelong.SeadFood }) _isBigFood = true;
        go.GetComponent<UIOrderEntry>()?.Show(orderData.FoodID, orderData.FoodCount);
        var at = EntryPosition(_isBigFood, _foodCount, index);
        go.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
        if (_isBigFood && go.Transform.ChildCount > 1) go.Transform.GetChild(1).LocalPosition = new Vector3(-0.3f, 1f, 0.15f);
        return go;
    }

    public void LateUpdate()
    {
        _camTf ??= Camera.Main?.Transform;
        if (_camTf != null) Transform.Rotation = MathUtil.LookRotation(-_camTf.Forward, _camTf.Up);
    }

    /// <summary>The background's sprite suffix for <paramref name="n"/> dishes still owed.</summary>
    public static string Suffix(bool bigFood, int n)
    {
        if (bigFood) return n <= 1 ? "2" : "4";
        return n switch
        {
            <= 1 => "1",
            2 => "2",
            <= 4 => "3",
            <= 6 => "4",
            _ => "5",
        };
    }

    /// <summary>Where entry <paramref name="i"/> of <paramref name="n"/> stands on the board (local x, y).</summary>
    public static Vector2 EntryPosition(bool bigFood, int n, int i)
    {
        int row = i % 2, column = i / 2;
        float y = row * 0.275f - 1.1f;
        if (bigFood) return new Vector2(n <= 1 ? 0f : i == 0 ? 0.5f : -0.5f, -1f);
        return n switch
        {
            <= 1 => new Vector2(0f, -1.035f),
            2 => new Vector2(0f, y),
            <= 4 => new Vector2(i < 2 ? 0.3f : -0.3f, y),
            <= 6 => new Vector2(0.65f - column * 0.65f, y),
            _ => new Vector2(1.1f - column * 0.73f, y),
        };
    }

    // The sprites frame one, two or more columns; the box stands in for them at the same size.
    private void SizeBackground()
    {
        if (_srBg == null) return;
        int columns = _isBigFood ? Math.Min(_foodCount, 2) : _foodCount <= 2 ? 1 : (_foodCount + 1) / 2;
        int rows = _isBigFood || _foodCount <= 1 ? 1 : 2;
        float step = _isBigFood ? 1f : _foodCount >= 7 ? 0.73f : 0.65f;
        _srBg.Size = new Vector3(0.45f + (columns - 1) * step, 0.3f + rows * 0.28f, 0.03f);
        _srBg.Offset = new Vector3(0f, _isBigFood || _foodCount <= 1 ? -1.02f : -0.96f, 0.04f);
    }
}
