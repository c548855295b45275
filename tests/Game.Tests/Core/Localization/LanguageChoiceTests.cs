/*
 * Pins how positions in the language list map to language codes and back, including values that
 * have no entry.
 */
using StreetGrill.Game.Core.Localization;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Localization;

public class LanguageChoiceTests
{
    /// <summary>
    /// Entries run from 0 to 6. The last two rows lie just outside on either side and must return
    /// the fallback passed in, here Korean.
    /// </summary>
    [Theory]
    [InlineData(0, LanguageCode.Chinese)]
    [InlineData(1, LanguageCode.ChineseTraditional)]
    [InlineData(2, LanguageCode.English)]
    [InlineData(3, LanguageCode.Japanese)]
    [InlineData(4, LanguageCode.Korean)]
    [InlineData(5, LanguageCode.Russian)]
    [InlineData(6, LanguageCode.Spanish)]
    [InlineData(-1, LanguageCode.Korean)]
    [InlineData(7, LanguageCode.Korean)]
    public void Each_entry_stands_for_one_code_and_outside_the_list_the_saved_one_stays(int index, LanguageCode expected)
    {
        Assert.Equal(expected, LanguageChoice.CodeAt(index, fallback: LanguageCode.Korean));
    }

    /// <summary>
    /// Not an exact inverse of CodeAt: both Chinese and ChineseSimplified show entry 0, while entry
    /// 0 gives back Chinese. Code 15 shows the first entry too, instead of an invalid index.
    /// </summary>
    [Theory]
    [InlineData(LanguageCode.Chinese, 0)]
    [InlineData(LanguageCode.ChineseSimplified, 0)]
    [InlineData(LanguageCode.ChineseTraditional, 1)]
    [InlineData(LanguageCode.English, 2)]
    [InlineData(LanguageCode.Japanese, 3)]
    [InlineData(LanguageCode.Korean, 4)]
    [InlineData(LanguageCode.Russian, 5)]
    [InlineData(LanguageCode.Spanish, 6)]
    [InlineData((LanguageCode)15, 0)]
    public void The_list_shows_the_entry_of_the_saved_code(LanguageCode code, int expected)
    {
        Assert.Equal(expected, LanguageChoice.IndexOf(code));
    }
}
