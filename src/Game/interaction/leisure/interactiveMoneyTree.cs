/*
 * Turns the state of one MoneyTree into a HUD sign and into what happens when the player steps in.
 * Start finds the tree, builds the sign if none was supplied and hides the zone while its guide is
 * not cleared; MoneyTreeZoneGate switches it on later. From then on FixedUpdate polls the state
 * and refreshes the sign through SetSign, while DoInteractiveEnter branches on the same state to
 * plant, open the tips or harvest. The field _shownSecond is shared by the countdown, harvest and
 * planting code to avoid rewriting unchanged text.
 */
using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.GoldTree;

namespace StreetGrill.Game.Interaction.Leisure;

#pragma warning disable IDE1006
/// <summary>
/// The zone at the gold tree: plants it, shows its countdown while it grows, harvests it when ripe. Only the player
/// uses it; staff and guests walking by change nothing.
/// </summary>
public sealed class interactiveMoneyTree : InteractiveItemBase, IFixedUpdatable
#pragma warning restore IDE1006
{
    public const string PlantSprite = "img_zy_yqs";
    public const string TimeSprite = "img_zy_time";
    public const string HarvestSprite = "img_zy_sh";
    public const string PlantKey = "摇钱树";
    public const string HarvestKey = "收获";
    public const string ShowGuide = "Guide04";
    /// <summary>
    /// The scale UIShow grows back to after planting; a sign made by BuildSign does not use it.
    /// </summary>
    public const float SignScale = 0.75f;
    public const string SignName = "moneyTreeSign";

    /// <summary>The sign floats over the crown of the grown tree.</summary>
    public static readonly Vector3 SignOffset = new(0f, 3.1f, 0f);

    /// <summary>Canvas units from the top where the sign hides, as the pay signs do: the HUD's translucent bar.</summary>
    public const float HudTopBand = 260f;

    private static readonly Raylib_cs.Color SignTextColor = new(255, 255, 255, 255);
    private static readonly Raylib_cs.Color SignOutline = new(46, 30, 22, 255);
    private GameObject? _signRoot;

    private MoneyTree? _moneyTree;
    public UIImage? icon;
    public UIText? _msg;
    public Transform? UIShow;
    public Transform? _Frame;

    /// <summary>
    /// Doubles as a marker: zero and up is the last countdown second written, -1 means nothing
    /// written since planting, -2 means the harvest word is already up.
    /// </summary>
    private int _shownSecond = -1;

    /// <summary>The sign's sprite and text as last set.</summary>
    public string? SignSprite { get; private set; }

    /// <summary>
    /// Falls back to the stored text, so the value can be read even when there is no text element.
    /// </summary>
    public string SignText => _msg?.Text ?? _signText;

    private string _signText = "";

    public MoneyTree? Tree => _moneyTree;

    /// <summary>
    /// BuildSign must come before SetSign: SetSprite ignores a repeated name, so an icon created
    /// afterwards would stay without its sprite. A missing Guide counts as not cleared and hides
    /// the zone too.
    /// </summary>
    protected override void Start()
    {
        base.Start();
        _moneyTree = GameObject.GetComponentInParent<MoneyTree>() ?? MoneyTree.Instance;
        BuildSign();
        SetSign(withCountdown: false);
        if (!(GameEntry.Guide?.IsGuideClear(ShowGuide) ?? false)) GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The sign hangs under the HUD, not under this zone, so its visibility has to be switched
        // by hand here and in OnDisable. Until Start has run, there is no sign or tree to act on.
        if (_signRoot != null && !_signRoot.IsDestroyed) _signRoot.SetActive(true);
        if (_moneyTree != null) SetSign(withCountdown: false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_signRoot != null && !_signRoot.IsDestroyed) _signRoot.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Destroying the zone would not take the sign along, as it is no child of it; the UI may
        // also have gone first, hence the IsDestroyed check.
        if (_signRoot != null && !_signRoot.IsDestroyed) GameObject.Destroy(_signRoot);
        _signRoot = null;
        base.OnDestroy();
    }

    /// <summary>
    /// A zone placed without a sign of its own (the floor plan's) gets one on the HUD's back level, over the tree:
    /// the sprite of what entering does and its word or the countdown.
    /// </summary>
    private void BuildSign()
    {
        // Either element being set already counts as a supplied sign, and _signRoot then stays
        // null.
        if (icon != null || _msg != null) return;
        var ui = GameEntry.UI;
        if (ui == null || ui.IsDestroyed) return;
        var root = UIFactory.Element(ui.GetLevelRoot(PanelLevel.Bg), SignName, new Vector2(300f, 160f));
        icon = UIFactory.Image(root.Transform, "icon", new Vector2(88f, 88f), new Vector2(0f, 34f));
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        _msg = UIFactory.Text(root.Transform, "msg", _signText, 36f, new Vector2(300f, 50f), new Vector2(0f, -38f));
        _msg.Color = SignTextColor;
        _msg.OutlineColor = SignOutline;
        _msg.OutlineWidth = 0.16f;
        _msg.Wrap = false;
        var anchor = root.GameObject.AddComponent<WorldAnchor>();
        anchor.Target = Transform;
        anchor.WorldOffset = SignOffset;
        anchor.TopBand = HudTopBand;
        _signRoot = root.GameObject;
        // Matches the zone's current visibility.
        _signRoot.SetActive(GameObject.ActiveInHierarchy);
    }

    protected override List<EventID> RegisterEvent() => new() { EventID.LanguageChanged };

    protected override void DoEvent(EventID id, object[] param)
    {
        // Writes the words directly, because SetSign would skip the harvest word once _shownSecond
        // is -2. The growing stages are left to the countdown.
        if (id != EventID.LanguageChanged || _moneyTree == null) return;
        if (_moneyTree.State == 0) SetText(Localized(PlantKey));
        else if (_moneyTree.State == MoneyTreeGrowth.RipeStage) SetText(Localized(HarvestKey));
    }

    public void FixedUpdate()
    {
        if (_moneyTree != null && _moneyTree.State >= 1) SetSign(withCountdown: true);
    }

    private void SetSign(bool withCountdown)
    {
        var tree = _moneyTree;
        if (tree == null) return;
        switch (tree.State)
        {
            case 0:
                SetSprite(PlantSprite);
                SetText(Localized(PlantKey));
                break;
            case 1 or 2 or 3:
                SetSprite(TimeSprite);
                // Without the countdown only the sprite changes, and the old text stays until the
                // next FixedUpdate.
                if (withCountdown) WriteCountdown(tree);
                break;
            case MoneyTreeGrowth.RipeStage:
                SetSprite(HarvestSprite);
                if (_shownSecond != -2) SetText(Localized(HarvestKey));
                _shownSecond = -2;
                break;
        }
    }

    private void WriteCountdown(MoneyTree tree)
    {
        var r = MoneyTreeGrowth.Remaining(tree.BuildDate, WallClock.Now);
        // Truncated to whole seconds, so the text is written once per second, not on every fixed
        // step: 59.8 and 59.1 both give 59 and write once, then 58.9 gives 58 and writes again.
        int second = (int)r.TotalSeconds;
        if (second == _shownSecond) return;
        _shownSecond = second;
        SetText(MoneyTreeGrowth.Countdown(r));
    }

    private void SetSprite(string name)
    {
        if (SignSprite == name) return;
        SignSprite = name;
        if (icon != null) icon.SpriteName = name;
    }

    private void SetText(string text)
    {
        _signText = text;
        if (_msg != null) _msg.Text = text;
    }

    /// <summary>
    /// The key itself is the fallback text when there is no localization or it returns null.
    /// </summary>
    private static string Localized(string key) => GameEntry.Localization?.GetValue(key) ?? key;

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        // The tree is the player's: a worker or a guest standing here plants and harvests nothing.
        if (!ZoneActors.IsPlayer(interactiveMan))
        {
            base.DoInteractiveEnter(interactiveMan);
            return;
        }
        var tree = _moneyTree;
        if (tree == null) return;
        switch (tree.State)
        {
            case 1 or 2 or 3:
                OpenTips(tree);
                break;
            case MoneyTreeGrowth.RipeStage:
                tree.GetGold();
                Log.Info(string.Format("已经累计了<color=yellow>{0}</color>黄金", tree.GoldCount));
                break;
            case 0:
                Plant(tree);
                break;
        }
    }

    private void Plant(MoneyTree tree)
    {
        // Without a UIShow there is nothing to animate, so the tree is built at once; BuildSign
        // leaves UIShow unset, so its signs take this path.
        if (UIShow == null)
        {
            tree.Build();
            _shownSecond = -1;
            Delay(0.5f, () => OpenTips(tree));
            return;
        }
        var sign = UIShow;
        // Build waits for the shrink to end, so the player can enter again with the state still 0;
        // the running tween is removed before a new one starts.
        sign.DoKill();
        sign.DoScale(0f, 0.15f).SetEase(Ease.InBack).SetOwner(GameObject).OnComplete(() =>
        {
            tree.Build();
            _shownSecond = -1;
            sign.DoScale(SignScale, 0.15f).SetEase(Ease.OutBack).SetOwner(GameObject);
            // Counted from the build, so the tips open about 0.65 seconds after entering: 0.15 for
            // the shrink plus 0.5.
            Delay(0.5f, () => OpenTips(tree));
        });
    }

    private static void OpenTips(MoneyTree tree) =>
        GameEntry.UI.OpenUI<UIMoneyTreeTips>(PanelLevel.PopUI, new UIMoneyTreeTipsData { moneyTree = tree });
}
