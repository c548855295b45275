using System.Collections;
using System.Globalization;
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.UI;
using Color = Raylib_cs.Color;

namespace StreetGrill.Game.Core.Panels;

/// <summary>
/// The loading panel: waits for the network, starts the advertising facade, lets the game manager prepare the scene,
/// fills its bar in 3 s, then closes and hands over to the opening story (first start) or straight to play.
/// </summary>
public sealed class UILoading : UIBase<UILoadingData>
{
    public const string OpenCGKey = "OpenCG";
    public const float FillSeconds = 3f;

    // Localisation keys of the panel's texts.
    public const string TitleKey = "街头烧烤";
    public const string SubtitleKey = "炭火一开，香飘十里";
    public const string AgeKey = "适龄提示";
    public const string AgeNoticeKey = "适龄提示描述";
    public const string AgeCloseKey = "知道了";

    /// <summary>Where the dot rides: x from 0 to this along the bar's filled edge.</summary>
    public const float BarWidth = 565f;

    public Button btnAge = null!;
    public UIImage Progress = null!;
    public UIRect Dot = null!;
    public UIText txtProgress = null!;
    public UIImage Age = null!;
    public UIRect AgeBg = null!;
    public Button btnSubmit = null!;

    private Tween _tweener;
    private Routine? _checkNetwork;
    private Action? _onAge;
    private Action? _onAgeClose;
    private bool _filled;
    private bool _ageClosing;

    /// <summary>The running fill (inactive before the facade answered and after it ended).</summary>
    public Tween Tweener => _tweener;

    protected override void Build()
    {
        StartupLook.FullScreen(Transform, "Bg", StartupLook.Night, raycast: true);
        var glow = UIFactory.Image(Transform, "Glow", new Vector2(760f, 760f), new Vector2(0f, 260f), "ui_circle", new Color(255, 150, 60, 60));
        glow.RaycastTarget = false;
        var title = StartupLook.Text(Transform, "txtTitle", TitleKey, 150f, new Vector2(900f, 220f), new Vector2(0f, 300f), new Color(255, 226, 170, 255), minSize: 60);
        title.Bold = true;
        title.OutlineWidth = 0.12f;
        StartupLook.Text(Transform, "txtSub", SubtitleKey, 52f, new Vector2(1000f, 90f), new Vector2(0f, 150f), new Color(255, 200, 150, 255));

        // The bar and its figure hang from the bottom edge, so a short landscape window keeps them in view.
        var bar = UIFactory.Image(Transform, "Bar", new Vector2(BarWidth + 40f, 70f), Vector2.Zero, "ui_rounded", new Color(20, 14, 24, 255));
        bar.RaycastTarget = false;
        StartupLook.AnchorAt(bar.GetComponent<UIRect>()!, new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f)).AnchoredPosition = new Vector2(0f, 320f);
        Progress = UIFactory.Image(bar.Transform, "Progress", new Vector2(BarWidth, 40f), Vector2.Zero, "ui_white", StartupLook.Ember);
        Progress.Type = ImageType.Filled;
        Progress.FillMethod = FillMethod.Horizontal;
        Progress.FillAmount = 0f;
        Progress.RaycastTarget = false;
        var dot = UIFactory.Image(Progress.Transform, "Dot", new Vector2(56f, 56f), new Vector2(0f, 7.5f), "ui_circle", new Color(255, 236, 200, 255));
        dot.RaycastTarget = false;
        Dot = StartupLook.AnchorAt(dot.GetComponent<UIRect>()!, new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f));
        Dot.AnchoredPosition = new Vector2(0f, 7.5f);
        txtProgress = UIFactory.Text(Transform, "txtProgress", "0%", 48f, new Vector2(400f, 80f), Vector2.Zero, color: Color.White);
        StartupLook.AnchorAt(txtProgress.GetComponent<UIRect>()!, new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f)).AnchoredPosition = new Vector2(0f, 230f);

        btnAge = StartupLook.Button(Transform, "btnAge", AgeKey, new Vector2(240f, 100f), Vector2.Zero, "btn_white", 34f);
        StartupLook.AnchorAt(btnAge.GetComponent<UIRect>()!, new Vector2(1f, 1f), new Vector2(1f, 1f)).AnchoredPosition = new Vector2(-40f, -60f);

        Age = StartupLook.FullScreen(Transform, "Age", new Color(0, 0, 0, 255), raycast: true);
        var ageBody = UIFactory.Panel(Age.Transform, "AgeBg", new Vector2(900f, 900f));
        AgeBg = ageBody.GetComponent<UIRect>()!;
        var ageTitle = StartupLook.Text(AgeBg.Transform, "txtAgeTitle", AgeKey, 60f, new Vector2(780f, 90f), new Vector2(0f, 340f), UIFactory.Ink);
        ageTitle.Bold = true;
        StartupLook.Text(AgeBg.Transform, "txtAge", AgeNoticeKey, 40f, new Vector2(780f, 460f), new Vector2(0f, 40f), UIFactory.Ink);
        btnSubmit = StartupLook.Button(AgeBg.Transform, "btnSubmit", AgeCloseKey, new Vector2(360f, 130f), new Vector2(0f, -320f));
        Age.GameObject.SetActive(false);
    }

    protected override void OnOpen(UIPanelData? data)
    {
        StartRoutine(Init());
        _onAge ??= OnAgeClick;
        _onAgeClose ??= OnAgeCloseClick;
        btnAge.OnClick.AddListener(_onAge);
        btnSubmit.OnClick.AddListener(_onAgeClose);
    }

    private IEnumerator Init()
    {
        var util = GameEntry.Util;
        if (!util.IsNetworkReachability) GameEntry.UI.OpenUI<UINetCheck>(PanelLevel.PopUI);
        while (!util.IsNetworkReachability) yield return null;
        GameEntry.SDK.Init(GetSDKInitResult);
        _checkNetwork = StartRoutine(CheckNetwork());
    }

    /// <summary>Every 10 s while open; a lost network opens the network panel and ends the checks.</summary>
    private IEnumerator CheckNetwork()
    {
        yield return new WaitForSeconds(10f);
        if (GameEntry.Util.IsNetworkReachability) _checkNetwork = StartRoutine(CheckNetwork());
        else
        {
            _checkNetwork = null;
            GameEntry.UI.OpenUI<UINetCheck>(PanelLevel.PopUI);
        }
    }

    /// <summary>The facade's answer; a failure does not stop the start.</summary>
    public void GetSDKInitResult(bool result)
    {
        GameEntry.SDK.SendFunnelEvent("loading_sdk_init");
        GameEntry.GM.DoOnLoading();
        var progress = Progress;
        _tweener = TweenSystem.Of(World).To(() => progress.FillAmount, v => progress.FillAmount = v, 1f, FillSeconds)
            .SetTarget(this)
            .OnUpdate(ShowProgress)
            .OnComplete(OnFilled);
    }

    private void ShowProgress()
    {
        float fill = Progress.FillAmount;
        txtProgress.Text = (fill * 100f).ToString("F0", CultureInfo.InvariantCulture) + "%";
        Dot.AnchoredPosition = new Vector2(fill * BarWidth, 7.5f);
    }

    private void OnFilled()
    {
        ShowProgress();
        _filled = true;
        GameEntry.UI.CloseUI(this);
        if (GameEntry.UserData.GetBool(OpenCGKey, false)) GameEntry.GM.Launcher();
        else GameEntry.UI.OpenUI<UIStory>(PanelLevel.Common);
    }

    public void OnAgeClick()
    {
        if (_tweener.IsActive) _tweener.Pause();
        _ageClosing = false;
        Age.GameObject.SetActive(true);
        GameEntry.Util.DoScaleWithMask(Age, AgeBg.Transform, 0.6f);
    }

    /// <summary>The age notice is up and not already closing.</summary>
    public bool IsAgeNoticeOpen => Age.GameObject.ActiveSelf && !_ageClosing;

    // Escape closes the age notice like its button; the loading screen itself stays.
    protected internal override bool EscapeInnerPopup()
    {
        if (!Age.GameObject.ActiveSelf) return false;
        if (!_ageClosing) OnAgeCloseClick();
        return true;
    }

    public void OnAgeCloseClick()
    {
        if (_ageClosing) return;
        _ageClosing = true;
        GameEntry.Util.DoHideWithMask(Age, AgeBg.Transform, () =>
        {
            _ageClosing = false;
            if (_tweener.IsActive) _tweener.Play();
            Age.GameObject.SetActive(false);
        });
    }

    protected override void OnClose()
    {
        CameraMoveControl.IsReady = true;
        // Closed early (not by the full bar): the fill must not close it again and start the game later.
        if (!_filled && _tweener.IsActive) _tweener.Kill();
        if (_onAge != null) btnAge.OnClick.RemoveListener(_onAge);
        if (_onAgeClose != null) btnSubmit.OnClick.RemoveListener(_onAgeClose);
        GameEntry.SDK.SendFunnelEvent("loading_closed");
        if (_checkNetwork != null)
        {
            StopRoutine(_checkNetwork);
            _checkNetwork = null;
        }
    }
}
