/*
 * Lets callers read a station's state but not set it.
 */
namespace StreetGrill.Game.Restaurant.Cooking;

public interface IBBQRack
{
    BBQRackState BBQState { get; }
}
