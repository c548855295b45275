/*
 * Offers the choice between the player's own show and the hired singer's, and hands it to the
 * stage as a bool. OnOpen wires the buttons and clears the choice; OnAdClick marks it as the
 * singer's and goes on to OnNormalClick, at once when the singer is free, otherwise from
 * OnAdResult after a rewarded advertisement. OnNormalClick is thus the shared last step of both
 * choices: it stores the cooldown for a hired show, hides the panel, closes it and then calls
 * onUIClear. The inherited m_HandleAble keeps a second click out while an advertisement or the
 * hiding runs.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Core.Sdk;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Interaction.Player;
using Color = Raylib_cs.Color;

namespace StreetGrill.Game.Restaurant.Leisure;

/// <summary>
/// The stage's start panel: sing yourself, or hire the singer, free the first time and once ten minutes have passed
/// since the last hired show, else for a rewarded advertisement. The choice runs only after the panel has closed.
/// </summary>
public sealed class UIStage : UIBase<UIStageData>
{
    public const string NormalKey = "自己上台演唱";
    public const string AdsKey = "请歌手表演";
    public const string BackKey = "算了";
    public const string HandsFullKey = "手拿物品接待小游戏顾客";
    public const string StagePlayKey = "StagePlay";

    public UIImage Mask = null!;
    public UIRect Bg = null!;
    public Button btnNormal = null!;
    public Button btnAds = null!;
    public Button BackBtn = null!;

    private bool _adClick;
    private Action? _onNormal, _onAds, _onBack;
    private Action<bool>? _onAdResult;

    /// <summary>The hired singer is free now: never hired before, or the cooldown is over.</summary>
    public static bool IsSingerFree()
    {
        // The cooldown's end is stored as an OLE Automation date, a count of days, so ten minutes
        // add about 0.0069. With no stored end the default 0 lies far in the past and the singer
        // counts as free.
        var ud = GameEntry.UserData;
        if (!ud.GetBool(StagePlayKey)) return true;
        double until = ud.GetDouble(Stage.StageUIOpenTimeKey, 0d);
        return WallClock.Now.ToOADate() >= until;
    }

    protected override void Build()
    {
        Mask = StartupLook.FullScreen(Transform, "Mask", new Color(0, 0, 0, 255), raycast: true);
        Bg = UIFactory.Panel(Transform, "Bg", new Vector2(760f, 560f)).GetComponent<UIRect>()!;
        btnNormal = StartupLook.Button(Bg.Transform, "btnNormal", NormalKey, new Vector2(300f, 120f), new Vector2(-170f, 40f), "btn_orange", 36f);
        btnAds = StartupLook.Button(Bg.Transform, "btnAds", AdsKey, new Vector2(300f, 120f), new Vector2(170f, 40f), "btn_green", 36f);
        BackBtn = StartupLook.Button(Bg.Transform, "BackBtn", BackKey, new Vector2(220f, 80f), new Vector2(0f, -180f), "btn_grey", 34f);
        MaskImage = Mask;
        Body = Bg.Transform;
    }

    protected override void OnInit(UIPanelData? data) => GameEntry.SDK?.OnAdsPageShow(AdsType.JL_dance);

    protected override void OnOpen(UIPanelData? data)
    {
        _adClick = false;
        GameEntry.Util.DoScaleWithMask(Mask, Bg.Transform, 0.8f);
        GameEntry.Util.PlaySound(UISounds.Open);
        _onNormal ??= OnNormalClick;
        _onAds ??= OnAdClick;
        _onBack ??= OnBackClick;
        Bind(btnNormal, _onNormal);
        Bind(btnAds, _onAds);
        Bind(BackBtn, _onBack);
    }

    private static void Bind(Button b, Action a)
    {
        // Removing before adding keeps one registration per button, however often the panel is
        // opened.
        b.OnClick.RemoveListener(a);
        b.OnClick.AddListener(a);
    }

    public void OnAdClick()
    {
        if (!m_HandleAble) return;
        _adClick = true;
        if (IsSingerFree())
        {
            OnNormalClick();
            return;
        }
        // Blocks the buttons until OnAdResult is called back.
        m_HandleAble = false;
        _onAdResult ??= OnAdResult;
        GameEntry.SDK.ShowRewardAds(AdsType.JL_dance, _onAdResult);
    }

    private void OnAdResult(bool rewarded)
    {
        // This must come before OnNormalClick, which returns early while the flag is false.
        m_HandleAble = true;
        if (rewarded) OnNormalClick();
        else _adClick = false;
    }

    public void OnNormalClick()
    {
        // Leaving here keeps the panel open with its buttons live, and no cooldown is written.
        if (InteractivePlayer.Instance is { IsHandNotEmpty: true })
        {
            UITips.Instance.ShowTips(HandsFullKey);
            return;
        }
        if (!m_HandleAble) return;
        m_HandleAble = false;
        bool isAd = _adClick;
        if (isAd)
        {
            // Reached by both free and advertised hires. The stage writes the same end time again
            // when the singer's timer runs out, so the ten minutes then count from the end of the
            // show.
            GameEntry.UserData.SetBool(StagePlayKey, true);
            GameEntry.UserData.SetDouble(Stage.StageUIOpenTimeKey, WallClock.Now.AddMinutes(Stage.AdCooldownMinutes).ToOADate());
        }
        // Read before the hiding starts, because the callback runs only after CloseUI.
        var after = Data.onUIClear;
        GameEntry.Util.DoHideWithMask(Mask, Bg.Transform, () =>
        {
            GameEntry.UI.CloseUI(this);
            after?.Invoke(isAd);
        });
    }

    private void OnBackClick()
    {
        if (!m_HandleAble) return;
        m_HandleAble = false;
        // Closes without calling onUIClear, so no show starts.
        GameEntry.Util.DoHideWithMask(Mask, Bg.Transform, () => GameEntry.UI.CloseUI(this));
    }

    protected override void OnClose()
    {
        if (_onNormal != null) btnNormal.OnClick.RemoveListener(_onNormal);
        if (_onAds != null) btnAds.OnClick.RemoveListener(_onAds);
        if (_onBack != null) BackBtn.OnClick.RemoveListener(_onBack);
    }
}
