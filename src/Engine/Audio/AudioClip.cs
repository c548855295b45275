using System.Buffers.Binary;

namespace StreetGrill.Engine.Audio;

/// <summary>
/// A sound file's bytes (Ogg Vorbis) and what its headers tell: sample rate, channels and length.
/// The length is read from the stream headers without decoding, so the silent backend knows when
/// a sound would have ended.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, byte[] data)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(data);
        Name = name;
        Data = data;
        if (OggHeader.TryRead(data, out int rate, out int channels, out long samples))
        {
            SampleRate = rate;
            Channels = channels;
            Length = rate > 0 ? (float)((double)samples / rate) : 0f;
            IsValid = true;
        }
    }

    /// <summary>The file name without its extension: the name the game plays it by.</summary>
    public string Name { get; }

    public byte[] Data { get; }

    /// <summary>False when the headers could not be read (the backends then treat it as a sound of length 0).</summary>
    public bool IsValid { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Seconds of one play.</summary>
    public float Length { get; }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}

/// <summary>Reads an Ogg Vorbis stream's rate, channels and sample count from its first and last pages.</summary>
internal static class OggHeader
{
    private const int PageHeader = 27;

    public static bool TryRead(ReadOnlySpan<byte> data, out int sampleRate, out int channels, out long samples)
    {
        sampleRate = channels = 0;
        samples = 0;
        if (!IsPage(data, 0)) return false;
        int segments = data[26];
        int body = PageHeader + segments;
        // The first packet is the identification header: type 1, "vorbis", version, channels, rate.
        if (data.Length < body + 16 || data[body] != 1 || !data.Slice(body + 1, 6).SequenceEqual("vorbis"u8)) return false;
        channels = data[body + 11];
        sampleRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(data[(body + 12)..]);
        if (sampleRate <= 0 || channels <= 0) return false;

        // The last page's granule position is the number of samples per channel of the whole stream.
        int searchFrom = Math.Max(0, data.Length - 65536);
        for (int i = data.Length - PageHeader; i >= searchFrom; i--)
        {
            if (!IsPage(data, i)) continue;
            long granule = (long)BinaryPrimitives.ReadUInt64LittleEndian(data[(i + 6)..]);
            if (granule <= 0) continue;
            samples = granule;
            return true;
        }
        return false;
    }

    private static bool IsPage(ReadOnlySpan<byte> data, int at) =>
        at >= 0 && at + PageHeader <= data.Length && data[at] == (byte)'O' && data[at + 1] == (byte)'g' && data[at + 2] == (byte)'g'
        && data[at + 3] == (byte)'S' && data[at + 4] == 0;
}
