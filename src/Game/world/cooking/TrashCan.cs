using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>Where leftover food is thrown away.</summary>
public class TrashCan : SceneBehaviour_Ex
{
}
