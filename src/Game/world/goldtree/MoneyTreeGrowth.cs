using System.Globalization;

namespace StreetGrill.Game.Restaurant.GoldTree;

/// <summary>
/// The gold tree's clock arithmetic: its stage by age, its gold by the minutes since the last harvest and the
/// countdown to the grown tree. A clock turned back before a date counts as no time at all, never as negative.
/// </summary>
public static class MoneyTreeGrowth
{
    public const int MaxGold = 50;
    public const int MinutesPerGold = 2;
    public const int FullMinutes = MaxGold * MinutesPerGold;
    public const int RipeStage = 4;

    /// <summary>Hours from <paramref name="from"/> to <paramref name="now"/>, 0 when the clock is earlier.</summary>
    public static double AgeHours(DateTime from, DateTime now) => Math.Max(0d, (now - from).TotalHours);

    /// <summary>Whole minutes from <paramref name="from"/> to <paramref name="now"/>, 0 when the clock is earlier.</summary>
    public static int WholeMinutes(DateTime from, DateTime now)
    {
        double m = (now - from).TotalMinutes;
        return m <= 0 ? 0 : (int)Math.Min(int.MaxValue, Math.Truncate(m));
    }

    /// <summary>1 below 2 h, 2 below 6 h, 3 below a day, 4 from then on.</summary>
    public static int StageOf(double ageHours) => ageHours switch
    {
        < 2d => 1,
        < 6d => 2,
        < 24d => 3,
        _ => RipeStage,
    };

    /// <summary>One gold per two whole minutes, at most fifty.</summary>
    public static int GoldOf(int minutes) => minutes >= FullMinutes ? MaxGold : Math.Max(0, minutes) / MinutesPerGold;

    /// <summary>The time left until a day after planting, never negative.</summary>
    public static TimeSpan Remaining(DateTime buildDate, DateTime now)
    {
        var r = buildDate.AddDays(1d) - now;
        return r < TimeSpan.Zero ? TimeSpan.Zero : r;
    }

    /// <summary>
    /// Hours, minutes and seconds, two digits at least: "07:05:09". The hours are all the whole hours left, so a full
    /// day reads "24:00:00" and not the day's hour part, 0.
    /// </summary>
    public static string Countdown(TimeSpan r) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", r.Days * 24 + r.Hours, r.Minutes, r.Seconds);

    /// <summary>A date as the store keeps it: days since 30 December 1899, in decimal text.</summary>
    public static string ToStored(DateTime date) => date.ToOADate().ToString("R", CultureInfo.InvariantCulture);

    /// <summary>A stored date; text that is no number, or out of range, reads as <paramref name="fallback"/>.</summary>
    public static DateTime FromStored(string text, DateTime fallback)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double oa)) return fallback;
        try
        {
            return DateTime.FromOADate(oa);
        }
        catch (ArgumentException)
        {
            return fallback;
        }
    }
}
