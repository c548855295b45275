namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>When a cooked-food table shows its two zones to the player.</summary>
public interface IFoodTableCheck
{
    bool IsShowGet { get; }

    bool IsShowPush { get; }
}
