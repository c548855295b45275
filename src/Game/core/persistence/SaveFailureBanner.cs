using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Localization;
using Transform = StreetGrill.Engine.Scene.Transform;

namespace StreetGrill.Game.Core.Persistence;

/// <summary>
/// A strip across the top of the screen, over every panel, while the save store holds changes the disk refused:
/// the player must not play on believing the game saved. It takes no input, so it never holds the player up.
/// </summary>
public sealed class SaveFailureBanner : Component
{
    /// <summary>The localised text it shows.</summary>
    public const string TextKey = "无法保存进度，正在重试……";

    /// <summary>Above the panel canvas and its lifted tutorial strips.</summary>
    public const int CanvasOrder = 20_000;

    private GameObject _strip = null!;
    private UIText _reason = null!;

    /// <summary>True while the strip is on screen.</summary>
    public bool IsShowing => _strip.ActiveSelf;

    /// <summary>The localised line.</summary>
    public UIText Message { get; private set; } = null!;

    /// <summary>The disk's own reason, in small print under the line.</summary>
    public string Reason => _reason.Text;

    /// <summary>Builds the banner, hidden, on its own canvas under <paramref name="parent"/> (it goes when the parent goes).</summary>
    public static SaveFailureBanner Create(Transform parent)
    {
        var canvas = Canvas.Create(parent.GameObject.World, "SaveFailureBanner");
        canvas.SortOrder = CanvasOrder;
        canvas.Transform.SetParent(parent, false);
        var banner = canvas.GameObject.AddComponent<SaveFailureBanner>();

        var strip = UIFactory.Image(canvas.GetLayer(UILayer.CanvasPanel), "strip", new Vector2(0f, 150f), color: new Color(178, 40, 34, 235));
        strip.RaycastTarget = false;
        var rect = strip.GameObject.GetComponent<UIRect>()!;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = Vector2.Zero;

        var message = UIFactory.Text(strip.Transform, "txt", Text(TextKey), 46f, new Vector2(1000f, 70f), new Vector2(0f, 22f), color: Color.White);
        message.GameObject.AddComponent<LocalizationText>().Key = TextKey;
        var reason = UIFactory.Text(strip.Transform, "reason", "", 26f, new Vector2(1000f, 40f), new Vector2(0f, -40f), color: new Color(255, 220, 210, 255));

        banner._strip = strip.GameObject;
        banner.Message = message;
        banner._reason = reason;
        strip.GameObject.SetActive(false);
        return banner;
    }

    /// <summary>Shows the strip with the disk's reason (SQLite's short text, e.g. "database or disk is full").</summary>
    public void Show(string? reason)
    {
        string text = reason ?? "";
        // Same text, same instance: nothing to lay out again.
        if (!ReferenceEquals(_reason.Text, text) && _reason.Text != text) _reason.Text = text;
        if (!_strip.ActiveSelf) _strip.SetActive(true);
    }

    public void Hide()
    {
        if (_strip.ActiveSelf) _strip.SetActive(false);
    }

    // The text is filled at once so the first frame already reads in the chosen language.
    private static string Text(string key)
    {
        var localization = GameEntry.Localization;
        return localization != null && !localization.IsDestroyed ? localization.GetValue(key) : key;
    }
}
