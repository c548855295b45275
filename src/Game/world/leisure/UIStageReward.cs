using System.Numerics;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Core.Sdk;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Core.Util;
using Color = Raylib_cs.Color;

namespace StreetGrill.Game.Restaurant.Leisure;

/// <summary>
/// The player's singing pays eight mean dish prices a minute, twice that after a rewarded advertisement. The money
/// is stored when the panel closes, before the fly-in shows it.
/// </summary>
public sealed class UIStageReward : UIBase<UIStageRewardData>
{
    public const int PerMinute = 8;
    public const string TitleKey = "演唱奖励";

    public double Money;
    public UIImage Mask = null!;
    public UIRect Bg = null!;
    public UIText txtReward = null!;
    public Button btnAds = null!;
    public Button btnGet = null!;

    private Action? _onAds, _onGet;
    private Action<bool>? _onAdResult;
    private bool _paid;

    public static double RewardOf(int minutes, int foodAverage) => Math.Max(0, minutes) * (double)foodAverage * PerMinute;

    protected override void Build()
    {
        Mask = StartupLook.FullScreen(Transform, "Mask", new Color(0, 0, 0, 255), raycast: true);
        Bg = UIFactory.Panel(Transform, "Bg", new Vector2(760f, 600f)).GetComponent<UIRect>()!;
        StartupLook.Text(Bg.Transform, "Title", TitleKey, 56f, new Vector2(660f, 90f), new Vector2(0f, 210f), UIFactory.Ink).Bold = true;
        txtReward = UIFactory.Text(Bg.Transform, "txtReward", "+0", 64f, new Vector2(500f, 90f), new Vector2(0f, 40f), TextAlignment.MiddleCenter, UIFactory.Ink);
        txtReward.Bold = true;
        btnAds = StartupLook.Button(Bg.Transform, "btnAds", "多倍领取", new Vector2(420f, 120f), new Vector2(0f, -110f), "btn_green");
        btnGet = StartupLook.Button(Bg.Transform, "btnGet", "领取", new Vector2(240f, 80f), new Vector2(0f, -230f), "btn_grey", 34f);
        MaskImage = Mask;
        Body = Bg.Transform;
    }

    protected override void OnInit(UIPanelData? data) => GameEntry.SDK?.OnAdsPageShow(AdsType.JL_Dance2);

    protected override void OnOpen(UIPanelData? data)
    {
        _paid = false;
        GameEntry.Util.DoScaleWithMask(Mask, Bg.Transform, 0.8f);
        Money = RewardOf(Data.Duration, GameEntry.Data.GetFoodAverage());
        Write();
        var adsText = btnAds.GameObject.GetComponentInChildren<UIText>();
        if (adsText != null) adsText.Text = (GameEntry.Localization?.GetValue("多倍领取") ?? "多倍领取").Replace("XX", "2");
        _onAds ??= OnAdsClick;
        _onGet ??= OnGetClick;
        btnAds.OnClick.RemoveListener(_onAds);
        btnAds.OnClick.AddListener(_onAds);
        btnGet.OnClick.RemoveListener(_onGet);
        btnGet.OnClick.AddListener(_onGet);
    }

    private void Write() => txtReward.Text = "+" + GameEntry.Util.NumDispose(Money);

    public void OnAdsClick()
    {
        if (!m_HandleAble) return;
        m_HandleAble = false;
        _onAdResult ??= OnAdResult;
        GameEntry.SDK.ShowRewardAds(AdsType.JL_Dance2, _onAdResult);
    }

    private void OnAdResult(bool rewarded)
    {
        m_HandleAble = true;
        if (!rewarded) return;
        Money *= 2;
        Write();
        OnGetClick();
    }

    public void OnGetClick()
    {
        if (!m_HandleAble || _paid) return;
        m_HandleAble = false;
        _paid = true;
        GameEntry.Data.AddMoney(Money, false);
        GameEntry.Util.DoHideWithMask(Mask, Bg.Transform, () =>
        {
            GameEntry.UI.CloseUI(this);
            GameEntry.Util.DoRewardAnim(RewardAnimType.Money, Vector3.Zero, static () => GameEntry.Event?.Send(EventID.RefreshUIData), Util.MaxRewardIcons);
        });
    }

    protected override void OnClose()
    {
        if (_onAds != null) btnAds.OnClick.RemoveListener(_onAds);
        if (_onGet != null) btnGet.OnClick.RemoveListener(_onGet);
    }
}
