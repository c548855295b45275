using System.Collections;
using System.Numerics;
using StreetGrill.Engine.Particles;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Events;

namespace StreetGrill.Game.Restaurant.GoldTree;

/// <summary>
/// The gold tree: planted once, grown through four looks over a day, then gathering a gold bar every two minutes
/// since its last harvest, fifty at most. Its dates are read from the store once, when it is planted or loaded.
/// Below its level a sign over the plot says at which level it opens, grown while the player is near.
/// </summary>
public class MoneyTree : SceneBehaviour_Ex, IFixedUpdatable, ILateUpdatable
{
    public const string BuildKey = "MONEYTREEBUILD";
    public const string DateKey = "MONEYTREEDATE";
    public const string GetGoldDateKey = "MONEYTREEGETGOLDDATE";
    public const string GoldKey = "MONEYTREEGOLD";
    public const string FirstClickKey = "FirstClickMoneyTree";
    public const string LevelSignKey = "升至X级即可解锁";
    public const int UnlockLevel = 5;
    public const float PanelDelay = 1.5f;
    public const string ShakeClip = "摇动";
    public const string IdleClip = "待机";
    public const string LevelSignName = "moneyTreeLevelSign";
    public const string NearTriggerName = "LevelSignTrigger";
    public const float SignTweenSeconds = 0.25f;

    /// <summary>Where the player counts as near: a little wider than the planting zone, so the sign is up before the player stops.</summary>
    public static readonly Vector3 NearSize = new(3.2f, 2f, 3.2f);

    /// <summary>The level sign floats over the empty plot.</summary>
    public static readonly Vector3 LevelSignOffset = new(0f, 1.8f, 0f);

    /// <summary>Canvas units from the top where the sign hides, as the other world signs do: the HUD's translucent bar.</summary>
    public const float HudTopBand = 260f;

    private static readonly Raylib_cs.Color SignTextColor = new(255, 255, 255, 255);
    private static readonly Raylib_cs.Color SignOutline = new(46, 30, 22, 255);

    public static MoneyTree? Instance { get; private set; }

    public GameObject?[] objTrees = new GameObject?[4];
    public int State;
    public int GoldCount;
    public DateTime BuildDate;
    public TimeSpan date_T;
    public DateTime GetGoldDate;
    public ParticleSystem? effect;
    public bool IsMaxGold;
    public Transform? lvTips;
    public UIText? _tips;

    private bool _built;
    private bool _harvesting;
    private GameObject? _signRoot;

    /// <summary>The sapling's shake plays (tests and the looks read it).</summary>
    public int ShakeCount { get; private set; }

    public bool IsBuilt => _built;

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
        for (int i = 0; i < objTrees.Length; i++) objTrees[i]?.SetActive(false);
        BuildNearTrigger();
        BuildLevelSign();
        SetSignText();
        if (GameEntry.UserData.GetInt(BuildKey, 0) == 1) Build();
    }

    protected override List<EventID> RegisterEvent() => new() { EventID.LanguageChanged };

    protected override void DoEvent(EventID id, object[] param)
    {
        if (id == EventID.LanguageChanged) SetSignText();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_signRoot != null && !_signRoot.IsDestroyed) _signRoot.SetActive(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_signRoot != null && !_signRoot.IsDestroyed) _signRoot.SetActive(false);
    }

    /// <summary>The level sign lives on the HUD's back level, so it is made here once the HUD is there.</summary>
    public void LateUpdate()
    {
        if (lvTips != null || _signRoot != null) return;
        BuildLevelSign();
        SetSignText();
    }

    /// <summary>Whether the player is still below the tree's level, when the level sign answers their coming near.</summary>
    public static bool IsBelowLevel() => GameEntry.Data is { } data && data.Level < UnlockLevel;

    /// <summary>The player came near (<paramref name="near"/>) or left: below the tree's level the sign grows or shrinks.</summary>
    public void OnPlayerNear(bool near)
    {
        var sign = lvTips;
        if (sign == null) return;
        // Leaving always shrinks it, so a level reached while near does not leave the sign up for good.
        if (near && !IsBelowLevel()) return;
        sign.DoKill();
        sign.DoScale(near ? 1f : 0f, SignTweenSeconds).SetEase(near ? Ease.OutBack : Ease.InBack).SetOwner(GameObject);
    }

    // A tree placed without a trigger of its own (the floor plan's) gets one round its plot for the level sign.
    private void BuildNearTrigger()
    {
        if (Transform.Find(NearTriggerName) != null) return;
        var go = new GameObject(World, NearTriggerName, Transform);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = NearSize;
        box.Center = new Vector3(0f, NearSize.Y * 0.5f, 0f);
        go.AddComponent<MoneyTreeNearTrigger>().Tree = this;
    }

    // A tree placed without a sign of its own gets one on the HUD's back level, hidden (scale 0) until the player comes near.
    private void BuildLevelSign()
    {
        if (lvTips != null || _tips != null) return;
        var ui = GameEntry.UI;
        if (ui == null || ui.IsDestroyed) return;
        var root = UIFactory.Element(ui.GetLevelRoot(PanelLevel.Bg), LevelSignName, new Vector2(460f, 70f));
        var text = UIFactory.Text(root.Transform, "txtTips", "", 38f, new Vector2(460f, 70f));
        text.Color = SignTextColor;
        text.OutlineColor = SignOutline;
        text.OutlineWidth = 0.16f;
        text.Bold = true;
        text.Wrap = false;
        var anchor = root.GameObject.AddComponent<WorldAnchor>();
        anchor.Target = Transform;
        anchor.WorldOffset = LevelSignOffset;
        anchor.TopBand = HudTopBand;
        root.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        _tips = text;
        lvTips = root.Transform;
        _signRoot = root.GameObject;
        _signRoot.SetActive(GameObject.ActiveInHierarchy);
    }

    private void SetSignText()
    {
        if (_tips == null) return;
        _tips.Text = (GameEntry.Localization?.GetValue(LevelSignKey) ?? LevelSignKey).Replace("X", UnlockLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Plants the tree, or takes up the planted one with its saved dates.</summary>
    public void Build()
    {
        var ud = GameEntry.UserData;
        ud.SetInt(BuildKey, 1);
        if (ud.HasKey(DateKey))
        {
            var zero = DateTime.FromOADate(0d);
            BuildDate = MoneyTreeGrowth.FromStored(ud.GetString(DateKey, ""), zero);
            GetGoldDate = MoneyTreeGrowth.FromStored(ud.GetString(GetGoldDateKey, ""), zero);
        }
        else
        {
            BuildDate = WallClock.Now;
            GetGoldDate = BuildDate.AddDays(1d);
            ud.SetString(DateKey, MoneyTreeGrowth.ToStored(BuildDate));
            ud.SetString(GetGoldDateKey, MoneyTreeGrowth.ToStored(GetGoldDate));
        }
        GoldCount = ud.GetInt(GoldKey, 0);
        if (!_built) StartRoutine(PlayShakeAnim());
        _built = true;
        Grow(WallClock.Now);
    }

    public void FixedUpdate()
    {
        if (_built) Grow(WallClock.Now);
    }

    /// <summary>The stage and, when ripe, the gold at <paramref name="now"/>; the full tree raises its bubble once.</summary>
    public void Grow(DateTime now)
    {
        date_T = now - BuildDate;
        State = MoneyTreeGrowth.StageOf(MoneyTreeGrowth.AgeHours(BuildDate, now));
        ChangeTreeState();
        if (State != MoneyTreeGrowth.RipeStage) return;
        int minutes = MoneyTreeGrowth.WholeMinutes(GetGoldDate, now);
        GoldCount = MoneyTreeGrowth.GoldOf(minutes);
        if (minutes < MoneyTreeGrowth.FullMinutes || IsMaxGold) return;
        GameEntry.RoomEvent?.CreateTips(Transform, Interaction.Player.InteractivePlayer.Instance?.Transform, RoomEventType.MoneyTree);
        IsMaxGold = true;
    }

    public void ChangeTreeState()
    {
        for (int i = 0; i < objTrees.Length; i++)
        {
            var look = objTrees[i];
            if (look != null && look.ActiveSelf != (State == i + 1)) look.SetActive(State == i + 1);
        }
    }

    /// <summary>Shakes the ripe tree and, 1.5 s later, opens the harvest panel (or the empty one). One at a time.</summary>
    public void GetGold()
    {
        if (_harvesting) return;
        _harvesting = true;
        var ripe = objTrees.Length > 3 ? objTrees[3] : null;
        if (ripe != null) ripe.Transform.DoScale(1.1f, 0.25f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo).SetOwner(GameObject);
        if (GoldCount > 0) effect?.Play();
        int count = GoldCount;
        Delay(PanelDelay, () =>
        {
            _harvesting = false;
            if (count > 0) GameEntry.UI.OpenUI<UIGoldTree>(PanelLevel.PopUI, new UIGoldTreeData { GoldCount = count });
            else GameEntry.UI.OpenUI<UIGoldTree_Empty>(PanelLevel.PopUI);
        });
    }

    /// <summary>
    /// The harvest: the gold goes to the store first, then the gathering starts again, so a quit at any moment after
    /// this leaves either the old tree or the paid one, never a reset tree with the gold lost.
    /// </summary>
    public void Harvest(int gold)
    {
        if (gold > 0) GameEntry.Data.AddGold(gold, false);
        ResetDate();
    }

    public void ResetDate()
    {
        GoldCount = 0;
        GetGoldDate = WallClock.Now;
        GameEntry.UserData.SetString(GetGoldDateKey, MoneyTreeGrowth.ToStored(GetGoldDate));
        GameEntry.Event?.Send(EventID.RecycleEventTips, RoomEventType.MoneyTree);
        IsMaxGold = false;
    }

    /// <summary>The sapling shakes every 7 to 17 s until it grows.</summary>
    public IEnumerator PlayShakeAnim()
    {
        do
        {
            yield return new WaitForSeconds(World.Random.Range(5f, 15f));
            ShakeCount++;
            var sapling = objTrees.Length > 0 ? objTrees[0] : null;
            if (sapling != null) sapling.Transform.DoLocalRotate(new Vector3(0f, 0f, 8f), 0.25f).SetEase(Ease.InOutSine).SetLoops(8, LoopType.Yoyo).SetOwner(GameObject);
            yield return new WaitForSeconds(2f);
        }
        while (State <= 1);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        if (_signRoot != null && !_signRoot.IsDestroyed) GameObject.Destroy(_signRoot);
        _signRoot = null;
        base.OnDestroy();
    }
}
