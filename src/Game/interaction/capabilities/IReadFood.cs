using StreetGrill.Game.Interaction.Food;

namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>The first carried food; asked only while the actor carries one.</summary>
public interface IReadFood
{
    FoodMonoBase? GetFirstFood();
}
