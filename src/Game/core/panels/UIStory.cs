using System.Numerics;
using StreetGrill.Engine.Audio;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Core.Localization;
using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Core.Panels;

/// <summary>
/// The opening story, shown until it has been seen once ("OpenCG"): picture panels fade in one by one with their
/// sounds; a tap hurries the fade in progress, and once a page is complete a tap turns to the next page or, after
/// the last, closes the story and starts play.
/// </summary>
public sealed partial class UIStory : UIBase<UIStoryData>
{
    public const string NextPageKey = "下一页";
    public const string EnterGameKey = "进入游戏";
    public const float PanelFade = 0.25f;
    public const float PanelDelay = 0.75f;

    /// <summary>How long the sheet slides to bring the next picture into a short window.</summary>
    public const float SlideSeconds = 0.3f;

    // Room kept between a picture brought into view and the window's edge, in canvas units.
    private const float SlideMargin = 24f;

    private static readonly string?[] PanelSounds = { "yx_start1_tq", "yx_start2_phone", "yx_start3", "yx_start4", "yx_start5_people" };

    public CanvasGroup[] Page01 = Array.Empty<CanvasGroup>();
    public GameObject[] objPages = Array.Empty<GameObject>();
    public CanvasGroup btnNextPage = null!;
    public Button Next = null!;

    /// <summary>
    /// Holds the pages and the next-page button. A landscape window shows less than the story's full height (the text
    /// keeps its size): the sheet slides so that each picture, as it fades in, and the button are in view.
    /// </summary>
    public UIRect Sheet = null!;

    private float _sheetTarget;

    private readonly Dictionary<int, CanvasGroup[]> _dicCG = new();
    private int _pageID;
    private CanvasGroup[] _curGroups = Array.Empty<CanvasGroup>();
    private Tween _animSpeed;
    private bool _canNextPage;
    private AudioHandle? bgm;
    private AudioHandle? normal;
    private Action? _onClick;

    public int PageID => _pageID;

    /// <summary>The localised label of the next-page button.</summary>
    public LocalizationText? NextLabel => btnNextPage.GameObject.GetComponentInChildren<LocalizationText>();

    public bool CanNextPage => _canNextPage;

    /// <summary>The story's pages (filled at open; page 0 is <see cref="Page01"/>).</summary>
    public IReadOnlyDictionary<int, CanvasGroup[]> Pages => _dicCG;

    /// <summary>Adds a page after the built one (a template's builder calls this before the panel opens).</summary>
    public void AddPage(GameObject page, CanvasGroup[] groups) => _extraPages.Add((page, groups));

    private readonly List<(GameObject Page, CanvasGroup[] Groups)> _extraPages = new();

    protected override void Build() => BuildContent();

    protected override void OnOpen(UIPanelData? data)
    {
        bgm = GameSounds.Play(World, "yx_start_bgm", loop: true);
        _dicCG[0] = Page01;
        for (int i = 0; i < _extraPages.Count; i++) _dicCG[i + 1] = _extraPages[i].Groups;
        for (int i = 0; i < objPages.Length; i++)
        {
            if (objPages[i].Transform.Parent == Transform) objPages[i].Transform.SetParent(Sheet.Transform, false);
            objPages[i].SetActive(false);
        }
        _sheetTarget = 0f;
        Sheet.AnchoredPosition = Vector2.Zero;
        // The button stays the last of the sheet: drawn over the pictures, as before.
        btnNextPage.Transform.SetAsLastSibling();
        foreach (var page in _dicCG.Values)
            for (int i = 0; i < page.Length; i++) page[i].Alpha = 0f;
        btnNextPage.Alpha = 0f;
        // A one-page story's button already leads into the game.
        NextLabel?.ChangeKey(_dicCG.Count == 1 ? EnterGameKey : NextPageKey);
        _pageID = 0;
        _curGroups = _dicCG[0];
        if (objPages.Length > 0) objPages[0].SetActive(true);
        PlayAnim(0);
        Next.OnClick.RemoveAllListeners();
        _onClick ??= OnClick;
        Next.OnClick.AddListener(_onClick);
    }

    public void PlayAnim(int index)
    {
        if (index == 0) GameSounds.Play(World, "yx_start1");
        if (index >= _curGroups.Length)
        {
            // An empty page is complete at once.
            ShowNextButton();
            return;
        }
        var group = _curGroups[index];
        // Owned by no object: each fade starts the next, so a story hidden halfway must still reach its button.
        var tween = TweenSystem.Of(World).To(() => group.Alpha, a => group.Alpha = a, 1f, PanelFade).SetEase(Ease.Linear).SetTarget(this).SetOwner(null);
        if (index != 0) tween.SetDelay(PanelDelay);
        // The sheet slides as the picture starts to show, not while the pause before it still shows the last one.
        tween.OnStart(() => BringIntoView(group.Rect));
        tween.SetTimeScale(1f);
        _animSpeed = tween;
        tween.OnComplete(() =>
        {
            normal?.Stop();
            var sound = index < PanelSounds.Length ? PanelSounds[index] : null;
            normal = sound == null ? null : GameSounds.Play(World, sound);
            if (index + 1 < _curGroups.Length) PlayAnim(index + 1);
            else ShowNextButton();
        });
    }

    private void ShowNextButton()
    {
        var button = btnNextPage;
        BringIntoView(button.Rect);
        TweenSystem.Of(World).To(() => button.Alpha, a => button.Alpha = a, 1f, PanelFade).SetEase(Ease.Linear).SetTarget(this).SetOwner(null);
        _canNextPage = true;
    }

    /// <summary>Slides the sheet the least that shows the whole of <paramref name="target"/> (its top, when it is taller than the window).</summary>
    private void BringIntoView(UIRect target)
    {
        target.ForceRebuildLayout();
        var canvas = target.Canvas;
        if (canvas == null) return;
        var bounds = target.ScreenBounds;
        float now = Sheet.AnchoredPosition.Y;
        float top = canvas.ScreenToCanvas(new Vector2(0f, bounds.Y)).Y - now;
        float bottom = canvas.ScreenToCanvas(new Vector2(0f, bounds.Y + bounds.Height)).Y - now;
        float half = canvas.LayoutRect.Height * 0.5f - SlideMargin;
        float to = _sheetTarget;
        if (bottom + to < -half) to = -half - bottom;
        if (top + to > half) to = half - top;
        if (MathF.Abs(to - _sheetTarget) < 0.5f) return;
        _sheetTarget = to;
        var sheet = Sheet;
        TweenSystem.Of(World).To(() => sheet.AnchoredPosition.Y, y => sheet.AnchoredPosition = new Vector2(0f, y), to, SlideSeconds)
            .SetEase(Ease.OutQuad).SetTarget(this);
    }

    public void OnClick()
    {
        if (_animSpeed.IsActive) _animSpeed.TimeScale = 5f;
        if (_canNextPage) Go2NextPage();
    }

    public void Go2NextPage()
    {
        btnNextPage.Alpha = 0f;
        _canNextPage = false;
        if (_pageID < objPages.Length) objPages[_pageID].SetActive(false);
        _pageID++;
        if (_dicCG.Count == _pageID + 1) NextLabel?.ChangeKey(EnterGameKey);
        if (_pageID == _dicCG.Count)
        {
            OnSkipClick();
            return;
        }
        if (_pageID < objPages.Length) objPages[_pageID].SetActive(true);
        _curGroups = _dicCG[_pageID];
        PlayAnim(0);
    }

    public void OnSkipClick()
    {
        if (!m_HandleAble) return;
        m_HandleAble = false;
        GameEntry.UI.CloseUI(this);
    }

    protected override void OnClose()
    {
        GameEntry.UserData.SetBool(UILoading.OpenCGKey, true);
        GameEntry.GM.Launcher();
        bgm?.Stop();
        normal?.Stop();
        if (_onClick != null) Next.OnClick.RemoveListener(_onClick);
        TweenSystem.Of(World).Kill(this);
    }
}
