/*
 * Turns the minutes of the player's show into money and pays it once per opening. OnOpen fixes the
 * sum from the minutes and the mean dish price of that moment; OnAdResult doubles it and goes
 * straight on to OnGetClick, which the plain claim also uses. OnGetClick stores the money first
 * and only then hides the panel with the fly-in.
 */
using System.Numerics;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Core.Sdk;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Core.Util;

namespace StreetGrill.Game.Restaurant.Leisure;

/// <summary>
/// The player's singing pays eight mean dish prices a minute, twice that after a rewarded advertisement. The money
/// is stored when the panel closes, before the fly-in shows it.
/// </summary>
public sealed class UIStageReward : UIAdRewardBase<UIStageRewardData>
{
    public const int PerMinute = 8;
    public const string TitleKey = "演唱奖励";

    /// <summary>
    /// The sum to be paid, doubled in place by a rewarded advertisement.
    /// </summary>
    public double Money;
    public UIText txtReward = null!;

    /// <summary>
    /// Set by the payment and cleared by the next opening, so one opening pays at most once.
    /// </summary>
    private bool _paid;

    /// <summary>
    /// Three minutes at a mean price of 50 give 3 * 50 * 8 = 1200. The cast makes the whole product
    /// a double, so large prices do not overflow an int; negative minutes count as zero.
    /// </summary>
    public static double RewardOf(int minutes, int foodAverage) => Math.Max(0, minutes) * (double)foodAverage * PerMinute;

    protected override AdsType Placement => AdsType.JL_Dance2;

    protected override void Build()
    {
        BuildFrame(new Vector2(760f, 600f));
        StartupLook.Text(Bg.Transform, "Title", TitleKey, 56f, new Vector2(660f, 90f), new Vector2(0f, 210f), UIFactory.Ink).Bold = true;
        txtReward = UIFactory.Text(Bg.Transform, "txtReward", "+0", 64f, new Vector2(500f, 90f), new Vector2(0f, 40f), TextAlignment.MiddleCenter, UIFactory.Ink);
        txtReward.Bold = true;
        btnAds = StartupLook.Button(Bg.Transform, "btnAds", "多倍领取", new Vector2(420f, 120f), new Vector2(0f, -110f), "btn_green");
        btnGet = StartupLook.Button(Bg.Transform, "btnGet", "领取", new Vector2(240f, 80f), new Vector2(0f, -230f), "btn_grey", 34f);
    }

    protected override void OnInit(UIPanelData? data) => GameEntry.SDK?.OnAdsPageShow(AdsType.JL_Dance2);

    protected override void OnOpen(UIPanelData? data)
    {
        _paid = false;
        GameEntry.Util.DoScaleWithMask(Mask, Bg.Transform, 0.8f);
        Money = RewardOf(Data.Duration, GameEntry.Data.GetFoodAverage());
        Write();
        var adsText = btnAds.GameObject.GetComponentInChildren<UIText>();
        // The label's XX is filled with the factor that OnAdResult applies, so the two must change
        // together.
        if (adsText != null) adsText.Text = (GameEntry.Localization?.GetValue("多倍领取") ?? "多倍领取").Replace("XX", "2");
        ListenToButtons();
    }

    private void Write() => txtReward.Text = "+" + GameEntry.Util.NumDispose(Money);

    protected override void OnAdResult(bool rewarded)
    {
        // Needed before OnGetClick, which ignores calls while the flag is false. Without a reward
        // the panel stays open with the single sum.
        m_HandleAble = true;
        if (!rewarded) return;
        Money *= 2;
        Write();
        OnGetClick();
    }

    public override void OnGetClick()
    {
        if (!m_HandleAble || _paid) return;
        m_HandleAble = false;
        _paid = true;
        GameEntry.Data.AddMoney(Money, false);
        HideAndFly(RewardAnimType.Money);
    }
}
