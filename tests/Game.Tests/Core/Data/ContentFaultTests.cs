/*
 * Starts the game on damaged copies of its content and checks how it reacts. The theory expects a
 * DataFileException that names the file and says what is wrong; the last test expects a bad
 * configuration file to cost no more than a warning. The tests take a copy from TestGame, change
 * one file, most often through Damage, and build a TestGame on the copy. The case texts in Faults
 * are also the switch labels in Damage, so a case is added or renamed in both places. GameBoot
 * holds process-wide state, which is why cleanup matters between tests.
 */
using System.Text;
using System.Text.Json.Nodes;
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Config;
using StreetGrill.Game.Core.Entry;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Data;

/// <summary>
/// Content that cannot be used stops start-up with one fault naming the file (and the record and place where there
/// is one), and nothing is left booted. Each case breaks one file of a copy of the shipped content.
/// </summary>
public class ContentFaultTests
{
    /// <summary>
    /// The file must equal the exception's FileName exactly, forward slashes included, while the
    /// message need only contain the third text. Record places such as $[2] count from 0 and depend
    /// on the edit that Damage makes, so the two have to agree.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        // case, file at fault, what the message must say
        { "sprites root is an array", "ui/sprites.json", "ui/sprites.json: holds a JSON array, expected an object" },
        { "sprites section is a list", "ui/sprites.json", "\"sprites\" holds a JSON array" },
        { "sprite size is text", "ui/sprites.json", "sprites 'icon_coin': \"size\" must be a number" },
        { "sprite of an unknown shape", "ui/sprites.json", "sprites 'icon_coin': unknown shape 'teapot'" },
        { "font cut short", "fonts/GameFont.ttf", "table lies outside the file (the file is cut short or damaged)" },
        { "font byte changed", "fonts/GameFont.ttf", "table is damaged (its checksum does not match)" },
        { "font missing", "fonts/GameFont.ttf", "fonts/GameFont.ttf: not found in the data folder" },
        { "repeated food ID", "JsonData/Food.json", "record '烤玉米' ($[2]) repeats the ID of record $[1]" },
        { "staff record without ID", "JsonData/Staff.json", "record $[0] has no ID" },
        { "room the game asks for is missing", "JsonData/Room.json", "no record has the ID '驻唱间', which the game asks for (RoomID)" },
        { "empty equipment table", "JsonData/Equipment.json", "JsonData/Equipment.json: holds no record; the game cannot run without this table" },
        { "repeated unlock step ID", "JsonData/Unlock/饮料区.json", "record '饮料区_1' ($[1]) repeats the ID of record $[0]" },
        { "unlock step without ID", "JsonData/Unlock/堂食厨房1.json", "has no ID" },
        { "unlock step ID of another room", "JsonData/Unlock/饮料区.json", "record '内卫生间_1' ($[2]) repeats a step ID of JsonData/Unlock/内卫生间.json" },
        { "broken unlock list", "JsonData/Unlock/饮料区.json", "JsonData/Unlock/饮料区.json: line 1" },
        { "task table not UTF-8", "JsonData/Task.json", "JsonData/Task.json: line 1, position 2: is not valid UTF-8 text" },
        { "sprites not UTF-8", "ui/sprites.json", "ui/sprites.json: line 1, position 2: is not valid UTF-8 text" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Unusable_content_stops_start_up_naming_the_file_and_record(string damage, string file, string expected)
    {
        string content = TestGame.CopyOfContent();
        try
        {
            // Done outside Assert.Throws, so a failure while damaging the copy fails the test
            // instead of passing for the expected exception.
            Damage(content, damage);
            var e = Assert.Throws<DataFileException>(() => new TestGame(contentDir: content));
            Assert.Equal(file, e.FileName);
            Assert.Contains(expected, e.Message);
            // The fault has to fit on one line.
            Assert.DoesNotContain('\n', e.Message);
            // Must be read before the finally block, whose Shutdown would hide a game left booted.
            Assert.False(GameBoot.IsBooted);
        }
        finally
        {
            // If the game started after all, or the assertion on IsBooted failed, this keeps a
            // booted game from reaching the next test.
            GameBoot.Shutdown();
            TestGame.DeleteDir(content);
        }
    }

    [Fact]
    public void A_repeated_record_is_placed_at_its_line()
    {
        string content = TestGame.CopyOfContent();
        try
        {
            Damage(content, "repeated food ID");
            var e = Assert.Throws<DataFileException>(() => new TestGame(contentDir: content));
            // Read from the damaged copy, after EditJson has rewritten it, so that the line
            // numbers belong to the same text the game read.
            string[] lines = File.ReadAllLines(Path.Combine(content, "JsonData", "Food.json"));
            Assert.NotNull(e.Line);
            // Line and Position count from 1 and arrays from 0, hence the two subtractions. The
            // reported place is the opening brace of the repeated record.
            Assert.Equal('{', lines[e.Line!.Value - 1][e.Position!.Value - 1]);
            Assert.Contains("\"烤玉米\"", lines[e.Line.Value]);
        }
        finally
        {
            GameBoot.Shutdown();
            TestGame.DeleteDir(content);
        }
    }

    [Fact]
    public void A_configuration_file_that_is_not_UTF8_still_falls_back_to_its_defaults_with_a_warning()
    {
        string content = TestGame.CopyOfContent();
        try
        {
            // Latin-1 writes é as the single byte 0xE9. In UTF-8 that byte opens a three-byte
            // sequence, but a quote follows it, so the file is not valid UTF-8.
            File.WriteAllBytes(Path.Combine(content, "Configs", "ExpConfig.json"), Encoding.Latin1.GetBytes("{ \"Order\": \"\xE9\" }"));
            // Capture has to begin before the game is built, since the warning comes while it
            // starts. Both using variables are disposed at the end of the try block, the game
            // first, and so before the folder is deleted.
            using var log = LogCapture.Start();
            using var game = new TestGame(contentDir: content);
            // A new ExpConfig carries the built-in values, so the test does not repeat the number
            // and follows a changed default.
            Assert.Equal(new ExpConfig().Order, GameEntry.Config.GetConfig<ExpConfig>()!.Order);
            Assert.Contains(log.TextsOf(LogLevel.Warning), w => w.Contains("ExpConfig uses its built-in defaults"));
        }
        finally
        {
            TestGame.DeleteDir(content);
        }
    }

    /// <summary>
    /// Applies one named kind of damage to the copy in content. Some cases overwrite the file
    /// outright, others use EditJson to change one value and keep the rest usable, so that the
    /// fault under test is the one found.
    /// </summary>
    private static void Damage(string content, string damage)
    {
        string Path_(string relative) => Path.Combine(content, relative);
        switch (damage)
        {
            case "sprites root is an array":
                File.WriteAllText(Path_("ui/sprites.json"), "[{\"shape\": \"coin\"}]");
                break;
            case "sprites section is a list":
                File.WriteAllText(Path_("ui/sprites.json"), "{\"sprites\": [\"icon_coin\"], \"prefixes\": {}}");
                break;
            case "sprite size is text":
                EditJson("ui/sprites.json", root => root["sprites"]!["icon_coin"]!["size"] = "big");
                break;
            case "sprite of an unknown shape":
                EditJson("ui/sprites.json", root => root["sprites"]!["icon_coin"]!["shape"] = "teapot");
                break;
            case "font cut short":
                // The using closes the file before the game opens it. Halving the length leaves
                // the start of the font in place but puts table data beyond the end.
                using (var f = File.OpenWrite(Path_("fonts/GameFont.ttf"))) f.SetLength(f.Length / 2);
                break;
            case "font byte changed":
            {
                byte[] font = File.ReadAllBytes(Path_("fonts/GameFont.ttf"));
                // XOR with a number other than zero is certain to change the byte. The length
                // stays the same, so the damage shows in a checksum and not in the table bounds.
                font[font.Length / 2] ^= 0x5A;
                File.WriteAllBytes(Path_("fonts/GameFont.ttf"), font);
                break;
            }
            case "font missing":
                File.Delete(Path_("fonts/GameFont.ttf"));
                break;
            case "repeated food ID":
                // A JsonNode can have just one parent, so the record is cloned; inserting root[1]
                // itself would throw. The copy lands at index 2 and the source stays at 1, which
                // is what the expected message says.
                EditJson("JsonData/Food.json", root => root.AsArray().Insert(2, root[1]!.DeepClone()));
                break;
            case "staff record without ID":
                EditJson("JsonData/Staff.json", root => root[0]!.AsObject().Remove("ID"));
                break;
            case "room the game asks for is missing":
                EditJson("JsonData/Room.json", root =>
                {
                    var rows = root.AsArray();
                    // First throws if the room is not in the table, so the case cannot pass by
                    // removing nothing.
                    rows.Remove(rows.First(r => (string?)r!["ID"] == "驻唱间"));
                });
                break;
            case "empty equipment table":
                File.WriteAllText(Path_("JsonData/Equipment.json"), "[]");
                break;
            case "repeated unlock step ID":
                // The second step takes the ID of the first, giving the repeat at $[1] of $[0].
                EditJson("JsonData/Unlock/饮料区.json", root => root[1]!["ID"] = "饮料区_1");
                break;
            case "unlock step without ID":
                EditJson("JsonData/Unlock/堂食厨房1.json", root => root[3]!["ID"] = " ");
                // A blank instead of a removed property: the expected message shows that an ID of
                // spaces counts as none.
                break;
            case "unlock step ID of another room":
                EditJson("JsonData/Unlock/饮料区.json", root => root[2]!["ID"] = "内卫生间_1");
                break;
            case "broken unlock list":
                // The text ends where a value should follow, so parsing fails on the first line.
                File.WriteAllText(Path_("JsonData/Unlock/饮料区.json"), "[ {\"ID\": ");
                break;
            case "task table not UTF-8":
                Spoil("JsonData/Task.json");
                break;
            case "sprites not UTF-8":
                Spoil("ui/sprites.json");
                break;
            default:
                // Catches a case in Faults without a matching label here, which would otherwise
                // run on undamaged content.
                throw new ArgumentException("no such damage: " + damage);
        }

        void EditJson(string relative, Action<JsonNode> edit)
        {
            var root = JsonNode.Parse(File.ReadAllText(Path_(relative)))!;
            edit(root);
            File.WriteAllText(Path_(relative), root.ToJsonString(new System.Text.Json.JsonSerializerOptions
            {
                WriteIndented = true,
                Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            }));
        }

        // A Latin-1 byte where the file's second byte was: the kind of damage a wrong editor leaves.
        void Spoil(string relative)
        {
            byte[] bytes = File.ReadAllBytes(Path_(relative));
            // Index 1 is the second byte, reported as position 2 when counted from 1. 0xE9 is
            // invalid in UTF-8 unless two continuation bytes follow it.
            bytes[1] = 0xE9;
            File.WriteAllBytes(Path_(relative), bytes);
        }
    }
}
