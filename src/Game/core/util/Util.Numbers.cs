using System.Globalization;

namespace StreetGrill.Game.Core.Util;

public sealed partial class Util
{
    /// <summary>
    /// A number as HUD text: whole numbers up to three digits as they are, then K, M and B with at most two decimals
    /// (the nearest, halves to even), chosen by how many digits the whole number has: 1234 is "1.23K", 999.6 is "1K",
    /// 999999 is "1000K". The minus sign does not count as a digit, so -999 stays "-999".
    /// </summary>
    public string NumDispose(double num)
    {
        double whole = Math.Round(num, MidpointRounding.AwayFromZero);
        // Adding zero turns -0 into 0, so -0.4 reads "0" and not "-0".
        whole += 0d;
        string text = whole.ToString("F0", CultureInfo.InvariantCulture);
        int digits = text.Length > 0 && text[0] == '-' ? text.Length - 1 : text.Length;
        if (digits < 4 || double.IsNaN(num) || double.IsInfinity(num)) return text;
        double divisor;
        string suffix;
        if (digits <= 6) { divisor = 1e3; suffix = "K"; }
        else if (digits <= 9) { divisor = 1e6; suffix = "M"; }
        else { divisor = 1e9; suffix = "B"; }
        double scaled = Math.Round(num / divisor, 2, MidpointRounding.ToEven) + 0d;
        return scaled.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>The number with thousands separators and as many decimals as its plain text has ("1,234,567.5").</summary>
    public string AddDot(double value)
    {
        string plain = value.ToString(CultureInfo.InvariantCulture);
        int dot = plain.IndexOf('.');
        int decimals = 0;
        if (dot >= 0)
        {
            for (int i = dot + 1; i < plain.Length && char.IsAsciiDigit(plain[i]); i++) decimals++;
        }
        return value.ToString("N" + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
    }
}
