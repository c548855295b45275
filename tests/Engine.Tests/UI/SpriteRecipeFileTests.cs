/*
 * Checks how SpriteRegistry reads sprite recipes from JSON, by a strict route and a lenient one.
 * LoadContent takes the text with a file name and throws DataFileException at a fault, while the
 * read behind RecipeFile and LoadRecipes logs errors and goes on. The first two tests cover the
 * strict route, the third the lenient one with real files in a temporary folder, and the last
 * registers a shape kind and draws a recipe with it. Each test makes its own registry.
 */
using System.Numerics;
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.UI;
using Xunit;

namespace StreetGrill.Engine.Tests.UI;

public class SpriteRecipeFileTests
{
    /// <summary>
    /// Only a label for the messages, since LoadContent gets the JSON as text. It hides
    /// System.IO.File inside this class, so file calls here need the full name.
    /// </summary>
    private const string File = "ui/sprites.json";

    [Theory]
    [InlineData("[1, 2]", "ui/sprites.json: holds a JSON array, expected an object")]
    [InlineData("{\"_note\": \"x\"}", "ui/sprites.json: has no \"sprites\" object")]
    [InlineData("{\"sprites\": [\"btn\"]}", "ui/sprites.json: line 1, position 2: \"sprites\" holds a JSON array, expected an object")]
    [InlineData("{\"sprites\": {}, \"prefixes\": 3}", "ui/sprites.json: line 1, position 17: \"prefixes\" holds a JSON number")]
    [InlineData("{\"sprites\": {\"btn\": \"button\"}}", "ui/sprites.json: line 1, position 14: sprites 'btn': is a JSON string, expected an object")]
    [InlineData("{\"sprites\": {\"btn\": {\"shape\": \"teapot\"}}}", "ui/sprites.json: line 1, position 14: sprites 'btn': unknown shape 'teapot'")]
    [InlineData("{\"sprites\": {\"btn\": {\"shape\": 7}}}", "sprites 'btn': \"shape\" is not text")]
    [InlineData("{\"sprites\": {\"btn\": {\"size\": \"big\"}}}", "sprites 'btn': \"size\" must be a number or [width, height]")]
    [InlineData("{\"sprites\": {\"btn\": {\"size\": [64]}}}", "sprites 'btn': \"size\" must be a number or [width, height]")]
    [InlineData("{\"sprites\": {\"btn\": {\"size\": 0}}}", "sprites 'btn': \"size\" must be a whole number of pixels from 1 to 1024")]
    [InlineData("{\"sprites\": {\"btn\": {\"size\": 99999}}}", "sprites 'btn': \"size\" must be a whole number")]
    [InlineData("{\"sprites\": {\"btn\": {\"color\": \"#GG0000\"}}}", "sprites 'btn': \"color\" \"#GG0000\" is not a colour")]
    [InlineData("{\"sprites\": {\"btn\": {\"color2\": 5}}}", "sprites 'btn': \"color2\" 5 is not a colour")]
    [InlineData("{\"sprites\": {\"btn\": {\"border\": [1, 2]}}}", "sprites 'btn': \"border\" must be [left, bottom, right, top]")]
    [InlineData("{\"sprites\": {}, \"prefixes\": {\"img_\": {\"border\": [1, 2, -3, 4]}}}", "prefixes 'img_': \"border\" must hold four pixel counts")]
    [InlineData("{\"sprites\": {\"a\": {\"shape\": \"tile\", \"extra\": [1, {\"b\": 2}]},\n // later\n \"b\": {\"shape\": \"\"}}}", "ui/sprites.json: line 3, position 2: sprites 'b': unknown shape ''")]
    [InlineData("{\"sprites\": {\n  \"btn\": {\"shape\": \"button\",}\n  \"x\": 1", "ui/sprites.json: line 3, position 3: malformed JSON")]
    public void A_recipe_file_of_the_wrong_shape_is_refused_naming_the_file_and_the_sprite(string json, string expected)
    {
        var reg = new SpriteRegistry { RecipeFile = null };
        var e = Assert.Throws<DataFileException>(() => reg.LoadContent(json, File));
        Assert.Equal(File, e.FileName);
        // Some rows give only the tail of the message, so this looks for a part and not the whole.
        Assert.Contains(expected, e.Message);
        // The message must stay on one line even for the rows whose JSON has line breaks.
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void A_refused_file_adds_nothing_and_a_good_one_replaces_the_lazy_read()
    {
        // The path does not exist, so the sprites found below can only come from the text given to
        // LoadContent.
        var reg = new SpriteRegistry { RecipeFile = "/nonexistent/sprites.json" };
        Assert.Throws<DataFileException>(() => reg.LoadContent("{\"sprites\": {\"ok\": {\"shape\": \"tile\"}, \"bad\": {\"shape\": \"teapot\"}}}", File));
        // "ok" is valid and stands before the bad entry, yet it must not be kept: the strict read
        // is all or nothing.
        Assert.False(reg.Has("ok"));

        reg.LoadContent("{\"sprites\": {\"ok\": {\"shape\": \"tile\", \"size\": [30, 20], \"border\": [1, 2, 3, 4]}}, \"prefixes\": {\"img_\": {\"size\": 8}}}", File);
        var ok = reg.Get("ok");
        Assert.Equal((30, 20), (ok.Width, ok.Height));
        // The border order left, bottom, right, top maps to X, Y, Z, W.
        Assert.Equal(new Vector4(1, 2, 3, 4), ok.Border);
        // No sprite has this name; the "img_" prefix recipe answers for it, and its single number
        // 8 sets the width.
        Assert.Equal(8, reg.Get("img_anything").Width);
    }

    [Fact]
    public void The_lenient_read_logs_a_file_of_the_wrong_shape_and_keeps_its_good_entries()
    {
        string dir = Directory.CreateTempSubdirectory("streetgrill-sprites-").FullName;
        try
        {
            string wrong = Path.Combine(dir, "wrong.json"), mixed = Path.Combine(dir, "mixed.json");
            System.IO.File.WriteAllText(wrong, "[1, 2]");
            System.IO.File.WriteAllText(mixed, "{\"sprites\": {\"ok\": {\"shape\": \"tile\"}, \"bad\": {\"shape\": \"teapot\"}}}");
            // Capture has to start before the first Get, because that is when the file named by
            // RecipeFile is read.
            using var log = LogCapture.Start();

            var reg = new SpriteRegistry { RecipeFile = wrong };
            Assert.True(reg.Get("anything").IsPlaceholder);
            reg.LoadRecipes(mixed);

            Assert.False(reg.Get("ok").IsPlaceholder);
            // The same mix of entries makes LoadContent throw; here just the bad one is dropped.
            Assert.False(reg.Has("bad"));
            Assert.Contains(log.TextsOf(LogLevel.Error), t => t.Contains("wrong.json") && t.Contains("expected an object"));
            Assert.Contains(log.TextsOf(LogLevel.Error), t => t.Contains("<color=red>bad</color>") && t.Contains("teapot"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void An_application_adds_its_own_shape_kinds_but_cannot_replace_the_kits()
    {
        // The painter's return value becomes the sprite's border when the recipe names none, here
        // 2 on all four sides.
        SpriteShapes.Register("test_square", (p, s) => { p.Fill(q => ShapeDistance(q, p), s.Color); return new Vector4(2); });
        var reg = new SpriteRegistry { RecipeFile = null };
        reg.LoadContent("{\"sprites\": {\"sq\": {\"shape\": \"test_square\", \"size\": 16}}}", File);
        Assert.Equal(new Vector4(2), reg.Get("sq").Border);
        Assert.Throws<InvalidOperationException>(() => SpriteShapes.Register("tile", (p, s) => default));
    }

    /// <summary>
    /// For the 16 x 16 sprite the centre is (8, 8) and the half size (7, 7), which leaves one pixel
    /// free along each edge.
    /// </summary>
    private static float ShapeDistance(Vector2 q, StreetGrill.Engine.UI.Drawing.ShapePainter p) =>
        StreetGrill.Engine.UI.Drawing.ShapePainter.Box(q, new Vector2(p.Width / 2f, p.Height / 2f), new Vector2(p.Width / 2f - 1f, p.Height / 2f - 1f), 0f);
}
