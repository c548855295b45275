using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Launch;

/// <summary>Gives the cook's controller the walking speed of the player's data record.</summary>
public sealed class PlayerSpeedFromData : Component
{
    protected override void Start() => Apply();

    public void Apply()
    {
        var controller = GetComponent<PlayerController>();
        if (controller == null) return;
        float? speed = ReadSpeed();
        if (speed == null) return;
        controller.SetMoveSpeedBase(speed.Value);
        controller.SetRuntimeSpeed(controller.moveBuff);
    }

    /// <summary>The current speed of the player record (its upgrades included); null when the table lacks it.</summary>
    public static float? ReadSpeed()
    {
        var data = GameEntry.Data?.GetPlayerData(PlayerID.玩家01);
        if (data != null) return data.CurMoveSpeed;
        Log.Error("No player record <color=red>" + PlayerID.玩家01 + "</color>; the cook keeps its default speed.");
        return null;
    }
}
