using StreetGrill.Engine.Data;
using StreetGrill.Engine.Logging;

namespace StreetGrill.Game.Core.Util;

using StreetGrill.Game.Core.Entry;

/// <summary>
/// Helpers for every part of the game (<c>GameEntry.Util</c>), a plain object made first at start-up and kept for
/// the run: the readers of the read-only data folder (here), number formats, pop-up tweens, the reward fly-in,
/// vibration and the network check (the other parts of this class).
/// </summary>
public sealed partial class Util
{
    private readonly DataFolder _content;

    public Util(DataFolder content)
    {
        _content = content ?? throw new ArgumentNullException(nameof(content));
    }

    /// <summary>The one <see cref="Util"/> of the booted game.</summary>
    public static Util Instance =>
        GameEntry.Util ?? throw new InvalidOperationException("Util is made at start-up: boot the game with GameBoot.Boot first.");

    /// <summary>
    /// Where the framework's sounds go (clicks, arrivals). Set by the sound service; unset, sounds are silent.
    /// </summary>
    public Action<string>? SoundPlayer { get; set; }

    /// <summary>Plays a non-looping sound by name through <see cref="SoundPlayer"/>.</summary>
    public void PlaySound(string name) => SoundPlayer?.Invoke(name);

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
