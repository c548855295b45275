/*
 * Names three line placements; an unset value is 0, MiddleCenter.
 */
namespace StreetGrill.Game.Core.Presentation;

public enum LineLayoutType
{
    MiddleCenter = 0,
    Left = 1,
    Right = 2,
}
