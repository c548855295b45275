using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Core.Util;
using StreetGrill.Game.Interaction.Player;

using Transform = StreetGrill.Engine.Scene.Transform;

namespace StreetGrill.Game.Progression.Hud;

/// <summary>
/// The HUD over the restaurant while the player works: money and gold, the level with its experience bar (where a
/// level-up is found), the current main task, the red dots, the put-down button and the buttons of the management
/// panels. It never holds the player's input. A button whose panel this build lacks is greyed with a lock and answers
/// a tap with a toast.
/// </summary>
public sealed partial class UIMain : UIBase<UIMainData>, IUpdatable
{
    public const string Name = "UIMain";

    // Localisation keys.
    public const string LevelKey = "XX级";
    public const string IncomeKey = "收入";
    public const string UnavailableKey = "敬请期待";

    // Save keys of the first clicks.
    public const string FirstClickLvSystemKey = "FirstClickLvSystemBtn";
    public const string FirstClickTaskKey = "FirstClickTaskBtn";

    /// <summary>Seconds the counters and the experience bar take to follow a change.</summary>
    public const float FollowSeconds = 0.25f;

    /// <summary>How far the put-down button slides in from the edge.</summary>
    public const float PutDownSlide = 145f;

    public const float PutDownSeconds = 0.15f;

    public const float InfoSeconds = 0.25f;

    /// <summary>Delay before the ready task's reward marker starts to pulse.</summary>
    public const float TaskTipsDelay = 10f;

    public const int DailyMinLevel = 3;

    // Panels the buttons open.
    public const string SettingPanel = "UISetting";
    public const string TalentPanel = "UITalent";
    public const string TaskInfoPanel = "UITaskInfo";
    public const string StaffPanel = "UIStaffManager";
    public const string FoodPanel = "UIFoodManager";
    public const string DailyPanel = "UIDaily";
    public const string CollectPanel = "UICollectMoney";
    public const string TaskListPanel = "UITask";
    public const string RewardPanel = "UIReward";
    public const string LevelUpPanel = "UILevelUp";

    private List<int> _exp = new();
    private TaskData? _curTask;
    private Routine? _taskTipsRoutine;
    private bool isShowPutDown;
    private bool _taskGuide;
    private float _alpha = 1f;

    private Action? _onSetting, _onInfo, _onLvSystem, _onTaskInfo, _onPutDown, _onStaff, _onFood, _onDaily, _onCollect, _onTask;

    /// <summary>The sum of every level step.</summary>
    public int totalExp { get; private set; }

    /// <summary>The money the counter shows now (it follows the saved money).</summary>
    public double CurMoney { get; private set; }

    /// <summary>The gold the counter shows now.</summary>
    public int CurGold { get; private set; }

    /// <summary>The main task shown in the strip (null before the first search, or when every task is claimed).</summary>
    public TaskData? CurTask => _curTask;

    /// <summary>The talent button may be pointed at by its tutorial.</summary>
    public bool IsCanGuide { get; set; }

    /// <summary>Whether popups asked for the title bar to draw over them.</summary>
    public bool IsShowTitle { get; set; }

    /// <summary>The player tapped the task strip during its tutorial step.</summary>
    public bool IsGuideClear { get; set; }

    /// <summary>The level steps (entry i takes the player from level i + 1 to i + 2).</summary>
    public IReadOnlyList<int> ExpSteps => _exp;

    /// <summary>Whether the put-down button is slid in.</summary>
    public bool IsShowPutDown => isShowPutDown;

    /// <summary>Whether the ready-task marker's pulse routine was started.</summary>
    public bool TaskTipsStarted => _taskTipsRoutine != null;

    protected override bool LocksPlayerInput => false;

    protected override List<EventID> RegisterEvent() => new()
    {
        EventID.RefreshUIData, EventID.RefreshTaskUI, EventID.RefreshDailyUI, EventID.UnlockNewMode,
        EventID.UIMainTitleState, EventID.AddExp, EventID.LanguageChanged,
    };

    protected override void OnInit(UIPanelData? data)
    {
        _exp = GameEntry.Data.GetExp();
        int sum = 0;
        for (int i = 0; i < _exp.Count; i++) sum += _exp[i];
        totalExp = sum;
        UITips.Instance.GameObject.SetActive(true);
    }

    protected override void OnOpen(UIPanelData? data)
    {
        var store = GameEntry.Data;
        CurMoney = store.Money;
        CurGold = store.Gold;
        RefreshUIData(0f);
        RefreshExp(0f);
        ShowTaskTips();
        ShowLvTips();
        ShowDailyTips();

        var guide = GameEntry.Guide;
        int level = store.Level;
        SetShown(TaskInfo.Transform, guide.IsGuideClear("Guide01"));
        SetShown(btnSolt.Transform, level >= DailyMinLevel);
        SetShown(btnDaily.Transform, level >= DailyMinLevel);
        SetShown(btnStaff.Transform, guide.IsGuideClear("Guide14"));
        SetShown(btnFood.Transform, guide.IsGuideClear("Guide16"));
        SetShown(btnCollect.Transform, true);
        if (!guide.IsGuideClear("Guide05")) IsCanGuide = true;

        MarkAvailability();
        Bind();
    }

    protected override void OnClose()
    {
        if (_taskGuide)
        {
            _taskGuide = false;
            GameEntry.Input?.Release(this);
        }
    }

    private static void SetShown(Transform t, bool shown) => t.LocalScale = shown ? Vector3.One : Vector3.Zero;

    private void Bind()
    {
        _onSetting ??= OnSettingClick;
        _onInfo ??= OnInfoClick;
        _onLvSystem ??= OnLvSystemClick;
        _onTaskInfo ??= OnTaskInfoClick;
        _onPutDown ??= OnPutDownClick;
        _onStaff ??= OnStaffClick;
        _onFood ??= OnFoodClick;
        _onDaily ??= OnDailyClick;
        _onCollect ??= OnCollectClick;
        _onTask ??= OnTaskClick;
        BindOne(btnSetting, _onSetting);
        BindOne(btnInfo, _onInfo);
        BindOne(btnSolt, _onLvSystem);
        BindOne(btnTaskInfo, _onTaskInfo);
        BindOne(btnPutDown, _onPutDown);
        BindOne(btnStaff, _onStaff);
        BindOne(btnFood, _onFood);
        BindOne(btnDaily, _onDaily);
        BindOne(btnCollect, _onCollect);
        BindOne(btnTask, _onTask);
    }

    // Opening again while open must not bind a handler twice.
    private static void BindOne(Button button, Action handler)
    {
        button.OnClick.RemoveListener(handler);
        button.OnClick.AddListener(handler);
    }

    /// <summary>Greys each panel button whose panel is not in this build and puts a lock on it.</summary>
    private void MarkAvailability()
    {
        for (int i = 0; i < _panelButtons.Count; i++)
        {
            var (button, panel) = _panelButtons[i];
            bool available = HudPanels.Exists(panel);
            var image = button.GetComponent<UIImage>();
            if (image != null) image.Grayscale = !available;
            var icon = button.Transform.Find("icon")?.GameObject.GetComponent<UIImage>();
            if (icon != null) icon.Grayscale = !available;
            button.Transform.Find("lock")?.GameObject.SetActive(!available);
        }
    }

    /// <summary>Whether the button's panel can be opened in this build.</summary>
    public static bool IsPanelAvailable(string panelName) => HudPanels.Exists(panelName);

    /// <summary>Opens a management panel over the HUD, or says it is not there yet; true when it opened.</summary>
    private static bool OpenPopup(string panelName, UIPanelData? data = null)
    {
        if (!HudPanels.Exists(panelName))
        {
            UITips.Instance.ShowTips(UnavailableKey);
            return false;
        }
        return GameEntry.UI.OpenUI(panelName, PanelLevel.PopUI, data) != null;
    }

    // ---- button handlers ----

    public void OnSettingClick() => OpenPopup(SettingPanel);

    public void OnInfoClick()
    {
        var bubble = InfoBg.Transform;
        Tweens.Kill(bubble);
        bubble.LocalScale = Vector3.Zero;
        bubble.DoScale(1f, InfoSeconds).SetEase(Ease.OutBack).SetOwner(GameObject);
    }

    public void OnLvSystemClick()
    {
        if (!HudPanels.Exists(TalentPanel))
        {
            UITips.Instance.ShowTips(UnavailableKey);
            return;
        }
        var user = GameEntry.UserData;
        if (!user.GetBool(FirstClickLvSystemKey, false))
        {
            GameEntry.SDK.SendGuideEvent(9);
            user.SetBool(FirstClickLvSystemKey, true);
        }
        OpenPopup(TalentPanel);
    }

    public void OnTaskInfoClick()
    {
        if (_taskGuide)
        {
            // The strip's tutorial step ends with the tap, whatever the panel behind it.
            _taskGuide = false;
            GameEntry.Input.Release(this);
            Mask.Transform.SetAsLastSibling();
            IsGuideClear = true;
        }
        OpenPopup(TaskInfoPanel);
    }

    public void OnPutDownClick() => InteractivePlayer.Instance?.PutDownHandItem();

    public void OnStaffClick() => OpenPopup(StaffPanel);

    public void OnFoodClick() => OpenPopup(FoodPanel);

    public void OnDailyClick() => OpenPopup(DailyPanel);

    public void OnCollectClick() => OpenPopup(CollectPanel);

    public void OnTaskClick()
    {
        if (!HudPanels.Exists(TaskListPanel))
        {
            UITips.Instance.ShowTips(UnavailableKey);
            return;
        }
        var user = GameEntry.UserData;
        if (!user.GetBool(FirstClickTaskKey, false))
        {
            GameEntry.SDK.SendFunnelEvent("task_button");
            user.SetBool(FirstClickTaskKey, true);
        }
        OpenPopup(TaskListPanel);
    }

    public void OnAddRewardClick() => OpenPopup(RewardPanel);

    /// <summary>
    /// The task strip's tutorial step: the player's input waits while the strip pops in, and comes back when the
    /// player taps the strip.
    /// </summary>
    public void EnableTaskGuide()
    {
        if (!_taskGuide)
        {
            _taskGuide = true;
            GameEntry.Input.Hold(this);
            // The strip draws over the input blocker while the rest of the HUD waits under it.
            TaskStrip.Transform.SetAsLastSibling();
        }
        Tweens.Kill(TaskInfo.Transform);
        TaskInfo.Transform.DoScale(1f, InfoSeconds).SetEase(Ease.OutBack).SetOwner(GameObject);
    }

    /// <summary>Fades the whole HUD out (hide) or in, in half a second.</summary>
    public void ShowOrHide(bool hide)
    {
        Tweens.Kill(_group);
        _group.DoFade(hide ? 0f : 1f, 0.5f).SetEase(Ease.Linear).SetOwner(GameObject);
        _alpha = hide ? 0f : 1f;
    }

    /// <summary>Whether the HUD was last asked to show (true) or hide.</summary>
    public bool IsShown => _alpha > 0.5f;

    public override Transform? RewardAnimTarget(RewardAnimType kind) => kind switch
    {
        RewardAnimType.Money or RewardAnimType.Coin or RewardAnimType.ALotCoin => _moneyIcon.Transform,
        RewardAnimType.Gold or RewardAnimType.TakeGold => _goldIcon.Transform,
        RewardAnimType.Exp => _levelBadge.Transform,
        _ => null,
    };

    // ---- events ----

    protected override void DoEvent(EventID id, object[] param)
    {
        switch (id)
        {
            case EventID.LanguageChanged:
                ShowTaskTips();
                WriteLevelTexts();
                break;
            case EventID.RefreshUIData:
                RefreshUIData(FollowSeconds);
                ShowLvTips();
                break;
            case EventID.UnlockNewMode:
                btnDaily.Transform.DoScale(1f, InfoSeconds).SetEase(Ease.OutBack).SetOwner(GameObject);
                btnSolt.Transform.DoScale(1f, InfoSeconds).SetEase(Ease.OutBack).SetOwner(GameObject)
                    .OnComplete(static o => ((UIMain)o!).IsCanGuide = true, this);
                break;
            case EventID.UIMainTitleState:
                if (param != null && param.Length > 0 && param[0] is bool show) IsShowTitle = show;
                break;
            case EventID.AddExp:
                RefreshExp(FollowSeconds);
                break;
            case EventID.RefreshDailyUI:
                ShowDailyTips();
                break;
            case EventID.RefreshTaskUI:
                ShowTaskTips();
                break;
        }
    }

    // ---- every frame ----

    public void Update()
    {
        if (!IsOpen) return;
        UpdatePutDown();
        var input = World.GetSystem<InputSystem>();
        if (input != null && input.GetPointerDown(0)) CloseInfo();
        var gate = GameEntry.Input;
        bool blocked = gate != null && !gate.IsDestroyed && !gate.IsEnableInput;
        if (Mask.GameObject.ActiveSelf != blocked) Mask.GameObject.SetActive(blocked);
    }

    private void CloseInfo()
    {
        var bubble = InfoBg.Transform;
        if (bubble.LocalScale.X <= 0f && !Tweens.IsTweening(bubble)) return;
        Tweens.Kill(bubble);
        bubble.DoScale(0f, InfoSeconds).SetEase(Ease.InBack).SetOwner(GameObject);
    }

    private void UpdatePutDown()
    {
        var player = InteractivePlayer.Instance;
        if (player == null) return;
        bool carrying = player.IsHandNotEmpty;
        if (!isShowPutDown && carrying)
        {
            isShowPutDown = true;
            btnPutDown.Transform.DoLocalMove(new Vector3(-PutDownSlide, 0f, 0f), PutDownSeconds).SetRelative().SetEase(Ease.OutBack).SetOwner(GameObject);
            if (!GameEntry.Guide.IsGuideClear("Guide12")) GameEntry.Event.Send(EventID.CheckUnlockProgress);
        }
        else if (isShowPutDown && !carrying)
        {
            isShowPutDown = false;
            btnPutDown.Transform.DoLocalMove(new Vector3(PutDownSlide, 0f, 0f), PutDownSeconds).SetRelative().SetEase(Ease.InBack).SetOwner(GameObject);
        }
    }
}
