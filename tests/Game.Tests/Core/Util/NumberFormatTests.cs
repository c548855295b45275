using StreetGrill.Engine.Data;
using Xunit;
using GameUtil = StreetGrill.Game.Core.Util.Util;

namespace StreetGrill.Game.Tests.Core.Util;

public class NumberFormatTests
{
    private static readonly GameUtil Util = new(new DataFolder(TestGame.ShippedContent));

    [Theory]
    [InlineData(0d, "0")]
    [InlineData(7d, "7")]
    [InlineData(999d, "999")]
    [InlineData(999.4d, "999")]
    [InlineData(999.6d, "1K")]        // its whole-number text, 1000, already has four digits
    [InlineData(1000d, "1K")]
    [InlineData(1234d, "1.23K")]
    [InlineData(1236d, "1.24K")]
    [InlineData(1125d, "1.12K")]      // 1.125: the half goes to the even digit
    [InlineData(1375d, "1.38K")]      // 1.375: likewise, upwards
    [InlineData(1999d, "2K")]
    [InlineData(999999d, "1000K")]    // six digits stay in K, so the rounding shows 1000K
    [InlineData(1e6, "1M")]
    [InlineData(1234567d, "1.23M")]
    [InlineData(999999999d, "1000M")]
    [InlineData(1e9, "1B")]
    [InlineData(2.5e9, "2.5B")]
    [InlineData(1e12, "1000B")]
    [InlineData(-999d, "-999")]       // the sign is not a digit
    [InlineData(-1000d, "-1K")]
    [InlineData(-1234567d, "-1.23M")]
    [InlineData(-0.4d, "0")]
    public void NumDispose_writes_HUD_numbers(double value, string expected)
    {
        Assert.Equal(expected, Util.NumDispose(value));
    }

    [Theory]
    [InlineData(1234567.5d, "1,234,567.5")]
    [InlineData(1234d, "1,234")]
    [InlineData(0.25d, "0.25")]
    [InlineData(-9876.125d, "-9,876.125")]
    public void AddDot_groups_thousands_and_keeps_the_decimals_the_number_has(double value, string expected)
    {
        Assert.Equal(expected, Util.AddDot(value));
    }
}
