/*
 * Shows the notice that the tree has nothing to give yet, and closes itself on either button.
 * OnOpen hooks both buttons to the one handler kept in _onClose, and OnClose unhooks them. A tap
 * goes to OnCloseClick, which plays the hiding animation and asks for the panel to be closed only
 * when that ends.
 */
using System.Numerics;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Core.Sdk;
using StreetGrill.Game.Core.UI;
using Color = Raylib_cs.Color;

namespace StreetGrill.Game.Restaurant.GoldTree;

/// <summary>Nothing to harvest yet: a note and two ways to close it.</summary>
public sealed class UIGoldTree_Empty : UIBase<UIGoldTree_EmptyData>
{
    public const string TextKey = "摇钱树空提示";

    public UIImage Mask = null!;
    public UIRect Bg = null!;
    public Button btnClose = null!;
    public Button btnNext = null!;

    private Action? _onClose;

    protected override void Build()
    {
        Mask = StartupLook.FullScreen(Transform, "Mask", new Color(0, 0, 0, 255), raycast: true);
        Bg = UIFactory.Panel(Transform, "Bg", new Vector2(700f, 480f)).GetComponent<UIRect>()!;
        StartupLook.Text(Bg.Transform, "Title", "摇钱树", 56f, new Vector2(600f, 90f), new Vector2(0f, 160f), UIFactory.Ink).Bold = true;
        StartupLook.Text(Bg.Transform, "txtDes", TextKey, 36f, new Vector2(600f, 120f), new Vector2(0f, 30f), UIFactory.Ink);
        btnNext = StartupLook.Button(Bg.Transform, "btnNext", "知道了", new Vector2(300f, 100f), new Vector2(0f, -150f), "btn_green");
        btnClose = UIFactory.Button(Bg.Transform, "btnClose", null, new Vector2(80f, 80f), new Vector2(300f, 200f), "btn_close");
        // The inherited MaskImage and Body are given the same objects that the show and hide
        // animations use here.
        MaskImage = Mask;
        Body = Bg.Transform;
    }

    protected override void OnInit(UIPanelData? data) => GameEntry.SDK?.SendEvent(SDKPostEventID.moneytree_wait);

    protected override void OnOpen(UIPanelData? data)
    {
        GameEntry.Util.DoScaleWithMask(Mask, Bg.Transform, 0.8f);
        GameEntry.Util.PlaySound(UISounds.Open);
        _onClose ??= OnCloseClick;
        // Removing before adding keeps one registration per button even if the panel opens again
        // without an OnClose between.
        btnClose.OnClick.RemoveListener(_onClose);
        btnClose.OnClick.AddListener(_onClose);
        btnNext.OnClick.RemoveListener(_onClose);
        btnNext.OnClick.AddListener(_onClose);
    }

    public void OnCloseClick()
    {
        // Clearing the flag before the animation makes a second tap, on either button, return here
        // instead of starting another hide and another CloseUI.
        if (!m_HandleAble) return;
        m_HandleAble = false;
        GameEntry.Util.DoHideWithMask(Mask, Bg.Transform, () => GameEntry.UI.CloseUI(this));
    }

    protected override void OnClose()
    {
        // _onClose is null until the first OnOpen, so there is nothing to unhook before that.
        if (_onClose == null) return;
        btnClose.OnClick.RemoveListener(_onClose);
        btnNext.OnClick.RemoveListener(_onClose);
    }
}
