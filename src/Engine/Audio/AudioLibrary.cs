using System.Text;
using StreetGrill.Engine.Logging;

namespace StreetGrill.Engine.Audio;

/// <summary>
/// The sound files of a folder (<c>content/audio</c>), by name: "yx_an" is <c>yx_an.ogg</c>, and the
/// Chinese names work the same. Files are read on first use and kept; a missing name is logged once
/// and plays nothing.
/// </summary>
public sealed class AudioLibrary
{
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);
    private bool _scanned;

    public AudioLibrary(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
    }

    /// <summary>The content folder's audio directory next to the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "audio");

    public string Folder { get; }

    /// <summary>Every sound name the folder holds, sorted.</summary>
    public IReadOnlyList<string> Names
    {
        get
        {
            Scan();
            var names = _files.Keys.ToList();
            names.Sort(StringComparer.Ordinal);
            return names;
        }
    }

    public bool Contains(string name)
    {
        Scan();
        return _files.ContainsKey(Normalize(name));
    }

    /// <summary>The clip of that name, or null (logged once per name) when there is no such readable file.</summary>
    public AudioClip? Get(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning("A sound was asked for without a name.");
            return null;
        }
        name = Normalize(name);
        if (_clips.TryGetValue(name, out var known)) return known;
        Scan();
        AudioClip? clip = null;
        if (!_files.TryGetValue(name, out var path))
        {
            Log.Warning($"Sound <color=yellow>{name}</color> not found in {Folder}.");
        }
        else
        {
            try
            {
                clip = new AudioClip(name, File.ReadAllBytes(path));
                if (!clip.IsValid) Log.Warning($"Sound <color=yellow>{name}</color> ({path}) is not a readable Ogg Vorbis file.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Sound <color=red>{name}</color> could not be read: {e.Message}");
            }
        }
        _clips[name] = clip;
        return clip;
    }

    /// <summary>Adds a clip made in memory (tests, generated sounds); it wins over a file of the same name.</summary>
    public void Add(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips[Normalize(clip.Name)] = clip;
    }

    // Names are looked up by the file name the game uses, in the form the file system stored.
    private static string Normalize(string name) => name.IsNormalized(NormalizationForm.FormC) ? name : name.Normalize(NormalizationForm.FormC);

    // Only file names are listed, never paths from outside: a name is a key into this folder, not a path.
    private void Scan()
    {
        if (_scanned) return;
        _scanned = true;
        if (!Directory.Exists(Folder))
        {
            Log.Warning($"The sound folder {Folder} does not exist; every sound will be silent.");
            return;
        }
        foreach (var path in Directory.EnumerateFiles(Folder, "*.ogg"))
            _files[Normalize(Path.GetFileNameWithoutExtension(path))] = path;
    }
}
