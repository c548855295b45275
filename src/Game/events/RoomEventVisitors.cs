using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Events;

// The pooled visitors of the wallet, pedlar and cat events. The developer panel looks for an active one of each
// before it starts another; their walks and requests come with the room events.

/// <summary>The dropped-wallet event's object.</summary>
public class PickMoneyEvent : SceneBehaviour_Ex { }

/// <summary>The pedlar.</summary>
public class VendorEvent : SceneBehaviour_Ex { }

/// <summary>The stray cat.</summary>
public class NekoEvent : SceneBehaviour_Ex { }
