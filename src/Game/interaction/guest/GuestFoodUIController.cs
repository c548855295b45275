using System.Numerics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Restaurant.Looks;

namespace StreetGrill.Game.Interaction.Guest;

/// <summary>
/// The order bubble over a guest's head: the dish (raw for a whole roast, cooked otherwise) and how many. It grows in
/// a moment after the order is shown, faces the camera every frame and keeps the height it had at creation, so it
/// does not dip when the guest sits down.
/// </summary>
public sealed class GuestFoodUIController : SceneBehaviour_Ex, ILateUpdatable
{
    public const float ShowDelay = 0.3f;

    public OrderData? _orderData;

    /// <summary>Holds one small model per dish shown so far; only the ordered one is active.</summary>
    public Transform? _icon;

    /// <summary>The count as shown (no world text: one pip per portion beyond the first).</summary>
    public string txt = "";

    public Transform? _countPips;

    private Transform? _mainCamTF;
    private float _currentY;
    private Transform? _follow;
    private Vector3 _followOffset;
    private readonly Dictionary<FoodID, GameObject> _looks = new();

    public OrderData? OrderData => _orderData;

    /// <summary>The dish model showing in the bubble, or null.</summary>
    public FoodID? ShownFood { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        _currentY = Transform.Position.Y;
        _follow = Transform.Parent;
        if (_follow != null) _followOffset = Transform.LocalPosition;
    }

    public void SetOrderData(OrderData? orderData)
    {
        _orderData = orderData;
        if (orderData == null) return;
        ShowIcon(orderData.FoodID);
        WriteCount(orderData.FoodCount);
        CancelAllDelays();
        Transform.LocalScale = Vector3.Zero;
        GameObject.SetActive(true);
        Delay(ShowDelay, static c => c.Transform.ScaleToOneTween(), this);
    }

    public void UpdateOrderData(OrderData? orderData)
    {
        _orderData = orderData;
        if (orderData != null) WriteCount(orderData.FoodCount);
    }

    public void CloseShow()
    {
        CancelAllDelays();
        if (!GameObject.ActiveSelf) return;
        Transform.ScaleToZeroTween(setToOneFirst: true);
    }

    /// <summary>Hidden at once, with nothing pending: for a guest going back to its pool.</summary>
    public void Hide()
    {
        CancelAllDelays();
        _orderData = null;
        GameObject.SetActive(false);
    }

    public void LateUpdate()
    {
        if (_follow != null)
        {
            var p = _follow.Position + Vector3.Transform(_followOffset, _follow.Rotation);
            Transform.Position = new Vector3(p.X, _currentY, p.Z);
        }
        _mainCamTF ??= Camera.Main?.Transform;
        if (_mainCamTF != null) Transform.Rotation = MathUtil.LookRotation(-_mainCamTF.Forward, _mainCamTF.Up);
    }

    private void ShowIcon(FoodID id)
    {
        if (_icon == null) return;
        foreach (var (_, look) in _looks) look.SetActive(false);
        if (!_looks.TryGetValue(id, out var shown))
        {
            shown = new GameObject(World, "Icon_" + id, _icon);
            FoodLooks.Build(shown, id);
            _looks[id] = shown;
        }
        var belong = GameEntry.Data?.GetFoodData(id)?.FoodBelong ?? FoodBelong.None;
        ShowLook(shown.Transform, raw: belong == FoodBelong.BigFood);
        shown.SetActive(true);
        ShownFood = id;
    }

    private static void ShowLook(Transform t, bool raw)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.Name == FoodLooks.Raw) child.SetActive(raw);
            else if (child.Name == FoodLooks.Cooked) child.SetActive(!raw);
            else ShowLook(child.Transform, raw);
        }
    }

    private void WriteCount(int count)
    {
        txt = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_countPips == null) return;
        for (int i = 0; i < _countPips.ChildCount; i++) _countPips.GetChild(i).GameObject.SetActive(i < count - 1);
    }
}
