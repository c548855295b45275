using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Order;

/// <summary>The order book (<c>GameEntry.Order</c>). The menu and the queues come later.</summary>
public sealed class OrderManager : SceneBehaviour_Ex, ISingleton
{
    public void OnSingletonInit() { }
}
