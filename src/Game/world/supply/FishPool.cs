using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>The fish tank: a choose-raw table of live seafood.</summary>
public class FishPool : ChooseRawTable
{
}
