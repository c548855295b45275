using System.Collections;
using System.Numerics;
using StreetGrill.Engine.Particles;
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
/// </summary>
public class MoneyTree : SceneBehaviour_Ex, IFixedUpdatable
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

    /// <summary>The sapling's shake plays (tests and the looks read it).</summary>
    public int ShakeCount { get; private set; }

    public bool IsBuilt => _built;

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
        for (int i = 0; i < objTrees.Length; i++) objTrees[i]?.SetActive(false);
        SetSignText();
        if (GameEntry.UserData.GetInt(BuildKey, 0) == 1) Build();
    }

    protected override List<EventID> RegisterEvent() => new() { EventID.LanguageChanged };

    protected override void DoEvent(EventID id, object[] param)
    {
        if (id == EventID.LanguageChanged) SetSignText();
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
        base.OnDestroy();
    }
}
