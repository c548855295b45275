using StreetGrill.Game.Restaurant.Cooking;

namespace StreetGrill.Game.AI.Staff;

/// <summary>A centre that knows the grills its cook works at.</summary>
public interface IFindBBQRack
{
    List<RackBase> AllBBQRacks { get; }
}
