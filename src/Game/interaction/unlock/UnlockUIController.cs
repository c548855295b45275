using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Interaction.Unlock;

/// <summary>
/// The price sign of a pay zone: a flat pad on the floor whose fill grows as the price is paid, with the price
/// counting down above it. Pulses gently while the wallet can pay. <see cref="Scale"/> 0 hides it.
/// </summary>
public sealed class UnlockUIController : SceneBehaviour_Ex, IUpdatable, ICustomDraw3D, IScreenOverlay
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

    public int curNum;
    public string ShowName = "";
    public string IconName = "";

    private int _fullPrice;
    private float _pulseTime;
    private bool _overlayAdded;

    /// <summary>Sign scale: 0 hidden, 1 full (before the pulse).</summary>
    public float Scale { get; set; } = 1f;

    public bool IsGold { get; set; }

    /// <summary>The price text as shown, bold mark-up included.</summary>
    public string PriceText { get; private set; } = "";

    /// <summary>Paid part of the price, 0..1.</summary>
    public float Filled => _fullPrice <= 0 ? 1f : Math.Clamp(1f - curNum / (float)_fullPrice, 0f, 1f);

    /// <summary>The wallet can pay the next coin, so the sign pulses.</summary>
    public bool IsAffordable { get; set; }

    public int OverlayOrder => -10;

    public void SetNameAndIcon(string showName, string iconName)
    {
        ShowName = showName ?? "";
        IconName = iconName ?? "";
    }

    /// <summary>Shows <paramref name="number"/>; at load (<paramref name="isInit"/>) a zero reads as free.</summary>
    public void SetNumber(int number, bool isGold, bool isInit)
    {
        curNum = number;
        IsGold = isGold;
        if (isInit || number > _fullPrice) _fullPrice = Math.Max(number, _fullPrice);
        if (number == 0 && isInit)
        {
            var loc = GameEntry.Localization;
            PriceText = loc != null && !loc.IsDestroyed ? loc.GetValue(FreeKey) : FreeKey;
            return;
        }
        PriceText = Format(number);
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

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_overlayAdded) return;
        RenderRegistry.Of(World).AddOverlay(this);
        _overlayAdded = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!_overlayAdded) return;
        RenderRegistry.Of(World).RemoveOverlay(this);
        _overlayAdded = false;
    }

    public void Update()
    {
        _pulseTime = IsAffordable ? _pulseTime + World.Time.DeltaTime : 0f;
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

    public void DrawOverlay(int screenWidth, int screenHeight)
    {
        if (DrawnScale <= 0.01f || PriceText.Length == 0) return;
        var cam = RenderRegistry.Of(World).MainCamera;
        if (cam == null || !cam.IsActiveAndEnabled) return;
        var p = cam.WorldToScreenPoint(Transform.Position + new Vector3(0f, 0.6f, 0f));
        if (p.Z <= cam.NearClip) return;
        string text = PriceText.Replace("<b>", "", StringComparison.Ordinal).Replace("</b>", "", StringComparison.Ordinal);
        int size = (int)(34 * DrawnScale);
        int w = Raylib.MeasureText(text, size);
        Raylib.DrawText(text, (int)p.X - w / 2 + 2, (int)p.Y + 2, size, new Color(0, 0, 0, 160));
        Raylib.DrawText(text, (int)p.X - w / 2, (int)p.Y, size, TextColor);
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
