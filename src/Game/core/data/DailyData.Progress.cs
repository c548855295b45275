using System.Globalization;
using System.Text.Json.Serialization;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Data;

// Today's claim flag of a daily task: the local date in front, so a new calendar day opens every task again.
public partial class DailyData
{
    [JsonIgnore]
    public bool IsCompleted => GameEntry.UserData.GetBool(CompleteKey(WallClock.Now), false);

    [JsonIgnore]
    public bool Ready2Complete => CurCount >= NeedCount && !IsCompleted;

    public void DoCompleteTask()
    {
        GameEntry.UserData.SetBool(CompleteKey(WallClock.Now), true);
        GameEntry.Task.CompleteDailyTask();
    }

    /// <summary>The flag's key on a local date: "yyyy:MM:dd" + "DailyTaskComplete" + ID (the colons are literal).</summary>
    public string CompleteKey(DateTime localDate) =>
        localDate.ToString("yyyy':'MM':'dd", CultureInfo.InvariantCulture) + "DailyTaskComplete" + ID;
}
