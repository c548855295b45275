/*
 * Separates two machine kinds by fixed numbers; an unset value reads as Drink.
 */
namespace StreetGrill.Game.Restaurant.Service;

public enum MachineType
{
    Drink = 0,
    Beer = 1,
}
