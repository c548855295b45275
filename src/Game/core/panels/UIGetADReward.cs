/*
 * Offers money or gold in return for watching a rewarded advertisement. One integer in the panel's
 * data (0 money, 1 gold) picks the ad placement, the title, icon and frame on show, and the
 * currency paid. The ads button asks the SDK for an advertisement, and OnAdResult then either goes
 * on to OnGetClick or lets the player try again. The click handlers share m_HandleAble as a gate:
 * they return while it is false and lower it before starting work that finishes later. The payout
 * itself waits until the hide animation has ended and the panel is closed.
 */
using System.Numerics;
using StreetGrill.Engine.Tweens;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Sdk;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Core.Util;
using Color = Raylib_cs.Color;

namespace StreetGrill.Game.Core.Panels;

/// <summary>
/// The rewarded-ad pickup's offer: watch an advertisement for the shown money or gold. A refused advertisement leaves
/// the panel open and operable; the back button closes it without asking for one.
/// </summary>
public sealed class UIGetADReward : UIBase<UIGetADRewardData>
{
    /// <summary>
    /// StartupLook.Localize shows the key itself when no localisation service is alive, so these
    /// strings are both lookup keys and readable fallback text.
    /// </summary>
    public const string MoneyTitleKey = "看广告领钞票";
    public const string GoldTitleKey = "看广告领金砖";
    public const string WatchKey = "看广告领取";
    public const string BackKey = "算了";
    public const string ClaimSound = "yx_jslq";

    /// <summary>
    /// Copied from the data on opening and used for both the label and the claim, so the amount
    /// paid is the amount shown.
    /// </summary>
    public int reward;
    public UIImage Mask = null!;
    public UIRect Bg = null!;
    public UIRect Title = null!;
    public UIRect First = null!;
    public UIText txtReward = null!;
    public Button btnAds = null!;
    public Button BackBtn = null!;

    private Action? _onAds, _onBack;
    private Action<bool>? _onAdResult;
    private Tween? _pulse;

    protected override void Build()
    {
        Mask = StartupLook.FullScreen(Transform, "Mask", new Color(0, 0, 0, 255), raycast: true);
        var body = UIFactory.Panel(Transform, "Bg", new Vector2(760f, 640f));
        Bg = body.GetComponent<UIRect>()!;
        Title = UIFactory.Element(Bg.Transform, "Title", new Vector2(660f, 90f), new Vector2(0f, 230f));
        // In Title, First and Frames the money child must be created before the gold one: ShowOnly
        // picks by child index, and that index is the data's type.
        StartupLook.Text(Title.Transform, "money", MoneyTitleKey, 56f, new Vector2(660f, 90f), Vector2.Zero, UIFactory.Ink).Bold = true;
        StartupLook.Text(Title.Transform, "gold", GoldTitleKey, 56f, new Vector2(660f, 90f), Vector2.Zero, UIFactory.Ink).Bold = true;
        First = UIFactory.Element(Bg.Transform, "First", new Vector2(180f, 180f), new Vector2(0f, 80f));
        UIFactory.Image(First.Transform, "money", new Vector2(170f, 170f), Vector2.Zero, "icon_money").PreserveAspect = true;
        UIFactory.Image(First.Transform, "gold", new Vector2(170f, 170f), Vector2.Zero, "icon_gold").PreserveAspect = true;
        var frames = UIFactory.Element(Bg.Transform, "Frames", new Vector2(420f, 90f), new Vector2(0f, -50f));
        UIFactory.Image(frames.Transform, "money", new Vector2(420f, 90f), Vector2.Zero, "ui_panel", new Color(255, 226, 150, 255));
        UIFactory.Image(frames.Transform, "gold", new Vector2(420f, 90f), Vector2.Zero, "ui_panel", new Color(255, 210, 90, 255));
        // Third child of Frames, at index 2, which keeps it beyond ShowOnly's reach.
        txtReward = UIFactory.Text(frames.Transform, "txtReward", "+0", 64f, new Vector2(400f, 86f), Vector2.Zero, TextAlignment.MiddleCenter, UIFactory.Ink);
        txtReward.Bold = true;
        btnAds = StartupLook.Button(Bg.Transform, "btnAds", WatchKey, new Vector2(420f, 130f), new Vector2(0f, -190f), "btn_green");
        UIFactory.Image(btnAds.Transform, "icon", new Vector2(64f, 64f), new Vector2(-160f, 0f), "icon_ad").RaycastTarget = false;
        BackBtn = StartupLook.Button(Bg.Transform, "BackBtn", BackKey, new Vector2(220f, 80f), new Vector2(0f, -290f), "btn_grey", 34f);
        MaskImage = Mask;
        Body = Bg.Transform;
    }

    /// <summary>
    /// Gives null for a type other than 0 or 1; callers must test for it, and then neither report
    /// the offer nor request an advertisement.
    /// </summary>
    private static AdsType? PlacementOf(int type) => type switch
    {
        0 => AdsType.JL_addMoney02,
        1 => AdsType.JL_addGold02,
        _ => null,
    };

    protected override void OnOpen(UIPanelData? data)
    {
        var d = Data;
        var placement = PlacementOf(d.type);
        if (placement != null) GameEntry.SDK?.OnAdsPageShow(placement.Value);
        var util = GameEntry.Util;
        util.DoScaleWithMask(Mask, Bg.Transform, 0.8f);
        util.PlaySound(UISounds.OpenLoud);
        _onAds ??= OnAdsClick;
        _onBack ??= OnBackClick;
        // Removing before adding keeps each handler bound once even if the panel is opened again
        // without a close in between.
        btnAds.OnClick.RemoveListener(_onAds);
        btnAds.OnClick.AddListener(_onAds);
        BackBtn.OnClick.RemoveListener(_onBack);
        BackBtn.OnClick.AddListener(_onBack);
        reward = d.reward;
        txtReward.Text = "+" + util.NumDispose(reward);
        ShowOnly(Title.Transform, d.type);
        ShowOnly(First.Transform, d.type);
        // The label's parent is Frames, which has no field of its own.
        ShowOnly(txtReward.Transform.Parent!, d.type);
        txtReward.GameObject.SetActive(true);
        _pulse?.Kill();
        // A pulse killed midway can leave the button enlarged, and the new one would take that as
        // its resting size: stopped at 1.05, it would swing between 1.05 and 1.08.
        btnAds.Transform.LocalScale = Vector3.One;
        _pulse = btnAds.Transform.DoScale(1.08f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetOwner(GameObject);
    }

    /// <summary>
    /// For type 1, child 0 goes off and child 1 on; an index outside 0 and 1 turns both off.
    /// </summary>
    private static void ShowOnly(Engine.Scene.Transform parent, int index)
    {
        // Only the first two children are the money and gold faces; anything after them stays as it is.
        for (int i = 0; i < Math.Min(2, parent.ChildCount); i++) parent.GetChild(i).GameObject.SetActive(i == index);
    }

    public void OnAdsClick()
    {
        if (!m_HandleAble) return;
        var placement = PlacementOf(Data.type);
        m_HandleAble = false;
        // Paused rather than killed, so that OnAdResult can resume it after a refusal.
        _pulse?.Pause();
        if (placement == null) return;
        _onAdResult ??= OnAdResult;
        GameEntry.SDK.ShowRewardAds(placement.Value, _onAdResult);
    }

    private void OnAdResult(bool rewarded)
    {
        // Must come before OnGetClick, which returns at once while the gate is down and would drop
        // the reward.
        m_HandleAble = true;
        if (rewarded) OnGetClick();
        else _pulse?.Play();
    }

    public void OnGetClick()
    {
        if (!m_HandleAble) return;
        m_HandleAble = false;
        var util = GameEntry.Util;
        util.PlaySound(ClaimSound);
        var d = Data;
        // Read before the hide starts, because the callbacks run later and another opening would
        // overwrite the reward field.
        int amount = reward;
        int type = d.type;
        var after = d.onUIClear;
        util.DoHideWithMask(Mask, Bg.Transform, () =>
        {
            GameEntry.UI.CloseUI(this);
            // Runs after the close but before the reward animation is requested, so the callback
            // cannot count on the new balance.
            after?.Invoke();
            // The fly-in pays as it starts; the counters follow the first coin.
            var kind = type == 1 ? RewardAnimType.Gold : RewardAnimType.Money;
            GameEntry.Util.DoRewardAnim(kind, Vector3.Zero, () =>
            {
                // The icons and the payout both treat 1 as gold and anything else as money; the
                // two tests must stay in step.
                if (type == 1) GameEntry.Data.AddGold(amount, false);
                else GameEntry.Data.AddMoney(amount, false);
            }, 10);
        });
    }

    /// <summary>
    /// Closes without paying and without running onUIClear. It shares the gate with the ads button,
    /// so it does nothing while an advertisement's answer is pending.
    /// </summary>
    private void OnBackClick()
    {
        if (!m_HandleAble) return;
        m_HandleAble = false;
        GameEntry.Util.DoHideWithMask(Mask, Bg.Transform, () => GameEntry.UI.CloseUI(this));
    }

    protected override void OnClose()
    {
        // The pulse loops without end, so closing has to stop it.
        _pulse?.Kill();
        _pulse = null;
        if (_onAds != null) btnAds.OnClick.RemoveListener(_onAds);
        if (_onBack != null) BackBtn.OnClick.RemoveListener(_onBack);
    }
}
