using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Sdk;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Interaction.Player;

namespace StreetGrill.Game.Core.Launch;

/// <summary>
/// Places the player and switches between the restaurant and the big-world delivery ride, which share one scene
/// (<c>GameEntry.SceneLoader</c>). The characters, panels, music and camera swap at once; <see cref="SceneType"/>
/// changes only when the switch's fade-out ends.
/// </summary>
public sealed class SceneLoadManager : SceneBehaviour_Ex, ISingleton
{
    public SceneType SceneType { get; set; } = SceneType.Main;

    /// <summary>The restaurant player character (null until placed).</summary>
    public GameObject? Player { get; private set; }

    /// <summary>The delivery rider (null until placed).</summary>
    public GameObject? Rider { get; private set; }

    public void OnSingletonInit()
    {
        SceneType = SceneType.Main;
    }

    protected override void Start() => LoadPayerCharacter();

    /// <summary>Creates the player at its spawn point (the camera follows it) and the rider, inactive.</summary>
    public void LoadPayerCharacter()
    {
        if (Player != null) return;
        PlayerTemplates.Register(World);
        var (pos, rot) = MainPose();
        Player = World.Templates.Instantiate(PlayerTemplates.Player, pos, rot);
        Player?.GetComponent<PlayerController>()?.SetCamera();
        var (bigPos, bigRot) = BigWorldPose();
        Rider = World.Templates.Instantiate(PlayerTemplates.Rider, bigPos, bigRot);
        Rider?.SetActive(false);
    }

    /// <summary>Switches to the delivery ride.</summary>
    public void LoadBigWorld()
    {
        GameEntry.Island?.DoTakeOrder();
        GameEntry.SDK?.SendEvent(SDKPostEventID.go_bigworld);
        Player?.SetActive(false);
        if (Rider != null)
        {
            Rider.Transform.DoKill(complete: false);
            var (pos, rot) = BigWorldPose();
            Rider.Transform.SetPositionAndRotation(pos, rot);
            Rider.SetActive(true);
        }
        GameEntry.Event.Send(EventID.UIFadeOut, (Action)(() => ChangeMode(SceneType.BigWorld)));
        ClosePanel("UIMain");
        Rider?.GetComponent<PlayerDelivery>()?.StartOnBigWorld();
        GameEntry.UI.OpenUI("UIBigWordPanel", PanelLevel.Common);
        if (Rider != null) GameEntry.Event.Send(EventID.CameraToDeliveryPlayer, Rider);
        GameSounds.Music(World, "yx_bj02");
    }

    /// <summary>Returns to the restaurant.</summary>
    public void LoadMain()
    {
        GameEntry.Event.Send(EventID.BackToMainScene);
        ClosePanel("UIBigWordPanel");
        GameEntry.UI.OpenUI("UIMain", PanelLevel.Common);
        Rider?.SetActive(false);
        Rider?.GetComponent<PlayerDelivery>()?.EndOnBigWorld();
        if (Player != null)
        {
            var (pos, rot) = MainPose();
            Player.Transform.SetPositionAndRotation(pos, rot);
            Player.SetActive(true);
            GameEntry.Event.Send(EventID.CameraToMainPlayer, Player);
        }
        GameSounds.Music(World, "bgm");
        GameEntry.Event.Send(EventID.UIFadeOut, (Action)(() => ChangeMode(SceneType.Main)));
    }

    private static void ClosePanel(string name)
    {
        var panel = GameEntry.UI.GetUI(name);
        if (panel != null) GameEntry.UI.CloseUI(panel);
    }

    private void ChangeMode(SceneType type)
    {
        SceneType = type;
        GameEntry.Event.Send(EventID.SceneTypeChange);
    }

    private static (Vector3, Quaternion) MainPose() => GameEntry.Point.GetPlayerPoseInMainWorld();

    private static (Vector3, Quaternion) BigWorldPose() => GameEntry.Point.GetPlayerPoseInBigWorld();
}
