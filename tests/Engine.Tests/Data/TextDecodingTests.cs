/*
 * Checks how data files report places in their text. One class feeds raw bytes to the decoder and
 * expects either the same text back or a fault with the line and byte position. The other asks
 * JsonData where a record or named member begins, and expects null when there is none. Lines and
 * positions count from 1.
 */
using System.Text;
using StreetGrill.Engine.Data;
using Xunit;

namespace StreetGrill.Engine.Tests.Data;

public class TextDecodingTests
{
    // Each text has one bad spot, given as hex; the fault must name its line and byte position.
    [Theory]
    [InlineData("[1,\n \"a\xFF\"]", 2, 4)]           // a byte that never starts UTF-8
    [InlineData("ab\n\ncd\xC3(", 3, 3)]                // a lead byte without its continuation
    [InlineData("\xC0\xAF", 1, 1)]                     // an overlong form of '/'
    [InlineData("ok \xED\xA0\x80", 1, 4)]              // a UTF-16 surrogate written as UTF-8
    [InlineData("cut at the end \xE7\x83", 1, 16)]     // a sequence cut short by the end of the file
    [InlineData("\xEF\xBB\xBFx\n\xFE", 2, 1)]          // after a byte-order mark, counted from the text
    public void Invalid_UTF8_is_a_fault_at_its_line_and_position(string latin1, int line, int position)
    {
        // Latin-1 turns each character up to FF into the one byte of that value, so the strings
        // can spell out broken bytes. In C# \x takes up to four hex digits, so a hex letter
        // directly after an escape would be swallowed by it.
        byte[] bytes = Encoding.Latin1.GetBytes(latin1);
        var e = Assert.Throws<DataFileException>(() => TextDecoding.Decode(bytes, "JsonData/Food.json"));
        Assert.Equal("JsonData/Food.json", e.FileName);
        // The position is where the bad sequence starts: in the third text "cut at the end " fills
        // 15 bytes in its case, so the cut sequence is reported at 16.
        Assert.Equal((line, position), (e.Line, e.Position));
        Assert.Equal($"JsonData/Food.json: line {line}, position {position}: is not valid UTF-8 text", e.Message);
    }

    [Theory]
    [InlineData("烧烤店 Уличный гриль 🍢")]
    [InlineData("")]
    public void Valid_text_reads_the_same_with_or_without_a_byte_order_mark(string text)
    {
        byte[] plain = Encoding.UTF8.GetBytes(text);
        // GetBytes writes no byte-order mark, so the preamble is put in front by hand. With the
        // empty text the file is nothing but the mark.
        byte[] marked = Encoding.UTF8.GetPreamble().Concat(plain).ToArray();
        byte[] utf16 = Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes(text)).ToArray();
        Assert.Equal(text, TextDecoding.Decode(plain, "t"));
        Assert.Equal(text, TextDecoding.Decode(marked, "t"));
        Assert.Equal(text, TextDecoding.Decode(utf16, "t"));
    }

    [Fact]
    public void A_data_file_with_a_damaged_byte_is_refused_rather_than_read_with_replacement_characters()
    {
        string root = Directory.CreateTempSubdirectory("streetgrill-data-").FullName;
        try
        {
            // As a Latin-1 byte E9 is a letter, but in UTF-8 it starts a sequence that the
            // following "t" does not continue. It is the third byte, after the bracket and the
            // quote.
            File.WriteAllBytes(Path.Combine(root, "t.json"), Encoding.Latin1.GetBytes("[\"\xE9t\xE9\"]"));
            var e = Assert.Throws<DataFileException>(() => new DataFolder(root).ReadArray<string>("t.json"));
            Assert.Equal((1, 3), (e.Line, e.Position));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}

public class LocateRecordTests
{
    /// <summary>
    /// Holds the traps for counting records: a comment line, an object nested in a record, two
    /// records on one line and a trailing comma.
    /// </summary>
    private const string Table = "[\n {\"ID\": \"a\"},\n // a comment\n {\"ID\": [1, {\"x\": 2}]}, {\"ID\": \"c\"},\n]";

    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(1, 4, 2)]
    [InlineData(2, 4, 25)]
    public void A_record_is_found_by_its_index_past_comments_and_nested_values(int index, int line, int position)
    {
        Assert.Equal((line, position), JsonData.LocateRecord(Table, index));
    }

    /// <summary>
    /// The trailing comma makes no fourth record, an object at the root has no records, and text
    /// that breaks off inside the first record gives null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(Table, 3)]
    [InlineData(Table, -1)]
    [InlineData("{\"ID\": 1}", 0)]
    [InlineData("[{\"ID\": ", 1)]
    public void No_place_is_given_for_a_record_that_is_not_there(string json, int index)
    {
        Assert.Null(JsonData.LocateRecord(json, index));
    }

    [Theory]
    [InlineData("sprites", 2, 2)]
    [InlineData("sprites|b", 4, 3)]
    [InlineData("prefixes|img_", 5, 15)]
    [InlineData("sprites|c", 0, 0)]
    [InlineData("sprites|a|x", 0, 0)]
    public void A_member_is_found_by_its_path_of_names(string path, int line, int position)
    {
        // The name "b" also appears inside the array under "a", where the path sprites|b must not
        // find it. A hit points at the opening quote of the name.
        const string json = "{\n \"sprites\": {\n  \"a\": [1, {\"b\": 0}],\n  \"b\": {}},\n \"prefixes\": {\"img_\": 1}}";
        var at = JsonData.LocateMember(json, path.Split('|'));
        Assert.Equal(line == 0 ? null : (line, position), at);
    }
}
