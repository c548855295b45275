using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;

namespace StreetGrill.Game.Tutorial;

/// <summary>
/// The tutorials (<c>GameEntry.Guide</c>). For now the game-wide question "is this tutorial done" and marking one
/// done; the sixteen tutorials, their start conditions and the guide arrow come later.
/// </summary>
public sealed class GuideManager : SceneBehaviour_Ex, ISingleton
{
    public void OnSingletonInit() { }

    protected override List<EventID> RegisterEvent() => new() { EventID.CheckUnlockProgress };

    /// <summary>Whether the tutorial ("Guide01" to "Guide16") is done: the bool saved under its id.</summary>
    public bool IsGuideClear(string guideId) => GameEntry.UserData.GetBool(guideId, false);

    /// <summary>Marks the tutorial done. The running tutorial's own finishing steps come with the tutorials.</summary>
    public void GuideClear(string guideId, bool fromDeveloperPanel = false)
    {
        GameEntry.UserData.SetBool(guideId, true);
        Log.Info("完成新手引导:" + guideId);
    }
}
