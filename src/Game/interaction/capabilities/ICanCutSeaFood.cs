/*
 * Starts an actor's seafood cutting with true and ends it with false.
 */
namespace StreetGrill.Game.Interaction.Capabilities;

public interface ICanCutSeaFood
{
    void CutSeaFood(bool isStart);
}
