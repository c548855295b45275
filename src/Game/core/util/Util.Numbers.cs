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
        Span<char> buffer = stackalloc char[NumTextCapacity];
        return new string(buffer[..FormatNum(num, buffer)]);
    }

    /// <summary>Room for any text <see cref="NumDispose"/> gives (the whole largest double has 309 digits).</summary>
    public const int NumTextCapacity = 352;

    /// <summary>
    /// Writes the text <see cref="NumDispose"/> gives into <paramref name="buffer"/> (at least
    /// <see cref="NumTextCapacity"/> long) and returns its length, so a counter can compare before it builds a string.
    /// </summary>
    public static int FormatNum(double num, Span<char> buffer)
    {
        double whole = Math.Round(num, MidpointRounding.AwayFromZero);
        // Adding zero turns -0 into 0, so -0.4 reads "0" and not "-0".
        whole += 0d;
        if (!whole.TryFormat(buffer, out int length, "F0", CultureInfo.InvariantCulture))
            throw new ArgumentException("The buffer is shorter than NumTextCapacity.", nameof(buffer));
        int digits = length > 0 && buffer[0] == '-' ? length - 1 : length;
        if (digits < 4 || double.IsNaN(num) || double.IsInfinity(num)) return length;
        double divisor;
        char suffix;
        if (digits <= 6) { divisor = 1e3; suffix = 'K'; }
        else if (digits <= 9) { divisor = 1e6; suffix = 'M'; }
        else { divisor = 1e9; suffix = 'B'; }
        double scaled = Math.Round(num / divisor, 2, MidpointRounding.ToEven) + 0d;
        if (!scaled.TryFormat(buffer, out length, default, CultureInfo.InvariantCulture))
            throw new ArgumentException("The buffer is shorter than NumTextCapacity.", nameof(buffer));
        buffer[length] = suffix;
        return length + 1;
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
