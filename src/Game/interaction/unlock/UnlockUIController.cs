using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Localization;
using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Interaction.Unlock;

/// <summary>
/// The price sign of a pay zone: a flat pad on the floor whose fill grows as the price is paid, and over it, on the
/// HUD's back level in the game's own font (so every language reads), the icon of what is bought, the price
/// counting down beside its currency and the name. Pulses gently while the wallet can pay. <see cref="Scale"/> 0
/// hides it.
/// </summary>
public sealed class UnlockUIController : SceneBehaviour_Ex, IUpdatable, ICustomDraw3D
{
    public const string FreeKey = "免费";
    public const float PulseSeconds = 1f;
    public const float PulseScale = 1.1f;

    private const float FloorLift = 0.05f;
    private const float HalfSize = 0.8f;
    private const float Border = 0.07f;
    private static readonly Color Pad = new(60, 52, 46, 210);
    private static readonly Color Fill = new(255, 196, 64, 235);
    private static readonly Color Gold = new(250, 170, 40, 235);
    private static readonly Color Edge = new(255, 244, 220, 255);
    private static readonly Color TextColor = new(255, 255, 255, 255);
    private static readonly Color TextOutline = new(46, 30, 22, 255);

    public const string LabelName = "unlockSign";
    public const string MoneyIcon = "icon_coin";
    public const string GoldIcon = "icon_gold";

    /// <summary>
    /// Where the price sits, in world units from the pad's middle: on its near half, so the cook standing in the
    /// middle stays in view above it.
    /// </summary>
    public static readonly Vector3 LabelOffset = new(0f, 0.05f, -0.45f);

    /// <summary>Canvas units from the top where the label hides: the HUD's translucent top bar, plus the label's reach above its centre.</summary>
    public const float HudTopBand = 260f;

    private const float PriceSize = 60f;
    private const float CurrencySize = 58f;
    private const float NameSize = 34f;
    private const float ItemIconSize = 92f;

    public int curNum;
    public string ShowName = "";
    public string IconName = "";

    private int _fullPrice;
    private float _pulseTime;
    private bool _isFreeShown;
    private WorldAnchor? _label;
    private UIText? _price;
    private UIImage? _currency;
    private UIImage? _itemIcon;
    private LocalizationText? _name;

    /// <summary>Sign scale: 0 hidden, 1 full (before the pulse).</summary>
    public float Scale { get; set; } = 1f;

    public bool IsGold { get; set; }

    /// <summary>The price text as shown, bold mark-up included.</summary>
    public string PriceText { get; private set; } = "";

    /// <summary>Paid part of the price, 0..1.</summary>
    public float Filled => _fullPrice <= 0 ? 1f : Math.Clamp(1f - curNum / (float)_fullPrice, 0f, 1f);

    /// <summary>The wallet can pay the next coin, so the sign pulses.</summary>
    public bool IsAffordable { get; set; }

    /// <summary>The label over the pad, once built (on the first frame in a game with a HUD).</summary>
    public WorldAnchor? Label => _label;

    /// <summary>The price as drawn in the game's font.</summary>
    public UIText? PriceLabel => _price;

    /// <summary>The name of what is bought, localised.</summary>
    public UIText? NameLabel => _name?.Text;

    public void SetNameAndIcon(string showName, string iconName)
    {
        ShowName = showName ?? "";
        IconName = iconName ?? "";
        ApplyNameAndIcon();
    }

    /// <summary>Shows <paramref name="number"/>; at load (<paramref name="isInit"/>) a zero reads as free.</summary>
    public void SetNumber(int number, bool isGold, bool isInit)
    {
        curNum = number;
        IsGold = isGold;
        if (isInit || number > _fullPrice) _fullPrice = Math.Max(number, _fullPrice);
        _isFreeShown = number == 0 && isInit;
        PriceText = _isFreeShown ? FreeText() : Format(number);
        ApplyPrice();
    }

    private static string FreeText()
    {
        var loc = GameEntry.Localization;
        return loc != null && !loc.IsDestroyed ? loc.GetValue(FreeKey) : FreeKey;
    }

    /// <summary>Sets the full price the fill is measured against.</summary>
    public void SetFullPrice(int full) => _fullPrice = Math.Max(0, full);

    /// <summary>The bold price text: the number part in bold, an M or B suffix after it.</summary>
    public static string Format(double number)
    {
        var util = GameEntry.Util;
        string s = util != null ? util.NumDispose(number) : ((long)number).ToString(System.Globalization.CultureInfo.InvariantCulture);
        int m = s.IndexOf('M');
        if (m >= 0) return "<b>" + s[..m] + "</b>M";
        int b = s.IndexOf('B');
        if (b >= 0) return "<b>" + s[..b] + "</b>B";
        return "<b>" + s + "</b>";
    }

    protected override List<EventID> RegisterEvent() => new() { EventID.LanguageChanged };

    protected override void DoEvent(EventID id, object[] param)
    {
        if (id == EventID.LanguageChanged) Relocalise();
    }

    // A free entry reads "free" in the language chosen now, also after a change made while the sign was hidden.
    private void Relocalise()
    {
        if (!_isFreeShown || curNum != 0) return;
        PriceText = FreeText();
        ApplyPrice();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Relocalise();
        SyncLabel();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_label != null && !_label.IsDestroyed) _label.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The label lives on the canvas, not under the zone: it goes with the zone.
        if (_label != null && !_label.IsDestroyed) GameObject.Destroy(_label.GameObject);
        _label = null;
        _price = null;
        _currency = null;
        _itemIcon = null;
        _name = null;
    }

    public void Update()
    {
        _pulseTime = IsAffordable ? _pulseTime + World.Time.DeltaTime : 0f;
        if (_label == null) BuildLabel();
        SyncLabel();
    }

    // Built on the first frame, so a sign made before the HUD still gets its label.
    private void BuildLabel()
    {
        var ui = GameEntry.UI;
        if (ui == null || ui.IsDestroyed) return;
        var root = UIFactory.Element(ui.GetLevelRoot(PanelLevel.Bg), LabelName, new Vector2(420f, 240f));
        _itemIcon = UIFactory.Image(root.Transform, "imgIcon", new Vector2(ItemIconSize, ItemIconSize), new Vector2(0f, 74f));
        _itemIcon.RaycastTarget = false;
        _itemIcon.PreserveAspect = true;
        _currency = UIFactory.Image(root.Transform, "imgCurrency", new Vector2(CurrencySize, CurrencySize), new Vector2(-60f, 0f), MoneyIcon);
        _currency.RaycastTarget = false;
        _price = Outlined(UIFactory.Text(root.Transform, "txtPrice", PriceText, PriceSize, new Vector2(400f, 76f), Vector2.Zero));
        _price.Bold = true;
        var name = Outlined(UIFactory.Text(root.Transform, "txtName", ShowName, NameSize, new Vector2(420f, 48f), new Vector2(0f, -54f)));
        name.Wrap = false;
        _name = name.GameObject.AddComponent<LocalizationText>();
        _name.Key = ShowName;
        var anchor = root.GameObject.AddComponent<WorldAnchor>();
        anchor.Target = Transform;
        anchor.WorldOffset = LabelOffset;
        anchor.TopBand = HudTopBand;
        _label = anchor;
        ApplyNameAndIcon();
        ApplyPrice();
        SyncLabel();
    }

    private static UIText Outlined(UIText text)
    {
        text.Color = TextColor;
        text.OutlineColor = TextOutline;
        text.OutlineWidth = 0.16f;
        return text;
    }

    private void ApplyNameAndIcon()
    {
        if (_label == null) return;
        _name?.ChangeKey(ShowName);
        if (_itemIcon == null) return;
        _itemIcon.GameObject.SetActive(IconName.Length > 0);
        if (IconName.Length > 0) _itemIcon.SpriteName = IconName;
    }

    // Called when the price changes, never per frame: the currency icon sits just left of the number.
    private void ApplyPrice()
    {
        if (_price == null || _currency == null) return;
        _price.Text = PriceText;
        _currency.SpriteName = IsGold ? GoldIcon : MoneyIcon;
        _currency.GameObject.SetActive(!_isFreeShown);
        float width = _isFreeShown ? 0f : _price.PreferredWidth;
        float gap = 8f;
        _price.Rect.AnchoredPosition = new Vector2(_isFreeShown ? 0f : (CurrencySize + gap) * 0.5f, 0f);
        _currency.Rect.AnchoredPosition = new Vector2(-(width + gap) * 0.5f, 0f);
    }

    private void SyncLabel()
    {
        if (_label == null || _label.IsDestroyed) return;
        float s = DrawnScale;
        bool shown = GameObject.ActiveInHierarchy && s > 0.01f && PriceText.Length > 0;
        if (_label.GameObject.ActiveSelf != shown) _label.GameObject.SetActive(shown);
        if (shown) _label.Transform.LocalScale = new Vector3(s, s, 1f);
    }

    /// <summary>The drawn scale: the pulse eases in and out between 1 and 1.1 each second.</summary>
    public float DrawnScale
    {
        get
        {
            if (!IsAffordable) return Scale;
            float phase = (_pulseTime / PulseSeconds) % 2f;
            float t = phase <= 1f ? phase : 2f - phase;
            float eased = t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f;
            return Scale * (1f + (PulseScale - 1f) * eased);
        }
    }

    public void Draw3D()
    {
        float s = DrawnScale;
        if (s <= 0.01f) return;
        var c = Transform.Position + new Vector3(0f, FloorLift, 0f);
        float h = HalfSize * s, inner = (HalfSize - Border) * s;
        Rlgl.DisableBackfaceCulling();
        Rect(c, -h, -h, h, h, Edge, 0f);
        Rect(c, -inner, -inner, inner, inner, Pad, 0.002f);
        float top = -inner + 2f * inner * Filled;
        if (Filled > 0f) Rect(c, -inner, -inner, inner, top, IsGold ? Gold : Fill, 0.004f);
        Rlgl.EnableBackfaceCulling();
    }

    // A flat rectangle on the floor from (x0, z0) to (x1, z1) about c; z grows away from the camera.
    private static void Rect(Vector3 c, float x0, float z0, float x1, float z1, Color color, float lift)
    {
        var a = c + new Vector3(x0, lift, z0);
        var b = c + new Vector3(x1, lift, z0);
        var d = c + new Vector3(x1, lift, z1);
        var e = c + new Vector3(x0, lift, z1);
        // Counter-clockwise seen from above: the batch is drawn after culling is back on.
        Raylib.DrawTriangle3D(a, d, b, color);
        Raylib.DrawTriangle3D(a, e, d, color);
    }
}
