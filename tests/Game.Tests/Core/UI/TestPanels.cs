using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Tests.Core.UI;

internal sealed class UIRecordData : UIPanelData
{
    public string Note = "default";
}

/// <summary>A popup made in code with a dimming mask, a body, one button and one toggle; it writes down every hook.</summary>
internal class UIRecord : UIBase<UIRecordData>
{
    public readonly List<string> Calls = new();
    public readonly List<EventID> Heard = new();
    public int OwnClicks;
    public Button Button = null!;
    public Toggle Toggle = null!;
    public UIImage Mask = null!;

    protected override void Build()
    {
        Calls.Add("Build");
        Mask = new GameObject(World, "Mask", Transform).AddComponent<UIImage>();
        Mask.Rect.SetStretch();
        var body = new GameObject(World, "Bg", Transform);
        body.AddComponent<UIImage>();
        Body = body.Transform;
        MaskImage = Mask;
        Button = new GameObject(World, "btnClose", body.Transform).AddComponent<Button>();
        var hidden = new GameObject(World, "Hidden", body.Transform);
        Toggle = new GameObject(World, "tglMusic", hidden.Transform).AddComponent<Toggle>();
        hidden.SetActive(false);
    }

    protected override void OnInit(UIPanelData? data) => Calls.Add("Init:" + Data.Note);

    protected override void OnOpen(UIPanelData? data)
    {
        Calls.Add("Open:" + Data.Note);
        Button.OnClick.AddListener(() => OwnClicks++);
    }

    protected override void OnShow() => Calls.Add("Show");

    protected override void OnHide() => Calls.Add("Hide");

    protected override void OnPreload() => Calls.Add("Preload");

    protected override void OnClose() => Calls.Add("Close");

    protected override List<EventID> RegisterEvent() => new() { EventID.RefreshUIData };

    protected override void DoEvent(EventID id, object[] param) => Heard.Add(id);
}

/// <summary>A second popup class, to nest panels.</summary>
internal sealed class UIOther : UIRecord
{
}

/// <summary>A HUD-like panel that never freezes the player.</summary>
internal sealed class UIFreePanel : UIBase
{
    protected override bool LocksPlayerInput => false;
}

/// <summary>A panel that takes the usual lock on open and gives it back at once (the HUD's way).</summary>
internal sealed class UIGivesBack : UIBase
{
    protected override void OnOpen(UIPanelData? data) => ReleaseInputLock();
}
