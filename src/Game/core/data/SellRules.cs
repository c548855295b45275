namespace StreetGrill.Game.Core.Data;

/// <summary>
/// The level arithmetic of dishes, kept apart from the store so that it can be checked alone. Every step is a
/// 32-bit float on purpose: the shipped prices were balanced against this exact rounding (90 at level 4 sells
/// for 116, not 117).
/// </summary>
public static class SellRules
{
    /// <summary>((level - 1) x 0.1 + 1) x sell, truncated toward zero, before the money multiplier.</summary>
    public static int SellAtLevel(int sell, int level)
    {
        // Locals pin each intermediate to single precision.
        float step = (level - 1) * 0.1f;
        float factor = step + 1f;
        float price = factor * sell;
        return (int)price;
    }

    /// <summary>The talent factor times the sale price, truncated toward zero.</summary>
    public static int WithBuff(float buff, int sell)
    {
        float price = buff * sell;
        return (int)price;
    }
}
