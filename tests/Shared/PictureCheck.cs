using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Tests.Shared;

/// <summary>The check a window test makes of a picture it saved: the scene was drawn, not a blank or one-colour frame.</summary>
public static class PictureCheck
{
    /// <param name="maxTopShare">The most of the picture one colour may cover; 1 leaves it unchecked.</param>
    public static PictureStats AssertDrawn(string path, ITestOutputHelper? output, int minColours = 200, double maxTopShare = 1)
    {
        var stats = PictureStats.Read(path);
        output?.WriteLine($"{path}: {stats}");
        Assert.True(stats.Colours > minColours, $"{path}: only {stats.Colours} colours: nearly blank");
        if (maxTopShare < 1) Assert.True(stats.TopShare < maxTopShare, $"{path}: one colour covers most of the picture");
        return stats;
    }
}
