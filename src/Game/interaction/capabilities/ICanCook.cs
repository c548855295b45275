/*
 * Brackets a grilling job between a start and an end call; ICanCookExtend holds sequences that
 * pick the pose by food count.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Food;

namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>Grills skewers held in the hands.</summary>
public interface ICanCook
{
    Transform? LeftHand { get; }

    Transform? RightHand { get; }

    void StartCook(List<FoodMonoBase> foods);

    void EndCook(List<FoodMonoBase> foods);
}
