using System.Numerics;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Core.Util;
using StreetGrill.Game.Interaction.Money;
using StreetGrill.Game.Restaurant.Money;
using Color = Raylib_cs.Color;

namespace StreetGrill.Game.Progression.Hud;

/// <summary>
/// Gathers every money pile of the restaurant at once. The piles are emptied and their money (and the stage's gold)
/// written to the wallet when the popup opens, so a quit with the popup still open loses nothing; the button only
/// closes it and lets the coins fly to the counters.
/// </summary>
public sealed class UICollectMoney : UIBase<UICollectMoneyData>
{
    public const string TitleKey = UIMain.CollectWord;
    public const string ClaimKey = "领取";

    /// <summary>The money gathered at the last opening.</summary>
    public double Reward;

    /// <summary>The gold gathered at the last opening (piles that pay gold).</summary>
    public int RewardGold;

    /// <summary>The piles found at the last opening.</summary>
    public InteractiveGetMoney[] spawners = Array.Empty<InteractiveGetMoney>();

    public UIImage Mask = null!;
    public UIRect Bg = null!;
    public UIText txtReward = null!;
    public UIText txtGold = null!;
    public Button btnGet = null!;

    private Action? _onGet;
    private readonly List<MoneySpawner> _touched = new();

    protected override void Build()
    {
        Mask = StartupLook.FullScreen(Transform, "Mask", new Color(0, 0, 0, 255), raycast: true);
        var body = UIFactory.Panel(Transform, "Bg", new Vector2(760f, 560f));
        Bg = body.GetComponent<UIRect>()!;
        var title = StartupLook.Text(Bg.Transform, "txtTitle", TitleKey, 60f, new Vector2(660f, 90f), new Vector2(0f, 190f), UIFactory.Ink);
        title.Bold = true;
        var coin = UIFactory.Image(Bg.Transform, "icon", new Vector2(110f, 110f), new Vector2(-170f, 60f), "icon_coin");
        coin.PreserveAspect = true;
        txtReward = HudLook.Label(Bg.Transform, "txtReward", 84f, new Vector2(380f, 110f), new Vector2(60f, 60f));
        txtGold = HudLook.Label(Bg.Transform, "txtGold", 56f, new Vector2(380f, 80f), new Vector2(60f, -50f));
        btnGet = StartupLook.Button(Bg.Transform, "btnGet", ClaimKey, new Vector2(380f, 130f), new Vector2(0f, -180f));
        MaskImage = Mask;
        Body = Bg.Transform;
    }

    protected override void OnOpen(UIPanelData? data)
    {
        GameEntry.Util.DoScaleWithMask(Mask, Bg.Transform, 0.8f);
        GatherAll();
        var util = GameEntry.Util;
        txtReward.Text = "+" + util.NumDispose(Reward);
        txtGold.Text = RewardGold > 0 ? "+" + util.NumDispose(RewardGold) : "";
        txtGold.GameObject.SetActive(RewardGold > 0);
        _onGet ??= OnGetClick;
        btnGet.OnClick.RemoveListener(_onGet);
        btnGet.OnClick.AddListener(_onGet);
    }

    /// <summary>Empties every pile into the wallet (without the refresh: the counters follow the flying coins).</summary>
    private void GatherAll()
    {
        Reward = 0;
        RewardGold = 0;
        _touched.Clear();
        var world = GameObject.World;
        spawners = world.FindObjectsOfType<InteractiveGetMoney>().ToArray();
        var data = GameEntry.Data;
        for (int i = 0; i < spawners.Length; i++)
        {
            var pile = spawners[i];
            double amount = pile.Money;
            var spawner = pile.Spawner;
            bool gold = spawner != null && spawner._rewardType == MoneySpawner.RewardType.Gold;
            // Into the wallet before the pile forgets it: a stop between the two writes can only count it twice.
            if (amount > 0)
            {
                if (gold)
                {
                    int g = (int)Math.Min(int.MaxValue, Math.Round(amount));
                    data.AddGold(g, false);
                    RewardGold += g;
                }
                else
                {
                    data.AddMoney(amount, false);
                    Reward += amount;
                }
            }
            pile.Collect();
            if (spawner != null && !_touched.Contains(spawner)) _touched.Add(spawner);
        }
        for (int i = 0; i < _touched.Count; i++) _touched[i].OnPlayerGetMoney();
        _touched.Clear();
    }

    public void OnGetClick()
    {
        if (!m_HandleAble) return;
        double money = Reward;
        int gold = RewardGold;
        // Already paid at the opening: the coins are only the picture of it.
        CloseUI(Mask, Bg.Transform, () =>
        {
            var util = GameEntry.Util;
            if (money > 0) util.DoRewardAnim(RewardAnimType.Money, Vector3.Zero, null, 10);
            if (gold > 0) util.DoRewardAnim(RewardAnimType.Gold, Vector3.Zero, null, 10);
        });
    }

    // Escape closes it the one way it closes.
    protected internal override void OnEscape() => OnGetClick();

    protected override void OnClose()
    {
        if (_onGet != null) btnGet.OnClick.RemoveListener(_onGet);
    }
}
