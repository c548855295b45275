using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>A station that offers the dishes a room's guests order from.</summary>
public interface IDishOffer
{
    List<FoodID> FoodIds { get; }
}
