using System.Collections;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Core.Entry;

// Inside this namespace, "Util", "Config" would otherwise name the sibling namespaces, not the services.
using StreetGrill.Game.AI;
using StreetGrill.Game.Bbq;
using StreetGrill.Game.Core.Audio;
using StreetGrill.Game.Core.Config;
using StreetGrill.Game.Core.Datamanager;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Core.Localization;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Persistence;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Sdk;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Core.Util;
using StreetGrill.Game.Events;
using StreetGrill.Game.Progression;
using StreetGrill.Game.Tutorial;

/// <summary>
/// The start-up object and the service registry. Every service is created once, in the order of the properties
/// below, and each may use the ones above it in its initialisation. Created by <see cref="GameBoot.Boot"/>; the
/// host owns the frame rate (<see cref="TargetFrameRate"/>) and keeps the screen awake.
/// </summary>
public sealed class GameEntry : Component
{
    public const int TargetFrameRate = 60;

    private const string LoginDateKey = "LoginDate";

    /// <summary>Seconds of real time between forced collections of <see cref="CollectGC"/>.</summary>
    public float AutoCollectGCTimes = 300f;

    private bool _created;

    // Built-in services, the first eleven created (InitBuiltinComponents), in creation order.
    public static Util Util { get; set; } = null!;
    public static UserDataManager UserData { get; set; } = null!;
    public static ConfigManager Config { get; set; } = null!;
    public static EventManager Event { get; set; } = null!;
    public static LocalizationManager Localization { get; set; } = null!;
    public static UIManager UI { get; set; } = null!;
    public static PoolManager Pool { get; set; } = null!;
    public static AudioManager Audio { get; set; } = null!;
    public static OrderManager Order { get; set; } = null!;
    public static DataManager Data { get; set; } = null!;
    public static GameManager GM { get; set; } = null!;

    // Game services, created next (InitCustomComponents), in creation order.
    public static TaskManager Task { get; set; } = null!;
    public static PointManager Point { get; set; } = null!;
    public static ArtManager Art { get; set; } = null!;
    public static InputManager Input { get; set; } = null!;
    public static SceneLoadManager SceneLoader { get; set; } = null!;
    public static GuestManager Guest { get; set; } = null!;
    public static GuideManager Guide { get; set; } = null!;
    public static SDKManager SDK { get; set; } = null!;
    public static GainInfoManager GainInfo { get; set; } = null!;
    public static RoomEventManager RoomEvent { get; set; } = null!;
    public static UniformDataManager Uniform { get; set; } = null!;
    public static StaffManager Staff { get; set; } = null!;
    public static BuffManager Buff { get; set; } = null!;
    public static LevelUpSystem LvSystem { get; set; } = null!;
    public static IslandManager Island { get; set; } = null!;
    public static ADRewardManager ADReward { get; set; } = null!;
    public static BBQGameSystem BBQ { get; set; } = null!;

    /// <summary>
    /// Creates every service in order and stamps the first login. Called by <see cref="GameBoot"/> right after the
    /// component is added, outside the engine's Awake guard, so that a fault in a service's initialisation (a broken
    /// data table) stops start-up instead of being logged and skipped.
    /// </summary>
    internal void Create()
    {
        if (_created) throw new InvalidOperationException("GameEntry is created once per boot.");
        _created = true;
        GameObject.DontDestroyOnLoad();
        InitBuiltinComponents();
        InitCustomComponents();
        if (!UserData.HasKey(LoginDateKey)) UserData.SetDouble(LoginDateKey, WallClock.Now.ToOADate());
    }

    public void InitBuiltinComponents()
    {
        Util = new Util(GameBoot.Content ?? throw new InvalidOperationException("Boot the game through GameBoot.Boot: the data folder is not set."));
        UserData = Singletons.Get<UserDataManager>();
        Config = Singletons.Get<ConfigManager>();
        Event = Singletons.Get<EventManager>();
        Localization = Singletons.Get<LocalizationManager>();
        UI = Singletons.Get<UIManager>();
        Pool = Singletons.Get<PoolManager>();
        Audio = Singletons.Get<AudioManager>();
        Order = Singletons.Get<OrderManager>();
        Data = Singletons.Get<DataManager>();
        GM = Singletons.Get<GameManager>();
    }

    public void InitCustomComponents()
    {
        Task = Singletons.Get<TaskManager>();
        Point = Singletons.Get<PointManager>();
        Art = Singletons.Get<ArtManager>();
        Input = Singletons.Get<InputManager>();
        SceneLoader = Singletons.Get<SceneLoadManager>();
        Guest = Singletons.Get<GuestManager>();
        Guide = Singletons.Get<GuideManager>();
        SDK = Singletons.Get<SDKManager>();
        GainInfo = Singletons.Get<GainInfoManager>();
        RoomEvent = Singletons.Get<RoomEventManager>();
        Uniform = Singletons.Get<UniformDataManager>();
        Staff = Singletons.Get<StaffManager>();
        Buff = Singletons.Get<BuffManager>();
        LvSystem = Singletons.Get<LevelUpSystem>();
        Island = Singletons.Get<IslandManager>();
        ADReward = Singletons.Get<ADRewardManager>();
        BBQ = Singletons.Get<BBQGameSystem>();
    }

    protected override void Start() => GameStart();

    /// <summary>
    /// The scene-start sequence: the loading panel, then the rooms and equipment refresh in this frame, and the task
    /// list 0.1 s later so that it always sees refreshed rooms.
    /// </summary>
    public void GameStart()
    {
        if (OpenStartupPanels) UI.OpenUI("UILoading", PanelLevel.Common);
        else Log.Info("UILoading left closed: this boot runs the services without the start-up panels.");
        PendingTaskUpdate = Delay(0.1f, static () => GameEntry.Task.UpdateTask(1));
        Uniform.RefreshData();
    }

    /// <summary>
    /// Whether the scene start opens the loading panel (and so the story, the fade and play). The game's launcher
    /// sets it; a bare boot of the services (unit tests of one service) leaves it off so that no panel holds input.
    /// </summary>
    public bool OpenStartupPanels { get; set; }

    /// <summary>The scheduled first task update (pending until 0.1 s after <see cref="GameStart"/>).</summary>
    internal DelayedCall? PendingTaskUpdate { get; private set; }

    public void InitUserData() { }

    /// <summary>Forces a full collection every <see cref="AutoCollectGCTimes"/> seconds of real time. Nothing starts it.</summary>
    public IEnumerator CollectGC()
    {
        double start = World.Time.RealtimeAsDouble;
        while (World.Time.RealtimeAsDouble - start < AutoCollectGCTimes) yield return null;
        GC.Collect();
        StartRoutine(CollectGC());
    }

    /// <summary>Empties every registry property (after shutdown, so that a new boot starts clean).</summary>
    internal static void ClearRegistry()
    {
        Util = null!;
        UserData = null!;
        Config = null!;
        Event = null!;
        Localization = null!;
        UI = null!;
        Pool = null!;
        Audio = null!;
        Order = null!;
        Data = null!;
        GM = null!;
        Task = null!;
        Point = null!;
        Art = null!;
        Input = null!;
        SceneLoader = null!;
        Guest = null!;
        Guide = null!;
        SDK = null!;
        GainInfo = null!;
        RoomEvent = null!;
        Uniform = null!;
        Staff = null!;
        Buff = null!;
        LvSystem = null!;
        Island = null!;
        ADReward = null!;
        BBQ = null!;
    }
}
