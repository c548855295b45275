using System.Collections;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Datamanager;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Tutorial;

/// <summary>
/// The tutorials (<c>GameEntry.Guide</c>): the game-wide question "is this tutorial done", marking one done, the
/// start of play and the developer panel's entry points. The sixteen tutorials are registered by id; their start
/// conditions, runners and the guide arrow come with the tutorials, so for now none of them starts on its own.
/// </summary>
public sealed class GuideManager : SceneBehaviour_Ex, ISingleton
{
    public const string FirstGuide = "Guide01";

    /// <summary>A tutorial's runner template is its id followed by this.</summary>
    public const string RunnerSuffix = "_TreeRunner";

    /// <summary>The tutorial ids, in the order their start conditions are checked.</summary>
    public static readonly IReadOnlyList<string> GuideIds =
        Enumerable.Range(1, 16).Select(i => "Guide" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    // The tutorials running now (started and not yet cleared).
    private readonly HashSet<string> _guideDic = new();

    private bool _isStart;
    private Routine? _check;

    /// <summary>The dish the restocking tutorial works with.</summary>
    public FoodID NeedSetFoodID { get; } = FoodID.烤玉米;

    /// <summary>Camera requests held back for the restocking tutorial, oldest first.</summary>
    public List<CameraFocusEvent> CameraFocusEvents { get; } = new();

    /// <summary>Whether play has begun (<see cref="DoGameStartGuide"/>); before that progress starts no tutorial.</summary>
    public bool IsStarted => _isStart;

    public void OnSingletonInit() { }

    protected override List<EventID> RegisterEvent() => new() { EventID.CheckUnlockProgress };

    protected override void DoEvent(EventID id, object[] param)
    {
        if (id == EventID.CheckUnlockProgress && _isStart) RequestCheck();
    }

    /// <summary>
    /// Whether the tutorial ("Guide01" to "Guide16") is done: the bool saved under its id, false when absent or for any
    /// other text. While the build has no first tutorial (no "Guide01_TreeRunner" template) "Guide01" reads done
    /// without being saved, so everything that waits for it runs as after it; once the tutorial ships, its flag rules.
    /// </summary>
    public bool IsGuideClear(string guideId) =>
        GameEntry.UserData.GetBool(guideId, false) || (guideId == FirstGuide && !World.Templates.Has(FirstGuide + RunnerSuffix));

    public bool IsGuideRunning(string guideId) => _guideDic.Contains(guideId);

    /// <summary>
    /// Start of play, once at launch: with the first tutorial done the HUD opens and the room events begin;
    /// otherwise the player's input waits for the first tutorial's overlay.
    /// </summary>
    public void DoGameStartGuide()
    {
        bool firstDone = GameEntry.UserData.GetBool(FirstGuide, false);
        if (!firstDone && !World.Templates.Has(FirstGuide + RunnerSuffix))
        {
            // Nothing would ever hand input back without the first tutorial, so play starts as after it (not saved).
            Log.Warning("The first tutorial <color=red>" + FirstGuide + RunnerSuffix + "</color> is not in this build; play starts without it.");
            firstDone = true;
        }
        if (firstDone)
        {
            GameEntry.UI.OpenUI("UIMain", PanelLevel.Common);
            GameEntry.RoomEvent.CreateEvent();
            GameEntry.RoomEvent.CreateRichGirlEvent(false);
        }
        else
        {
            GameEntry.Input.Hold(this);
            GameEntry.UI.OpenUI("UIGuide", PanelLevel.PopUI);
        }
        _isStart = true;
        RequestCheck();
    }

    /// <summary>Marks the tutorial done; the first one also hands the game over to the player.</summary>
    public void GuideClear(string guideId, bool isUIGM = false)
    {
        GameEntry.UserData.SetBool(guideId, true);
        if (guideId == FirstGuide)
        {
            // The running first tutorial's own finishing step comes with the tutorials.
            if (isUIGM) GameEntry.UI.OpenUI("UIMain", PanelLevel.Common);
            GameEntry.RoomEvent.CreateEvent();
            GameEntry.RoomEvent.CreateRichGirlEvent(false);
            var overlay = GameEntry.UI.GetUI("UIGuide");
            if (overlay != null) GameEntry.UI.CloseUI(overlay);
            GameEntry.Input.Release(this);
        }
        _guideDic.Remove(guideId);
        Log.Info("完成新手引导:" + guideId);
    }

    /// <summary>The developer panel: clears the tutorial, or starts it again when it may start now.</summary>
    public void StarOrClearGuideForUIGM(string key, bool isStart)
    {
        if (!isStart)
        {
            GuideClear(key, true);
            return;
        }
        if (!GuideIds.Contains(key) || _guideDic.Contains(key) || !CanStart(key)) return;
        GameEntry.UserData.SetBool(key, false);
        StartGuide(key);
    }

    /// <summary>The developer panel: every tutorial done; running ones are cleared properly, the rest only marked.</summary>
    public void ClearAllGuideForTest()
    {
        foreach (var id in GuideIds)
        {
            if (_guideDic.Contains(id)) GuideClear(id, true);
            else GameEntry.UserData.SetBool(id, true);
        }
    }

    /// <summary>
    /// Whether a running tutorial takes this camera request instead of the camera: the restocking tutorial keeps
    /// requests for the food warehouse, and the table tutorials swallow zone reveals.
    /// </summary>
    public bool IsGuideNeedControllerCamera(CameraFocusEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (_guideDic.Contains("Guide03") && e.target != null && e.target.GetComponent<RoomBase>() is { RoomID: RoomID.食物仓库 })
        {
            CameraFocusEvents.Add(e);
            return true;
        }
        if (e.priority == CameraFocusPriority.Zone
            && (_guideDic.Contains("Guide06") || _guideDic.Contains("Guide07") || _guideDic.Contains("Guide08") || _guideDic.Contains("Guide09")))
            return true;
        return false;
    }

    // Progress is announced many times a frame; one waiting pass answers them all, since it reads the state when it runs.
    private void RequestCheck()
    {
        if (_check is { IsDone: false }) return;
        _check = StartRoutine(CheckGuide());
    }

    // One pass over the tutorials, never over the level-up reward.
    private IEnumerator CheckGuide()
    {
        while (GameEntry.UI.GetUI("UILevelUp") != null) yield return null;
        foreach (var id in GuideIds)
        {
            if (IsGuideClear(id) || _guideDic.Contains(id)) continue;
            if (CanStart(id)) StartGuide(id);
        }
    }

    // The start conditions come with the tutorials.
    private static bool CanStart(string _) => false;

    // The runner ("Guide06" + "_TreeRunner") comes with the tutorials; for now the tutorial is only marked running.
    internal void StartGuide(string guideId) => _guideDic.Add(guideId);
}
