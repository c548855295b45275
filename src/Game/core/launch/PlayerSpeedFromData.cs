using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Launch;

/// <summary>The numbers the cook walks by: the player's record (its upgrades included) and the player's move buff.</summary>
public static class PlayerSpeedFromData
{
    /// <summary>The current speed of the player record; null when the table lacks it.</summary>
    public static float? ReadSpeed()
    {
        var data = GameEntry.Data?.GetPlayerData(PlayerID.玩家01);
        if (data != null) return data.CurMoveSpeed;
        Log.Error("No player record <color=red>" + PlayerID.玩家01 + "</color>; the cook keeps its default speed.");
        return null;
    }

    /// <summary>The player's move buff; 1 before the buff service exists.</summary>
    public static float MoveBuff()
    {
        var buff = GameEntry.Buff;
        return buff == null || buff.IsDestroyed ? 1f : buff.PlayerMoveSpeedBuff;
    }
}
