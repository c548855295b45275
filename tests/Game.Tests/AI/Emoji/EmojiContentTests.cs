/*
 * Cross-checks the shipped JSON tables against each other as they lie in the test's output
 * directory. Emoji records must use character IDs from the Npc table, and their picture names must
 * exist as keys in the sprite table. Problems are gathered as text and asserted empty at the end,
 * so one run reports them together.
 */
using System.Text.Json;
using StreetGrill.Game.AI.Emoji;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Emoji;

/// <summary>The shipped emoji table and sprites: every picture the bubble can show is painted under its own name.</summary>
public class EmojiContentTests
{
    private static string Content(string relative) => Path.Combine(AppContext.BaseDirectory, "content", relative);

    /// <summary>
    /// These are property names in Emoji.json, which differ from the EmojiState names:
    /// WaitOrderLongTime here, WaitOrderForLongTime there.
    /// </summary>
    private static readonly string[] StateLists = { "ToSeat", "WaitOrder", "WaitOrderLongTime", "WaitFood", "WaitFoodLongTime", "Leave", "LeaveLongTime" };

    [Fact]
    public void Every_emoji_record_names_pictures_for_all_seven_states_and_every_one_has_its_own_sprite()
    {
        using var sprites = JsonDocument.Parse(File.ReadAllText(Content("ui/sprites.json")));
        var named = sprites.RootElement.GetProperty("sprites");
        using var npcs = JsonDocument.Parse(File.ReadAllText(Content("JsonData/Npc.json")));
        var npcIds = new HashSet<string>();
        foreach (var npc in npcs.RootElement.EnumerateArray()) npcIds.Add(npc.GetProperty("ID").GetString()!);
        using var emoji = JsonDocument.Parse(File.ReadAllText(Content("JsonData/Emoji.json")));

        var faults = new List<string>();
        int records = 0;
        foreach (var record in emoji.RootElement.EnumerateArray())
        {
            records++;
            string id = record.GetProperty("ID").GetString()!;
            if (!npcIds.Contains(id)) faults.Add(id + ": no such character");
            foreach (var list in StateLists)
            {
                // The length is read only if the property exists; an absent list and an empty one
                // count as the same fault.
                if (!record.TryGetProperty(list, out var names) || names.GetArrayLength() == 0)
                {
                    faults.Add(id + "." + list + ": no pictures");
                    continue;
                }
                foreach (var name in names.EnumerateArray())
                    if (!named.TryGetProperty(name.GetString()!, out _)) faults.Add(id + "." + list + ": no sprite '" + name.GetString() + "'");
            }
        }
        // These two are not taken from the emoji records, so the loop above does not cover them.
        foreach (var own in new[] { "ui_bubble", "emoji_flag_0" })
            if (!named.TryGetProperty(own, out _)) faults.Add("bubble: no sprite '" + own + "'");

        // Without the count, an empty table would pass with no faults.
        Assert.Equal(11, records);
        Assert.Empty(faults);
        Assert.True(File.Exists(Content("Trees/" + EmojiGroup.TreeName + ".json")));
    }
}
