using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;

namespace StreetGrill.Game.Core.Datamanager;

/// <summary>
/// The data tables, look-ups and currencies (<c>GameEntry.Data</c>). For now only the player's level, which tasks
/// and buffs already read; the tables, the scene scan and the other currencies come later.
/// </summary>
public sealed class DataManager : Component, ISingleton
{
    public void OnSingletonInit() { }

    /// <summary>The player's level, saved under "Level" (1 on a fresh game).</summary>
    public int Level
    {
        get => GameEntry.UserData.GetInt("Level", 1);
        set
        {
            GameEntry.UserData.SetInt("Level", value);
            GameEntry.Event.Send(EventID.RefreshUIData);
        }
    }

    /// <summary>The money multiplier's level share: half a point per level above the first.</summary>
    public float LevelBuff => (Level - 1) * 0.5f;
}
