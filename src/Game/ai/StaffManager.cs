using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Persistence;

namespace StreetGrill.Game.AI;

/// <summary>
/// The hired staff (<c>GameEntry.Staff</c>). For now the saved roster; creating workers in the scene comes with
/// the staff AI.
/// </summary>
public sealed class StaffManager : SceneBehaviour_Ex, ISingleton
{
    private const string RosterKey = "StaffData";

    private List<StaffData> _roster = new();

    /// <summary>The saved roster, in hiring order.</summary>
    public IReadOnlyList<StaffData> Roster => _roster;

    public void OnSingletonInit()
    {
        _roster = GameEntry.UserData.GetObject(RosterKey, new Serialization<StaffData>()).ToList() ?? new List<StaffData>();
    }

    protected override List<EventID> RegisterEvent() => new() { EventID.Test_GenerateWorker };

    /// <summary>Appends a hired worker to the saved roster and announces it.</summary>
    public void AddStaffData(StaffData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _roster.Add(data);
        GameEntry.UserData.SetObject(RosterKey, new Serialization<StaffData>(_roster));
        GameEntry.Event.Send(EventID.CheckUnlockProgress);
        GameEntry.Event.Send(EventID.RefreshTaskUI);
    }
}
