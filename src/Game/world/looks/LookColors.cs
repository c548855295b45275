/*
 * Opaque colours shared by the look builders, which hand them to a LookPen. A normal pen draws
 * them as given, while a ghost pen passes them through GhostOf, so only their lightness survives
 * in a locked look. They are used beyond what their names say, so changing one can recolour
 * unrelated props.
 */
using Raylib_cs;

namespace StreetGrill.Game.Restaurant.Looks;

/// <summary>Colours the floor plan's palette has no name for: food, drinks, screens, water.</summary>
internal static class LookColors
{
    public static readonly Color Coal = new(255, 96, 36, 255);
    public static readonly Color Ember = new(255, 170, 60, 255);
    public static readonly Color Grate = new(96, 98, 106, 255);
    public static readonly Color Frost = new(214, 236, 248, 255);
    public static readonly Color Ice = new(170, 214, 240, 255);
    public static readonly Color Water = new(60, 150, 210, 255);
    public static readonly Color Fish = new(250, 150, 70, 255);
    public static readonly Color Screen = new(120, 220, 255, 255);
    public static readonly Color Paper = new(250, 248, 236, 255);
    public static readonly Color Beer = new(246, 186, 40, 255);
    public static readonly Color Foam = new(255, 252, 236, 255);
    public static readonly Color Cocktail = new(240, 90, 150, 255);
    /// <summary>
    /// Also paints the ad pickup's pad and the band on the cup drawn for an unrecognised skin.
    /// </summary>
    public static readonly Color Soda = new(80, 200, 120, 255);
    public static readonly Color Glass = new(200, 230, 236, 255);
    public static readonly Color Meat = new(232, 132, 128, 255);
    public static readonly Color Foil = new(206, 210, 218, 255);
    public static readonly Color Plate = new(250, 250, 246, 255);
    public static readonly Color Terracotta = new(178, 92, 52, 255);
    public static readonly Color Sauce = new(150, 40, 30, 255);
    public static readonly Color Seat = new(214, 96, 72, 255);
    public static readonly Color Towel = new(240, 120, 90, 255);
    public static readonly Color Canvas = new(250, 230, 120, 255);
    public static readonly Color Speaker = new(50, 50, 58, 255);
    public static readonly Color Gold = new(255, 204, 40, 255);
    /// <summary>
    /// Alternates with Gold in the ad pickup's stack of six coins, so it must stay visibly darker
    /// or the coins merge into one column.
    /// </summary>
    public static readonly Color GoldDark = new(214, 150, 20, 255);
    public static readonly Color Stick = new(222, 196, 150, 255);
    public static readonly Color Porcelain = new(236, 244, 248, 255);
}
