/*
 * Supplies opaque colours in two ways: as named constants, and through lookups that turn a kind
 * string into a floor, wall or awning colour. The lookups match the exact spelling and case of the
 * kind and end in a default colour instead of throwing, so a mistyped or new kind shows up only as
 * a wrong colour on screen. Some results are the named constants themselves, so editing one
 * constant can recolour several surfaces. Nothing changes after the static fields are set, so
 * calls may come in any order.
 */
using Raylib_cs;

namespace StreetGrill.Game.Restaurant.Layout;

/// <summary>The plan's colours: warm woods and creams, brick, charcoal, red lanterns, teal for the seafood wing.</summary>
internal static class Palette
{
    public static readonly Color Brick = new(176, 86, 62, 255);
    public static readonly Color BrickDark = new(140, 66, 50, 255);
    /// <summary>
    /// Doubles as the fallback of both the floor and the interior wall lookups, so a kind listed in
    /// neither gets floor and walls of the same colour.
    /// </summary>
    public static readonly Color Cream = new(240, 222, 190, 255);
    /// <summary>
    /// Also the "Dining" floor, so a change here shifts that floor and the line tone derived from
    /// it.
    /// </summary>
    public static readonly Color Wood = new(196, 156, 116, 255);
    public static readonly Color DarkWood = new(130, 88, 58, 255);
    public static readonly Color Charcoal = new(62, 62, 70, 255);
    public static readonly Color Steel = new(170, 174, 180, 255);
    /// <summary>
    /// Also the awning colour of every kind that has no case of its own in Awning.
    /// </summary>
    public static readonly Color Lantern = new(232, 64, 52, 255);
    public static readonly Color LanternGlow = new(255, 170, 80, 255);
    public static readonly Color Leaf = new(90, 160, 80, 255);
    public static readonly Color LeafDark = new(60, 120, 60, 255);
    public static readonly Color Pot = new(190, 110, 70, 255);
    public static readonly Color Crate = new(214, 170, 96, 255);
    public static readonly Color Teal = new(70, 160, 170, 255);
    public static readonly Color SeaBlue = new(60, 130, 190, 255);
    public static readonly Color White = new(245, 245, 240, 255);
    public static readonly Color Yellow = new(250, 200, 60, 255);
    public static readonly Color Purple = new(120, 70, 150, 255);
    public static readonly Color Black = new(40, 40, 46, 255);

    // The locked look: desaturated grey-blue with a pale dashed outline.
    public static readonly Color LockedFloor = new(136, 146, 166, 255);
    public static readonly Color LockedDash = new(214, 220, 232, 255);
    public static readonly Color LockedPost = new(96, 106, 128, 255);

    /// <summary>
    /// A kind added here usually needs a look at Wall too, which keeps its own list: "Dining" has a
    /// floor case but takes the default interior wall.
    /// </summary>
    public static Color Floor(string kind) => kind switch
    {
        "Kitchen" => new Color(226, 222, 212, 255),
        "Dining" => Wood,
        "Warehouse" => new Color(168, 164, 158, 255),
        "Freezer" => new Color(196, 220, 234, 255),
        "Pantry" => new Color(214, 200, 168, 255),
        "Serving" => new Color(222, 206, 180, 255),
        "Drinks" => new Color(228, 212, 176, 255),
        "Bar" => new Color(112, 76, 56, 255),
        "Cellar" => new Color(140, 110, 86, 255),
        "Stage" => new Color(110, 76, 130, 255),
        "PrivateRoom" or "PrivateRooms" => new Color(168, 62, 58, 255),
        "Toilet" => new Color(206, 226, 236, 255),
        "SeafoodHall" => new Color(120, 186, 186, 255),
        "SeafoodRooms" => new Color(90, 154, 172, 255),
        "Stall" => new Color(186, 140, 96, 255),
        "BBQStand" => new Color(200, 150, 90, 255),
        "OrderArea" => new Color(210, 172, 112, 255),
        "Delivery" => new Color(118, 118, 124, 255),
        "Pier" => new Color(160, 120, 84, 255),
        "Beach" => new Color(236, 216, 160, 255),
        "Sidewalk" => new Color(204, 194, 178, 255),
        "Road" => new Color(80, 80, 88, 255),
        "Island" => new Color(124, 178, 98, 255),
        _ => Cream,
    };

    /// <summary>A second floor tone for plank, tile or grout lines.</summary>
    public static Color FloorLine(string kind)
    {
        var c = Floor(kind);
        // Scaling by 0.86 darkens each channel and cannot overflow a byte; the cast drops the
        // fraction, so the "Kitchen" floor (226, 222, 212) gives (194, 190, 182).
        return new Color((byte)(c.R * 0.86f), (byte)(c.G * 0.86f), (byte)(c.B * 0.86f), (byte)255);
    }

    public static Color Wall(string kind, bool exterior)
    {
        // Tested before the kind, so an outside wall is brick whatever room it belongs to.
        if (exterior) return Brick;
        return kind switch
        {
            "Kitchen" or "Pantry" or "Serving" => new Color(236, 236, 230, 255),
            "Warehouse" or "Cellar" => new Color(160, 154, 146, 255),
            "Freezer" => new Color(210, 230, 240, 255),
            "PrivateRoom" or "PrivateRooms" => new Color(214, 150, 110, 255),
            "SeafoodHall" or "SeafoodRooms" => new Color(176, 214, 218, 255),
            "Bar" => new Color(96, 64, 50, 255),
            "Stage" => new Color(92, 62, 112, 255),
            "Toilet" => new Color(222, 236, 242, 255),
            _ => Cream,
        };
    }

    /// <summary>Stripe colours of the stalls' awnings.</summary>
    public static Color Awning(string kind) => kind switch
    {
        "BBQStand" => new Color(240, 140, 40, 255),
        "OrderArea" => new Color(230, 180, 40, 255),
        _ => Lantern,
    };
}
