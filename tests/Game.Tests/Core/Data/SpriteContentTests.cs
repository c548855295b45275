/*
 * Checks that the sprite recipes cover the icon names found in the data tables and that the game's
 * own shapes really paint. Shipped builds a new registry from the recipe file on each call, and
 * the tests ask it for sprites by name. The first test walks the JSON files as plain documents
 * instead of typed records, so a new icon field is covered without a change here as long as its
 * name contains "Icon".
 */
using System.Text.Json;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.UI;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Data;

// The shipped sprite recipes, read the way start-up reads them (strictly, with the game's own shapes added).
public class SpriteContentTests
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    private static SpriteRegistry Shipped()
    {
        // Runs before the recipes are loaded, since they use these shapes. Several tests call this
        // method in one process, so Register has to tolerate repeated calls.
        GameSpriteShapes.Register();
        var reg = new SpriteRegistry { RecipeFile = null };
        reg.LoadContent(File.ReadAllText(Path.Combine(Content, UIContent.SpriteFile)), UIContent.SpriteFile);
        return reg;
    }

    [Fact]
    public void Every_icon_named_by_the_data_tables_has_a_sprite()
    {
        var reg = Shipped();
        var missing = new List<string>();
        // GetFiles does not descend into subfolders, so the per-room lists under Unlock are not
        // visited.
        foreach (var file in Directory.GetFiles(Path.Combine(Content, "JsonData"), "*.json"))
        {
            if (file.EndsWith("Localization.json")) continue;
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            if (doc.RootElement.ValueKind != JsonValueKind.Array) continue;
            foreach (var rec in doc.RootElement.EnumerateArray())
            {
                foreach (var p in rec.EnumerateObject())
                {
                    // Looks at top-level members of a record and is case-sensitive. An icon that
                    // is null or not text is passed over, not reported.
                    if (p.Value.ValueKind != JsonValueKind.String || !p.Name.Contains("Icon")) continue;
                    var name = p.Value.GetString()!;
                    if (!reg.Has(name)) missing.Add($"{Path.GetFileName(file)} {p.Name}: {name}");
                }
                // A guest's head icon is not written in the table; its name is the GuestID with
                // ICON appended, so it needs a check of its own.
                if (rec.TryGetProperty("GuestID", out var guest) && !reg.Has(guest.GetString() + "ICON"))
                    missing.Add($"{Path.GetFileName(file)} GuestID head: {guest.GetString()}ICON");
            }
        }
        Assert.True(missing.Count == 0, "icons without a sprite:\n" + string.Join("\n", missing));
        Assert.False(reg.Get("img_eq_grill").IsPlaceholder);
    }

    // The money and food kinds are the game's, painted by the game; the recipes use each of them.
    [Theory]
    [InlineData("icon_coin")]
    [InlineData("icon_gold")]
    [InlineData("in_fd_yangrouchuan_cooked")]
    [InlineData("in_fd_kaoya_cooked")]
    [InlineData("in_fd_pijiu_cooked")]
    [InlineData("in_fd_xizhixia_cooked")]
    public void The_games_own_shapes_paint_something(string name)
    {
        var sprite = Shipped().Get(name);
        Assert.False(sprite.IsPlaceholder);
        // A sprite can exist and still be blank, so at least one pixel must differ from zero.
        Assert.Contains(sprite.Texture.Pixels, p => p != 0);
    }
}
