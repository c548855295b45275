/*
 * Tags a character's sex; None is what an unset field holds.
 */
namespace StreetGrill.Game.Core.Data;

public enum Sex
{
    None = 0,
    Male = 1,
    Female = 2,
}
