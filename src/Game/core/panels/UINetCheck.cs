/*
 * Holds the player at a popup until the network can be reached. A retry hides the panel without
 * closing it, waits, then checks reachability: success closes the panel, failure scales the same
 * instance back in. UILoading opens it and watches the network itself, so nothing is reported back
 * on closing.
 */
using System.Numerics;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.UI;
using Color = Raylib_cs.Color;

namespace StreetGrill.Game.Core.Panels;

/// <summary>Shown whenever the network is missing at start-up; a retry hides it, waits 3 s and checks again.</summary>
public sealed class UINetCheck : UIBase<UINetCheckData>
{
    /// <summary>
    /// In seconds, counted from the end of the hide animation, so a failed retry keeps the panel
    /// away for slightly longer.
    /// </summary>
    private const float RetryWait = 3f;

    // Localisation keys of the panel's texts.
    public const string TitleKey = "网络连接失败";
    public const string InfoKey = "请检查网络后重试";
    public const string RetryKey = "重试";

    public UIImage Mask = null!;
    public UIRect Bg = null!;
    public Button btnRetry = null!;

    private Action? _onRetry;

    protected override void Build()
    {
        Mask = StartupLook.FullScreen(Transform, "Mask", new Color(0, 0, 0, 255), raycast: true);
        var body = UIFactory.Panel(Transform, "Bg", new Vector2(820f, 560f));
        Bg = body.GetComponent<UIRect>()!;
        var title = StartupLook.Text(Bg.Transform, "txtTitle", TitleKey, 60f, new Vector2(700f, 90f), new Vector2(0f, 170f), UIFactory.Ink);
        title.Bold = true;
        StartupLook.Text(Bg.Transform, "txtInfo", InfoKey, 44f, new Vector2(700f, 120f), new Vector2(0f, 40f), UIFactory.Ink);
        btnRetry = StartupLook.Button(Bg.Transform, "btnRetry", RetryKey, new Vector2(380f, 130f), new Vector2(0f, -160f));
        MaskImage = Mask;
        Body = Bg.Transform;
    }

    protected override void OnOpen(UIPanelData? data)
    {
        GameEntry.Util.DoScaleWithMask(Mask, Bg.Transform, 0.8f);
        _onRetry ??= OnRetryClick;
        // A second opening while shown must not bind the retry twice.
        btnRetry.OnClick.RemoveListener(_onRetry);
        btnRetry.OnClick.AddListener(_onRetry);
    }

    // Escape must not hide the only way forward.
    protected internal override void OnEscape() { }

    public void OnRetryClick()
    {
        if (!m_HandleAble) return;
        // Stays false through the hide and the wait, so further calls cannot start a second retry
        // cycle.
        m_HandleAble = false;
        GameEntry.Util.DoHideWithMask(Mask, Bg.Transform, () => Delay(RetryWait, AfterRetryWait));
    }

    private void AfterRetryWait()
    {
        if (GameEntry.Util.IsNetworkReachability)
        {
            GameEntry.UI.CloseUI(this);
            return;
        }
        // Without this the returning panel would ignore its only button, since OnRetryClick
        // returns while the flag is false.
        m_HandleAble = true;
        GameEntry.Util.DoScaleWithMask(Mask, Bg.Transform, 0.8f);
    }

    protected override void OnClose()
    {
        // The delegate is null if the panel was never opened, and then there is nothing to unhook.
        if (_onRetry != null) btnRetry.OnClick.RemoveListener(_onRetry);
    }
}
