using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Food;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>A counter of portions that staff reserve before they walk over.</summary>
public interface IPushGetFood
{
    /// <summary>Portions not yet promised to a worker.</summary>
    int VirtualFoodCount { get; }

    /// <summary>Portions on the table.</summary>
    int CurrentFoodCount { get; }

    /// <summary>Promises one portion.</summary>
    void VirtualGet();

    void PushFood(FoodMonoBase food);

    /// <summary>Takes one portion promised earlier; null (nothing changed) when the table is empty.</summary>
    FoodMonoBase? GetFood();

    Pose GetLayoutPose();
}
