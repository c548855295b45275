using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Progression.Tasks;

namespace StreetGrill.Game.Restaurant.Anchors;

/// <summary>
/// A rewarded-ad pickup beside a station: hidden until the pickup service gives it a reward, then a money or gold
/// model with its zone; walking into the zone opens the offer. Usable only while its station is bought and shown.
/// </summary>
public sealed class GetADReward : SceneBehaviour_Ex, IADRewardPickup
{
    /// <summary>The child that holds the looks (child 0 money, child 1 gold).</summary>
    public const string ModelName = "Model";

    /// <summary>The child that holds the pickup's zone.</summary>
    public const string ZoneName = "InteractiveGetADReward";

    public EquipmentID _equipment = EquipmentID.None;
    public int _equipmentIndex;
    public Transform? _model;
    public GameObject? _zone;
    private UIGetADRewardData? _data;

    public bool IsShow { get; private set; }

    public Vector3 Position => Transform.Position;

    public UIGetADRewardData? Data => _data;

    protected override void Awake()
    {
        base.Awake();
        FindParts();
        Hide();
    }

    protected override void Start()
    {
        base.Start();
        // The zone is wired after the pickup is made: find it now and hide it with the model.
        FindParts();
        if (!IsShow) Hide();
        GameEntry.ADReward?.RegisterPickup(this);
    }

    private void FindParts()
    {
        _model ??= Transform.Find(ModelName) ?? (Transform.ChildCount > 0 ? Transform.GetChild(0) : null);
        _zone ??= Transform.Find(ZoneName)?.GameObject;
    }

    protected override void OnDestroy()
    {
        var manager = GameEntry.ADReward;
        if (manager != null && !manager.IsDestroyed) manager.UnregisterPickup(this);
        base.OnDestroy();
    }

    /// <summary>Its station (the one of that id with that index) exists, is bought, and is shown.</summary>
    public bool IsUnlock
    {
        get
        {
            var data = GameEntry.Data;
            if (data == null) return false;
            var list = data.GetEquipments(_equipment);
            for (int i = 0; i < list.Count; i++)
            {
                var e = list[i];
                if (e.Index == _equipmentIndex) return e.IsUnlock && e.IsActiveAndEnabled && e.GameObject.ActiveInHierarchy;
            }
            return false;
        }
    }

    public bool IsAvailable => IsUnlock && !IsShow;

    public void SetReward(int type, int amount)
    {
        _data = new UIGetADRewardData { type = type, reward = amount };
        OnShow();
        if (_model == null) return;
        for (int i = 0; i < _model.ChildCount; i++) _model.GetChild(i).GameObject.SetActive(i == type);
    }

    public void OnShow()
    {
        FindParts();
        _model?.GameObject.SetActive(true);
        _zone?.SetActive(true);
        IsShow = true;
    }

    public void Close() => Hide();

    private void Hide()
    {
        _model?.GameObject.SetActive(false);
        _zone?.SetActive(false);
        IsShow = false;
    }

    /// <summary>Opens the offer and starts the pickup service's 60-s wait again.</summary>
    public void GetReward()
    {
        GameEntry.UI.OpenUI(nameof(UIGetADReward), PanelLevel.PopUI, _data);
        GameEntry.ADReward?.ReSet();
    }
}
