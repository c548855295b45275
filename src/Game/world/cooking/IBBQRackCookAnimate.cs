/*
 * Brackets a station's work: the start call comes before the end.
 */
using StreetGrill.Game.Interaction.Actors;

namespace StreetGrill.Game.Restaurant.Cooking;

public interface IBBQRackCookAnimate
{
    void InteractiveManAnimateStart(InteractiveManBase man);

    void InteractiveManAnimateEnd(InteractiveManBase man);
}
