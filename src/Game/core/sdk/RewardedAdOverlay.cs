using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Sdk;

/// <summary>
/// The stand-in rewarded ad: a dimmed screen with a countdown and a skip button. Sitting it out pays, skipping
/// does not; either way the answer is given exactly once and the overlay removes itself. It counts real time,
/// so a paused game (time scale 0) still finishes the ad. It is a canvas of its own above every other, drawn in the
/// game's font, and its dimming takes every touch, so nothing under the ad is pressed meanwhile.
/// </summary>
public sealed class RewardedAdOverlay : Component, IUpdatable
{
    /// <summary>The canvas's sort order: above every panel, tutorial and fade.</summary>
    public const int Order = 10_000;

    // Localisation keys of the ad's words; the English words stand in where no table is loaded.
    public const string TitleKey = "广告";
    public const string HintKey = "看完广告即可领取奖励";
    public const string CountdownKey = "XX秒后获得奖励";
    public const string SkipKey = "跳过";

    public const string SkipText = "Skip";
    public const string CountdownText = "Reward in XX s";

    private static readonly Color Dim = new(10, 10, 16, 220);
    private static readonly Color PanelColor = new(250, 214, 120, 255);
    private static readonly Color TitleColor = new(120, 50, 10, 255);
    private static readonly Color PlacementColor = new(90, 60, 30, 255);
    private static readonly Color CountdownColor = new(60, 40, 20, 255);

    private Action<bool>? _answer;
    private bool _skipClicked;
    private Canvas? _canvas;
    private UIRect? _panel;
    private UIText? _countdown;
    private Button? _skip;
    private int _shownSeconds = -1;
    private string _countdownWords = CountdownText;

    public string Placement { get; private set; } = "";

    public float Remaining { get; private set; }

    public bool Answered { get; private set; }

    /// <summary>The ad's canvas while it shows.</summary>
    public Canvas? Canvas => _canvas;

    /// <summary>The skip button (pressing it is <see cref="Skip"/>).</summary>
    public Button? SkipButtonControl => _skip;

    /// <summary>Starts the ad; <paramref name="answer"/> gets true when it ran to the end.</summary>
    public void Begin(string placement, float seconds, Action<bool> answer)
    {
        Placement = placement;
        Remaining = Math.Max(0f, seconds);
        _answer = answer;
        Build();
        Place();
    }

    /// <summary>The skip button: no reward.</summary>
    public void Skip() => _skipClicked = true;

    public void Update()
    {
        if (Answered) return;
        if (_skipClicked)
        {
            Finish(false);
            return;
        }
        Remaining -= World.Time.UnscaledDeltaTime;
        if (Remaining <= 0f)
        {
            Finish(true);
            return;
        }
        Place();
    }

    /// <summary>The skip button's rectangle in window pixels for a screen of this size.</summary>
    public static Rectangle SkipButton(int screenWidth, int screenHeight)
    {
        float w = Math.Max(120f, screenWidth * 0.3f), h = 56f;
        return new Rectangle((screenWidth - w) / 2f, screenHeight * 0.68f, w, h);
    }

    /// <summary>The panel's rectangle in window pixels for a screen of this size.</summary>
    public static Rectangle PanelRect(int screenWidth, int screenHeight) =>
        new(screenWidth * 0.1f, screenHeight * 0.3f, screenWidth * 0.8f, screenHeight * 0.45f);

    private void Build()
    {
        var go = new GameObject(World, "AdCanvas", Transform);
        go.AddComponent<UIRect>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = Order;
        _canvas = canvas;
        var dim = UIFactory.Image(go.Transform, "imgDim", Vector2.Zero, color: Dim);
        dim.Rect.SetStretch();
        dim.GameObject.AddComponent<WindowFill>();
        var panel = UIFactory.Image(go.Transform, "imgPanel", new Vector2(800f, 860f), color: PanelColor);
        panel.RaycastTarget = false;
        _panel = panel.Rect;
        UIFactory.Text(panel.Transform, "txtTitle", Word(TitleKey, "Ad"), 96f, new Vector2(700f, 110f), new Vector2(0f, 330f), TextAlignment.MiddleCenter, TitleColor).Bold = true;
        // What the player gets from sitting it out, rather than the placement's identifier.
        var hint = UIFactory.Text(panel.Transform, "txtHint", Word(HintKey, "Watch to the end to get the reward"), 40f, new Vector2(700f, 110f), new Vector2(0f, 220f), TextAlignment.MiddleCenter, PlacementColor);
        hint.BestFit = true;
        hint.MaxSize = 40;
        _countdown = UIFactory.Text(panel.Transform, "txtCountdown", "", 56f, new Vector2(700f, 80f), new Vector2(0f, 110f), TextAlignment.MiddleCenter, CountdownColor);
        _countdownWords = Word(CountdownKey, CountdownText);
        _skip = UIFactory.Button(go.Transform, "btnSkip", Word(SkipKey, SkipText), new Vector2(324f, 112f), sprite: "btn_red", fontSize: 52f);
        _skip.OnClick.AddListener(Skip);
    }

    // The word in the player's language; a game without its tables shows the English. A key is only its own text
    // in simplified Chinese, so a key that comes back in another language is missing from the table.
    private static string Word(string key, string english)
    {
        var loc = GameEntry.Localization;
        if (loc == null || loc.IsDestroyed) return english;
        string text = loc.GetValue(key);
        if (string.IsNullOrEmpty(text)) return english;
        return text == key && loc.GetValue(key, Localization.LanguageCode.English) == key ? english : text;
    }

    // Laid out in window pixels, as the skip button's rectangle is given; the text changes once a second.
    private void Place()
    {
        if (_canvas == null || _panel == null || _skip == null || _countdown == null) return;
        int seconds = (int)MathF.Ceiling(Math.Max(0f, Remaining));
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            _countdown.Text = _countdownWords.Replace("XX", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
        var screen = _canvas.ScreenSize;
        if (screen.X < 2f || screen.Y < 2f) return;
        Put(_panel, PanelRect((int)screen.X, (int)screen.Y));
        Put(_skip.GameObject.GetComponent<UIRect>()!, SkipButton((int)screen.X, (int)screen.Y));
    }

    private void Put(UIRect rect, Rectangle pixels)
    {
        var canvas = _canvas!;
        float k = canvas.ScaleFactor <= 0f ? 1f : canvas.ScaleFactor;
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(pixels.Width / k, pixels.Height / k);
        rect.AnchoredPosition = canvas.ScreenToCanvas(new Vector2(pixels.X + pixels.Width * 0.5f, pixels.Y + pixels.Height * 0.5f));
    }

    protected override void OnDestroy()
    {
        // Torn down mid-ad (scene change, shutdown): the request still gets its one answer, without reward.
        if (!Answered) Finish(false, remove: true);
    }

    private void Finish(bool rewarded, bool remove = false)
    {
        Answered = true;
        if (_canvas != null && !_canvas.IsDestroyed) _canvas.GameObject.SetActive(false);
        var answer = _answer;
        _answer = null;
        if (!remove) GameObject.Destroy(GameObject);
        answer?.Invoke(rewarded);
    }
}
