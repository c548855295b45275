using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Localization;
using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Interaction.Player;

/// <summary>
/// The put-down button: a small button that floats over the cook while it carries something and drops everything
/// when clicked. It grows when the first item is picked up and shrinks away after the last is handed over; while
/// it grows or shrinks nothing new starts.
/// </summary>
public sealed class PutDownTool : Component, IUpdatable
{
    public const string TextKey = "放下";
    public const string ButtonName = "btnPutDown";
    public const float ScaleSeconds = 0.15f;

    /// <summary>Above the cook's cap, in world units.</summary>
    public static readonly Vector3 WorldOffset = new(0f, 1.75f, 0f);

    private InteractivePlayer? _player;
    private Button? _button;
    private Tween _scaleTween;

    /// <summary>The button; built the first time the cook carries something (in a scene with a UI).</summary>
    public Button? Button => _button;

    /// <summary>True while the button is fully grown.</summary>
    public bool IsShown => _button != null && _button.Transform.LocalScale.X == 1f;

    protected override void Awake() => _player = GetComponent<InteractivePlayer>();

    // Built on first need, so a cook that never carries anything costs the canvas nothing.
    private void Build()
    {
        var ui = GameEntry.UI;
        if (ui == null || ui.IsDestroyed) return;
        var button = UIFactory.Button(ui.GetLevelRoot(PanelLevel.Bg), ButtonName, Text(), new Vector2(190f, 86f), sprite: "btn_red", fontSize: 38f);
        var label = button.GameObject.GetComponentInChildren<UIText>();
        if (label != null) label.GameObject.AddComponent<LocalizationText>().Key = TextKey;
        var anchor = button.GameObject.AddComponent<WorldAnchor>();
        anchor.Target = Transform;
        anchor.WorldOffset = WorldOffset;
        button.Transform.LocalScale = Vector3.Zero;
        button.OnClick.AddListener(OnPressed);
        _button = button;
    }

    protected override void OnEnable()
    {
        _button?.GameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        _button?.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_button != null && !_button.IsDestroyed) GameObject.Destroy(_button.GameObject);
        _button = null;
    }

    public void Update()
    {
        if (_player == null || _scaleTween.IsPlaying) return;
        bool carrying = _player.IsHandNotEmpty;
        if (_button == null)
        {
            if (!carrying) return;
            Build();
            if (_button == null) return;
        }
        var t = _button.Transform;
        float x = t.LocalScale.X;
        if (x == 0f && carrying) _scaleTween = t.DoScale(1f, ScaleSeconds).SetEase(Ease.OutBack);
        else if (x == 1f && !carrying) _scaleTween = t.DoScale(0f, ScaleSeconds).SetEase(Ease.InBack);
    }

    // A button still shrunk to nothing is not there to be pressed.
    private void OnPressed()
    {
        if (_button == null || _player == null || _button.Transform.LocalScale.X <= 0f) return;
        _player.PutDownHandItem();
    }

    private static string Text()
    {
        var loc = GameEntry.Localization;
        return loc == null || loc.IsDestroyed ? TextKey : loc.GetValue(TextKey);
    }
}
