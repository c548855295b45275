using StreetGrill.Game.Core.Data;
using Color = Raylib_cs.Color;

namespace StreetGrill.Game.Interaction.Guest;

/// <summary>
/// How one guest template looks: its figure, a stout or slim build, and its colourway. Drawn from the template name
/// with a fixed hash, so a name always gives the same person and neighbouring names differ.
/// </summary>
public readonly record struct GuestLook(GuestFigure Figure, float Build, Color Shirt, Color Hair, Color Skin, Color Trousers, bool LongHair, bool Cap)
{
    private static readonly Color[] Shirts =
    {
        new(236, 104, 88, 255), new(64, 170, 170, 255), new(232, 184, 60, 255), new(150, 120, 200, 255),
        new(90, 150, 225, 255), new(150, 200, 80, 255), new(240, 140, 180, 255), new(60, 80, 140, 255),
        new(250, 150, 60, 255), new(120, 210, 180, 255), new(200, 70, 110, 255), new(245, 240, 225, 255),
    };

    private static readonly Color[] Hairs =
    {
        new(35, 30, 30, 255), new(80, 50, 30, 255), new(140, 80, 40, 255), new(230, 190, 100, 255),
        new(190, 90, 40, 255), new(60, 45, 40, 255),
    };

    private static readonly Color[] Skins =
    {
        new(255, 218, 185, 255), new(240, 195, 150, 255), new(205, 150, 105, 255), new(150, 100, 70, 255),
    };

    private static readonly Color[] TrouserColours =
    {
        new(70, 66, 80, 255), new(60, 90, 140, 255), new(120, 100, 80, 255), new(40, 40, 46, 255), new(160, 150, 130, 255),
    };

    /// <summary>The figure from the name ("kid", "girl") and the record's sex; a record without a sex is neutral.</summary>
    public static GuestFigure FigureOf(string prefabName, Sex sex)
    {
        string p = (prefabName ?? "").ToLowerInvariant();
        bool child = p.Contains("kid", StringComparison.Ordinal) || p.Contains("girl", StringComparison.Ordinal);
        if (child) return sex == Sex.Female || p.Contains("girl", StringComparison.Ordinal) ? GuestFigure.Girl : GuestFigure.Boy;
        return sex switch
        {
            Sex.Male => GuestFigure.Man,
            Sex.Female => GuestFigure.Woman,
            _ => GuestFigure.Neutral,
        };
    }

    public static GuestLook Of(string prefabName, Sex sex)
    {
        string name = prefabName ?? "";
        uint h = Hash(name);
        var figure = FigureOf(name, sex);
        float build = figure is GuestFigure.Man or GuestFigure.Woman ? 0.9f + 0.25f * ((h >> 20) % 5) / 4f : 1f;
        bool longHair = figure == GuestFigure.Girl || (figure == GuestFigure.Woman && ((h >> 8) & 3) != 0);
        bool cap = figure == GuestFigure.Neutral || name.Contains("leader", StringComparison.OrdinalIgnoreCase)
            || (figure == GuestFigure.Man && ((h >> 12) & 7) == 0);
        return new GuestLook(figure, build, Shirts[h % (uint)Shirts.Length], Hairs[(h >> 4) % (uint)Hairs.Length],
            Skins[(h >> 16) % (uint)Skins.Length], TrouserColours[(h >> 24) % (uint)TrouserColours.Length], longHair, cap);
    }

    /// <summary>Scale of the whole figure: children stand about three quarters of an adult.</summary>
    public float Scale => Figure is GuestFigure.Boy or GuestFigure.Girl ? 0.74f : 1f;

    // FNV-1a, then mixed: string hashes change between runs, a guest's look must not.
    private static uint Hash(string s)
    {
        uint h = 2166136261;
        for (int i = 0; i < s.Length; i++)
        {
            h ^= s[i];
            h *= 16777619;
        }
        h ^= h >> 15;
        h *= 0x2c1b3c6d;
        h ^= h >> 12;
        return h;
    }
}
