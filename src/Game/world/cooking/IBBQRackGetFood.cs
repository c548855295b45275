using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Player;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>How a station's zone hands it the actor's food.</summary>
public interface IBBQRackGetFood
{
    bool IsPlayerCanDo(InteractivePlayer player);

    /// <summary>
    /// Takes what the station works on out of the actor's hand (and only that: what does not fit stays carried) and
    /// returns it; the zone must not empty the hand itself.
    /// </summary>
    List<FoodMonoBase> GetFoodFormMan(InteractiveManBase man);

    void PutFoodOnRack(List<FoodMonoBase> foods);
}
