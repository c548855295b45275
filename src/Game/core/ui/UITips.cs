using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;

using Color = Raylib_cs.Color;
using Transform = StreetGrill.Engine.Scene.Transform;

namespace StreetGrill.Game.Core.UI;

/// <summary>
/// The one toast every subsystem shows short messages with (<see cref="Instance"/>), and the loading overlay. A new
/// toast cuts the running one short: it pops in, holds, then drifts up and fades, gone 1.25 s after the call.
/// </summary>
public sealed class UITips : Component
{
    public const string ObjectName = "UITips";
    public const float PopSeconds = 0.25f;
    public const float HoldSeconds = 0.75f;
    public const float LeaveSeconds = 0.5f;
    public const float Rise = 100f;

    private static UITips? _instance;

    public Transform transBg = null!;
    public UIText txtMsg = null!;
    public CanvasGroup canvasGroup = null!;
    public GameObject objLoading = null!;

    /// <summary>The toast of the running game, made on the UI root's top layer the first time it is asked for.</summary>
    public static UITips Instance
    {
        get
        {
            if (_instance != null && !_instance.IsDestroyed && _instance.World == World.Current) return _instance;
            _instance = Create(GameEntry.UI.GetLevelRoot(PanelLevel.CanvasPanel));
            return _instance;
        }
    }

    /// <summary>The key of the last toast shown (tests and the developer log read it).</summary>
    public string? LastKey { get; private set; }

    private static UITips Create(Transform layer)
    {
        var root = UIFactory.Stretch(layer, ObjectName);
        // Under the UI root, which outlives scene loads: lifting it to the top of the scene would take it off the
        // canvas, and nothing would ever draw it.
        var tips = root.GameObject.AddComponent<UITips>();
        tips.canvasGroup = root.GameObject.AddComponent<CanvasGroup>();
        tips.canvasGroup.BlocksRaycasts = false;
        tips.canvasGroup.Alpha = 0f;

        var anchor = UIFactory.Element(root.Transform, "Anchor", Vector2.Zero, new Vector2(0f, 260f));
        var bg = UIFactory.Image(anchor.Transform, "transBg", new Vector2(860f, 130f), Vector2.Zero, SpriteRegistry.RoundedName, new Color(40, 28, 34, 225));
        bg.RaycastTarget = false;
        tips.transBg = bg.Transform;
        tips.transBg.LocalScale = Vector3.Zero;
        var msg = UIFactory.Text(bg.Transform, "txtMsg", "", 42f, new Vector2(800f, 110f), Vector2.Zero, TextAlignment.MiddleCenter, Color.White);
        msg.RichText = true;
        msg.Bold = true;
        msg.OutlineWidth = 0.12f;
        msg.BestFit = true;
        msg.MaxSize = 42;
        msg.MinSize = 24;
        tips.txtMsg = msg;

        var loading = UIFactory.Image(root.Transform, "objLoading", Vector2.Zero, color: new Color(0, 0, 0, 150));
        loading.GetComponent<UIRect>()!.SetStretch();
        loading.GameObject.AddComponent<WindowFill>();
        var ring = UIFactory.Image(loading.Transform, "Ring", new Vector2(160f, 160f), Vector2.Zero, "ui_ring", new Color(255, 200, 120, 255));
        ring.RaycastTarget = false;
        tips.objLoading = loading.GameObject;
        tips.objLoading.SetActive(false);
        return tips;
    }

    /// <summary>Shows the localised text of <paramref name="key"/> (the key itself when the table lacks it).</summary>
    public void ShowTips(string key)
    {
        LastKey = key;
        var loc = GameEntry.Localization;
        txtMsg.Text = loc != null && !loc.IsDestroyed ? loc.GetValue(key) : key;
        Tweens.Kill(transBg);
        Tweens.Kill(canvasGroup);
        canvasGroup.Alpha = 1f;
        transBg.LocalPosition = Vector3.Zero;
        transBg.LocalScale = Vector3.Zero;
        transBg.DoScale(1f, PopSeconds).SetEase(Ease.OutBack).SetOwner(GameObject);
        transBg.DoLocalMoveY(Rise, LeaveSeconds).SetDelay(HoldSeconds).SetEase(Ease.Linear).SetOwner(GameObject);
        canvasGroup.DoFade(0f, LeaveSeconds).SetDelay(HoldSeconds).SetEase(Ease.Linear).SetOwner(GameObject);
    }

    /// <summary>Shows or hides the loading overlay.</summary>
    public void ShowLoading(bool show)
    {
        if (objLoading.ActiveSelf != show) objLoading.SetActive(show);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
