/*
 * Counts down to ripeness for a tree that is still growing. OnOpen takes the tree from the panel
 * data, and Update then compares its BuildDate with the wall clock, rewriting the text only when
 * the whole second changes. Once the tree's State passes 3, Update itself calls OnOkClick, so a
 * tap and a ripening tree leave by the same path.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Core.UI;
using Color = Raylib_cs.Color;

namespace StreetGrill.Game.Restaurant.GoldTree;

/// <summary>The growing tree's countdown to ripeness; it confirms itself when the tree ripens while it is open.</summary>
public sealed class UIMoneyTreeTips : UIBase<UIMoneyTreeTipsData>, IUpdatable
{
    public const string DesKey = "摇钱树描述";
    public const string OpenSound = "yx_yqs";
    public const int FirstClickGuideStep = 4;

    public MoneyTree? _moneyTree;
    public UIImage Mask = null!;
    public UIRect Bg = null!;
    public UIText txtDes = null!;
    public Button btnOk = null!;

    private Action? _onOk;
    private int _shownSecond = -1;

    protected override void Build()
    {
        Mask = StartupLook.FullScreen(Transform, "Mask", new Color(0, 0, 0, 255), raycast: true);
        Bg = UIFactory.Panel(Transform, "Bg", new Vector2(700f, 480f)).GetComponent<UIRect>()!;
        StartupLook.Text(Bg.Transform, "Title", "摇钱树", 56f, new Vector2(600f, 90f), new Vector2(0f, 160f), UIFactory.Ink).Bold = true;
        txtDes = UIFactory.Text(Bg.Transform, "txtDes", "", 36f, new Vector2(600f, 140f), new Vector2(0f, 30f), TextAlignment.MiddleCenter, UIFactory.Ink);
        btnOk = StartupLook.Button(Bg.Transform, "btnOk", "知道了", new Vector2(300f, 100f), new Vector2(0f, -150f), "btn_green");
        MaskImage = Mask;
        Body = Bg.Transform;
    }

    protected override void OnInit(UIPanelData? data) => _moneyTree = Data.moneyTree;

    protected override void OnOpen(UIPanelData? data)
    {
        _moneyTree = Data.moneyTree;
        // No countdown of 0 seconds or more equals -1, so the first Update after opening writes
        // the text even if the same second was shown last time.
        _shownSecond = -1;
        GameEntry.Util.PlaySound(OpenSound);
        GameEntry.Util.DoScaleWithMask(Mask, Bg.Transform, 0.8f);
        _onOk ??= OnOkClick;
        btnOk.OnClick.RemoveListener(_onOk);
        btnOk.OnClick.AddListener(_onOk);
        // Asks for the text now rather than on the next frame. It comes after the listeners and
        // the show animation because it may already close the panel if the tree is ripe.
        Update();
    }

    public void Update()
    {
        var tree = _moneyTree;
        if (tree == null || !IsOpen) return;
        if (tree.State > 3)
        {
            // Dropping the tree first makes later frames stop at the null check instead of
            // confirming again.
            _moneyTree = null;
            OnOkClick();
            return;
        }
        var r = MoneyTreeGrowth.Remaining(tree.BuildDate, WallClock.Now);
        // Truncation drops the fraction: 89.7 and 89.1 seconds both give 89, so the text stays
        // until the value falls below 89.
        int second = (int)r.TotalSeconds;
        if (second == _shownSecond) return;
        _shownSecond = second;
        txtDes.Text = (GameEntry.Localization?.GetValue(DesKey) ?? DesKey).Replace("XX", MoneyTreeGrowth.Countdown(r));
    }

    public void OnOkClick()
    {
        if (!m_HandleAble) return;
        m_HandleAble = false;
        var ud = GameEntry.UserData;
        // The guide step is reported on the first confirmation only; the stored flag keeps later
        // ones quiet, and a tree that ripens by itself counts as a confirmation too.
        if (!ud.GetBool(MoneyTree.FirstClickKey))
        {
            GameEntry.SDK?.SendGuideEvent(FirstClickGuideStep);
            ud.SetBool(MoneyTree.FirstClickKey, true);
        }
        GameEntry.Util.DoHideWithMask(Mask, Bg.Transform, () => GameEntry.UI.CloseUI(this));
    }

    protected override void OnClose()
    {
        if (_onOk != null) btnOk.OnClick.RemoveListener(_onOk);
    }
}
