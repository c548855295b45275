using System.Numerics;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Sdk;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Core.Util;
using Color = Raylib_cs.Color;

namespace StreetGrill.Game.Core.Panels;

/// <summary>
/// A reward panel with two ways to take it: "get" it as it is, or watch a rewarded advertisement for more. The
/// buttons' listeners are made once and hooked on every open (never twice); closing the panel unhooks them.
/// </summary>
public abstract class UIAdRewardBase<TData> : UIBase<TData> where TData : UIPanelData, new()
{
    public UIImage Mask = null!;
    public UIRect Bg = null!;
    public Button btnAds = null!;
    public Button btnGet = null!;

    private Action? _onAds, _onGet;
    private Action<bool>? _onAdResult;

    /// <summary>The advertisement placement the ads button shows.</summary>
    protected abstract AdsType Placement { get; }

    /// <summary>The dark full-screen mask and the panel's body of <paramref name="size"/>, which opening scales in.</summary>
    protected void BuildFrame(Vector2 size)
    {
        Mask = StartupLook.FullScreen(Transform, "Mask", new Color(0, 0, 0, 255), raycast: true);
        Bg = UIFactory.Panel(Transform, "Bg", size).GetComponent<UIRect>()!;
        MaskImage = Mask;
        Body = Bg.Transform;
    }

    /// <summary>Hooks the two buttons; called as the panel opens.</summary>
    protected void ListenToButtons()
    {
        _onAds ??= OnAdsClick;
        _onGet ??= OnGetClick;
        btnAds.OnClick.RemoveListener(_onAds);
        btnAds.OnClick.AddListener(_onAds);
        btnGet.OnClick.RemoveListener(_onGet);
        btnGet.OnClick.AddListener(_onGet);
    }

    public void OnAdsClick()
    {
        if (!m_HandleAble) return;
        m_HandleAble = false;
        _onAdResult ??= OnAdResult;
        GameEntry.SDK.ShowRewardAds(Placement, _onAdResult);
    }

    /// <summary>The advertisement's answer: <paramref name="rewarded"/> false when it was refused or cut short.</summary>
    protected abstract void OnAdResult(bool rewarded);

    public abstract void OnGetClick();

    /// <summary>Hides the panel, closes it and flies the reward's icons to the counters (what was paid is already stored).</summary>
    protected void HideAndFly(RewardAnimType icons)
    {
        GameEntry.Util.DoHideWithMask(Mask, Bg.Transform, () =>
        {
            GameEntry.UI.CloseUI(this);
            GameEntry.Util.DoRewardAnim(icons, Vector3.Zero, static () => GameEntry.Event?.Send(EventID.RefreshUIData), Util.Util.MaxRewardIcons);
        });
    }

    protected override void OnClose()
    {
        if (_onAds != null) btnAds.OnClick.RemoveListener(_onAds);
        if (_onGet != null) btnGet.OnClick.RemoveListener(_onGet);
    }
}
