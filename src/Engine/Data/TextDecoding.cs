using System.Buffers;
using System.Text;

namespace StreetGrill.Engine.Data;

/// <summary>Strict decoding of data files: a damaged byte is a fault with its place, never a silent replacement.</summary>
public static class TextDecoding
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// The text of <paramref name="bytes"/>: UTF-8 with or without a byte-order mark, or UTF-16 when it starts
    /// with a UTF-16 mark. Invalid UTF-8 throws <see cref="DataFileException"/> with the line and byte position
    /// (from 1) of the first bad byte.
    /// </summary>
    public static string Decode(byte[] bytes, string fileNameForErrors)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ReadOnlySpan<byte> data = bytes;
        if (data.Length >= 2 && ((data[0] == 0xFF && data[1] == 0xFE) || (data[0] == 0xFE && data[1] == 0xFF)))
        {
            var utf16 = data[0] == 0xFF ? new UnicodeEncoding(false, true, true) : new UnicodeEncoding(true, true, true);
            try
            {
                return utf16.GetString(bytes, 2, bytes.Length - 2);
            }
            catch (DecoderFallbackException)
            {
                throw new DataFileException(fileNameForErrors, fileNameForErrors + ": is not valid UTF-16 text");
            }
        }
        if (data.Length >= 3 && data[0] == 0xEF && data[1] == 0xBB && data[2] == 0xBF) data = data[3..];

        int bad = FirstInvalidByte(data);
        if (bad >= 0)
        {
            var (line, position) = LineAndPosition(data, bad);
            throw new DataFileException(fileNameForErrors,
                fileNameForErrors + ": line " + line + ", position " + position + ": is not valid UTF-8 text", line, position);
        }
        return StrictUtf8.GetString(data);
    }

    /// <summary>Index of the first byte of the first invalid UTF-8 sequence, or -1 when all of it is valid.</summary>
    public static int FirstInvalidByte(ReadOnlySpan<byte> data)
    {
        if (Utf8Validity(data)) return -1;
        var chars = ArrayPool<char>.Shared.Rent(Math.Min(data.Length, 4096) + 4);
        try
        {
            int offset = 0;
            while (offset < data.Length)
            {
                var status = System.Text.Unicode.Utf8.ToUtf16(data[offset..], chars, out int read, out _, replaceInvalidSequences: false, isFinalBlock: true);
                offset += read;
                if (status == OperationStatus.InvalidData || status == OperationStatus.NeedMoreData) return offset;
                if (status == OperationStatus.Done) return -1;
            }
            return -1;
        }
        finally
        {
            ArrayPool<char>.Shared.Return(chars);
        }
    }

    private static bool Utf8Validity(ReadOnlySpan<byte> data) => System.Text.Unicode.Utf8.IsValid(data);

    // Lines counted from 1 by newlines; the position is in bytes from the line's start, from 1, as the JSON reader counts.
    private static (int Line, int Position) LineAndPosition(ReadOnlySpan<byte> data, int index)
    {
        int line = 1, lineStart = 0;
        for (int i = 0; i < index; i++)
        {
            if (data[i] == (byte)'\n')
            {
                line++;
                lineStart = i + 1;
            }
        }
        return (line, index - lineStart + 1);
    }
}
