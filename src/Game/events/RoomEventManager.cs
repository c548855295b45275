using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Events;

/// <summary>
/// The visiting room events (<c>GameEntry.RoomEvent</c>). For now only the saved rich-girl readiness; the settings
/// file, the scheduler, the visitors and the event bubbles come later.
/// </summary>
public sealed class RoomEventManager : SceneBehaviour_Ex, ISingleton
{
    public bool Ready2EnableRichGirlEvent { get; private set; }

    public void OnSingletonInit()
    {
        Ready2EnableRichGirlEvent = GameEntry.UserData.GetBool("Ready2EnableRichGirlEvent", false);
    }

    /// <summary>An empty operation, called after every change of the seafood cutting table.</summary>
    public void UpdateSeaFood() { }
}
