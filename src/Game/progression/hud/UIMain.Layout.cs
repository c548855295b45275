/*
 * Builds the HUD's widget tree and keeps the widgets in fields, which stay null until Build has
 * run. Build calls one step per area and then lays the input mask over them; the order matters,
 * since later children lie over earlier ones. Along the way the steps fill _panelButtons, which
 * pairs each panel button with the name of its panel. No game figures are read here: the figure
 * texts start empty, and the tips, locks, reward box and info bubble start hidden.
 */
using System.Numerics;
using StreetGrill.Engine.UI;
using Color = Raylib_cs.Color;

namespace StreetGrill.Game.Progression.Hud;

// The HUD's widgets, made in code. Everything hangs from an edge of the portrait column: the counters and the task
// strip from the top, the panel buttons down the sides, the put-down button from the lower right, so a short
// landscape window only narrows the empty middle.
public sealed partial class UIMain
{
    // Localisation keys of the button words.
    public const string SettingWord = "设置";
    /// <summary>
    /// HudLook.Localize shows the key itself when there is no localisation service, so a key has to
    /// read as a word, not as a code.
    /// </summary>
    public const string TalentWord = "天赋";
    public const string DailyWord = "每日";
    public const string FoodWord = "菜单";
    public const string StaffWord = "员工";
    /// <summary>
    /// UICollectMoney uses this key for its title as well, so a change here changes both the button
    /// and the popup.
    /// </summary>
    public const string CollectWord = "一键收钱";
    public const string TaskWord = "任务";
    public const string PutDownWord = "放下";

    /// <summary>
    /// HudLook.At uses these as anchor and pivot at once, with Y pointing up. An offset from
    /// TopLeft therefore has a positive X and a negative Y, and one from TopRight has both
    /// negative.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    public UIText txtMoney = null!;
    public UIText txtGold = null!;
    /// <summary>
    /// The experience bar's fill, driven by FillAmount from 0 (empty) to 1 (full); its rectangle
    /// keeps its size.
    /// </summary>
    public UIImage Progress = null!;
    public UIText txtLevel = null!;
    public UIRect InfoBg = null!;
    public UIText txtInfoLevel = null!;
    public UIText txtInfoProgress = null!;
    public UIText txtInfoGain = null!;
    public Button btnInfo = null!;

    /// <summary>The whole task strip (the parent of <see cref="TaskInfo"/>).</summary>
    public UIRect TaskStrip = null!;
    /// <summary>
    /// Serves as a state light: on shows the green glow, off hides it. Taps go to btnTaskInfo,
    /// which lies over it.
    /// </summary>
    public Toggle TaskInfo = null!;
    public UIImage TaskIcon = null!;
    public UIText TaskDes = null!;
    public UIText txtTaskProgress = null!;
    public Button btnTaskInfo = null!;
    /// <summary>
    /// Shares its place on the strip with txtTaskProgress, so only one of the two can be shown
    /// legibly at a time.
    /// </summary>
    public UIRect TaskReward = null!;
    public UIText txtTaskExp = null!;
    public UIText txtTaskGold = null!;
    public UIImage TaskTips = null!;
    public Button btnTask = null!;

    public Button btnSolt = null!;
    public UIImage LvTips = null!;
    public Button btnDaily = null!;
    public UIImage DailyTips = null!;
    public Button btnFood = null!;
    public Button btnStaff = null!;
    public Button btnSetting = null!;
    public Button btnPutDown = null!;
    public Button btnCollect = null!;

    /// <summary>Where the talent system puts one icon per running timed talent.</summary>
    public UIRect BuffContect = null!;

    /// <summary>Blocks taps on the HUD while the player's input is held.</summary>
    public UIImage Mask = null!;

    private CanvasGroup _group = null!;
    private UIImage _moneyIcon = null!;
    private UIImage _goldIcon = null!;
    private UIImage _levelBadge = null!;
    /// <summary>
    /// Appended to by BuildTopBar, BuildTaskStrip and BuildButtons. A second Build would list the
    /// buttons twice. Each button in it has a hidden child named "lock"; btnPutDown opens no panel
    /// and is left out.
    /// </summary>
    private readonly List<(Button Button, string Panel)> _panelButtons = new();

    protected override void Build()
    {
        _group = GameObject.AddComponent<CanvasGroup>();
        BuildTopBar();
        BuildTaskStrip();
        BuildButtons();
        BuildInfo();
        // Comes last so that it covers the widgets made before it. It is fully transparent but
        // keeps its raycast target, which is what stops the taps; it starts inactive, or the HUD
        // would be dead from the first frame.
        Mask = UIFactory.Image(Transform, "Mask", Vector2.Zero, color: new Color(0, 0, 0, 0));
        Mask.GetComponent<UIRect>()!.SetStretch();
        Mask.GameObject.AddComponent<WindowFill>();
        Mask.GameObject.SetActive(false);
    }

    private void BuildTopBar()
    {
        // Level: a round badge with the figure and the experience bar beside it; a tap opens the info bubble.
        var level = HudLook.At(UIFactory.Element(Transform, "Level", new Vector2(330f, 110f)), TopLeft, new Vector2(20f, -24f));
        // The bar spans -65 to 165 inside the 330 wide element and the badge -165 to -55, so they
        // overlap by 10. The badge is made after the bar to hide that joint.
        var barBack = UIFactory.Image(level.Transform, "ExpBar", new Vector2(230f, 40f), new Vector2(50f, 0f), "ui_rounded", HudLook.BarBack);
        barBack.RaycastTarget = false;
        Progress = UIFactory.Image(barBack.Transform, "Progress", new Vector2(218f, 28f), Vector2.Zero, "ui_rounded", HudLook.ExpBlue);
        Progress.Type = ImageType.Filled;
        Progress.FillMethod = FillMethod.Horizontal;
        Progress.FillAmount = 0f;
        Progress.RaycastTarget = false;
        _levelBadge = UIFactory.Image(level.Transform, "LevelBadge", new Vector2(110f, 110f), new Vector2(-110f, 0f), "icon_exp");
        _levelBadge.RaycastTarget = false;
        txtLevel = HudLook.Label(_levelBadge.Transform, "txtLevel", 44f, new Vector2(70f, 56f), new Vector2(0f, -4f));
        // An invisible image over the whole 330 by 110 element gives the button something to hit,
        // as the bar and badge beneath ignore taps. The pressed scale of 1 keeps that area its
        // full size while held.
        btnInfo = UIFactory.Image(level.Transform, "btnInfo", new Vector2(330f, 110f), Vector2.Zero, color: new Color(0, 0, 0, 0)).GameObject.AddComponent<Button>();
        btnInfo.PressedScale = 1f;

        // Money and gold pills.
        var money = HudLook.At(UIFactory.Image(Transform, "Money", new Vector2(300f, 88f), Vector2.Zero, "ui_rounded", HudLook.Pill).GetComponent<UIRect>()!, TopLeft, new Vector2(372f, -35f));
        money.GameObject.GetComponent<UIImage>()!.RaycastTarget = false;
        _moneyIcon = UIFactory.Image(money.Transform, "icon", new Vector2(88f, 88f), new Vector2(-116f, 0f), "icon_coin");
        _moneyIcon.RaycastTarget = false;
        txtMoney = HudLook.Label(money.Transform, "txtMoney", 46f, new Vector2(196f, 72f), new Vector2(38f, 0f));
        // Ends at 692 + 250 = 942 from the left, while the settings button begins 120 from the
        // right edge: the column must be at least 1062 wide for them not to overlap.
        var gold = HudLook.At(UIFactory.Image(Transform, "Gold", new Vector2(250f, 88f), Vector2.Zero, "ui_rounded", HudLook.Pill).GetComponent<UIRect>()!, TopLeft, new Vector2(692f, -35f));
        gold.GameObject.GetComponent<UIImage>()!.RaycastTarget = false;
        _goldIcon = UIFactory.Image(gold.Transform, "icon", new Vector2(84f, 84f), new Vector2(-94f, 0f), "icon_gold");
        _goldIcon.RaycastTarget = false;
        txtGold = HudLook.Label(gold.Transform, "txtGold", 46f, new Vector2(150f, 72f), new Vector2(36f, 0f));

        btnSetting = UIFactory.Button(Transform, "btnSetting", null, new Vector2(100f, 100f), Vector2.Zero, "btn_white");
        HudLook.At(btnSetting.GetComponent<UIRect>()!, TopRight, new Vector2(-20f, -28f));
        var gear = UIFactory.Image(btnSetting.Transform, "icon", new Vector2(72f, 72f), Vector2.Zero, "hud_icon_setting");
        gear.RaycastTarget = false;
        // Made by hand because this button has no word and so does not come from
        // HudLook.IconButton; the child's name matches the one made there.
        var gearLock = UIFactory.Image(btnSetting.Transform, "lock", new Vector2(44f, 44f), new Vector2(32f, 32f), "icon_lock");
        gearLock.RaycastTarget = false;
        gearLock.GameObject.SetActive(false);
        _panelButtons.Add((btnSetting, SettingPanel));
    }

    private void BuildTaskStrip()
    {
        TaskStrip = HudLook.At(UIFactory.Element(Transform, "TaskStrip", new Vector2(850f, 140f)), TopLeft, new Vector2(20f, -156f));
        var back = UIFactory.Image(TaskStrip.Transform, "TaskInfo", new Vector2(850f, 140f), Vector2.Zero, "ui_panel", UIFactory.Cream);
        TaskInfo = back.GameObject.AddComponent<Toggle>();
        var readyGlow = UIFactory.Image(back.Transform, "Ready", new Vector2(850f, 140f), Vector2.Zero, "ui_rounded", new Color(120, 210, 90, 90));
        readyGlow.RaycastTarget = false;
        TaskInfo.Graphic = readyGlow;
        // Sets the off state without calling the toggle's change listeners.
        TaskInfo.SetIsOnWithoutNotify(false);
        TaskIcon = UIFactory.Image(back.Transform, "TaskIcon", new Vector2(100f, 100f), new Vector2(-355f, 0f), "img_task_money");
        TaskIcon.RaycastTarget = false;
        TaskIcon.PreserveAspect = true;
        TaskDes = UIFactory.Text(back.Transform, "TaskDes", "", 36f, new Vector2(480f, 116f), new Vector2(-45f, 0f), TextAlignment.MiddleLeft, UIFactory.Ink);
        TaskDes.RichText = true;
        TaskDes.Bold = true;
        TaskDes.BestFit = true;
        TaskDes.MaxSize = 36;
        TaskDes.MinSize = 22;
        // Covers 210 to 410 across the strip, clear of the description, which ends at 195.
        txtTaskProgress = UIFactory.Text(back.Transform, "txtTaskProgress", "", 40f, new Vector2(200f, 70f), new Vector2(310f, 0f), TextAlignment.MiddleCenter, new Color(200, 90, 30, 255));
        txtTaskProgress.Bold = true;
        txtTaskProgress.BestFit = true;
        txtTaskProgress.MaxSize = 40;
        txtTaskProgress.MinSize = 22;

        TaskReward = UIFactory.Element(back.Transform, "TaskReward", new Vector2(200f, 116f), new Vector2(310f, 0f));
        var star = UIFactory.Image(TaskReward.Transform, "iconExp", new Vector2(48f, 48f), new Vector2(-70f, 28f), "icon_exp");
        star.RaycastTarget = false;
        txtTaskExp = UIFactory.Text(TaskReward.Transform, "txtTaskExp", "", 36f, new Vector2(140f, 52f), new Vector2(30f, 28f), TextAlignment.MiddleLeft, UIFactory.Ink);
        txtTaskExp.Bold = true;
        txtTaskExp.BestFit = true;
        txtTaskExp.MaxSize = 36;
        txtTaskExp.MinSize = 20;
        var bar = UIFactory.Image(TaskReward.Transform, "iconGold", new Vector2(48f, 48f), new Vector2(-70f, -28f), "icon_gold");
        bar.RaycastTarget = false;
        txtTaskGold = UIFactory.Text(TaskReward.Transform, "txtTaskGold", "", 36f, new Vector2(140f, 52f), new Vector2(30f, -28f), TextAlignment.MiddleLeft, UIFactory.Ink);
        txtTaskGold.Bold = true;
        txtTaskGold.BestFit = true;
        txtTaskGold.MaxSize = 36;
        txtTaskGold.MinSize = 20;
        TaskReward.GameObject.SetActive(false);

        // Centred near the upper right corner, it sticks out 20 above the strip and 13 past its
        // right side.
        TaskTips = UIFactory.Image(back.Transform, "TaskTips", new Vector2(76f, 76f), new Vector2(400f, 52f), "icon_gift");
        TaskTips.RaycastTarget = false;
        TaskTips.GameObject.SetActive(false);
        // Made after the strip's back and as its sibling, so it lies on top and takes the taps
        // that would otherwise flip the TaskInfo toggle.
        btnTaskInfo = UIFactory.Image(TaskStrip.Transform, "btnTaskInfo", new Vector2(850f, 140f), Vector2.Zero, color: new Color(0, 0, 0, 0)).GameObject.AddComponent<Button>();
        btnTaskInfo.PressedScale = 1f;

        // The word's box is 200 wide under a 124 wide button, so it reaches 38 past each side; the
        // margin of 42 keeps it 4 inside the column.
        btnTask = HudLook.IconButton(Transform, "btnTask", "hud_icon_task", TaskWord, TopRight, new Vector2(-42f, -160f));
        _panelButtons.Add((btnTask, TaskListPanel));
    }

    private void BuildButtons()
    {
        // Right side: talents, daily tasks, collect-all.
        btnSolt = HudLook.IconButton(Transform, "btnSolt", "icon_star", TalentWord, TopRight, new Vector2(-42f, -352f));
        LvTips = HudLook.RedDot(btnSolt, "LvTips");
        btnDaily = HudLook.IconButton(Transform, "btnDaily", "icon_check", DailyWord, TopRight, new Vector2(-42f, -544f));
        DailyTips = HudLook.RedDot(btnDaily, "DailyTips");
        btnCollect = HudLook.IconButton(Transform, "btnCollect", "icon_coin", CollectWord, TopRight, new Vector2(-42f, -736f));
        // Left side: staff and the food menu, with the running talents beside them.
        btnStaff = HudLook.IconButton(Transform, "btnStaff", "ui_staff_waiter", StaffWord, TopLeft, new Vector2(42f, -352f));
        btnFood = HudLook.IconButton(Transform, "btnFood", "ui_fd_yangrouchuan", FoodWord, TopLeft, new Vector2(42f, -544f));
        // Sits under the food button, one step further down. Its centre, 56 + 48 = 104, matches
        // the buttons' centre, 42 + 62.
        BuffContect = HudLook.At(UIFactory.Element(Transform, "BuffContect", new Vector2(96f, 400f)), TopLeft, new Vector2(56f, -736f));
        var column = BuffContect.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = TextAlignment.UpperCenter;
        _panelButtons.Add((btnSolt, TalentPanel));
        _panelButtons.Add((btnDaily, DailyPanel));
        _panelButtons.Add((btnCollect, CollectPanel));
        _panelButtons.Add((btnStaff, StaffPanel));
        _panelButtons.Add((btnFood, FoodPanel));

        // The put-down button waits just past the column's right edge, clipped, and slides in while the cook carries.
        var clip = HudLook.At(UIFactory.Element(Transform, "PutDownClip", new Vector2(200f, 220f)), new Vector2(1f, 0f), new Vector2(0f, 400f));
        // As a type argument, Mask means the clipping component, not this class's Mask field. Its
        // own graphic is not drawn, only used to cut off the button outside the box.
        clip.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        btnPutDown = UIFactory.Button(clip.Transform, "btnPutDown", null, new Vector2(140f, 140f), Vector2.Zero, "btn_orange");
        var put = btnPutDown.GetComponent<UIRect>()!;
        put.AnchorMin = put.AnchorMax = new Vector2(1f, 0.5f);
        put.Pivot = new Vector2(0.5f, 0.5f);
        // X is measured from the clip's right edge to the button's centre. At 75 the 140 wide
        // button spans 5 to 145 past the edge, wholly cut off; at -75 it would be wholly inside.
        put.AnchoredPosition = new Vector2(75f, 20f);
        var hand = UIFactory.Image(btnPutDown.Transform, "icon", new Vector2(90f, 90f), new Vector2(0f, 8f), "icon_arrow");
        hand.RaycastTarget = false;
        // A quarter turn clockwise.
        hand.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
        var word = HudLook.Label(btnPutDown.Transform, "txtName", 28f, new Vector2(132f, 40f), new Vector2(0f, -46f));
        HudLook.Localize(word, PutDownWord);
    }

    private void BuildInfo()
    {
        // Opens just below the level element and overlaps the task strip, so it has to be built
        // after it. Its background ignores taps, which leaves the strip beneath usable.
        InfoBg = HudLook.At(UIFactory.Panel(Transform, "InfoBg", new Vector2(470f, 240f)).GetComponent<UIRect>()!, TopLeft, new Vector2(20f, -140f));
        InfoBg.GameObject.GetComponent<UIImage>()!.RaycastTarget = false;
        txtInfoLevel = UIFactory.Text(InfoBg.Transform, "txtInfoLevel", "", 44f, new Vector2(420f, 64f), new Vector2(0f, 66f), TextAlignment.MiddleCenter, UIFactory.Ink);
        txtInfoLevel.Bold = true;
        txtInfoLevel.BestFit = true;
        txtInfoLevel.MaxSize = 44;
        txtInfoLevel.MinSize = 24;
        var star = UIFactory.Image(InfoBg.Transform, "iconExp", new Vector2(52f, 52f), new Vector2(-120f, 0f), "icon_exp");
        star.RaycastTarget = false;
        txtInfoProgress = UIFactory.Text(InfoBg.Transform, "txtInfoProgress", "", 38f, new Vector2(260f, 56f), new Vector2(40f, 0f), TextAlignment.MiddleLeft, UIFactory.Ink);
        txtInfoProgress.BestFit = true;
        txtInfoProgress.MaxSize = 38;
        txtInfoProgress.MinSize = 22;
        txtInfoGain = UIFactory.Text(InfoBg.Transform, "txtInfoGain", "", 36f, new Vector2(420f, 56f), new Vector2(0f, -66f), TextAlignment.MiddleCenter, new Color(60, 140, 50, 255));
        txtInfoGain.Bold = true;
        txtInfoGain.BestFit = true;
        txtInfoGain.MaxSize = 36;
        txtInfoGain.MinSize = 22;
        // Hidden by scale, not by SetActive, so the object stays active. With its pivot at the top
        // left, it grows out of that corner when scaled up.
        InfoBg.Transform.LocalScale = Vector3.Zero;
    }
}
