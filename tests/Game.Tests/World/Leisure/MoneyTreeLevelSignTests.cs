/*
 * Moves the player towards and away from an unplanted gold tree and reads the scale of its level
 * sign, 0 being hidden and 1 fully shown. Each test builds a TreeScene, sets the level or
 * language, and lets half a second or less pass so that the sign can settle before it is read.
 */
using System.Numerics;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Localization;
using StreetGrill.Game.Restaurant.GoldTree;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Leisure;

/// <summary>The sign over the gold tree's plot that tells a player below its level when it opens.</summary>
public sealed class MoneyTreeLevelSignTests
{
    private static readonly Vector3 Far = new(0f, 0f, -6f);

    private static float SignScale(MoneyTree tree) => tree.lvTips!.LocalScale.X;

    /// <summary>
    /// Levels 4 and 5 lie on either side of the level at which the tree opens.
    /// </summary>
    [Theory]
    // the player's level; whether the sign grows when the player comes near
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(9, false)]
    public void The_sign_grows_near_the_tree_only_below_its_level_and_shrinks_on_leaving(int level, bool shown)
    {
        using var s = new TreeScene();
        GameEntry.Data.Level = level;
        s.Scene.Player.Position = Far;
        var tree = s.Tree(plant: false);
        s.Seconds(0.5f);
        Assert.NotNull(tree.lvTips);
        // Exact, because the sign has not grown yet; the later checks allow for rounding after a
        // change of size.
        Assert.Equal(0f, SignScale(tree));

        s.Scene.Player.Position = tree.Transform.Position + new Vector3(0f, 0f, -1f);
        s.Seconds(0.5f);
        Assert.Equal(shown ? 1f : 0f, SignScale(tree), 3);

        s.Scene.Player.Position = Far;
        s.Seconds(0.5f);
        Assert.Equal(0f, SignScale(tree), 3);
    }

    [Fact]
    public void Reaching_the_level_while_near_does_not_leave_the_sign_up()
    {
        using var s = new TreeScene();
        GameEntry.Data.Level = 4;
        s.Scene.Player.Position = Far;
        var tree = s.Tree(plant: false);
        s.Scene.Player.Position = tree.Transform.Position;
        s.Seconds(0.5f);
        Assert.Equal(1f, SignScale(tree), 3);

        // The level rises and the player leaves with no time between, so the sign must shrink
        // although it would no longer be shown at this level.
        GameEntry.Data.Level = MoneyTree.UnlockLevel;
        s.Scene.Player.Position = Far;
        s.Seconds(0.5f);
        Assert.Equal(0f, SignScale(tree), 3);
    }

    [Theory]
    [InlineData(LanguageCode.English, "Unlocks at level 5")]
    [InlineData(LanguageCode.Russian, "Откроется на уровне 5")]
    public void The_sign_names_the_trees_level_in_the_players_language(LanguageCode language, string text)
    {
        using var s = new TreeScene();
        var tree = s.Tree(plant: false);
        // The language changes after the tree exists, so the sign has to update its text by
        // itself.
        GameEntry.Localization.ChangeLanguage(language);
        s.Seconds(0.1f);
        Assert.Equal(text, tree._tips!.Text);
    }
}
