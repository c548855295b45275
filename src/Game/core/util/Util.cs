using StreetGrill.Engine.Data;
using StreetGrill.Engine.Logging;

namespace StreetGrill.Game.Core.Util;

/// <summary>
/// Helpers for every part of the game (<c>GameEntry.Util</c>), a plain object. For now: the readers of the
/// read-only data folder; the panel tweens, number formats, fly-ins and vibration come later.
/// </summary>
public sealed class Util
{
    private readonly DataFolder _content;

    public Util(DataFolder content)
    {
        _content = content ?? throw new ArgumentNullException(nameof(content));
    }

    /// <summary>The full path of a file in the data folder.</summary>
    public string GetStreamAssetsPath(string relativePath) => _content.FullPath(relativePath);

    /// <summary>The whole file as text, also written to the log. Missing files throw <see cref="DataFileException"/>.</summary>
    public string ReadFromStreamAssets(string relativePath)
    {
        string text = _content.ReadText(relativePath);
        Log.Info(text);
        return text;
    }

    /// <summary>The file parsed as one object of <paramref name="type"/>.</summary>
    public object ReadFromStreamAssets(string relativePath, Type type) =>
        JsonData.ReadObject(ReadFromStreamAssets(relativePath), type, relativePath);

    public T ReadFromStreamAssets<T>(string relativePath) =>
        JsonData.ReadObject<T>(ReadFromStreamAssets(relativePath), relativePath);

    /// <summary>The data table "JsonData/" + name + ".json" as a list of records.</summary>
    public List<T> ReadJsonDataFromStreamAssets<T>(string name) => _content.ReadArray<T>("JsonData/" + name + ".json");

    /// <summary>The unlock list "JsonData/Unlock/" + name + ".json" as a list of records.</summary>
    public List<T> ReadUnlockJsonDataFromStreamAssets<T>(string name) => _content.ReadArray<T>("JsonData/Unlock/" + name + ".json");
}
