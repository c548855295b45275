/*
 * Loads the font, Food.json and the sprite recipes into memory once, so disk reads stay out of the
 * figures. Run then hands each check to FrameMeasure.Run with its own run and warm-up counts, and
 * Line prints the result beside a BareSum loop. The summing and decoding loops add into one
 * captured variable, which is read at the end.
 */
using System.Buffers.Binary;
using System.Text;
using StreetGrill.Engine.Data;
using StreetGrill.Engine.UI;
using StreetGrill.Engine.UI.Typography;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.UI;

namespace StreetGrill.Bench;

/// <summary>
/// What the start-up content checks add: the font's table check, strict UTF-8 decoding of the largest table and the
/// strict read of the sprite recipes, each against a bare loop over the same bytes measured in the same run.
/// </summary>
public static class ContentCheckBench
{
    public static void Run()
    {
        string content = Path.Combine(AppContext.BaseDirectory, "content");
        byte[] font = File.ReadAllBytes(Path.Combine(content, UIContent.FontFile));
        byte[] food = File.ReadAllBytes(Path.Combine(content, "JsonData", "Food.json"));
        string sprites = File.ReadAllText(Path.Combine(content, UIContent.SpriteFile));
        GameSpriteShapes.Register();

        uint sink = 0;
        var bareFont = FrameMeasure.Run(() => sink += BareSum(font), 50, 5);
        var check = FrameMeasure.Run(() => FontFileCheck.Validate(font), 50, 5);
        Line("font: bare loop over its words (" + font.Length / 1024 + " KiB)", bareFont, bareFont);
        Line("font: table check", check, bareFont);

        var bareFood = FrameMeasure.Run(() => sink += BareSum(food), 200, 20);
        var lenient = FrameMeasure.Run(() => sink += (uint)Encoding.UTF8.GetString(food).Length, 200, 20);
        var strict = FrameMeasure.Run(() => sink += (uint)TextDecoding.Decode(food, "Food.json").Length, 200, 20);
        Line("Food.json: bare loop over its words (" + food.Length / 1024 + " KiB)", bareFood, bareFood);
        Line("Food.json: replacing decode (as before)", lenient, bareFood);
        Line("Food.json: strict decode", strict, bareFood);

        // A new registry for each run, so no run starts with recipes left by the one before.
        var recipes = FrameMeasure.Run(() => new SpriteRegistry { RecipeFile = null }.LoadContent(sprites, UIContent.SpriteFile), 50, 5);
        Line("sprites.json: strict read into a new registry", recipes, bareFood);
        // Reading the sum gives the timed loops' results a use, so their work cannot be dropped as
        // dead code.
        if (sink == 42) Console.WriteLine();
    }

    private static void Line(string name, FrameResult r, FrameResult bare) =>
        Console.WriteLine($"  {name,-58} {r.MsPerFrame * 1000,9:F1} us/run  {r.BytesPerFrame / 1024,8:F1} KiB/run  x{r.MsPerFrame / bare.MsPerFrame:F1} of the bare loop");

    private static uint BareSum(byte[] data)
    {
        uint sum = 0;
        // Only whole four-byte words count: 10 bytes are read at 0 and 4 and the last two skipped,
        // and fewer than four bytes sum to 0.
        for (int i = 0; i + 4 <= data.Length; i += 4) sum += BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(i));
        return sum;
    }
}
