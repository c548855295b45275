using StreetGrill.Engine.Data;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Core.Entry;

/// <summary>
/// The UI's content, read before anything is drawn: the sprite recipes and the font. Either one broken stops
/// start-up with <see cref="DataFileException"/> naming the file, where the engine on its own would fall back
/// (placeholders, fixed metrics) or fail on the first frame that needs it.
/// </summary>
public static class UIContent
{
    public const string SpriteFile = "ui/sprites.json";
    public const string FontFile = "fonts/GameFont.ttf";

    public static void Load(World world, DataFolder content)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(content);
        GameSpriteShapes.Register();
        var ui = UISystem.Of(world);
        ui.Sprites.LoadContent(content.ReadText(SpriteFile), SpriteFile);
        ui.Font = LoadFont(content);
    }

    private static UIFont LoadFont(DataFolder content)
    {
        string path = content.FullPath(FontFile);
        try
        {
            return UIFont.Load(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new DataFileException(FontFile, FontFile + ": not found in the data folder " + content.Root, inner: e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFileException(FontFile, FontFile + ": cannot be read: " + e.Message, inner: e);
        }
        catch (InvalidDataException e)
        {
            throw new DataFileException(FontFile, FontFile + ": " + e.Message, inner: e);
        }
    }
}
