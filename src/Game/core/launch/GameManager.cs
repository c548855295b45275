using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Navigation;
using StreetGrill.Game.Core.Config;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Restaurant.Effects;

namespace StreetGrill.Game.Core.Launch;

/// <summary>Prepares the scene while loading, starts play afterwards and grants experience (<c>GameEntry.GM</c>).</summary>
public sealed class GameManager : SceneBehaviour_Ex, ISingleton
{
    /// <summary>How many times <see cref="Launcher"/> has run (start-up runs it once).</summary>
    public int LaunchCount { get; private set; }

    public void OnSingletonInit() { }

    /// <summary>Called by the loading panel once the advertising facade has answered.</summary>
    public void DoOnLoading()
    {
        // Navigation changes are applied on demand only: after an unlock and after a camera focus sequence.
        var nav = World.GetSystem<NavigationSystem>();
        if (nav != null)
        {
            nav.DiscardPendingUpdates();
            nav.UpdateInterval = -1f;
        }
        var test = GameEntry.Config?.GetConfig<TestConfig>();
        if (test != null) Log.Enabled = test.ShowLog;
        Delay(0.1f, static () => GameEntry.Event?.Send(EventID.CheckUnlockProgress));
    }

    /// <summary>Called when loading (and the opening story, if shown) is over: starts play.</summary>
    public void Launcher()
    {
        LaunchCount++;
        GameEntry.UI.OpenUI("UIFadePanel", PanelLevel.PopUI);
        GameEntry.Guide.DoGameStartGuide();
        GameEntry.Guest.StartSpawnGuest();
        GameSounds.Music(World, "bgm");
        GameEntry.ADReward.StartADRewardCheck();
    }

    /// <summary>
    /// Grants experience once the first tutorial is done: the configured reward of the kind when
    /// <paramref name="foodCount"/> is 1, else <paramref name="foodCount"/> itself.
    /// </summary>
    public void AddExp(ExpType expType, int foodCount)
    {
        if (!GameEntry.Guide.IsGuideClear("Guide01")) return;
        int amount = foodCount == 1 ? GetExp(expType, foodCount) : foodCount;
        // The floating "+N" books the amount silently and tells the HUD when it has faded; without it (no UI) the
        // amount is written with the refresh, so the HUD's bar and its level-up never miss work experience.
        var ui = GameEntry.UI;
        var label = ui == null ? null : GameEntry.Pool?.CreateObj<ExpAValue>(ExpAValue.PoolNameOf, ui.GetUIRoot().Transform);
        if (label == null)
        {
            GameEntry.Data.AddExp(amount, needUpdateUI: true);
            return;
        }
        label.Transform.LocalPosition = new System.Numerics.Vector3(0f, 60f, 0f);
        label.Init(amount);
        label.SetAutoRecycle(ExpLabelSeconds);
    }

    /// <summary>How long the floating experience label stays: it has risen and faded after one second.</summary>
    public const float ExpLabelSeconds = 1.25f;

    /// <summary>The configured experience of a kind; 0 outside the known kinds.</summary>
    public int GetExp(ExpType expType, int foodCount = 1)
    {
        var c = GameEntry.Config?.GetConfig<ExpConfig>();
        if (c == null) return 0;
        return expType switch
        {
            ExpType.Order => c.Order,
            ExpType.Clean => c.Clean,
            ExpType.Carry => c.Carry,
            ExpType.WineOrder => c.WineOrder,
            ExpType.BBQ => c.BBQ,
            ExpType.BigFood => c.BigFood,
            ExpType.Tinfoil => c.Tinfoil,
            ExpType.KillFish => c.KillFish,
            ExpType.Seafood => c.SeaFood,
            ExpType.CutMeet => c.CutMeet,
            ExpType.BBQGame => c.BBQGame,
            ExpType.Takeaway => c.Takeaway,
            _ => 0,
        };
    }

    /// <summary>The rating step of a tutorial calls this; there is nothing to show.</summary>
    public void ShowFiveStarUIPanel() { }
}
