/*
 * Answers by FoodID, so a caller can ask without holding a food object.
 */
using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Interaction.Capabilities;

public interface ICheckFood
{
    bool IsHasFood(FoodID foodID);
}
