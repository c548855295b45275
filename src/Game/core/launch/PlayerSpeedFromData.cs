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

    /// <summary>The speed of the single player record; null (logged) when the table has none.</summary>
    public static float? ReadSpeed()
    {
        var util = GameEntry.Util;
        if (util == null) return null;
        var records = util.ReadJsonDataFromStreamAssets<PlayerData>("Player");
        if (records.Count == 0)
        {
            Log.Error("<color=red>Player</color> table has no record; the cook keeps its default speed.");
            return null;
        }
        return records[0].MoveSpeedBase;
    }
}
